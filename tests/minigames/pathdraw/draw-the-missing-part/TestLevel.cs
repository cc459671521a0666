using Krin.Engine.Audio;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using RurodadavErida;
using LevelEnter = RurodadavErida.LevelEnter;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// A level made for the tests: the manager, the panel with its guide, the check mark, the sounds, and a drawing over
/// a colour map of four columns and two rows (red, red, white, black along the bottom; green, white, white, black
/// above) whose corners stand 200 pixels apart about the middle of the screen.
/// </summary>
public static class TestLevel
{
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);

    private static readonly Color[,] Map =
    {
        { Red, Red, MatchImage.White, MatchImage.Black },
        { Green, MatchImage.White, MatchImage.White, MatchImage.Black },
    };

    /// <summary>The template of a level of four, or nothing for another path.</summary>
    public static Template? At(string path, float delay) =>
        Enumerable.Range(1, 4).FirstOrDefault(level => RurodadavEridaEnter.LevelPath(level) == path)
            is > 0
                and int level
            ? Level(level, delay)
            : null;

    /// <summary>The screen point at the middle of a pixel of the map.</summary>
    public static Vector2 ScreenOf(int column, int row) => new(260 + 50 * column + 25, 540 + 100 * row + 50);

    /// <summary>Seconds before the hint may be opened.</summary>
    public const float HintAfter = 2;

    public const float ClockSpeed = 60;

    private static Template Level(int level, float delay)
    {
        var hand = new Template("Hand");
        var tips = new Template("Tips");
        var number = new Template("Number").With(new Label());
        var check = new Template("Check").With(new LayoutRect(), new Image());
        var panel = new Template("Panel")
            .With(new GamePanel { levelNumText = number.RequireComponent<Label>() })
            .WithChildren(number);
        var camera = new Template("Camera")
            .At(0, 0, -10)
            .With(new Camera { Orthographic = true, OrthographicSize = 6.4f });
        return new Template($"level{level}")
            .With(
                new SoundSource(),
                new LevelEnter(),
                new GameMgr
                {
                    delayTime = delay,
                    countDown = HintAfter,
                    m_Hand = hand,
                    m_Tips = tips,
                }
            )
            .WithChildren(
                camera,
                hand,
                tips,
                panel,
                new Template("Guide").With(new GuidePanel()),
                new Template("UI").With(new UIMgr { checkImg = check.RequireComponent<Image>() }).WithChildren(check),
                new Template("Audio").With(new SoundSource(), new AudioMgr()),
                Drawing(camera.RequireComponent<Camera>(), out var map),
                map,
                Hint(),
                Clock()
            );
    }

    /// <summary>The hint button "Hint" with its countdown, and the panel "Hint Panel" with its close button.</summary>
    private static Template Hint()
    {
        var button = new Template("Hint")
            .With(new LayoutRect(), new Image(), new Button())
            .WithChildren(
                new Template("Count Down")
                    .With(new LayoutRect(), new CountDown())
                    .WithChildren(new Template("Text").With(new LayoutRect(), new Label()))
            );
        var panel = new Template("Hint Panel")
            .With(new LayoutRect(), new HintPanel { hintBtn = button.RequireComponent<Button>() })
            .WithChildren(new Template("Close").With(new LayoutRect(), new Image(), new Button()));
        return new Template("Hints").With(new LayoutRect()).WithChildren(button, panel);
    }

    private static Template Clock()
    {
        var (minute, hour) = (new Template("Minute"), new Template("Hour"));
        return new Template("Clock")
            .With(
                new WatchAni
                {
                    minute = minute.Transform,
                    hour = hour.Transform,
                    m_Speed = ClockSpeed,
                }
            )
            .WithChildren(minute, hour);
    }

    private static Template Drawing(Camera camera, out Template picture)
    {
        var bottom = new Template("BottomTran").At(-1, -1, 0);
        var up = new Template("UpTran").At(1, 1, 0);
        var texture = Texture.Paint(4, 2, (x, y) => Map[y, x]);
        var image = new Image { Sprite = new Sprite(texture) };
        picture = new Template("Match")
            .With(
                image,
                new MatchImage
                {
                    m_Img = image,
                    successColors = [Red, Green],
                    failedColorPercent = [new(MatchImage.White, 0.25f), new(MatchImage.Black, 0.25f)],
                    bottomObj = bottom,
                    upObj = up,
                }
            )
            .WithChildren(bottom, up);
        var stroke = new Template("Stroke").With(new LineRenderer(), new Line());
        return new Template("Drawing")
            .Tagged(GetColorPrecent.SampleTag)
            .With(
                new BoxCollider2D { Size = new Vector2(20) },
                new DrawLine { m_Camera = camera },
                new GetColorPrecent { m_MatchImg = picture.RequireComponent<MatchImage>() }
            )
            .WithChildren(stroke);
    }
}
