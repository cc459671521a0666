/*
 * Turns a MapLayout into the ground texture. Paint colours a bitmap pixel by pixel through
 * GroundAt, lets DrawRoads stroke the roads over it, then copies the result into a Texture with
 * the rows flipped. Layout positions are in map units, and one pixel covers about 1.95 of them.
 */
using Krin.Engine.Rendering;
using SkiaSharp;

namespace Krin.Content.World;

/// <summary>The map's ground as one picture: sea, shores, meadows and forest floor, with roads between the towns.</summary>
internal static class TerrainArt
{
    private const int Pixels = 1024;
    private const int RoadSteps = 24;

    private static readonly Color Deep = Color.Hex(0x2F7FC4),
        Shallow = Palette.Water,
        Beach = Palette.Sand;
    private static readonly Color Meadow = Palette.Grass,
        Forest = Palette.Leaf.Darker(0.12f),
        Road = Palette.Wood.Lighter(0.15f);

    public static Texture Paint(MapLayout layout)
    {
        using var bitmap = new SKBitmap(Pixels, Pixels);
        float scale = MapLayout.Size / Pixels;
        for (int y = 0; y < Pixels; y++)
        for (int x = 0; x < Pixels; x++)
        {
            // Rows of the bitmap run north to south; the map's z runs south to north.
            var at = new Vector2(x + 0.5f, Pixels - y - 0.5f) * scale;
            bitmap.SetPixel(x, y, ToSk(GroundAt(layout, at)));
        }
        // The canvas draws into the bitmap itself, so the roads must be finished before the pixels
        // are read below.
        using (var canvas = new SKCanvas(bitmap))
            DrawRoads(canvas, layout, scale);
        var pixels = bitmap.Pixels;
        // Texture rows count from the south, so y 0 reads bitmap row 1023. The mask drops alpha
        // and leaves the RGB that Color.Hex takes.
        var texture = Texture.Paint(
            Pixels,
            Pixels,
            (x, y) => Color.Hex((uint)pixels[(Pixels - 1 - y) * Pixels + x] & 0xFFFFFF)
        );
        texture.Name = "Terrain";
        texture.Mipmaps = true;
        return texture;
    }

    private static Color GroundAt(MapLayout layout, Vector2 at)
    {
        float h = layout.HeightAt(at);
        // The numbers follow MapLayout's water and shore levels and must move with them: water is
        // deepest in colour up to 0.2 and shallow at 0.34, while meadow darkens from 0.38 upwards.
        return layout.KindAt(at) switch
        {
            MapLayout.Land.Water => Color.Lerp(Deep, Shallow, Math.Clamp((h - 0.2f) / 0.14f, 0, 1)),
            MapLayout.Land.Shore => Beach,
            MapLayout.Land.Forest => Color.Lerp(Forest, Forest.Darker(0.1f), layout.MoistureAt(at)),
            _ => Color.Lerp(Meadow, Meadow.Darker(0.14f), Math.Clamp((h - 0.38f) * 1.6f, 0, 1)),
        };
    }

    private static void DrawRoads(SKCanvas canvas, MapLayout layout, float scale)
    {
        using var paint = new SKPaint
        {
            Color = ToSk(Road),
            StrokeWidth = 3.5f,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
        };
        SKPoint Pixel(Vector2 at) => new(at.X / scale, Pixels - at.Y / scale);
        foreach (var (from, to) in layout.Roads)
        {
            var (a, b) = (layout.Towns[from].At, layout.Towns[to].At);
            // Moves the midpoint sideways by 12% of the road's length: from (0, 0) to (200, 0) the
            // control point is (100, -24).
            var bend = (a + b) / 2 + new Vector2(b.Y - a.Y, a.X - b.X) * 0.12f;
            var previous = a;
            for (int step = 1; step <= RoadSteps; step++)
            {
                float t = step / (float)RoadSteps;
                // Nested lerps give a quadratic curve that starts at a, ends at b and is only
                // pulled towards bend, passing (100, -12) half way in that example.
                var next = Vector2.Lerp(Vector2.Lerp(a, bend, t), Vector2.Lerp(bend, b, t), t);
                canvas.DrawLine(Pixel(previous), Pixel(next), paint);
                previous = next;
            }
        }
    }

    /// <summary>
    /// Channels must lie within 0 to 1; the cast cuts fractions, so 0.5 becomes 127.
    /// </summary>
    private static SKColor ToSk(Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
}
