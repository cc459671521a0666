/*
 * Draws canvases, sprites and text in a window, steps a frame and reads the pixels back. The tests
 * check what covers or cuts what, how sharp enlarged text is and that text of many kinds shows up.
 * Stage places elements in pixels from the middle of their parent, with y pointing up, while
 * AssertScreen takes points in units of 100 such pixels: an element at x 200 is looked for at 2.
 * Disc supplies the round shape for masks, sprites and buttons.
 */
using Krin.Engine.UI;
using Krin.Engine.UI.Tests;

namespace Krin.Desktop.Tests;

public sealed class CanvasDrawingTests : WindowTest
{
    private readonly Stage stage = new();

    /// <summary>
    /// Paints a new texture on each read. Alpha is full up to 30.5 pixels from the centre and fades
    /// to nothing at 31.5, which smooths the rim. The border of 31 on each side leaves 64 - 62 = 2
    /// pixels in the middle to stretch when the sprite is sliced.
    /// </summary>
    private static Sprite Disc =>
        new(
            Texture.Paint(
                64,
                64,
                (x, y) => Color.White.WithAlpha(Maths.Clamp01(31.5f - Vector2.Distance(new(x, y), new(31.5f))))
            )
        )
        {
            Border = new(31),
        };

    [Fact]
    public void Masks_nest_and_clips_cut_and_neither_touches_what_follows()
    {
        // The mask's own image is clear and not shown, yet its round shape must still cut what
        // lies inside it.
        var outer = stage
            .Add(new Image { Sprite = Disc, Color = Color.Clear }, width: 400, height: 400)
            .Owner.AddComponent(new Mask { ShowGraphic = false });
        // Lies 200 to the right of the disc's centre, so it spans 0 to 4 across and -3 to 3 up.
        // This mask shows its own graphic, which is the blue.
        var inner = stage
            .Add(new Image { Color = Color.Blue }, x: 200, width: 400, height: 600, parent: outer)
            .Owner.AddComponent<Mask>();
        stage.Add(new Image { Color = Color.Red }, width: 2000, parent: inner);
        stage.Add(
            new Image { Color = Color.Green },
            width: 600,
            height: 600,
            parent: stage.Add(new ClipArea(), y: -400)
        );
        Step();

        // Red shows only where both masks overlap. The point (-1, 0) is in the disc but left of
        // the inner mask, while (1.9, 1.9) and (3, 0) are in the inner mask but outside the disc's
        // radius of 2. Green comes after the masks and is cut by its clip area alone.
        AssertScreen(
            (1, 0, Color.Red),
            (1, 1, Color.Blue),
            (-1, 0, Color.Black),
            (1.9f, 1.9f, Color.Black),
            (3, 0, Color.Black),
            (0, -4, Color.Green),
            (0.6f, -4, Color.Black)
        );
    }

    [Fact]
    public void A_camera_canvas_sorts_among_sprites_and_under_overlays()
    {
        var canvas = new SceneObject().AddComponent(
            new Canvas
            {
                Mode = CanvasMode.Camera,
                WorldCamera = FlatCamera(),
                SortingOrder = 1,
            }
        );
        stage.Add(new Image { Color = Color.Red }, width: 600, parent: canvas);
        foreach (int order in new[] { 0, 2 })
        {
            var sprite = new SceneObject().AddComponent(new SpriteRenderer { Sprite = Disc, SortingOrder = order });
            // Order 0 goes to x -2 and order 2 to x 0, both within the red image, which spans -3
            // to 3.
            sprite.Transform.Position = new Vector3(order - 2, 0, 0);
        }
        stage.Add(new Image { Color = Color.Blue }, x: 200);
        Step();

        // Red covers the sprite of order 0, the sprite of order 2 covers red, and the stage's
        // overlay image covers the camera canvas.
        AssertScreen((-2, 0, Color.Red), (0, 0, Color.White), (2, 0, Color.Blue));
    }

    [Fact]
    public void Magnified_text_keeps_a_sharp_edge()
    {
        stage
            .Add(
                new Label
                {
                    Text = "I",
                    FontSize = 20,
                    Alignment = Alignment.Centre,
                }
            )
            .Transform.LocalScale = new Vector3(30);
        Step();

        var picture = Graphics.Read();
        var row = Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, picture.Height / 2).R).ToList();
        // Counts the fully lit pixels across the letter's stem. At a scale of 30, 45 to 70 pixels
        // come from a stem of about 1.5 to 2.3.
        Assert.InRange(row.Count(level => level > 0.95f), 45, 70);
        // The two edges together may take four partly lit pixels. Stretching the small glyph's own
        // pixels by 30 would blur far more of them.
        Assert.InRange(row.Count(level => level is > 0.05f and <= 0.95f), 0, 4);
    }

    [Fact]
    public void Every_kind_of_text_leaves_ink()
    {
        // Red is only 0x27, about 0.15, in this background, so a red level above 0.7 must come
        // from something drawn on it.
        FlatCamera().BackgroundColor = Color.Hex(0x27405E);
        string[] samples =
        [
            "<size=14>The quick brown fox jumps over the lazy dog 0123456789</size>\n<size=20>The quick brown fox jumps over the lazy dog 0123456789</size>",
            "<b>Bold</b>, <i>italic</i>, <color=orange>coloured</color> and <size=56>large</size> words wrap at the edge of their box.",
            "开始游戏，<b>资源更新中</b>。<size=20>请稍候，正在检查网络连接</size>",
            "ที่นี่คือเกมกลยุทธ์ ปี่ น้ำ Привет ★",
            "<size=110><b>Victory!</b></size>",
        ];
        var labels = samples
            .Select(
                (text, row) =>
                    stage.Add(
                        new Label
                        {
                            Text = text,
                            FontSize = 36,
                            Alignment = Alignment.Left,
                        },
                        0,
                        500 - 160 * row,
                        640,
                        150
                    )
            )
            .ToList();
        // The outline goes on the last sample, the largest text.
        labels[^1].Owner.AddComponent(new OutlineEffect { Color = Color.Black, Distance = new(4) });
        var plate = stage.Add(
            new Image
            {
                Sprite = Disc,
                Mode = ImageMode.Sliced,
                Color = Color.Hex(0x3FA34D),
            },
            -150,
            -300,
            300,
            90
        );
        stage
            .Add(
                new Label
                {
                    Text = "Play",
                    FontSize = 44,
                    Alignment = Alignment.Centre,
                },
                parent: plate
            )
            .Owner.AddComponent<ShadowEffect>();
        stage.Add(
            new Image
            {
                Sprite = Disc,
                Mode = ImageMode.Filled,
                FillDirection = FillDirection.Clockwise,
                FillAmount = 0.7f,
            },
            150,
            -300
        );
        // Text in the scene, turned out of the screen's plane; its height of -5 matches -500 on
        // the canvas.
        var inScene = new SceneObject().AddComponent(new Text3D { Text = "+128 gold" });
        inScene.Transform.SetPositionAndRotation(new Vector3(0, -5, 0), Quaternion.Euler(0, 30, 8));
        Step();
        // Measuring after the frame's meshes are built makes the atlas grow under them.
        new TextLayout().PreferredWidth(string.Concat(Enumerable.Range(0x4E00, 400).Select(code => (char)code)), new());
        // The rectangle has no height and is narrower than its text, which must still appear. It
        // is drawn after the atlas has grown.
        ImmediateUI.Label(new Rect(580, 0, 36, 0), "FPS: 60", 32, Color.White);

        var picture = Graphics.Read();
        // The picture is saved before the checks, so it is there to look at when one of them
        // fails.
        File.WriteAllBytes(Repository.Screenshot("text"), picture.EncodePng());
        // The first five heights are those of the labels, -500 is the scene text and 620 the
        // immediate label. Adding 640 turns a canvas height into a picture row, and the further 8
        // moves it slightly above the text's middle.
        Assert.All(
            [500, 340, 180, 20, -140, -500, 620],
            y => Assert.Contains(Enumerable.Range(0, picture.Width), x => picture.GetPixel(x, 640 + y + 8).R > 0.7f)
        );
    }
}
