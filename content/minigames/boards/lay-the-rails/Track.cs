using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>
/// The rails themselves: sleepers and two steel lines over a cell, straight or bent round a corner, and the way
/// points that cars follow over them. A tile's ends lie half a cell from its middle.
/// </summary>
internal static class Track
{
    public const float Half = 0.5f;
    private const float Gauge = 0.13f;
    private const float RailRadius = 0.028f;
    private const float RailHeight = 0.07f;
    private const float SleeperHeight = 0.035f;
    private const int Sleepers = 4;
    private const int CurvePoints = 7;
    private const int StraightPoints = 5;

    private static readonly Color Steel = Palette.Steel.Darker(0.15f);
    private static readonly Color Sleeper = Palette.Bark;

    /// <summary>Points from the right end (-x) to the left end (+x).</summary>
    public static Vector3[] StraightLine() =>
        [.. Enumerable.Range(0, StraightPoints).Select(i => new Vector3(-Half + i / (StraightPoints - 1f), 0, 0))];

    /// <summary>A quarter circle from one end to another, round the corner of the cell between them.</summary>
    public static Vector3[] Curve(Vector3 from, Vector3 to)
    {
        var corner = new Vector3(from.X + to.X, 0, from.Z + to.Z);
        var (a, b) = (from - corner, to - corner);
        return
        [
            .. Enumerable
                .Range(0, CurvePoints)
                .Select(i => i * MathF.PI / 2 / (CurvePoints - 1))
                .Select(angle => corner + a * MathF.Cos(angle) + b * MathF.Sin(angle)),
        ];
    }

    /// <summary>The model of a line of track through the points.</summary>
    public static Model Along(Model model, IReadOnlyList<Vector3> line)
    {
        var left = new List<Vector3>();
        var right = new List<Vector3>();
        for (int i = 0; i < line.Count; i++)
        {
            var way = Vector3.Normalize(line[Math.Min(i + 1, line.Count - 1)] - line[Math.Max(i - 1, 0)]);
            var side = new Vector3(-way.Z, 0, way.X) * Gauge;
            left.Add(line[i] + side + new Vector3(0, RailHeight, 0));
            right.Add(line[i] - side + new Vector3(0, RailHeight, 0));
        }
        for (int s = 0; s < Sleepers; s++)
        {
            float share = (s + 0.5f) / Sleepers * (line.Count - 1);
            int at = (int)share;
            var point = Vector3.Lerp(line[at], line[Math.Min(at + 1, line.Count - 1)], share - at);
            var way = line[Math.Min(at + 1, line.Count - 1)] - line[at];
            float yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
            model.Box((0.42f, SleeperHeight, 0.09f), Sleeper, (point.X, SleeperHeight, point.Z), (0, yaw, 0));
        }
        return model.Tube(left, RailRadius, Steel).Tube(right, RailRadius, Steel);
    }

    /// <summary>A route of way points as children, named in order.</summary>
    public static Template Path(int number, IEnumerable<Vector3> points) =>
        new Template($"{RoadBase.PathPrefix}{number}").WithChildren(
            points.Select((point, i) => new Template($"P{i}").At(point.X, point.Y, point.Z))
        );
}
