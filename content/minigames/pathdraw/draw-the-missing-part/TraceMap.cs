using SkiaSharp;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>
/// The hidden colour map that judges a stroke. Each missing part is cut, round its middle, into slices of distinct
/// colours that reach a finger's width beyond its outline, so only a stroke that goes all the way round the part (or
/// colours it in) meets every slice; a dot or a stroke straight across meets two or three. The part's core is none
/// of the slices, so that a small ring in its middle does not meet every slice either.
/// <para>
/// The cores and the ground between the parts, within their hull, where a person colours in or goes from one outline
/// to the next, are black, which the level lets a stroke cross freely. Round them the map is white, where a stroke
/// may fall only a little: a scrawl over the whole picture crosses every slice, and only its time on the white tells
/// it from a trace.
/// </para>
/// </summary>
internal sealed class TraceMap
{
    /// <summary>The map's side in pixels; each sample adds one over its square to a colour's share.</summary>
    public const int Size = 100;

    /// <summary>
    /// How far beyond its outline a part's slices reach, in the picture's units: a fingertip's width and a little more,
    /// so that a loop drawn round the part a finger wide of its outline still meets every slice.
    /// </summary>
    private const float Reach = 34;

    /// <summary>The outline's length in the picture's units that a slice takes, and the fewest and most slices.</summary>
    private const float SliceLength = 90;
    private const int FewestSlices = 4;
    private const int MostSlices = 6;

    /// <summary>How much of the way from a part's middle to its outline stays white.</summary>
    private const float CoreShare = 0.4f;

    private readonly Outline[] outlines;
    private readonly Vector2[] between;

    public TraceMap(Subject subject)
    {
        outlines = [.. Enumerable.Range(0, subject.Parts.Count).Select(part => new Outline(subject, part))];
        between = Hull(outlines.SelectMany(outline => outline.Points));
    }

    /// <summary>The colour of the ground where a stroke goes between the parts or colours one in: never judged.</summary>
    public static Color Free => MatchImage.Black;

    /// <summary>The colour of the ground round the parts, where a stroke may fall only a little.</summary>
    public static Color Stray => MatchImage.White;

    /// <summary>Every slice's colour, part by part.</summary>
    public IEnumerable<Color> Targets =>
        outlines.SelectMany((outline, part) => Enumerable.Range(0, outline.Slices).Select(s => SliceColour(part, s)));

    /// <summary>The colour of the map at a point of the picture's square: a slice's colour, or white.</summary>
    public Color At(Vector2 point)
    {
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < outlines.Length; i++)
        {
            // A part that holds the point wins it over a neighbour whose band reaches over.
            float distance = outlines[i].Contains(point) ? -1 : outlines[i].DistanceTo(point);
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        if (nearest < 0 || best > Reach)
            return Within(between, point) ? Free : Stray;
        var outline = outlines[nearest];
        if (best < 0 && outline.InCore(point, CoreShare))
            return Free;
        return SliceColour(nearest, outline.SliceOf(point));
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>Whether the point lies in the convex outline, whose corners turn one way only.</summary>
    private static bool Within(Vector2[] hull, Vector2 point) =>
        hull.Select((corner, i) => Turn(corner, hull[(i + 1) % hull.Length], point)).All(turn => turn >= 0);

    /// <summary>The smallest convex outline round the points, as corners that turn one way (a monotone chain).</summary>
    private static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new List<Vector2>();
        foreach (var pass in new[] { sorted, Enumerable.Reverse(sorted).ToList() })
        {
            int start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return [.. hull];
    }

    /// <summary>Colours no picture shows, exact in eight bits, never white or black.</summary>
    private static Color SliceColour(int part, int slice) =>
        Color.Hex((uint)(0x204080 + part * 0x300000 + slice * 0x002200 + slice * 0x11));

    /// <summary>One part's outline as points a few units apart, its middle and its slices.</summary>
    private sealed class Outline
    {
        private const float Step = 3;

        private readonly SKPath path;
        private readonly Vector2[] points;
        private readonly Vector2 middle;
        private readonly float reach;

        public Outline(Subject subject, int part)
        {
            path = SKPath.ParseSvgPathData(subject.Parts[part].Outline);
            points = subject.Around(part, Step);
            middle = new Vector2(points.Average(p => p.X), points.Average(p => p.Y));
            reach = points.Average(p => Vector2.Distance(p, middle));
            float length = points.Length * Step;
            Slices = Math.Clamp((int)MathF.Round(length / SliceLength), FewestSlices, MostSlices);
        }

        public int Slices { get; }

        public IReadOnlyList<Vector2> Points => points;

        public bool Contains(Vector2 point) => path.Contains(point.X, point.Y);

        public float DistanceTo(Vector2 point) => points.Min(p => Vector2.Distance(p, point));

        public bool InCore(Vector2 point, float share) => Vector2.Distance(point, middle) < share * reach;

        public int SliceOf(Vector2 point)
        {
            float turn = MathF.Atan2(point.Y - middle.Y, point.X - middle.X) / MathF.Tau;
            return (int)((turn + 1) % 1 * Slices) % Slices;
        }
    }
}
