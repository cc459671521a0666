using SkiaSharp;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>
/// A picture with parts missing: the whole picture drawn on a square of <see cref="Size"/> pixels, and each missing
/// part as an outline in that square with the colour that completes it.
/// </summary>
internal sealed record Subject(string Name, Action<Pen> Draw, IReadOnlyList<(string Outline, Color Colour)> Parts)
{
    public const int Size = 400;

    /// <summary>Points along a part's outline, <paramref name="step"/> apart, from where its outline starts.</summary>
    public Vector2[] Around(int part, float step)
    {
        using var path = SKPath.ParseSvgPathData(Parts[part].Outline);
        using var measure = new SKPathMeasure(path, forceClosed: true);
        var points = new List<Vector2>();
        for (float at = 0; at < measure.Length; at += step)
            if (measure.GetPosition(at, out var point))
                points.Add(new Vector2(point.X, point.Y));
        return [.. points];
    }
}
