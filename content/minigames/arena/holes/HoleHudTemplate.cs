using static Krin.Content.Palette;

namespace Krin.Content.Holes;

/// <summary>The HUD over the field, its pieces where the HUD's components look for them.</summary>
internal static class HoleHudTemplate<TGame>
    where TGame : IHoleGame
{
    private const int HudOrder = 10;

    // Two rows of buttons stand 120 pixels apart: a button and the count under it fit in that, so that the second row
    // leaves the first row's counts to be read.
    private const float ButtonSize = 92;
    private const float Margin = 24;
    private const float BelowTopBar = -(Ui.TopBar + 12);

    // The bars stand low enough that the power marker, which rides above the power bar to its far end, passes under
    // the zoom button in the right-hand corner rather than over its lower edge, and high enough that the experience
    // bar stays clear of the first row of unlock tips.
    private const float BarsTop = BelowTopBar - 152;

    // The plain game's first level-up slides in from the right, below the hole, where no bar, tip or hint stands and
    // the rising sizes do not reach.
    private static readonly Vector2 LevelUpFrom = new(420, -420);

    // Far enough right of the middle that a value's box passes beside a rising "Size up!".
    private const float ValuesRight = 250;

    public static readonly string[] KindTitles =
    [
        "Bullets",
        "Grapeshot",
        "Darts",
        "Spiky balls",
        "Grenades",
        "Bombs",
        "Guns",
        "Gasoline",
    ];
    private static readonly Color[] KindColours = [Gold, Slate, Wood, Stone, Leaf, Ink, Steel, Red];

    public static Color KindColour(int kind) => KindColours[kind];

    public static Template Make(HoleParts<TGame> parts)
    {
        var hud = parts.Hud();
        var canvas = Ui.Screen("Hud", HudOrder).With(hud);
        var zoom = Zoom(parts);
        var experience = Ui.Bar("Experience", Lime, 0).Pin(Alignment.Top, (0, BarsTop - 38), (300, 22));
        experience.Child("Fill").With(parts.ExperienceBar());
        var leftDown = Ui.Group("Leftdown").Pin(Alignment.BottomLeft, size: (1, 1));
        var rightUp = Ui.Group("Rightup").Pin(Alignment.TopRight, size: (1, 1));
        var stick = Stick(parts);
        var panel = Banners();
        var buttons = AttackButtons(parts);
        var guide = Guide(hud, parts.GuideLines);
        (hud.AttackBtn, hud.Progressbar, hud.Guide, hud.Leftdown, hud.Rightup, hud.TransRocker, hud.Panel) = (
            buttons.Transform,
            experience.Transform,
            guide.Transform,
            leftDown.Transform,
            rightUp.Transform,
            stick.Transform,
            panel.Transform
        );
        return canvas.WithChildren(
            zoom,
            Timer(parts),
            PowerBar(parts),
            experience,
            FloatingValues(parts),
            UnlockTips(),
            Ui.Group("unlockTipsShow").Pin(Alignment.Top, (0, BelowTopBar - 250), (300, 90)),
            SizeUp(),
            TooBig(),
            Ui.Title("LevelUpText", "Level up!", 56, Yellow).Pin(Alignment.Centre, LevelUpFrom, (500, 80)).Inactive(),
            stick,
            buttons,
            panel,
            leftDown,
            rightUp,
            guide
        );
    }

    private static Template Zoom(HoleParts<TGame> parts)
    {
        var zoom = parts.ZoomButton();
        (zoom.amplification, zoom.reduce) = (Icons.Plus, Icons.Arrow);
        var button = Ui.IconButton("Zoom", Icons.Plus, Teal)
            .Pin(Alignment.TopRight, (-Margin, BelowTopBar), (96, 100))
            .With(zoom);
        zoom.BtnImg = button.Child("Icon").RequireComponent<Image>();
        return button.Calling(zoom, nameof(HoleZoomButton<TGame>.Toggle));
    }

    private static Template Timer(HoleParts<TGame> parts)
    {
        var fill = Ui.Picture("Fill", Skin.Bar, Sky.WithAlpha(0.8f)).Stretch(6);
        var image = fill.RequireComponent<Image>();
        (image.Mode, image.FillAmount, image.RaycastTarget) = (ImageMode.Filled, 1, false);
        return Ui.Box("Timer", Ink.WithAlpha(0.6f))
            .Pin(Alignment.Top, (0, BelowTopBar), (220, 64))
            .With(parts.Timer())
            .WithChildren(fill, Ui.Title("Text", "00:30", 40, White).Stretch());
    }

    private static Template PowerBar(HoleParts<TGame> parts)
    {
        var bar = Ui.Bar("Bar", Orange, 0).Pin(Alignment.Centre, size: (420, 30));
        var marker = Ui.Box("Marker", Ink.WithAlpha(0.8f))
            .Pin(Alignment.Centre, (-210, 48), (110, 36))
            .WithChildren(Ui.Text("Text", " 0 ", 26, Yellow).Stretch());
        var level = Ui.Box("Level", Navy.WithAlpha(0.8f))
            .Pin(Alignment.Left, (-92, 0), (84, 50))
            .WithChildren(Ui.Title("Text", " 1 ", 30, White).Stretch());
        return Ui.Group("Power")
            .Pin(Alignment.Top, (40, BarsTop), (420, 40))
            .With(parts.PowerBar())
            .WithChildren(
                bar,
                marker,
                level,
                // The boss's life sits tight under a skull lifted a little, so that it ends above the first row of
                // unlock tips and the skull still passes under the marker at a full bar.
                Ui.Picture("Skull", Icons.Skull, White)
                    .Pin(Alignment.Right, (44, 4), (44, 44))
                    .WithChildren(Ui.Title("Text", " ", 24, White).Pin(Alignment.Bottom, (0, -22), (100, 24)))
            );
    }

    /// <summary>
    /// The values rise beside the hole's middle: above it stands the too-big hint, pushed down as unlock tips stack, and
    /// through its middle rises "Size up!".
    /// </summary>
    private static Template FloatingValues(HoleParts<TGame> parts)
    {
        var values = parts.FloatingValues();
        var template = Ui.Title("Value", "+ 1", 40, Yellow).Pin(Alignment.Centre, (0, -40), (200, 60)).Inactive();
        values.transNum = template.Transform;
        values.textNum = template.RequireComponent<Label>();
        return Ui.Group("Values")
            .Pin(Alignment.Centre, (ValuesRight, -100), (300, 200))
            .With(values)
            .WithChildren(template);
    }

    private static Template UnlockTips() =>
        Ui.Group("unlockTips")
            .Pin(Alignment.Top, (0, BelowTopBar - 250), (300, 90))
            .Inactive()
            .WithChildren(
                Enumerable
                    .Range(0, WeaponKinds.Count)
                    .Select(kind =>
                        Ui.Group(((weaponlevel)kind).ToString())
                            .Pin(Alignment.Centre, size: (228, 70))
                            .WithChildren(
                                Ui.Box("Tween", Ink.WithAlpha(0.75f))
                                    .Stretch()
                                    .WithChildren(
                                        Ui.Picture("Icon", KindIcon(kind)).Pin(Alignment.Left, (8, 0), (54, 54)),
                                        Ui.Text("Text", $"{KindTitles[kind]} unlocked!", 24, Yellow)
                                            .Pin(Alignment.Right, (-6, 0), (156, 66))
                                    )
                            )
                    )
            );

    /// <summary>Why a weapon over the opening does not fall: it is bigger than the hole, which must grow first.</summary>
    private static Template TooBig() =>
        Ui.Group("TooBig")
            .Pin(Alignment.Top, (0, BelowTopBar - 360), (640, 110))
            .With(new HoleTooBigHint())
            .WithChildren(
                Ui.Box("Text", Ink.WithAlpha(0.75f))
                    .Stretch()
                    .Inactive()
                    .WithChildren(
                        Ui.Text("Line", "Too big for the hole!", 34, Yellow).Pin(Alignment.Top, (0, -8), (620, 50)),
                        Ui.Text("More", "Swallow smaller weapons to grow.", 28, White)
                            .Pin(Alignment.Bottom, (0, 8), (620, 44))
                    )
            );

    /// <summary>
    /// Each growth step's text rises from below the hole's middle, so that over its whole rise it stays clear of the
    /// bars, the unlock tips at the top and the too-big hint under them.
    /// </summary>
    private static Template SizeUp() =>
        Ui.Group("SizeUpPa")
            .Pin(Alignment.Centre, (0, -270), (300, 80))
            .WithChildren(Ui.Title("SizeUpText", "Size up!", 44, Lime).Stretch().Inactive());

    private static Template Stick(HoleParts<TGame> parts)
    {
        var knob = Ui.Picture("Knob", Skin.Disc, White.WithAlpha(0.85f)).Pin(Alignment.Centre, size: (90, 90));
        var stick = Ui.Picture("Rocker", Skin.Ring, White.WithAlpha(0.6f))
            .Pin(Alignment.Centre, size: (200, 200))
            .With(parts.Stick())
            .WithChildren(knob);
        stick.RequireComponent<Image>().RaycastTarget = false;
        knob.RequireComponent<Image>().RaycastTarget = false;
        return stick;
    }

    private static Template Banners()
    {
        var up = Ui.Box("PanelUp", Navy.WithAlpha(0.85f)).Pin(Alignment.Centre, size: (760, 300));
        var down = Ui.Box("PanelDown", Navy.WithAlpha(0.85f)).Pin(Alignment.Centre, size: (760, 300));
        var textUp = Ui.Title("TextUp", "Boss", 96, Yellow).Pin(Alignment.Centre, (0, 70), (640, 120));
        var textDown = Ui.Title("TextDown", "Fight!", 96, Orange).Pin(Alignment.Centre, (0, -70), (640, 120));
        var timeUp = Ui.Group("TimeUp")
            .Pin(Alignment.Centre, (0, 120), (560, 140))
            .WithChildren(
                Ui.Box("Sign", Red.WithAlpha(0.9f))
                    .Stretch()
                    .WithChildren(Ui.Title("Text", "Time's up!", 72, White).Stretch())
            );
        var perfect = Ui.Title("Perfect", "Perfect!", 80, Gold).Pin(Alignment.Centre, size: (600, 120));
        return Ui.Group("Panel", up, down, textUp, textDown, timeUp, perfect).Stretch();
    }

    /// <summary>Eight buttons in kind order: each tagged by its kind, its weapon with the count first, the empty veil second.</summary>
    private static Template AttackButtons(HoleParts<TGame> parts) =>
        Ui.Group(
                "AttackBtn",
                Enumerable
                    .Range(0, WeaponKinds.Count)
                    .Select(kind =>
                    {
                        var weapon = Ui.Picture("WeaponAtk", KindIcon(kind))
                            .Stretch(14)
                            .With(parts.Attack())
                            .WithChildren(Ui.Title("Count", " ", 30, White).Pin(Alignment.Bottom, (0, -10), (140, 36)));
                        var empty = Ui.Box("Empty", Ink.WithAlpha(0.65f)).Stretch().Inactive();
                        var button = Ui.Panel($"Attack {kind}", KindColours[kind].Lighter(0.35f))
                            .Pin(Alignment.BottomLeft, size: (ButtonSize, ButtonSize))
                            .Tagged(WeaponKinds.TagOf(kind))
                            .With(new HoleAttackPress())
                            .WithChildren(weapon, empty);
                        weapon.RequireComponent<Image>().RaycastTarget = false;
                        // The layout puts each button's middle on its place, so that a row stands evenly about the
                        // middle of the screen.
                        button.RequireComponent<LayoutRect>().Pivot = new Vector2(0.5f);
                        return button;
                    })
            )
            .Stretch();

    /// <summary>
    /// The hint over the attack buttons when the boss stage begins: a button throws its own kind, so the hint names
    /// the button, not a press anywhere.
    /// </summary>
    public const string ThrowHint = "Hold a weapon button to throw!";

    /// <summary>The first level's guide: what to do, and a button that starts the play; the hints of the boss stage.</summary>
    private static Template Guide(HoleHud<TGame> hud, (string Steer, string Throw) lines)
    {
        var start = Ui.Button("Start", "Start", Green)
            .Pin(Alignment.Centre, (0, -180), (300, 100))
            .Calling(hud, nameof(HoleHud<TGame>.HideGuide));
        return Ui.Veil("Guide", 0.55f)
            .WithChildren(
                Ui.Title("Title", "Swallow the weapons!", 54, Yellow).Pin(Alignment.Centre, (0, 260), (660, 80)),
                Ui.Text("Text", lines.Steer, 34, White).Pin(Alignment.Centre, (0, 120), (620, 150)),
                Ui.Text("More", lines.Throw, 30, Snow).Pin(Alignment.Centre, (0, 10), (620, 110)),
                start,
                Finger(),
                Ui.Title("btnTips", ThrowHint, 34, Yellow).Pin(Alignment.Centre, size: (560, 60)).Inactive()
            );
    }

    /// <summary>
    /// The boss stage stands the hand 40 right of and 120 below the middle of the button that it is for, over the row
    /// below. The picture's fingertip is set back onto the button, a little above and right of its middle, and the hand,
    /// smaller, points down at it from the upper right: it touches that button and covers neither its count, the button
    /// beside it, the row below, nor the hint above.
    /// </summary>
    private static readonly Xy FingertipFromHand = (-30, 136);

    private const float SlantedHand = 135;
    private const float HandSize = 0.5f;

    private static Template Finger() =>
        Ui.Group(
                "finger",
                Ui.Hand("Pointer")
                    .Pin(Alignment.Centre, FingertipFromHand, (0, 0))
                    .Turned(0, 0, SlantedHand)
                    .Scaled(HandSize)
            )
            .Pin(Alignment.Centre, size: (1, 1))
            .Inactive();

    private static readonly Dictionary<int, Sprite> Icons_ = [];

    /// <summary>A round picture of a kind.</summary>
    public static Sprite KindIcon(int kind)
    {
        if (Icons_.TryGetValue(kind, out var made))
            return made;
        var colour = KindColours[kind];
        var sprite = Art.Sprite(
            $"Weapon {kind}",
            96,
            96,
            pen =>
            {
                pen.Circle((48, 48), 40, Brush.Shaded(colour, 4));
                pen.Circle((48, 48), 16 + kind * 2, Brush.Shaded(colour.Lighter(0.4f), 2));
                if (kind == 3)
                    pen.Star((48, 48), 40, Brush.Shaded(Steel, 2), points: 8, innerShare: 0.6f);
                if (kind == 5)
                    pen.Line(5, Wood, (60, 20), (72, 8));
            }
        );
        return Icons_[kind] = sprite;
    }
}
