/*
 * Checks how text becomes quads, from the layout alone up to labels and text in the scene. Most
 * tests call Generate on the shared layout and read its quads, vertices or line count, which
 * belong to the latest call. The label tests call Step before they read the mesh, so that changes
 * to the label have reached it. Widths that depend on the font are measured with PreferredWidth
 * instead of being written down.
 */
namespace Krin.Engine.UI.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// The area is far larger than the texts, so nothing wraps or is dropped unless a test narrows
    /// it.
    /// </summary>
    private static readonly TextSettings Wide = new() { Size = 20, Area = new Rect(0, 0, 1000, 1000) };

    private readonly TextLayout layout = new();

    /// <summary>
    /// Spaces, tabs, line ends and the no-break space get no quad, and known tags none either. An
    /// unknown tag such as &lt;u&gt; is shown as three characters. Thai marks count one by one,
    /// while the two chars of the emoji make one quad.
    /// </summary>
    [Theory]
    [InlineData("a b\tc\r\nd\u00A0e", 5)]
    [InlineData("<b>a</b><i>b</i><size=31.5>c</size><color=#ff0000>d</color>", 4)]
    [InlineData("a<quad name=x size=32 width=1/>b<quad size=55 width=1 />", 4)]
    [InlineData("1<2 <u>", 6)]
    [InlineData("开始游戏", 4)]
    [InlineData("ที่นี่", 6)]
    [InlineData("😀", 1)]
    [InlineData("", 0)]
    public void Each_visible_character_and_box_gets_one_quad(string text, int quads)
    {
        layout.Generate(text, Wide);
        Assert.Equal((4 * quads, quads), (layout.Vertices.Length, RichText.CountQuads(text)));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The box is 30 high and twice as wide, hence 60 by 30. The red tag is opaque, yet its text
    /// keeps the alpha of 51 from the settings.
    /// </summary>
    [Fact]
    public void Tags_change_size_and_colour_until_they_close()
    {
        layout.Generate(
            "H<size=40><color=red>H</color></size>H<quad size=30 width=2/>",
            Wide with
            {
                Color = new Color32(0, 0, 0, 51),
            }
        );

        Assert.Equal(2 * SizeOf(0).Y, SizeOf(1).Y, 0.01);
        Stage.AssertNear(SizeOf(0), SizeOf(2));
        Stage.AssertNear(new(60, 30), SizeOf(3));
        Assert.Equal(
            (new Color32(255, 0, 0, 51), new Color32(0, 0, 0, 51)),
            (layout.Vertices[4].Color, layout.Vertices[8].Color)
        );

        // Vertices 1 and 3 of a quad are opposite corners, and this order gives a positive width
        // and height.
        Vector2 SizeOf(int quad) =>
            (layout.Vertices[4 * quad + 1].Position - layout.Vertices[4 * quad + 3].Position).AsVector2();
    }

    [Theory]
    [InlineData("aaa aaa aaa", "aaa aaa", "000000111")]
    [InlineData("aaaaaaa", "aaa", "0001112")]
    [InlineData("一二三。四", "一二三", "00111")]
    [InlineData("a\n\na", "aaa", "02")]
    public void Lines_wrap_between_words_and_never_before_punctuation(string text, string asWideAs, string lines)
    {
        layout.Generate(text, Wide with { Area = new Rect(0, 0, layout.PreferredWidth(asWideAs, Wide), 1000) });
        Assert.Equal(lines, string.Concat(layout.Quads.Select(quad => quad.Line)));
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(50, false, 2)]
    [InlineData(1, true, 3)]
    public void Lines_below_the_box_are_dropped_but_never_the_first(float height, bool overflow, int lines)
    {
        layout.Generate("a\nb\nc", Wide with { Area = new Rect(0, 0, 100, height), VerticalOverflow = overflow });
        Assert.Equal(lines, layout.Quads.Count);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_keeps_a_word_whole()
    {
        // Half a unit more than the word needs at 33, so 33 fits and a larger size would not. The
        // height of 500 leaves the width to decide.
        float width = layout.PreferredWidth("Victory", Wide with { Size = 33 }) + 0.5f;
        layout.Generate("Victory", Wide with { Area = new Rect(0, 0, width, 500), BestFit = true, MaxSize = 90 });
        Assert.Equal((33, 1), (layout.FontSize, layout.LineCount));
    }

    [Fact]
    public void Alignment_moves_each_line_to_its_side()
    {
        layout.Generate("ab \nc", Wide with { Alignment = Alignment.BottomRight });
        // Quad 1 is the b, which must touch the right side although a space follows it: trailing
        // spaces take no part in the alignment.
        Assert.All([layout.Quads[1], layout.Quads[2]], last => Assert.Equal(1000, last.Origin.X + last.Advance, 0.01));
        Assert.InRange(layout.Quads[2].Origin.Y, 1, 10);
    }

    /// <summary>
    /// One warning is for the family and one for the glyph, which is missing in both regular and
    /// bold but reported once. The missing glyphs still take up width, so four quads advance.
    /// </summary>
    [Fact]
    public void A_missing_font_or_glyph_falls_back_and_is_reported_once()
    {
        var settings = Wide with { Font = new Font { Family = "No Such Family" } };
        layout.Generate("ab\U0010FF00<b>\U0010FF00</b>", settings);
        Assert.Equal(4, layout.Quads.Count(quad => quad.Advance > 0));
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_gradient_shades_the_first_line_from_the_top_colour_and_the_last_from_the_bottom_keeping_alpha()
    {
        var stage = new Stage();
        var label = stage.Add(
            new Label
            {
                Text = "H\nH",
                Color = new Color(1, 1, 1, 0.5f),
                Gradient = true,
                GradientTop = new Color32(255, 0, 0),
                GradientBottom = new Color32(0, 0, 255),
            }
        );
        label.LayoutRect.SizeDelta = new Vector2(200, 200);
        Step();

        var vertices = Enumerable.Range(0, label.Mesh.VertexCount).Select(label.Mesh.GetVertex).ToArray();
        var top = vertices.MaxBy(vertex => vertex.Position.Y).Color;
        var bottom = vertices.MinBy(vertex => vertex.Position.Y).Color;
        Assert.Equal((255, 0), (top.R, top.B));
        Assert.Equal((0, 255), (bottom.R, bottom.B));
        // Half of 255 is 127.5, and the range leaves room for rounding.
        Assert.All(vertices, vertex => Assert.InRange(vertex.Color.A, 126, 129));
        Assert.Contains(vertices, vertex => vertex.Color.R is > 0 and < 255);

        label.Gradient = false;
        Step();
        // Both gradient colours have no green, so 255 can only come from the label's own colour.
        Assert.Equal(255, label.Mesh.GetVertex(0).Color.G);
    }

    [Fact]
    public void Labels_follow_when_another_text_makes_the_atlas_grow()
    {
        var stage = new Stage();
        var first = stage.Add(new Label { Text = "A" });
        Step();
        var before = first.Mesh.GetVertex(0).Uv;

        stage.Add(new Label { Text = string.Concat(Enumerable.Range(0x4E00, 500).Select(code => (char)code)) });
        Step();

        layout.Generate("A", Wide);
        // Shows that the 500 new characters did move the glyph in the atlas; without that, the
        // next check would prove nothing.
        Assert.NotEqual(before, layout.Vertices[0].Uv);
        Assert.Equal(layout.Vertices[0].Uv, first.Mesh.GetVertex(0).Uv);
    }

    [Fact]
    public void Text_in_the_scene_is_centred_on_its_transform_at_its_height()
    {
        var text = new SceneObject().AddComponent(new Text3D { Text = "H", Height = 2 });
        text.Transform.Position = new Vector3(5, 0, 0);
        Stage.AssertNear(new(5, 0), text.Bounds.Center.AsVector2(), 0.1f);
        Assert.InRange(text.Bounds.Size.Y, 1.5f, 2);

        // Three visible characters at four vertices each give 12, and the mesh has them without a
        // Step.
        text.Text = "+ 10";
        Assert.Equal(12, text.Mesh.VertexCount);
    }
}
