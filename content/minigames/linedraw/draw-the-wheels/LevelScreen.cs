using RadiVoduz;

namespace Krin.Content.DrawTheWheels;

/// <summary>
/// The race's screen: the ink bar, the buttons, the countdown, the drawing area with its race button, the rival's
/// picture, the guide's hand and a line on how to play.
/// </summary>
internal static class LevelScreen
{
    public const string HowToPlay =
        "Start on an axle, draw out and once round its ring, press Race, then hold the screen to drive.";

    /// <summary>The name of the faint ring round each axle that shows how big a wheel rolls well.</summary>
    public const string WheelRingName = "Wheel Ring";

    /// <summary>
    /// The rings' radius on the stroke plane. The stroke is kept only every half unit, so a wheel much smaller than
    /// this becomes a triangle or a square; this size gives nine or ten pieces, and the wheels of both axles still
    /// clear each other and the ground.
    /// </summary>
    public const float WheelRingRadius = 0.75f;
    public const string RaceText = "Race!";
    public const string SmallWheelText =
        "Too small to come out round: press Restart, then draw out to the ring and round it.";

    private const float LessonHeight = -250;
    private const float NoteHeight = -175;
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Build(int level, Template piece, Material line)
    {
        var ui = new UIGame();
        var ink = Ui.SliderBar("Ink", Palette.Blue, 1).Pin(Alignment.Top, (40, BelowTopBar - 130), (420, 44));
        var ruler = Ui.Text("LineRuler", "Ink", 30, Palette.Ink)
            .Pin(Alignment.Top, (-240, BelowTopBar - 130), (100, 44));
        var restart = Ui.IconButton("BUTTON Restart", Icons.Restart, Palette.Orange)
            .Pin(Alignment.TopRight, (-30, BelowTopBar), (100, 100));
        var home = Ui.IconButton("BUTTON Home", Icons.Home, Palette.Slate)
            .Pin(Alignment.TopRight, (-140, BelowTopBar), (100, 100));
        var count = Ui.Title("Count", "3", 150).Pin(Alignment.Centre, (0, 260), (500, 220)).Inactive();
        var race = Ui.Button("BUTTON Race", RaceText, Palette.Green, 52).Pin(Alignment.Bottom, (0, 190), (340, 130));
        var inkCount = ScreenMarks.InkCount(ui).Pin(Alignment.Top, (40, BelowTopBar - 200), (180, 60));
        // The rings invite a stroke, so they show only once the drawing takes one.
        var rings = Ui.Group("Wheel Rings", [.. WheelRings()]).Stretch().Inactive();
        var drawArea = Ui.Group("AREA DrawLine", rings, race, inkCount).Stretch();
        var note = Ui.Box("Wheel Note", Palette.Red.WithAlpha(0.85f))
            .Pin(Alignment.Centre, (0, NoteHeight), (660, 80))
            .WithChildren(Ui.Text("Text", SmallWheelText, 28, Palette.White).Stretch(8))
            .Inactive();
        drawArea
            .WithChildren(note)
            .With(
                new DrawLine
                {
                    carItem = piece,
                    material = line,
                    smallWheelNote = note,
                    openMarks = rings,
                }
            );
        var rival = Ui.Box("Rival Ahead", Palette.Red.WithAlpha(0.85f))
            .Pin(Alignment.Top, (0, BelowTopBar - 200), (380, 70))
            .WithChildren(Ui.Text("Text", "Rival ahead!", 34, Palette.White).Stretch(6))
            .Inactive();
        var page = Ui.Group("Page Game", ink, ruler, restart, home).Stretch().With(new UIPage());
        var howTo = Ui.Hint("Hint", HowToPlay).Pin(Alignment.Bottom, (0, 40), (660, 110));
        var guide = Guide(level, howTo.RequireComponent<Graphic>());
        (ui.pageGame, ui.areaDrawLine, ui.areaFingerGuide) = (page.RequireComponent<UIPage>(), drawArea, guide);
        (ui.areaInk, ui.runTimer, ui.enmeyIMG) = (
            ink.RequireComponent<Slider>(),
            count.RequireComponent<Label>(),
            rival.RequireComponent<Graphic>()
        );
        (ui.btnHome, ui.btnsRestart, ui.btnRace) = (
            home.RequireComponent<Button>(),
            [restart.RequireComponent<Button>()],
            race.RequireComponent<Button>()
        );
        return Ui.Screen("UI Game", HudOrder)
            .With(ui)
            .WithChildren(page, drawArea, count, rival, guide, howTo, ScreenMarks.Marker(), ScreenMarks.ClickRings());
    }

    /// <summary>The hand that shows the first levels how to draw a wheel and where to press.</summary>
    private static Template Guide(int level, Graphic howTo)
    {
        var guide = new FingerGuide { howTo = howTo };
        // Above the Race button, which comes up under the words once both wheels are drawn.
        var text = Ui.Text("Text", "Start on an axle, go round, then press Race!", 36, Palette.Ink)
            .Pin(Alignment.Centre, (0, LessonHeight), (600, 60));
        // Hidden from the start: a level that comes up slowly would otherwise show it before the lesson has begun.
        var text1 = Ui.Text("Text1", "Hold the screen to drive!", 36, Palette.Ink)
            .Pin(Alignment.Centre, (0, LessonHeight), (640, 60))
            .Inactive();
        (guide.text, guide.text1) = (text.RequireComponent<Label>(), text1.RequireComponent<Label>());
        var hand = Ui.Hand("ICON Finger")
            .Pin(Alignment.Centre, Canvas(-Carts.AxleSpan, Carts.AxleHeight - 0.6f), (1, 1));
        var group = new Template[]
        {
            hand,
            Point("Left Point", Canvas(-Carts.AxleSpan - 0.9f, Carts.AxleHeight + 0.8f)),
            Point("Right Point", Canvas(Carts.AxleSpan + 0.9f, Carts.AxleHeight + 0.8f)),
            Point("carP", Canvas(0, Carts.AxleHeight - 0.6f)),
            Ui.Box("lineGuid", Palette.Ink.WithAlpha(0.15f))
                .Pin(Alignment.Centre, (0, Canvas(0, Carts.AxleHeight).Y), (560, 12))
                .Inactive(),
            text,
            text1,
        };
        var area = Ui.Group("AREA FingerGuide", group).Stretch().With(guide);
        // The guide shows the way and leaves every press to the drawing underneath.
        foreach (var graphic in area.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        return level > 2 ? area.Inactive() : area;
    }

    /// <summary>
    /// A faint ring round each axle of the player's cart, with a dot on the axle where a wheel's stroke starts; they
    /// stand in the drawing area, so they leave with it when the race starts, and let every press through.
    /// </summary>
    private static IEnumerable<Template> WheelRings()
    {
        var size = 2 * WheelRingRadius * PixelsPerUnit;
        foreach (var along in new[] { -Carts.AxleSpan, Carts.AxleSpan })
        {
            var at = Canvas(along, Carts.AxleHeight);
            var ring = Ui.Picture(WheelRingName, Skin.Ring, Palette.Ink.WithAlpha(0.22f))
                .Pin(Alignment.Centre, at, (size, size))
                .WithChildren(
                    Ui.Picture("Start", Skin.Disc, Palette.Green.WithAlpha(0.8f)).Pin(Alignment.Centre, size: (26, 26))
                );
            yield return ring;
        }
    }

    private static Template Point(string name, Vector2 at) => Ui.Group(name).Pin(Alignment.Centre, at, (1, 1));

    /// <summary>Where a point of the stroke plane shows in the drawing view, from the screen's middle.</summary>
    private static Vector2 Canvas(float along, float height) =>
        new(along * PixelsPerUnit, (height - LevelTemplate.DrawHeight) * PixelsPerUnit);

    /// <summary>How many screen pixels a unit of the stroke plane spans in the drawing view.</summary>
    private static float PixelsPerUnit
    {
        get
        {
            var depth = LevelTemplate.CameraSide - Carts.HolderSide;
            var halfHeight = depth * MathF.Tan(LevelTemplate.FieldOfView / 2 * Maths.DegreesToRadians);
            return Screen.Height / 2 / halfHeight;
        }
    }
}
