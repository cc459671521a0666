namespace Krin.Engine.Physics.Tests;

public sealed class PointLaneTests
{
    /// <summary>Faces of a box along the axes, where several corners tie, and a few scattered points.</summary>
    public static TheoryData<int> Counts => [1, 3, 6, 8];

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_lanes_find_the_point_that_the_plain_search_finds(int count)
    {
        var random = new Random(count);
        Vector3[] corners =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(i => new Vector3(i % 2 - 0.5f, i / 2 % 2 - 0.5f, i / 4 - 0.5f))
                .Take(count),
        ];
        Vector3[] scattered = [.. Enumerable.Range(0, count).Select(_ => Draw(random))];
        Vector3[] directions =
        [
            Vector3.UnitX,
            -Vector3.UnitY,
            Vector3.UnitZ,
            new(1, 1, 0),
            Vector3.Zero,
            new(float.NaN, 0, 0),
            .. Enumerable.Range(0, 200).Select(_ => Draw(random)),
        ];
        var fallback = new Vector3(7, 7, 7);
        foreach (var points in new[] { corners, scattered })
        {
            var lanes = new PointLanes(points);
            foreach (var direction in directions)
                Assert.Equal(Convex.Furthest(points, direction, fallback), lanes.Furthest(direction, fallback));
        }

        static Vector3 Draw(Random random) =>
            new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
    }
}
