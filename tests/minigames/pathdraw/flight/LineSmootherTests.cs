/*
 * Pins down how LineSmoother fills a drawn path with points: what it returns for tiny inputs, how
 * it spaces added points, when the buffer grows and what happens to gaps it cannot fill. Each test
 * passes a buffer by reference and reads the returned count, because only that many leading
 * entries belong to the path.
 */
using Krin.MiniGames.PathDraw.Flight;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

public sealed class LineSmootherTests : EngineTest
{
    private const float Segment = 0.15f;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_path_of_no_point_or_one_is_given_back_as_it_is(int count, int expected)
    {
        // The array holds one point in both cases, so the zero case shows that the count argument
        // decides.
        var buffer = new Vector3[4];
        Assert.Equal(expected, LineSmoother.SmoothLine(count, [Vector3.One], Segment, ref buffer));
    }

    [Fact]
    public void Points_closer_than_two_segments_get_nothing_between_them_and_far_ones_get_equal_steps()
    {
        var buffer = new Vector3[100];
        Vector3[] near = [Vector3.Zero, new(0.25f, 0, 0), new(0.5f, 0, 0)];
        Assert.Equal(3, LineSmoother.SmoothLine(3, near, Segment, ref buffer));
        Assert.Equal(near, buffer[..3]);

        // A gap of 1 holds six whole segments of 0.15, giving six equal steps and seven points.
        Assert.Equal(7, LineSmoother.SmoothLine(2, [Vector3.Zero, Vector3.UnitX], Segment, ref buffer));
        for (int i = 0; i < 7; i++)
            Assert.Equal(i / 6f, buffer[i].X, 4);
    }

    [Fact]
    public void The_curve_passes_through_every_point_and_the_buffer_doubles_when_full()
    {
        // Neighbours lie about 1.12 apart, room for seven segments; 19 such gaps make 134 points,
        // which overflow 100 entries but fit in 200.
        var points = Enumerable.Range(0, 20).Select(i => new Vector3(i * 0.5f, i % 2, 0)).ToArray();
        var buffer = new Vector3[100];
        int count = LineSmoother.SmoothLine(points.Length, points, Segment, ref buffer);
        Assert.True(buffer.Length > count);
        Assert.Equal(200, buffer.Length);
        Assert.All(points, point => Assert.Contains(point, buffer[..count]));
        Assert.Equal(points[^1], buffer[count - 1]);
    }

    [Theory]
    [InlineData(1e9f)]
    [InlineData(float.NaN)]
    public void Points_too_far_apart_to_fill_are_joined_straight_with_a_line_in_the_log(float far)
    {
        var buffer = new Vector3[4];
        Assert.Equal(2, LineSmoother.SmoothLine(2, [Vector3.Zero, new(far, 0, 0)], Segment, ref buffer));
        // The buffer must not grow for a gap that is refused.
        Assert.Equal(4, buffer.Length);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("not smoothed"));
    }
}
