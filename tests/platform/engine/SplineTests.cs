/*
 * Checks a Spline's shape and its measures: points set by index, positions by percent, lengths
 * between two percents, and the percent for a length. Expected values come from straight lines,
 * whose length is known, or from limits that a bend must keep. The two Near helpers allow an error
 * of 0.01, since the length of a curve is approximated.
 */
namespace Krin.Engine.Tests;

public sealed class SplineTests : EngineTest
{
    [Fact]
    public void A_spline_runs_through_its_points_and_measures_its_length()
    {
        var spline = new SceneObject("Spline").AddComponent<Spline>();
        spline.SetPoint(0, Vector3.Zero);
        spline.SetPoint(1, new Vector3(4, 0, 0));
        spline.SetPoint(2, new Vector3(10, 0, 0), 0.5f);
        spline.Rebuild();
        Near(10, spline.CalculateLength());
        // Percent runs by segments and not by distance: 0.5 is the middle point at 4, although
        // half the length is 5.
        Near(new Vector3(4, 0, 0), spline.Evaluate(0.5f));
        Near(4, spline.CalculateLength(0, 0.5f));
        Near(6, spline.CalculateLength(0.5f, 1));
        Assert.Equal(0.5f, spline.Points[2].Size);
    }

    [Fact]
    public void A_bend_is_longer_than_its_chords_and_a_new_point_changes_the_length()
    {
        var spline = new SceneObject("Spline").AddComponent<Spline>();
        spline.SetPoint(0, Vector3.Zero);
        spline.SetPoint(1, new Vector3(1, 1, 0));
        spline.SetPoint(2, new Vector3(2, 0, 0));
        float bent = spline.CalculateLength();
        // The two chords measure 2 * 1.414 = 2.83, and no curve through the points can be shorter.
        // The 0.05 leaves room for the error of measuring.
        Assert.InRange(bent, 2 * MathF.Sqrt(2) - 0.05f, 3.2f);
        // Index 3 is skipped, and the count still becomes 5. From point 2 to point 4 is 2 in a
        // straight line, so the length grows by about that much at least.
        spline.SetPoint(4, new Vector3(4, 0, 0));
        Assert.Equal(5, spline.PointCount);
        Assert.True(spline.CalculateLength() > bent + 1.9f);
    }

    [Fact]
    public void A_length_along_a_bent_curve_gives_its_percent_from_either_end_and_none_past_the_curve()
    {
        var spline = new SceneObject("Spline").AddComponent<Spline>();
        foreach (var (index, point) in new Vector3[] { Vector3.Zero, new(1, 2, 0), new(3, 0, 0) }.Index())
            spline.SetPoint(index, point);
        float total = spline.CalculateLength();
        Near(1, spline.CalculateLength(0, spline.PercentAtLength(1, 0.0001f)));
        // From the end, too, the percent is counted from the start, so the last stretch of length
        // 1 runs from it to 1.
        Near(1, spline.CalculateLength(spline.PercentAtLength(1, 0.0001f, fromEnd: true), 1));
        // A length the curve does not have gives -1, which cannot be mistaken for a percent from 0
        // to 1.
        Assert.Equal(-1, spline.PercentAtLength(total + 0.5f, 0.01f));
        Assert.Equal(-1, spline.PercentAtLength(-0.5f, 0.01f, fromEnd: true));
    }

    private static void Near(float expected, float actual) =>
        Assert.InRange(actual, expected - 0.01f, expected + 0.01f);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
