using UI.UIExtendMini;
using static Krin.Content.Palette;

namespace Krin.Content.FillTheGrid;

/// <summary>
/// The game template: a camera and the canvas that fills its view, one unit to a hundred pixels, with the meadow,
/// the level's number, the line on how to play and the sound player. The level goes in beside "Btns", under the line.
/// </summary>
internal static class GameScreen
{
    public const string HowToPlay =
        "Drag from the farmer over every square, bare earth too, one step at a time, to the lamb.";
    private const float CameraHalfHeight = 6.4f;
    private const float PlaneDistance = 10;

    public static Template Build()
    {
        var camera = Stage.FlatCamera(CameraHalfHeight, Sky);
        var canvas = Ui.Screen("Canvas");
        (canvas.RequireComponent<Canvas>().Mode, canvas.RequireComponent<Canvas>().WorldCamera) = (
            CanvasMode.Camera,
            camera.RequireComponent<Camera>()
        );
        canvas.RequireComponent<Canvas>().PlaneDistance = PlaneDistance;

        // The word ends against the number's box and the number starts there, so that they read a space apart
        // whether the level has one digit or two.
        var number = Ui.Title("levelName", "1", 40, Yellow, Alignment.Left).Pin(Alignment.Right, (-16, 0), (70, 56));
        var badge = Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
            .Pin(Alignment.Top, (0, -160), (220, 64))
            .WithChildren(
                Ui.Title("Caption", "", 30, Cream, Alignment.Right)
                    .Pin(Alignment.Left, (16, 0), (110, 56))
                    .With(new TextLoader { textType = TextLoader.type.level }),
                number
            );
        var buttons = Ui.Group("Btns");
        var sound = new Template("SoundManager")
            .With(new SoundSource { PlayOnEnable = false })
            .With(
                new SoundManager
                {
                    vetory = Sounds.Win,
                    button = Sounds.Click,
                    draw = Sounds.Step,
                    back = Sounds.Pop,
                },
                out var player
            );
        var items = new ScrollRectItem();
        items.Add("Btns", buttons.Transform);
        items.Add("levelName", number.RequireComponent<Label>());
        items.Add(nameof(SoundManager), player);

        // The level goes in beside "Btns", so inside "Play", which comes before the line on how to play: the bees
        // that hop round a lamb in the bottom row pass under that line, not over it.
        canvas.WithChildren(
            new Template("Meadow")
                .With(new LayoutRect(), new Image { Sprite = Figures.Meadow, RaycastTarget = false })
                .Stretch(),
            badge,
            Ui.Group("Play", buttons),
            Ui.Hint("Hint", HowToPlay)
        );
        return new Template("minigame")
            .With(items, new ZuzAzodovLevelEnter { itemList = items })
            .WithChildren(camera, canvas, sound);
    }
}
