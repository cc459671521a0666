namespace Krin.Engine.Physics.Tests;

/// <summary>Outlines cut by straight strokes, and the point test that says which piece holds what.</summary>
public sealed class PolygonSlicingTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];

    // A U: two prongs standing on a base, the gap between them from x = 1 to 2 above y = 1.
    private static readonly Vector2[] Cup =
    [
        new(0, 0),
        new(3, 0),
        new(3, 3),
        new(2, 3),
        new(2, 1),
        new(1, 1),
        new(1, 3),
        new(0, 3),
    ];

    public static TheoryData<string, Vector2, Vector2, int> Strokes =>
        new()
        {
            { "straight across a square", new(-1, 1), new(3, 1), 2 },
            { "corner to corner, through two corners", new(-1, -1), new(3, 3), 2 },
            { "stopping inside", new(-1, 1), new(1.5f, 1), 0 },
            { "starting and stopping inside", new(0.5f, 1), new(1.5f, 1), 0 },
            { "along an edge", new(-1, 0), new(3, 0), 0 },
            { "missing it", new(-1, 3), new(3, 3), 0 },
            { "touching a corner only", new(-1, 1), new(1, 3), 0 },
        };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_cuts_a_square_only_where_it_runs_from_edge_to_edge(
        string stroke,
        Vector2 from,
        Vector2 to,
        int pieces
    )
    {
        var cut = Polygon2D.Slice(Square, from, to);
        Assert.True(pieces == cut.Count, $"{stroke}: {cut.Count} pieces");
        if (pieces > 0)
            Assert.Equal(4, cut.Sum(piece => Polygon2D.SignedArea(piece)), 3);
        Assert.All(cut, piece => Assert.True(Polygon2D.SignedArea(piece) > 0));
    }

    [Fact]
    public void A_concave_outline_falls_apart_where_the_stroke_crosses_it_and_stays_whole_where_it_only_enters()
    {
        var throughBothProngs = Polygon2D.Slice(Cup, new(-1, 2), new(4, 2));
        Assert.Equal(3, throughBothProngs.Count);
        Assert.Equal(7, throughBothProngs.Sum(piece => Polygon2D.SignedArea(piece)), 3);
        Assert.Single(throughBothProngs, piece => Polygon2D.Contains(piece, new(1.5f, 0.5f)));

        var intoTheSecondProng = Polygon2D.Slice(Cup, new(-1, 2), new(2.5f, 2));
        Assert.Equal(2, intoTheSecondProng.Count);
        Assert.Contains(intoTheSecondProng, piece => Polygon2D.SignedArea(piece) is > 0.99f and < 1.01f);

        Assert.Empty(Polygon2D.Slice(Cup, new(1.2f, 4), new(1.8f, 0.5f)));
        Assert.Equal(2, Polygon2D.Slice(Cup, new(1.5f, 4), new(1.5f, -1)).Count);
    }

    [Fact]
    public void A_star_falls_apart_under_every_stroke_right_across_it_and_keeps_its_area()
    {
        var star = Enumerable
            .Range(0, 10)
            .Select(i => (Angle: i * MathF.PI / 5 + MathF.PI / 2, Radius: i % 2 == 0 ? 3.25f : 1.55f))
            .Select(c => new Vector2(MathF.Cos(c.Angle), MathF.Sin(c.Angle)) * c.Radius)
            .ToArray();
        float area = Polygon2D.SignedArea(star);
        for (int degrees = 0; degrees < 180; degrees += 7)
        {
            var along = new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
            var through = new Vector2(0.13f, -0.557f);
            var cut = Polygon2D.Slice(star, through - along * 5, through + along * 5);
            Assert.True(cut.Count >= 2, $"a stroke at {degrees} degrees cut nothing");
            Assert.Equal(area, cut.Sum(piece => Polygon2D.SignedArea(piece)), 2);
        }
    }

    [Fact]
    public void Clockwise_outlines_cut_as_well_and_their_pieces_come_counter_clockwise()
    {
        var clockwise = Square.Reverse().ToArray();
        var cut = Polygon2D.Slice(clockwise, new(1, -1), new(1, 3));
        Assert.Equal(2, cut.Count);
        Assert.All(cut, piece => Assert.Equal(2, Polygon2D.SignedArea(piece), 3));
        Assert.Equal(-4, Polygon2D.SignedArea(clockwise), 3);
    }

    public static TheoryData<Vector2, bool> Points =>
        new()
        {
            { new(0.5f, 0.5f), true },
            { new(2.5f, 2.5f), true },
            { new(1.5f, 2), false },
            { new(1.5f, 0.5f), true },
            { new(-0.1f, 1), false },
            { new(3.1f, 1), false },
        };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_point_test_knows_the_gap_of_a_concave_outline(Vector2 point, bool inside) =>
        Assert.Equal(inside, Polygon2D.Contains(Cup, point));

    [Fact]
    public void A_concave_outline_is_filled_by_triangles_that_add_up_to_its_area()
    {
        foreach (var outline in new[] { Cup, Cup.Reverse().ToArray(), Square })
        {
            var indices = Polygon2D.Triangulate(outline);
            Assert.Equal((outline.Length - 2) * 3, indices.Length);
            var area = indices
                .Chunk(3)
                .Sum(t => MathF.Abs(Polygon2D.SignedArea([outline[t[0]], outline[t[1]], outline[t[2]]])));
            Assert.Equal(MathF.Abs(Polygon2D.SignedArea(outline)), area, 3);
        }
    }

    [Fact]
    public void The_centre_of_a_square_is_its_middle()
    {
        Assert.Equal(new Vector2(1, 1), Polygon2D.Centroid(Square));
        Assert.Equal(new Vector2(1.5f, 1.5f - 0.5f * 2 / 7), Polygon2D.Centroid(Cup));
    }
}
