/*
 * Checks the outline and shadow of a text at two levels. The first tests hand small vertex lists
 * to OutlinedGlyphs, which changes them in place, and compare positions, texture places and
 * colours with worked numbers. The later ones put a Text2DOutline beside a label and look at the
 * finished mesh, the material's parameters, the canvas channels and the logged messages. Triangle,
 * Pair and OutlineOf build the input, and BoundsOf and Grown measure the result.
 */
namespace Krin.Engine.UI.Tests;

public sealed class Text2DOutlineTests : EngineTest
{
    /// <summary>
    /// The half-clear alpha shows whether a step multiplies alpha or replaces it: 200 becomes 200 *
    /// 128 / 255 = 100 when multiplied.
    /// </summary>
    private static readonly Color32 Ink = new(10, 20, 30, 128);

    private readonly Stage stage = new();

    /// <summary>
    /// Each corner moves outwards by the width on both axes, and its uv0 by the same share of the
    /// texture. In the third case 10 units span 0.1 across and 5 units span 0.1 upwards, so a width
    /// of 1 adds 0.01 and 0.02. There the texture's y falls as the corner's y rises, so the lower
    /// corner goes from 0.3 to 0.32.
    /// </summary>
    public static TheoryData<float[], float[], float, float[], float[]> Expansions =>
        new()
        {
            // corners (x, y) and their uv0, the width, then the corners and uv0 that it gives
            {
                [0, 10, 10, 10, 10, 0],
                [0, 1, 1, 1, 1, 0],
                2,
                [-2, 12, 12, 12, 12, -2],
                [-0.2f, 1.2f, 1.2f, 1.2f, 1.2f, -0.2f]
            },
            // the other half of that quad, whose first edge is upright and whose edges run against the axes
            {
                [10, 0, 0, 0, 0, 10],
                [1, 0, 0, 0, 0, 1],
                2,
                [12, -2, -2, -2, -2, 12],
                [1.2f, -0.2f, -0.2f, -0.2f, -0.2f, 1.2f]
            },
            // a glyph cell of a texture stored upside down, twice as wide as it is high
            {
                [0, 0, 0, 5, 10, 5],
                [0.5f, 0.3f, 0.5f, 0.2f, 0.6f, 0.2f],
                1,
                [-1, -1, -1, 6, 11, 6],
                [0.49f, 0.32f, 0.49f, 0.18f, 0.61f, 0.18f]
            },
            { [0, 10, 10, 10, 10, 0], [0, 1, 1, 1, 1, 0], 0, [0, 10, 10, 10, 10, 0], [0, 1, 1, 1, 1, 0] },
        };

    [Theory]
    [MemberData(nameof(Expansions))]
    public void A_triangle_grows_by_the_width_and_its_texture_in_proportion(
        float[] corners,
        float[] uvs,
        float width,
        float[] grownCorners,
        float[] grownUvs
    )
    {
        var triangle = Triangle(corners, uvs);

        OutlinedGlyphs.Expand(triangle, width);

        for (int i = 0; i < 3; i++)
        {
            Stage.AssertNear(Pair(grownCorners, i), new(triangle[i].Position.X, triangle[i].Position.Y));
            // The usual tolerance of 0.01 is as large as the whole sideways shift in the third
            // case, so texture places are compared more finely.
            Stage.AssertNear(Pair(grownUvs, i), triangle[i].Uv, 1e-4f);
            // Whatever the width, the shader learns the glyph's source rectangle.
            Assert.Equal(new Vector4(MinOf(uvs), 0, 0), triangle[i].Uv1);
            Assert.Equal(new Vector4(MaxOf(uvs), 0, 0), triangle[i].Uv2);
        }
    }

    /// <summary>
    /// The list holds one triangle and two vertices of another. The pair left over keeps its
    /// positions and gets no source rectangle.
    /// </summary>
    [Fact]
    public void Only_whole_triangles_grow()
    {
        var list = Triangle([0, 10, 10, 10, 10, 0], [0, 1, 1, 1, 1, 0]);
        list.AddRange(Triangle([0, 0, 1, 1, 2, 0], [0, 0, 1, 1, 1, 0])[..2]);

        OutlinedGlyphs.Expand(list, 2);

        Assert.Equal(new Vector3(-2, 12, 0), list[0].Position);
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(1, 1, 0)), (list[3].Position, list[4].Position));
        Assert.Equal((Vector4.Zero, Vector4.Zero), (list[3].Uv1, list[4].Uv2));
    }

    /// <summary>
    /// The corner at (0, 10) moves by (3, -4) to (3, 6). Only the X of Uv3 is overwritten with the
    /// mark, so the 6, 7 and 8 beside it must survive. With alphaStands the shadow's own 200 is
    /// used as it is, otherwise it is scaled by the vertex's 128.
    /// </summary>
    [Theory]
    [InlineData(false, 200 * 128 / 255)]
    [InlineData(true, 200)]
    public void The_shadow_moves_takes_its_colour_and_is_marked(bool alphaStands, int alpha)
    {
        var list = Triangle([0, 10, 10, 10, 10, 0], [0, 1, 1, 1, 1, 0]);
        list[1] = list[1] with { Uv3 = new Vector4(5, 6, 7, 8) };

        OutlinedGlyphs.MakeShadow(list, new Vector2(3, -4), new Color32(1, 2, 3, 200), alphaStands);

        Assert.Equal(new Vector3(3, 6, 0), list[0].Position);
        Assert.All(list, vertex => Assert.Equal(new Color32(1, 2, 3, (byte)alpha), vertex.Color));
        Assert.Equal(new Vector4(-1, 6, 7, 8), list[1].Uv3);
    }

    /// <summary>
    /// The heights are 12, 2 and -2, so the middle vertex lies 10 / 14 = 0.714 of the way down: red
    /// is 255 * 0.286 = 73 and blue 255 * 0.714 = 182. Its alpha is masked out of the comparison;
    /// the two ends check that alpha is multiplied.
    /// </summary>
    [Fact]
    public void A_gradient_runs_from_the_highest_vertex_to_the_lowest_and_keeps_alpha_in_proportion()
    {
        var list = Triangle([0, 12, 4, 2, 8, -2], [0, 0, 0, 0, 0, 0]);
        var gradient = new Gradient(new(0, new Color32(255, 0, 0, 255)), new(1, new Color32(0, 0, 255, 102)));

        OutlinedGlyphs.ApplyGradient(list, gradient);

        Assert.Equal(new Color32(255, 0, 0, 128), list[0].Color);
        Assert.Equal(new Color32(0, 0, 255, 102 * 128 / 255), list[2].Color);
        Assert.Equal(new Color32(73, 0, 182), list[1].Color with { A = 255 });
    }

    [Fact]
    public void A_label_gets_the_material_its_parameters_the_channels_and_a_shadow_under_the_text()
    {
        var material = new Material(Shader.Sprite);
        var label = stage.Add(new Label { Text = "Hi", FontSize = 30 }, width: 300);
        label.RefreshMesh();
        var plain = new List<UIVertex>();
        // Taken before the outline is added, as the measure for the number of vertices and the
        // bounds below.
        label.Mesh.GetTriangleList(plain);

        var outline = label.Owner.AddComponent(OutlineOf(material));
        label.RefreshMesh();

        Assert.Same(material, label.Material);
        Assert.Equal(material.GetHashCode(), outline.iMatHash);
        Assert.Equal(VertexChannels.Uv1 | VertexChannels.Uv2 | VertexChannels.Uv3, stage.Canvas.Channels);
        Assert.Equal(
            (Color.Red, 3f, new Vector4(4, -5, 0, 0), Color.Blue, 1f),
            (
                material.GetColor("_OutlineColor"),
                material.GetFloat("_OutlineWidth"),
                material.GetVector("_OutlineOffset"),
                material.GetColor("_ShadowOutlineColor"),
                material.GetFloat("_ShadowOutlineWidth")
            )
        );
        var drawn = new List<UIVertex>();
        label.Mesh.GetTriangleList(drawn);
        Assert.Equal(2 * plain.Count, drawn.Count);
        // The shadow fills the first half of the list, so it is drawn before the text and lies
        // under it. Red is 255 at all its vertices although its gradient runs from white to black,
        // so it takes the one colour at the start. The text's red of 10 comes from its flat
        // gradient.
        Assert.All(drawn[..plain.Count], vertex => Assert.Equal((-1f, (byte)255), (vertex.Uv3.X, vertex.Color.R)));
        Assert.All(drawn[plain.Count..], vertex => Assert.Equal((0f, (byte)10), (vertex.Uv3.X, vertex.Color.R)));
        var glyphs = BoundsOf(plain);
        // The shadow grows by its own outline width of 1 and then moves by (4, -5), while the text
        // grows by 3 and stays in place.
        Assert.Equal(
            Grown(glyphs, 1) with
            {
                X = glyphs.X - 1 + 4,
                Y = glyphs.Y - 1 - 5,
            },
            BoundsOf(drawn[..plain.Count])
        );
        Assert.Equal(Grown(glyphs, 3), BoundsOf(drawn[plain.Count..]));

        // A new width reaches the material at once, with no RefreshMesh between.
        outline.OutlineWidth = 5;
        Assert.Equal(5, material.GetFloat("_OutlineWidth"));
        outline.DestroyNow();
        Assert.Null(label.Material);
    }

    /// <summary>
    /// The first outline lacks both a graphic and a material but reports only the graphic, so that
    /// check comes first and ends the setup.
    /// </summary>
    [Fact]
    public void Without_a_graphic_or_a_material_it_says_so_and_sets_nothing_up()
    {
        stage.Add(OutlineOf(material: null));
        var label = stage.Add(new Label { Text = "Hi" });
        label.Owner.AddComponent(OutlineOf(material: null));

        Assert.Equal(
            ["No Graphic Component !", "No Material !"],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
        Assert.Equal(VertexChannels.None, stage.Canvas.Channels);
        Assert.Null(label.Material);
    }

    [Fact]
    public void A_shadow_without_a_colour_to_take_is_left_out_and_said()
    {
        var label = stage.Add(new Label { Text = "Hi" });
        var outline = label.Owner.AddComponent(OutlineOf(new Material(Shader.Sprite)));
        // A gradient without keys has no colour to give, so the mesh must hold no vertex with the
        // shadow mark.
        outline.ShadowGradient = new Gradient();
        label.RefreshMesh();

        Assert.DoesNotContain(label.Mesh.Vertices.ToArray(), vertex => vertex.Uv3.X == OutlinedGlyphs.ShadowMark);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("shadow gradient"));
    }

    /// <summary>
    /// The canvas's name decides: under "Canvas (Environment)" the channels are opened, under
    /// another name they stay shut and a warning is logged. Two changes of width must still give
    /// one warning. The label gets the material either way.
    /// </summary>
    [Theory]
    [InlineData("Screen", true)]
    [InlineData("Canvas (Environment)", false)]
    public void Designing_it_outside_the_preview_canvas_warns_that_the_channels_are_shut(string canvas, bool warns)
    {
        var design = new Template(canvas).With(new Canvas());
        var text = new Template("Text").With(new Label());
        design.WithChildren(text);
        var outline = text.With(OutlineOf(new Material(Shader.Sprite))).GetComponent<Text2DOutline>()!;

        outline.OutlineWidth = 2;
        outline.OutlineWidth = 3;

        Assert.Equal(warns ? 1 : 0, Logged.Count(entry => entry.Message.StartsWith("Text2DOutline may display")));
        Assert.Equal(
            warns ? VertexChannels.None : VertexChannels.Uv1 | VertexChannels.Uv2 | VertexChannels.Uv3,
            design.GetComponent<Canvas>()!.Channels
        );
        Assert.Same(outline.ots, text.GetComponent<Label>()!.Material);
    }

    /// <summary>
    /// Widths, offsets and colours differ between text and shadow, so a mix-up of two parameters
    /// would show. The text gradient has the same colour at both ends, which makes text vertices
    /// easy to tell from the shadow's.
    /// </summary>
    private static Text2DOutline OutlineOf(Material? material) =>
        new()
        {
            ots = material,
            OutlineColor = Color.Red,
            OutlineWidth = 3,
            BUseShadow = true,
            ShadowGradient = Gradient.Through(Color.White, Color.Black),
            ShadowOutlineColor = Color.Blue,
            ShadowOutlineOffset = new Vector2(4, -5),
            ShadowOutlineWidth = 1,
            BUseTextGradient = true,
            TextGradient = Gradient.Through(new Color32(10, 10, 10), new Color32(10, 10, 10)),
        };

    private static Rect BoundsOf(List<UIVertex> vertices)
    {
        var mesh = new UIMesh();
        vertices.ForEach(mesh.AddVertex);
        return mesh.Bounds;
    }

    /// <summary>
    /// The corner moves out by the amount, so the size has to grow by twice as much to move the far
    /// sides too.
    /// </summary>
    private static Rect Grown(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>
    /// Makes one vertex from every two numbers, at depth 0.
    /// </summary>
    private static List<UIVertex> Triangle(float[] corners, float[] uvs) =>
        [
            .. Enumerable
                .Range(0, corners.Length / 2)
                .Select(i => new UIVertex(new(Pair(corners, i), 0), Ink, Pair(uvs, i))),
        ];

    /// <summary>
    /// The index counts pairs, so 2 reads the values at 4 and 5.
    /// </summary>
    private static Vector2 Pair(float[] values, int index) => new(values[2 * index], values[2 * index + 1]);

    private static Vector2 MinOf(float[] uvs) => Vector2.Min(Pair(uvs, 0), Vector2.Min(Pair(uvs, 1), Pair(uvs, 2)));

    /// <summary>
    /// Taken for each axis alone, so the result need not be a corner of the triangle: (0.5, 0.3),
    /// (0.5, 0.2) and (0.6, 0.2) give (0.6, 0.3).
    /// </summary>
    private static Vector2 MaxOf(float[] uvs) => Vector2.Max(Pair(uvs, 0), Vector2.Max(Pair(uvs, 1), Pair(uvs, 2)));
}
