/*
 * Pins the exact output of the game's number, colour, text, counting and list helpers, each called
 * directly with literal values and no game opened.
 */
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

public sealed class UntangleUtilityTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999999 becomes 999.999 thousand and then 1000K, not 1M.
    /// A zero decimal is dropped, as in 2B.
    /// </summary>
    [Theory]
    [InlineData(1234, "1.2K")]
    [InlineData(1260, "1.3K")]
    [InlineData(-1500000, "-1.5M")]
    [InlineData(999, "999")]
    [InlineData(2000000000, "2B")]
    [InlineData(999999, "1000K")]
    public void Large_numbers_shorten(double number, string shown) => Assert.Equal(shown, NumbersFormat.ToKMB(number));

    [Fact]
    public void Numbers_read_as_the_game_writes_them()
    {
        Assert.Equal("1.234.567", NumbersFormat.NumberFormatVN(1234567));
        Assert.Equal("7", NumbersFormat.NumberFormatVN(7));
        // With the same second argument, seven digits are shortened and five are only grouped.
        Assert.Equal("1,23M", NumbersFormat.NumberAutoKMBFormatVN(1234567, 5));
        Assert.Equal("12.345", NumbersFormat.NumberAutoKMBFormatVN(12345, 5));
        Assert.Equal("<color=#ff0000ff>x</color>", StringColor.Color("x", Color.Red));
        // 0.5 * 255 is 127.5, which must round to 128, hex 80; cutting it to 127 would give 7F.
        Assert.Equal("80", StringColor.ToHex(StringColor.RoundToInt(0.5f * 255)));
        Assert.Equal("Duong", "Đường".StripVietnameseAccent());
    }

    [Fact]
    public void Counting_and_lists()
    {
        Assert.Equal(10, ProbabilityAndMathematicalStatistics.Combination(5, 2));
        Assert.Equal(20, ProbabilityAndMathematicalStatistics.Arrangement(5, 2));
        // Sums the choices of one to four items, 4 + 6 + 4 + 1, leaving out the empty choice.
        Assert.Equal(15, ProbabilityAndMathematicalStatistics.CombinationTotalSelections(4));
        Assert.Equal(0, ProbabilityAndMathematicalStatistics.Combination(2, 5));
        Assert.Equal(
            ["12", "13", "14", "23", "24", "34"],
            ProbabilityAndMathematicalStatistics.MatrixSelections([1, 2, 3, 4], 2).Select(pick => string.Concat(pick))
        );
        // The exact result is 3.5, and the fraction is dropped.
        Assert.Equal(3, Percent.GetHundredPercent(7, 50));
        Assert.Equal([1, 2, 3], new List<int> { 1, 2 }.MergeWith([2, 3]));
        Assert.False(new List<int> { 1 }.IsSameWith([1, 2]));
    }
}
