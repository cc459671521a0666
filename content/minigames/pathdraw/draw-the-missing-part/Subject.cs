using SkiaSharp;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>
/// A picture with parts missing: the whole picture drawn on a square of <see cref="Size"/> pixels, and each missing
/// part as an outline in that square with the colour that completes it.
/// </summary>
internal sealed record Subject(string Name, Action<Pen> Draw, IReadOnlyList<(string Outline, Color Colour)> Parts)
{
    public const int Size = 400;

    private SKPath[] Outlines => field ??= [.. Parts.Select(part => SKPath.ParseSvgPathData(part.Outline))];

    /// <summary>Whether a point of the square lies on a missing part, and that part's colour.</summary>
    public bool Covers(float x, float y, out Color colour)
    {
        for (int i = 0; i < Parts.Count; i++)
            if (Outlines[i].Contains(x, y))
            {
                colour = Parts[i].Colour;
                return true;
            }
        colour = default;
        return false;
    }
}
