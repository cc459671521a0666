using SkiaSharp;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>
/// The hidden colour map that judges a stroke. Each missing part is cut, round its middle, into slices of distinct
/// colours that reach a finger's width beyond its outline, so only a stroke that goes all the way round the part (or
/// colours it in) meets every slice; a dot or a stroke straight across meets two or three. The part's core is left
/// white, so that a small ring in its middle does not meet every slice either.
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

    public TraceMap(Subject subject) =>
        outlines = [.. Enumerable.Range(0, subject.Parts.Count).Select(part => new Outline(subject, part))];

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
            return MatchImage.White;
        var outline = outlines[nearest];
        if (best < 0 && outline.InCore(point, CoreShare))
            return MatchImage.White;
        return SliceColour(nearest, outline.SliceOf(point));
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
