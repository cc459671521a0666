/*
 * Checks how a canvas builds its meshes and gathers them into draws: what is rebuilt, batched,
 * clipped, filled and sliced. The tests place elements on a shared Stage and advance the engine.
 * Those about draws use Frames, which also collects into the draw list, while those about a single
 * image need only a Step before reading its mesh.
 */
namespace Krin.Engine.UI.Tests;

public sealed class CanvasTests : EngineTest
{
    private readonly Stage stage = new();
    private readonly DrawList draws = new();

    [Fact]
    public void A_screen_that_does_not_change_rebuilds_and_allocates_nothing()
    {
        var view = stage.AddScrollView(new ScrollView(), new(300), new(300, 900));
        var column = view.Content!.Owner.AddComponent<StackLayout>();
        stage.AddOnImage(new Button(), parent: column).Owner.AddComponent<Mask>();
        stage.AddOnImage(new Slider(), parent: column);
        stage.AddOnImage(new InputField { Label = stage.Add(new Label()), Text = "typed" }, parent: column);
        var label = stage.Add(new Label { Text = "Still" }, parent: column);
        label.Owner.AddComponent<OutlineEffect>();
        // The pointer rests over the scroll view, so hovering is part of the still screen that
        // must cost nothing.
        new Hand(this).MoveTo(Stage.At(-100, 100));
        // The first frames may still build meshes and grow buffers. The versions are read only
        // after these have settled.
        Frames(30);
        var (meshVersion, batchVersion) = (label.MeshVersion, draws[0].Mesh.Version);

        // The measured frames include the collecting of draws as well as the step, so neither part
        // may allocate.
        Assert.Equal(0, Allocation.LeastOf(() => Frames(10)));
        Assert.Equal((meshVersion, batchVersion), (label.MeshVersion, draws[0].Mesh.Version));
    }

    [Fact]
    public void Like_neighbours_are_one_draw_that_follows_order_and_fading()
    {
        var red = stage.Add(new Image { Color = Color.Red });
        stage.Add(new Image { Color = Color.Blue });
        Frames(1);
        Assert.Equal(1, draws.Count);

        // As last sibling, red is drawn over blue, so its vertices move to the end of the shared
        // mesh. The group's alpha of 0.2 goes into the vertex colour as 0.2 * 255 = 51.
        red.Transform.SetAsLastSibling();
        red.Owner.AddComponent(new CanvasGroup { Alpha = 0.2f });
        Frames(1);
        Assert.Equal(new Color32(255, 0, 0, 51), draws[0].Mesh.ColorSpan[^1]);
    }

    [Fact]
    public void What_lies_outside_a_clip_is_not_drawn()
    {
        var clip = stage.Add(new ClipArea());
        // Clip and image are each 100 high about their centres. At 150 the image spans 100 to 200,
        // beyond the clip's edge at 50; at 90 it begins at 40, and the strip of 10 that overlaps
        // is enough for a draw.
        var outside = stage.Add(new Image(), y: 150, parent: clip);
        Frames(1);
        Assert.Equal(0, draws.Count);

        outside.LayoutRect.AnchoredPosition = new Vector2(0, 90);
        Frames(1);
        Assert.Equal(1, draws.Count);
    }

    /// <summary>
    /// The image measures 100 by 100, so a full one covers 10000. An amount of 2 counts as 1, and
    /// NaN as nothing. The round fills use multiples of an eighth turn, where a square's share of
    /// angle equals its share of area: 0.625 is 225 degrees and 6250.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.LeftToRight, 0.3f, 3000)]
    [InlineData(FillDirection.TopToBottom, 2, 10000)]
    [InlineData(FillDirection.Clockwise, 0.625f, 6250)]
    [InlineData(FillDirection.Anticlockwise, 0.25f, 2500)]
    [InlineData(FillDirection.Clockwise, float.NaN, 0)]
    public void A_filled_image_covers_its_share(FillDirection direction, float amount, float area)
    {
        var image = stage.Add(
            new Image
            {
                Mode = ImageMode.Filled,
                FillDirection = direction,
                FillAmount = amount,
            }
        );
        Step();
        List<UIVertex> corners = [];
        image.Mesh.GetTriangleList(corners);

        // Half the length of the cross product of two edges is a triangle's area, so the sum holds
        // however the fill is cut into triangles.
        Assert.Equal(
            area,
            corners
                .Chunk(3)
                .Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2),
            0.1
        );
    }

    /// <summary>
    /// With a height of 100 the borders of 10 fit and give three rows of three cells. A height of
    /// 10 has no room for two borders of 10, so they are halved to 5, the middle row vanishes and
    /// six cells are left. The width shrinks along with the height, which keeps the corners square.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 9)]
    [InlineData(10, 5, 6)]
    public void A_sliced_image_keeps_its_corners_square(float height, float corner, int cells)
    {
        var sprite = new Sprite(new Texture(32, 32)) { Border = new Vector4(10) };
        var image = stage.Add(new Image { Sprite = sprite, Mode = ImageMode.Sliced }, width: 200, height: height);
        Step();

        Assert.Equal(4 * cells, image.Mesh.VertexCount);
        // Vertices 0 and 2 are opposite corners of the first cell, so their difference is the size
        // of the corner piece.
        Assert.Equal(
            new Vector3(corner, corner, 0),
            image.Mesh.GetVertex(2).Position - image.Mesh.GetVertex(0).Position
        );
        // The texture coordinate stays at the border's full 10 of 32 pixels even where the corner
        // is drawn at half its size.
        Assert.Equal(new Vector2(10f / 32), image.Mesh.GetVertex(2).Uv);
    }

    /// <summary>
    /// The step comes first, so that the draws are collected from meshes that are up to date. No
    /// camera is passed, as the stage's canvas is drawn over the screen.
    /// </summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Step();
            draws.Collect(null);
        }
    }
}
