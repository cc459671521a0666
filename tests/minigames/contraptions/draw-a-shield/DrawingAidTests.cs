/*
 * Checks the length-to-share search and the grid snap on numbers small enough to work out by hand.
 * The search runs on a real straight spline, then on a plain function that counts how often it is
 * measured.
 */
using ZoduZiDezER;

namespace Krin.MiniGames.Contraptions.Tests;

/// <summary>The spline search, its bound, and the grid snap.</summary>
public sealed class DrawingAidTests : EngineTest
{
    private static Spline Straight(float length)
    {
        var spline = new SceneObject("Spline").AddComponent<Spline>();
        spline.SetPoint(0, Vector3.Zero);
        spline.SetPoint(1, new Vector3(length, 0, 0));
        spline.Rebuild();
        return spline;
    }

    [Fact]
    public void The_search_finds_lengths_from_either_end_and_refuses_what_the_spline_lacks()
    {
        var spline = Straight(10);
        Assert.Equal(-1, SplineHelper.SplineLengthToPercent(spline, 11, 0.01f));
        Assert.Equal(-1, SplineHelper.SplineLengthToPercent(spline, -1, 0.01f));
        Assert.Equal(-1, SplineHelper.SplineLengthToPercentReverse(spline, 11, 0.01f));
        Assert.InRange(SplineHelper.SplineLengthToPercent(spline, 0, 0.01f), 0, 0.01f);
        Assert.InRange(SplineHelper.SplineLengthToPercentReverse(spline, 0, 0.01f), 0.99f, 1);
        Assert.InRange(SplineHelper.SplineLengthToPercent(spline, 2.5f, 0.001f), 0.249f, 0.251f);
        // Accuracy is a width of the 0 to 1 share: at 1 the first midpoint, 0.5, is accepted,
        // though it lies 5 along and 3 was asked for.
        Assert.Equal(0.5f, SplineHelper.SplineLengthToPercent(spline, 3, 1));
    }

    /// <summary>
    /// Ten halvings leave 1/1024, just under 0.001; zero, negative or tiny accuracies end by the
    /// 24th.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 10)]
    [InlineData(0f, 24)]
    [InlineData(-1f, 24)]
    [InlineData(1e-12f, 24)]
    public void The_search_halves_so_many_times_and_no_accuracy_keeps_it_going(float acc, int most)
    {
        int measured = 0;
        float percent = SplineHelper.LengthToPercent(
            share =>
            {
                measured++;
                return share * MathF.PI;
            },
            MathF.PI,
            1,
            acc
        );
        Assert.InRange(measured, 1, most);
        Assert.InRange(percent, 1 / MathF.PI - 0.001f, 1 / MathF.PI + 0.001f);
    }

    [Fact]
    public void A_grid_point_snaps_to_the_nearest_multiple_with_halves_to_even()
    {
        var point = new SceneObject("Point").AddComponent<GridPoint>();
        point.Transform.Position = new Vector3(1.5f, -0.31f, 0.3f);
        Step();
        var at = point.Transform.Position;
        // On a grid of 0.6, 1.5 is 2.5 cells and goes to 2, -0.31 goes to -1, and 0.3 is half a
        // cell and goes to 0.
        Assert.Equal(1.2f, at.X, 4);
        Assert.Equal(-0.6f, at.Y, 4);
        Assert.Equal(0, at.Z, 4);
    }
}
