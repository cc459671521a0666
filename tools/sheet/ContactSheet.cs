/*
 * Decodes the pictures, sizes a grid by the largest width and height among them, draws each with
 * its caption and writes the sheet as a PNG. Cells are filled row by row in the order given. The
 * number of columns must be at least 1, which the program checks before it calls Write.
 */
using SkiaSharp;

namespace Krin.Sheet;

/// <summary>Lays screenshots out in a grid, a third of their size, each with its name below it.</summary>
internal static class ContactSheet
{
    private const float Scale = 1 / 3f;
    private const int Gap = 24;
    private const int Caption = 44;
    private const float TextSize = 24;

    private static readonly SKColor Background = new(0x25, 0x2A, 0x41);
    private static readonly SKColor Ink = new(0xFF, 0xF5, 0xDE);

    public static void Write(string output, int columns, IReadOnlyList<string> pictures)
    {
        var images = pictures
            .Select(path => (Name: Path.GetFileNameWithoutExtension(path), Image: SKBitmap.Decode(path)))
            .ToList();
        int cellWidth = (int)(images.Max(image => image.Image.Width) * Scale);
        int cellHeight = (int)(images.Max(image => image.Image.Height) * Scale);
        // Rounds up: 7 pictures in 3 columns take (7 + 2) / 3 = 3 rows.
        int rows = (images.Count + columns - 1) / columns;
        // Fewer pictures than columns make a narrower sheet, not empty cells.
        int used = Math.Min(columns, images.Count);
        using var surface = SKSurface.Create(
            new SKImageInfo(Gap + used * (cellWidth + Gap), Gap + rows * (cellHeight + Caption + Gap))
        );
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), TextSize);
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        foreach (var (index, (name, image)) in images.Index())
        {
            // With 3 columns and cells of 640 by 360, index 4 is column 1, row 1: left 24 + 664 =
            // 688, top 24 + 428 = 452.
            float left = Gap + index % columns * (cellWidth + Gap);
            float top = Gap + index / columns * (cellHeight + Caption + Gap);
            canvas.DrawImage(
                SKImage.FromBitmap(image),
                SKRect.Create(left, top, cellWidth, cellHeight),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            // A long name is set smaller, so that it stays under its own picture.
            font.Size = TextSize * MathF.Min(1, cellWidth / font.MeasureText(name));
            // The y is the baseline, so the 12 below it leaves room for descenders.
            canvas.DrawText(
                name,
                left + cellWidth / 2f,
                top + cellHeight + Caption - 12,
                SKTextAlign.Center,
                font,
                paint
            );
            // The next name must be measured at full size, as its ratio applies to TextSize.
            font.Size = TextSize;
            image.Dispose();
        }
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, data.ToArray());
    }
}
