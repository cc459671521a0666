namespace Krin.App.Tests;

/// <summary>Under a cap on its memory, the program starts and the scripts' own ceiling stops a runaway script.</summary>
public sealed class MemoryCapTests
{
    // A megabyte a step, so that the scripts' memory bound is met in well under a second of work, however loaded the
    // machine: with small tables the call could reach the bound on its time first.
    private const string GrowsForEver = """
        local t, i = {}, 0
        while true do
          i = i + 1 t[i] = string.rep("x", 1048576) .. i
        end
        """;

    [Theory]
    [InlineData(3L << 30)]
    [InlineData(5L << 30)]
    public void A_script_that_allocates_for_ever_meets_its_ceiling_under_a_cap(long cap)
    {
        using var program = new RealProgram { AddressSpaceLimit = cap };

        var result = program.Run(
            "--headless",
            "--fast",
            "--strict",
            "--frames",
            "60",
            "--scripts",
            program.Scripts(GrowsForEver)
        );

        // The whole text on failure: a short view of it hides which bound or fault stopped the run.
        string errors = string.Join('\n', result.ShouldExitWith(3).Errors);
        Assert.True(
            errors.Contains("init:3: stopped: the scripts' memory passed 512 MB", StringComparison.Ordinal),
            errors
        );
    }
}
