using SkiaSharp;

namespace Krin.Content;

/// <summary>Draws shapes in pixels from the top left. Outlines lie outside their shapes, so leave room for them.</summary>
public sealed class Pen(SKCanvas canvas, int width, int height)
{
    /// <summary>For what the shapes below cannot do.</summary>
    public SKCanvas Canvas => canvas;

    public Vector2 Center => new(width / 2f, height / 2f);

    public Pen Fill(Brush brush) => Box(0, 0, width, height, brush);

    public Pen Box(float left, float top, float boxWidth, float boxHeight, Brush brush, float radius = 0)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(SKRect.Create(left, top, boxWidth, boxHeight), radius, radius);
        return Draw(builder.Detach(), brush);
    }

    public Pen Circle(Xy center, float radius, Brush brush) => Oval(center, radius, brush);

    public Pen Oval(Xy center, Xy radii, Brush brush)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y));
        return Draw(builder.Detach(), brush);
    }

    public Pen Polygon(Brush brush, params Xy[] corners) => Path(Through(corners) + "Z", brush);

    public Pen Star(Xy center, float radius, Brush brush, int points = 5, float innerShare = 0.5f) =>
        Polygon(brush, [.. Outlines.Star(radius, points, innerShare).Select(Xy (point) => center.Value - point)]);

    /// <summary>A line with round ends and corners.</summary>
    public Pen Line(float thickness, Brush brush, params Xy[] points) => Stroke(Through(points), thickness, brush);

    /// <summary>Fills a path given as SVG path data.</summary>
    public Pen Path(string data, Brush brush) => Draw(Parse(data), brush);

    /// <summary>Follows a path given as SVG path data with a round pen.</summary>
    public Pen Stroke(string data, float thickness, Brush brush)
    {
        using var path = Parse(data);
        using var paint = Stroking(thickness);
        return Draw(paint.GetFillPath(path)!, brush);
    }

    /// <summary>Two eyes that look ahead, with a smile under them, or a frown; with lips, a fuller mouth in their colour.</summary>
    public Pen Face(Xy center, float size, bool isHappy = true, Color? lips = null)
    {
        foreach (int side in (int[])[-1, 1])
        {
            var eye = center.Value + new Vector2(side * 0.3f, -0.12f) * size;
            Oval(eye, (size * 0.2f, size * 0.24f), Palette.White)
                .Circle(eye + new Vector2(0, size * 0.03f), size * 0.12f, Palette.Ink)
                .Circle(eye + new Vector2(0.04f, -0.03f) * size, size * 0.04f, Palette.White);
        }
        float y = center.Y + size * (isHappy ? 0.28f : 0.42f);
        return Stroke(
            $"M{center.X - size * 0.2f} {y} q{size * 0.2f} {size * (isHappy ? 0.22f : -0.2f)} {size * 0.4f} 0",
            size * (lips is null ? 0.08f : 0.14f),
            lips ?? Palette.Ink
        );
    }

    /// <summary>
    /// Bold text, centred on a point of its baseline, filled and outlined like any shape; in the system's face unless a
    /// family is named, such as the interface's own, for text that stands beside labels.
    /// </summary>
    public Pen Text(string text, Xy baseline, float size, Brush brush, string? family = null)
    {
        using var typeface = SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
        using var font = new SKFont(typeface, size);
        float width = font.MeasureText(text);
        return Draw(font.GetTextPath(text, new SKPoint(baseline.X - width / 2, baseline.Y)), brush);
    }

    /// <summary>Draws with the origin moved, then turned clockwise and scaled.</summary>
    public Pen At(Xy origin, Action<Pen> draw, float degrees = 0, float scale = 1)
    {
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw(this);
        canvas.Restore();
        return this;
    }

    private static string Through(Xy[] points) =>
        "M" + string.Join(" L", points.Select(point => $"{point.X:0.###} {point.Y:0.###}"));

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is not path data.");

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private static SKPaint Stroking(float thickness) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = thickness,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private Pen Draw(SKPath path, Brush brush)
    {
        using var owned = path;
        if (brush.OutlineWidth > 0)
        {
            using var outline = Stroking(brush.OutlineWidth * 2);
            outline.ColorF = ToSkia(brush.Outline);
            canvas.DrawPath(path, outline);
        }
        using var blend = SKShader.CreateLinearGradient(
            new SKPoint(0, path.Bounds.Top),
            new SKPoint(0, path.Bounds.Bottom),
            [(SKColor)ToSkia(brush.Top), (SKColor)ToSkia(brush.Bottom)],
            SKShaderTileMode.Clamp
        );
        using var blur = brush.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, brush.Blur) : null;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = blend,
            MaskFilter = blur,
        };
        canvas.DrawPath(path, fill);
        return this;
    }
}
