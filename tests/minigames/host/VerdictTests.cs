/*
 * Feeds Verdict.Read the value arrays that a finish may carry and checks the win flag and number
 * read from them. An expected flag of null stands for no verdict at all, and then the number is
 * not compared.
 */
namespace Krin.MiniGames.Host.Tests;

public sealed class VerdictTests
{
    /// <summary>
    /// The flag may stand first or second: [0, true, 100] is a win worth 100. A lone flag is worth
    /// 0, while [51], having no flag, gives no verdict.
    /// </summary>
    public static TheoryData<object?[]?, bool?, int> Forms =>
        new()
        {
            { [true, 51], true, 51 },
            { [false, 0], false, 0 },
            { [0, true, 100], true, 100 },
            { [0, false, 0], false, 0 },
            { [true, true, 100], true, 100 },
            { [false, false, 0], false, 0 },
            // Numbers that came through the scripts are doubles.
            { [true, 51.0], true, 51 },
            { [true], true, 0 },
            { [51], null, 0 },
            { [], null, 0 },
            { null, null, 0 },
        };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EveryFormOfFinishGivesItsWinFlagAndValue(object?[]? values, bool? won, int value)
    {
        var verdict = Verdict.Read(values);
        Assert.Equal(won, verdict?.Won);
        if (verdict is not null)
            Assert.Equal(value, verdict.Value.Value);
    }
}
