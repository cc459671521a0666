/*
 * Draws outlined, shadowed and gradient-filled text and measures the picture it gives. The test
 * builds three labels, passes them through a written and reloaded bundle and reads the frame back.
 * Runs cuts a pixel row into stretches of one kind with the help of Classify, and their order and
 * widths are held against the constants, while StemEnds samples the fill along a column. The
 * colour constants must stay far enough apart for Classify to tell them from one another.
 */
using Krin.Desktop.Tests;

namespace Krin.Content.Tests;

public sealed class TextOutlineDrawingTests : WindowTest
{
    /// <summary>
    /// These sizes are in layout units, of which 720 span the picture's width, so the test
    /// multiplies them by scale before comparing pixels.
    /// </summary>
    private const float Width = 8;
    private const float Drop = 24;
    private const float ShadowWidth = 5;
    private const float WideWidth = 14;
    private const float WideRow = -350;

    private static readonly Color Background = Color.Hex(0x27405E);
    private static readonly Color Top = Color.Hex(0xFFE14D);
    private static readonly Color Bottom = Color.Hex(0x3FA34D);
    private static readonly Color Shadow = Color.Hex(0xD6453D);
    private static readonly Color ShadowLine = Color.White;

    private enum Seen
    {
        Background,
        Outline,
        Text,
        Shadow,
        ShadowOutline,
        Other,
    }

    [Fact]
    public void A_label_is_ringed_by_its_outline_over_its_shadow_and_shaded_from_top_to_bottom()
    {
        FlatCamera().BackgroundColor = Background;
        var label = Ui.Text("Label", "I", 300, Color.White).Pin(Alignment.Centre, size: (300, 400));
        label.With(
            new Text2DOutline
            {
                ots = TextOutline.NewMaterial(),
                OutlineColor = Color.Black,
                OutlineWidth = Width,
                BUseShadow = true,
                BShadowAlphaStand = true,
                ShadowGradient = Gradient.Through(Shadow),
                ShadowOutlineOffset = new Vector2(Drop, -Drop),
                ShadowOutlineColor = ShadowLine,
                ShadowOutlineWidth = ShadowWidth,
                BUseTextGradient = true,
                TextGradient = Gradient.Through(Top, Bottom),
            }
        );
        // Far wider than the glyph field reaches, which the shader must make up with samples around each pixel.
        var wide = Ui.Text("Wide", "I", 48, Top)
            .Pin(Alignment.Centre, (0, WideRow), (200, 100))
            .With(
                new Text2DOutline
                {
                    ots = TextOutline.NewMaterial(),
                    OutlineColor = Color.Black,
                    OutlineWidth = WideWidth,
                }
            );
        var words = TextOutline.Title("Words", "Fence the wolves in!", 60).Pin(Alignment.Centre, (0, 450), (700, 120));
        var screen = Ui.Screen("Gallery").WithChildren(label, wide, words);
        // The screen is shown from a bundle written and loaded again, so the outline settings must
        // survive that trip for the measurements to hold.
        Bundle.Open(new BundleWriter("kit").Add(screen).Write().Bytes).Load<Template>("Gallery")!.Instantiate();
        Step(2);

        var picture = Graphics.Read();
        // Saved before the assertions so that a failed run still leaves its picture. The Words
        // title is judged only there, as no measured row crosses it.
        File.WriteAllBytes(Repository.Screenshot("text-outline"), picture.EncodePng());
        float scale = picture.Width / 720f;
        var runs = Runs(picture, picture.Height / 2);
        // The shadow is shifted right, so on this row it shows only past the right outline; on the
        // left the label covers it.
        Assert.Equal(
            [Seen.Background, Seen.Outline, Seen.Text, Seen.Outline, Seen.Shadow, Seen.ShadowOutline, Seen.Background],
            runs.Select(run => run.Seen)
        );
        Assert.All(
            new[] { runs[1], runs[3] },
            run => Assert.InRange(run.Length, (Width - 2) * scale, (Width + 2) * scale)
        );
        // The outline hides 8 of the shadow's 24 units, which leaves 16, so 14 to 18 units pass.
        Assert.InRange(runs[4].Length, (Drop - Width - 2) * scale, (Drop - Width + 2) * scale);
        Assert.InRange(runs[5].Length, (ShadowWidth - 2) * scale, (ShadowWidth + 2) * scale);
        var ringed = Runs(picture, (int)(picture.Height / 2 + WideRow * scale));
        Assert.Equal(
            [Seen.Background, Seen.Outline, Seen.Text, Seen.Outline, Seen.Background],
            ringed.Select(run => run.Seen)
        );
        Assert.All(
            new[] { ringed[1], ringed[3] },
            run => Assert.InRange(run.Length, (WideWidth - 2) * scale, (WideWidth + 2) * scale)
        );
        var (upper, lower) = StemEnds(picture, runs[2].Start + runs[2].Length / 2);
        // Top and Bottom lie about 0.79 apart, so a gradient drawn upside down fails this
        // tolerance.
        Assert.True(Vector4.Distance(upper, Top) < 0.25f, $"The top of the text is {upper}");
        Assert.True(Vector4.Distance(lower, Bottom) < 0.25f, $"The bottom of the text is {lower}");
        Assert.DoesNotContain(Logged, entry => entry.Level > LogLevel.Info);
    }

    /// <summary>Runs of like pixels along a row, leaving out the soft pixels where one gives way to the next.</summary>
    private static List<(Seen Seen, int Start, int Length)> Runs(Texture picture, int y)
    {
        var runs = new List<(Seen Seen, int Start, int Length)>();
        for (int x = 0; x < picture.Width; x++)
        {
            var seen = Classify(picture.GetPixel(x, y));
            if (seen == Seen.Other)
                continue;
            // Skipped soft pixels between two like ones still count into the length: a run from 10
            // that resumes at 15 gets 15 - 10 + 1 = 6.
            if (runs is [.., var last] && last.Seen == seen)
                runs[^1] = last with { Length = x - last.Start + 1 };
            else
                runs.Add((seen, x, 1));
        }
        return runs;
    }

    /// <summary>The text's colour near the top and near the bottom of the stroke through a column, from the middle row.</summary>
    private static (Color Upper, Color Lower) StemEnds(Texture picture, int x)
    {
        int middle = picture.Height / 2;
        int high = middle,
            low = middle;
        while (IsBright(picture.GetPixel(x, high + 1)))
            high++;
        while (IsBright(picture.GetPixel(x, low - 1)))
            low--;
        // Steps a twentieth of the stroke inwards, 10 pixels for 200, to sample the fill rather
        // than its blended edge.
        int margin = (high - low) / 20;
        // Rows count from the bottom of the screen.
        return (picture.GetPixel(x, high - margin), picture.GetPixel(x, low + margin));
    }

    /// <summary>
    /// The gradient's green runs from about 0.64 to 0.88, while outline, shadow and background stay
    /// below 0.28. White passes too, so Classify also asks for low blue.
    /// </summary>
    private static bool IsBright(Color color) => color.G > 0.45f;

    private static Seen Classify(Color color) =>
        Near(color, Background) ? Seen.Background
        : Near(color, Color.Black) ? Seen.Outline
        : Near(color, Shadow) ? Seen.Shadow
        : Near(color, ShadowLine) ? Seen.ShadowOutline
        : IsBright(color) && color.B < 0.45f ? Seen.Text
        : Seen.Other;

    private static bool Near(Color a, Color b) => Vector4.Distance(a with { A = 1 }, b with { A = 1 }) < 0.08f;
}
