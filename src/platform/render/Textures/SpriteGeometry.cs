/*
 * Fills a mesh with the quads that show a sprite at a given size. Each axis is cut into strips,
 * and every row paired with every column gives one rectangle. A strip holds a span of the target
 * and the span of the sprite it samples, both in world units, which Build turns into positions and
 * texture coordinates. Simple mode has no margins, so it yields a single quad.
 */
namespace Krin.Engine.Rendering;

/// <summary>Builds the quads that show a sprite at a given size.</summary>
internal static class SpriteGeometry
{
    private const int MaxTilesAcross = 256;

    public static void Build(Sprite sprite, SpriteDrawMode mode, Vector2 size, Mesh mesh)
    {
        var border = mode == SpriteDrawMode.Simple ? Vector4.Zero : sprite.Border / sprite.PixelsPerUnit;
        var tiled = mode == SpriteDrawMode.Tiled;
        var (origin, uv) = (-sprite.Pivot * size, sprite.UvRect);
        var uvPerUnit = uv.Size / sprite.Size;
        var builder = new MeshBuilder();
        foreach (var row in Strips(size.Y, sprite.Size.Y, border.Y, border.W, tiled))
        foreach (var column in Strips(size.X, sprite.Size.X, border.X, border.Z, tiled))
        {
            builder.AddRect(
                origin + new Vector2(column.From, row.From),
                origin + new Vector2(column.To, row.To),
                uv.Min + new Vector2(column.SourceFrom, row.SourceFrom) * uvPerUnit,
                uv.Min + new Vector2(column.SourceTo, row.SourceTo) * uvPerUnit
            );
        }
        builder.WriteTo(mesh);
    }

    /// <summary>Cuts one axis into its two margins and the stretched or repeated middle.</summary>
    private static IEnumerable<Strip> Strips(float length, float source, float before, float after, bool tiled)
    {
        // Margins that do not fit shrink by one factor, leaving no middle: 1 and 3 in a length of
        // 2 become 0.5 and 1.5, yet still sample their full source.
        var squeeze = before + after > 0 ? Math.Min(1, length / (before + after)) : 1;
        var (start, end) = (before * squeeze, length - after * squeeze);
        var middle = source - before - after;
        if (before > 0)
            yield return new Strip(0, start, 0, before);
        // An empty middle would keep the loop from advancing, and a tiny one would flood the mesh,
        // so both fall back to one stretched strip.
        if (tiled && middle > 0 && (end - start) / middle <= MaxTilesAcross)
        {
            for (var at = start; at < end; at += middle)
            {
                // The last tile is cut, not squeezed: from 1 to 6 with a middle of 2, tiles start
                // at 1, 3 and 5, and the third samples only half.
                var shown = Math.Min(middle, end - at);
                yield return new Strip(at, at + shown, before, before + shown);
            }
        }
        else
            yield return new Strip(start, end, before, before + middle);
        if (after > 0)
            yield return new Strip(end, length, source - after, source);
    }

    private readonly record struct Strip(float From, float To, float SourceFrom, float SourceTo);
}
