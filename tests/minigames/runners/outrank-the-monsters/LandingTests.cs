/*
 * Pins down how App.ContainsPoint treats points inside, outside and on the rim of a polygon given
 * as a flat list of x, y pairs.
 */
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class LandingTests
{
    private static readonly float[] Square = [0, 0, 4, 0, 4, 4, 0, 4];
    private static readonly float[] Diamond = [2, 0, 4, 2, 2, 4, 0, 2];

    [Theory]
    [InlineData(2f, 2f, true)]
    [InlineData(5f, 2f, false)]
    [InlineData(0f, 0f, false)] // on a corner
    [InlineData(2f, 4f, true)] // strictly inside a horizontal edge
    [InlineData(-1f, 0f, false)]
    public void A_square_holds_its_inside_and_part_of_its_rim(float x, float y, bool inside) =>
        Assert.Equal(inside, App.ContainsPoint(Square, x, y));

    /// <summary>
    /// A horizontal line through (2, 2) meets the corners (4, 2) and (0, 2), where two edges join;
    /// counting both edges at a corner would make the centre look outside.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, true)]
    [InlineData(3f, 1f, false)] // on a sloped edge
    [InlineData(4f, 2f, false)] // on a corner
    [InlineData(2f, 0.5f, true)]
    [InlineData(0.5f, 0.5f, false)]
    public void A_diamond_counts_a_crossing_through_a_corner_once(float x, float y, bool inside) =>
        Assert.Equal(inside, App.ContainsPoint(Diamond, x, y));

    /// <summary>
    /// One number is not even a whole point.
    /// </summary>
    [Fact]
    public void Too_few_numbers_make_no_area() => Assert.False(App.ContainsPoint([1], 0, 0));
}
