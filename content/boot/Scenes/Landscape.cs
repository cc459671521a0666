/*
 * Paints the start-up picture with Skia into a bitmap and copies it into an engine texture. Draw
 * works from back to front: sky, three mountain ranges, castle, hill, forest and title, each layer
 * covering the lower edges of the one behind. Stars, ridges and trees all draw from one random
 * stream with a fixed seed, so the picture is the same on each run, but adding or moving a random
 * call changes everything painted after it.
 */
using SkiaSharp;

namespace Krin.Content.Boot;

/// <summary>The start-up picture: a castle on a hill at dusk. Coordinates are screen pixels from the top left.</summary>
internal sealed class Landscape
{
    private const float Width = Screen.Width;
    private const float Height = Screen.Height;
    private const float Middle = Width / 2;
    /// <summary>
    /// The level the castle is measured from. Walls and towers reach 40 pixels below it, and the
    /// hill painted afterwards hides their bottoms.
    /// </summary>
    private const float CastleFoot = 905;
    private const uint Silhouette = 0x1d1740;
    private const uint Lamp = 0xffc95c;

    private readonly SKCanvas canvas;
    private readonly RandomStream random = new(7);

    private Landscape(SKCanvas canvas) => this.canvas = canvas;

    public static Texture Paint()
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        // The canvas is disposed before the pixels are read, so drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
            new Landscape(canvas).Draw();
        // Read once into a local, because the property copies the whole bitmap on each access.
        var pixels = bitmap.Pixels;
        // Skia counts rows from the top and the texture from the bottom, so y = 0 takes the
        // bitmap's last row.
        return Texture.Paint(
            Screen.Width,
            Screen.Height,
            (x, y) => Color.Hex((uint)pixels[(Screen.Height - 1 - y) * Screen.Width + x])
        );
    }

    /// <summary>
    /// A six-digit colour leaves SKColor's alpha byte at zero, which would be invisible; WithAlpha
    /// sets it. Alpha runs from 0 to 1, so 0.3 becomes 76.
    /// </summary>
    private static SKColor Rgb(uint rgb, float alpha = 1) => new SKColor(rgb).WithAlpha((byte)(alpha * 255));

    private static SKPaint Solid(uint rgb, float alpha = 1) => new() { Color = Rgb(rgb, alpha), IsAntialias = true };

    /// <summary>
    /// The gradient is fixed to picture heights, not to the shape being filled. Colours are spread
    /// evenly from top to bottom, and the end colours continue beyond them.
    /// </summary>
    private static SKPaint Fade(float top, float bottom, params SKColor[] colors) =>
        new()
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp),
        };

    /// <summary>
    /// A nearly flat top with steep shoulders: y is 891 in the middle, about 970 at 290 pixels to
    /// either side, and levels out at 1016.
    /// </summary>
    private static float HillTop(float x) => CastleFoot - 14 + 125 * (1 - MathF.Exp(-MathF.Pow((x - Middle) / 290, 4)));

    private void Draw()
    {
        DrawSky();
        DrawRange(ridge: 770, roughness: 95, 0xb05f86, 0xf09a72);
        DrawRange(ridge: 840, roughness: 70, 0x74427c, 0xb8637c);
        DrawRange(ridge: 915, roughness: 45, 0x45306a, 0x6a3c72);
        DrawCastle();
        DrawGround(HillTop, Fade(CastleFoot, Height, Rgb(Silhouette), Rgb(0x120f26)));
        DrawForest();
        DrawTitle();
    }

    /// <summary>Part of the picture, since a label this large would show the edges of its glyphs' distance fields.</summary>
    private void DrawTitle()
    {
        const float Baseline = 302;
        using var font = new SKFont(SKTypeface.FromFamilyName(Font.DefaultFamily, SKFontStyle.Bold), 184);
        // The shadow goes first, 8 pixels lower, so that the bright letters cover all but its
        // lower edge.
        canvas.DrawText("KRIN", Middle, Baseline + 8, SKTextAlign.Center, font, Solid(0x120f26, 0.55f));
        canvas.DrawText(
            "KRIN",
            Middle,
            Baseline,
            SKTextAlign.Center,
            font,
            Fade(170, Baseline, Rgb(0xfffaf0), Rgb(0xffd98a))
        );
    }

    private void DrawSky()
    {
        canvas.DrawRect(
            0,
            0,
            Width,
            Height,
            Fade(0, 860, Rgb(0x141238), Rgb(0x2c2364), Rgb(0x6b3a86), Rgb(0xd9667a), Rgb(0xffb46a))
        );
        for (var star = 0; star < 110; star++)
        {
            // The height is drawn first because the brightness depends on it: a star at 260 has
            // alpha 0.45, and at 520 it has faded out.
            var y = random.Range(0f, 520f);
            canvas.DrawCircle(
                random.Range(0, Width),
                y,
                random.Range(0.6f, 1.9f),
                Solid(0xffffff, 0.9f * (1 - y / 520))
            );
        }

        var sun = new SKPoint(Middle, 715);
        var glow = SKShader.CreateRadialGradient(
            sun,
            420,
            [Rgb(0xffd98a, 0.7f), Rgb(0xffd98a, 0)],
            SKShaderTileMode.Clamp
        );
        // The glow reaches zero alpha exactly at the circle's radius, so no rim shows.
        canvas.DrawCircle(sun, 420, new SKPaint { Shader = glow, IsDither = true });
        canvas.DrawCircle(sun, 205, Fade(510, 860, Rgb(0xfff3c4), Rgb(0xffb057)));
        foreach (
            var (x, y, length) in new[]
            {
                (20, 520, 190),
                (-40, 548, 170),
                (520, 575, 230),
                (590, 603, 170),
                (60, 655, 130),
            }
        )
            canvas.DrawRoundRect(x, y, length, 16, 8, 8, Solid(0xffc9a8, 0.3f));
    }

    private void DrawRange(float ridge, float roughness, uint peak, uint haze)
    {
        // Starts and ends below the picture and outside its sides, so the slanting ends of the
        // ridge stay out of view.
        List<SKPoint> outline = [new(-60, Height)];
        for (var (x, isPeak) = (-60f, true); x < Width + 120; (x, isPeak) = (x + random.Range(45f, 95f), !isPeak))
        {
            // Higher toward the sides, to frame the castle.
            var rise = roughness * (0.35f + MathF.Abs(x - Middle) / Middle);
            // Peaks and dips alternate. With ridge 770 and roughness 95 the rise is about 33 in
            // the middle, so peaks there stand between 733 and 747; at the sides the rise is about
            // 128.
            outline.Add(new(x, ridge - rise * (isPeak ? random.Range(0.7f, 1.1f) : random.Range(0f, 0.4f))));
        }
        Fill(Fade(ridge - roughness, ridge + 90, Rgb(peak), Rgb(haze)), [.. outline, new(Width + 120, Height)]);
    }

    private void DrawCastle()
    {
        DrawWall(Middle, 330, top: 820);
        DrawWall(Middle, 170, top: 745);
        DrawTower(Middle, 62, top: 660);
        foreach (var side in (int[])[-1, 1])
        {
            // The inner pair is uneven on purpose of the formula: the left top is at 714, the
            // right at 730.
            DrawTower(Middle + side * 88, 42, top: 722 + side * 8);
            DrawTower(Middle + side * 168, 48, top: 790);
        }
        // The gate reaches down to 928, but the hill covers it from about 891.
        canvas.DrawRoundRect(Middle - 19, 848, 38, 80, 19, 19, Fade(848, CastleFoot, Rgb(Lamp), Rgb(0xff8a4a)));
    }

    private void DrawWall(float centre, float width, float top)
    {
        const float Merlon = 11;
        canvas.DrawRect(centre - width / 2, top, width, CastleFoot + 40 - top, Solid(Silhouette));
        // Only whole merlons are placed, starting at the left edge: a wall of 330 gets 15, with 11
        // pixels left over on the right. They overlap the wall by one pixel so that no seam shows.
        for (var x = centre - width / 2; x + Merlon <= centre + width / 2; x += 2 * Merlon)
            canvas.DrawRect(x, top - Merlon, Merlon, Merlon + 1, Solid(Silhouette));
    }

    private void DrawTower(float centre, float width, float top)
    {
        // For width 62 and top 660 the roof's tip is at 582.5 and its eaves reach 40 to each side,
        // 9 beyond the wall.
        var (stone, tip, eaves) = (Solid(Silhouette), top - width * 1.25f, width / 2 + 9);
        canvas.DrawRect(centre - width / 2, top - 1, width, CastleFoot + 40 - top, stone);
        Fill(stone, new(centre - eaves, top), new(centre, tip), new(centre + eaves, top));
        canvas.DrawRect(centre - 1.5f, tip - 32, 3, 38, stone);
        Fill(Solid(0xd8324a), new(centre + 1.5f, tip - 32), new(centre + 36, tip - 23), new(centre + 1.5f, tip - 13));
        // Taller towers get more windows: a top at 660 gives three, at 680, 738 and 796, while a
        // top at 790 gives one.
        for (var y = top + 20; y < 830; y += 58)
            canvas.DrawRoundRect(centre - 5, y, 10, 22, 5, 5, Solid(Lamp));
    }

    private void DrawForest()
    {
        static float Floor(float x) => 1085 - 55 * MathF.Pow((x - Middle) / Middle, 2);

        // Leaves 215 pixels clear on each side of the middle, since the outer towers' eaves reach
        // 201.
        for (var x = -10f; x < Width + 20; x += random.Range(18f, 34f))
            if (MathF.Abs(x - Middle) > 215)
                DrawPine(x, HillTop(x) + 8, random.Range(48f, 84f), Silhouette);
        // The nearer trees grow with distance from the middle, from 28 to 40 pixels high there,
        // and so frame the castle. Their feet are sunk 8 pixels, which the ground painted next
        // covers.
        for (var x = -10f; x < Width + 30; x += random.Range(30f, 52f))
            DrawPine(x, Floor(x) + 8, random.Range(0.7f, 1f) * (40 + 0.42f * MathF.Abs(x - Middle)), 0x0e0b20);
        DrawGround(Floor, Solid(0x0e0b20));
    }

    private void DrawPine(float x, float foot, float height, uint color)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            // Each tier starts higher and is narrower: at height 60 the bottoms lie 0, 15.6 and
            // 31.2 above the foot, with reaches of 16.2, 12.6 and 9. Each is 30 high, so they
            // overlap.
            var (bottom, reach) = (foot - tier * height * 0.26f, height * (0.27f - tier * 0.06f));
            Fill(Solid(color), new(x - reach, bottom), new(x, bottom - height * 0.5f), new(x + reach, bottom));
        }
    }

    /// <summary>
    /// Samples the curve every 4 pixels from left to right and closes the shape along the bottom
    /// edge.
    /// </summary>
    private void DrawGround(Func<float, float> top, SKPaint paint) =>
        Fill(
            paint,
            [
                new(0, Height),
                .. Enumerable.Range(0, Screen.Width / 4 + 1).Select(step => new SKPoint(step * 4, top(step * 4))),
                new(Width, Height),
            ]
        );

    private void Fill(SKPaint paint, params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
