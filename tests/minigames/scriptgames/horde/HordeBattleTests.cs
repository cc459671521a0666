/*
 * Runs the whole program once on a scenario folder and judges it by its exit code, its printed
 * lines and its screenshot. The first line of output must tell how many trees were planted and the
 * last one the final tally. Both are parsed by the generated patterns, and the numbers are then
 * checked against each other.
 */
using System.Text.RegularExpressions;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

/// <summary>The battle scenario of the scenes folder, played by the real program in a window.</summary>
public sealed partial class HordeBattleTests
{
    private const int Frames = 240;

    [Fact]
    public void A_squad_shoots_down_a_navigating_horde_among_culled_trees()
    {
        using var program = new RealProgram();
        var scenario = Path.Combine(Repository.Root, "tests/minigames/scriptgames/scenes/horde-battle");
        var picture = Repository.Screenshot("horde-battle");
        var output = program
            .RunInWindow([
                "--fast",
                "--strict",
                "--frames",
                $"{Frames}",
                "--screenshot",
                picture,
                "--scripts",
                scenario,
            ])
            .ShouldExitWith(0)
            .Output;

        var planted = Planted().Match(output[0]);
        var last = Tally().Match(output[^1]);
        // Checked before a group is read, because int.Parse throws on the empty value of a failed
        // match.
        Assert.True(planted.Success && last.Success, string.Join('\n', output));
        var (kills, alive, inView) = (Number(last, "kills"), Number(last, "alive"), Number(last, "view"));
        Assert.Equal(300, kills + alive);
        // As the sum is 300, the cap of 299 means that at least one enemy is still alive.
        Assert.InRange(kills, 20, 299);
        Assert.InRange(inView, 1, Number(planted, "trees") / 2);
        Assert.True(new FileInfo(picture).Length > 0);
    }

    private static int Number(Match match, string group) => int.Parse(match.Groups[group].Value);

    [GeneratedRegex(@"^trees (?<trees>\d+) in \d+ chunks$")]
    private static partial Regex Planted();

    [GeneratedRegex(@"kills (?<kills>\d+) alive (?<alive>\d+) bullets \d+ trees in view (?<view>\d+)$")]
    private static partial Regex Tally();
}
