using IxShadowTrick;
using static Krin.Content.Palette;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>
/// The screen over the room: the level's number, the angle read-out, the flip and hint buttons with the countdown,
/// the hint panel, and the guides of the first three levels, all set on the level and screen components.
/// </summary>
internal static class Hud
{
    public const string HowToPlay =
        "Drag it to turn it; drag up or down in the Spin strip to spin it. The angle above falls to 0° near the picture.";

    private const int HudOrder = 10;
    private const float Margin = 28;
    private const float ButtonsUp = 44;
    private const float ButtonSize = 132;

    /// <summary>
    /// Three lines of the how-to, low at the foot of the screen: above it the object stands, and no level's start may
    /// put a piece under it.
    /// </summary>
    private const float HowToHeight = 112;

    private const float HowToMargin = 14;

    /// <summary>The ring pulses between three quarters and half of this, around the flip button.</summary>
    private const float RingSize = 300;

    // The level's tag and the angle read-out stand in one row just below the top bar.
    private const float TagHeight = 56;
    private const float BelowTopBar = -(Ui.TopBar + 4);
    private static readonly Vector2 ObjectOnScreen = new(80, -300);

    public static Template Build(LevelEnter level, UIManager screen)
    {
        var canvas = Ui.Screen("Hud", HudOrder);
        (screen.canvas, screen.canvasScaler) = (
            canvas.RequireComponent<Canvas>(),
            canvas.RequireComponent<CanvasScaler>()
        );
        return canvas.WithChildren(
            SpinStrip(),
            LevelTag(level),
            ReadOut(level),
            Ui.Box("How To", Ink.WithAlpha(0.55f))
                .Pin(Alignment.Bottom, (0, HowToMargin), (410, HowToHeight))
                .WithChildren(Ui.Text("Text", HowToPlay, 22, White).Stretch(10)),
            FlipButton(screen),
            HintButton(screen),
            DragGuide(level),
            FlipGuide(level),
            SwipeGuide(level),
            HintPanel(screen)
        );
    }

    /// <summary>
    /// The left edge of the screen, where a drag spins the object instead of turning it, shown as a pale strip with
    /// its arrows, between the top of the room and the flip button; the object stands clear of it.
    /// </summary>
    private static Template SpinStrip()
    {
        float bottom = ButtonsUp + ButtonSize + SpinStripGap;
        var up = Ui.Picture("Up", Icons.Arrow, White).Pin(Alignment.Centre, (0, 80), (64, 64));
        var down = Ui.Picture("Down", Icons.Arrow, White).Turned(0, 0, 180).Pin(Alignment.Centre, (0, -80), (64, 64));
        var word = Ui.Title("Word", "Spin", 30, White).Pin(Alignment.Centre, (0, 0), (150, 48));
        var strip = Ui.Box("Spin Strip", Ink.WithAlpha(0.3f))
            .Pin(Alignment.BottomLeft, (0, bottom), (PropController.RollingShare * ScreenWidth, SpinStripHeight))
            .WithChildren(up, word, down);
        return strip;
    }

    private const float ScreenWidth = 720;
    private const float SpinStripGap = 40;
    private const float SpinStripHeight = 700;

    /// <summary>The level's number in a tag, which the screen places over a point of the wall.</summary>
    private static Template LevelTag(LevelEnter level)
    {
        var number = Ui.Title("Number", "1", 44, Gold).Pin(Alignment.Right, (-18, 0), (90, 64));
        level.levelName = number.RequireComponent<Label>();
        return Ui.Box("Level Tag", Ink.WithAlpha(0.6f))
            .Pin(Alignment.Centre, (0, 560), (250, TagHeight))
            .WithChildren(Ui.Title("Word", "Level", 38).Pin(Alignment.Left, (22, 0), (140, 64)), number);
    }

    private static Template ReadOut(LevelEnter level)
    {
        var angle = Ui.Title("Angle", "90°", 40, White).Pin(Alignment.Right, (-14, 0), (112, 64));
        level.angleText = angle.RequireComponent<Label>();
        return Ui.Box("Read Out", Ink.WithAlpha(0.6f))
            .Pin(Alignment.TopRight, (-Margin, BelowTopBar), (190, TagHeight))
            .WithChildren(Ui.Picture("Icon", Pictures.Protractor).Pin(Alignment.Left, (10, 0), (52, 52)), angle);
    }

    private static Template FlipButton(UIManager screen)
    {
        var button = Ui.IconButton("Flip", Icons.Restart, Orange)
            .Pin(Alignment.BottomLeft, (Margin, ButtonsUp), (ButtonSize, ButtonSize))
            .WithChildren(Ui.Title("Caption", "Flip", 26).Pin(Alignment.Bottom, (0, -28), (130, 40)));
        screen.flipBtn = button.RequireComponent<Button>();
        return button;
    }

    private static Template HintButton(UIManager screen)
    {
        var seconds = Ui.Text("Seconds", "15s", 30, White).Stretch();
        var countdown = Ui.Box("Countdown", Ink.WithAlpha(0.8f))
            .Pin(Alignment.Top, (0, 26), (110, 48))
            .WithChildren(seconds);
        var button = Ui.IconButton("Hint", Icons.Question, White)
            .Pin(Alignment.BottomRight, (-Margin, ButtonsUp), (ButtonSize, ButtonSize))
            .WithChildren(countdown);
        var image = button.RequireComponent<Image>();
        (image.Sprite, image.Mode) = (Pictures.HintUnlit, ImageMode.Simple);
        screen.tipButton = button.RequireComponent<Button>();
        screen.timeText = seconds.RequireComponent<Label>();
        screen.lightSprite = Pictures.HintLit;
        screen.sprites = [.. LevelPlan.All.Select(Pictures.Hint)];
        return button;
    }

    /// <summary>The hint panel: a tap anywhere closes it.</summary>
    private static Template HintPanel(UIManager screen)
    {
        var picture = Ui.Picture(UIManager.TipImageName, null).Pin(Alignment.Centre, (0, 40), (460, 460));
        var panel = Ui.Veil("Tip", 0.75f)
            .With(new Button())
            .WithChildren(
                Ui.Title("Title", "Make this shadow", 44).Pin(Alignment.Centre, (0, 330), (640, 70)),
                picture,
                Ui.Title("Close", "Tap to close", 30, Steel).Pin(Alignment.Centre, (0, -250), (640, 50))
            )
            .Inactive();
        panel.RequireComponent<Button>().TargetGraphic = panel.RequireComponent<Image>();
        screen.tip = panel.RequireComponent<Image>();
        return panel;
    }

    /// <summary>Level 1: a hand slides across the object, with a line to read.</summary>
    private static Template DragGuide(LevelEnter level)
    {
        var hand = Hand("Drag Hand").Pin(Alignment.Centre, ObjectOnScreen + new Vector2(-150, -40), (110, 138));
        var words = Ui.Title("Drag Words", "Drag to turn it", 40)
            .Pin(Alignment.Centre, ObjectOnScreen + new Vector2(0, 210), (640, 64))
            .Inactive();
        var more = Ui.Title("More Words", "", 30)
            .Pin(Alignment.Centre, ObjectOnScreen + new Vector2(0, 162), (640, 50))
            .Inactive();
        (level.hand, level.tipText, level.tipText2) = (
            hand.RequireComponent<LayoutRect>(),
            words.RequireComponent<Label>(),
            more.RequireComponent<Label>()
        );
        return Ui.Group("Drag Guide", hand, words, more);
    }

    /// <summary>Level 2: a ring and a hand at the flip button.</summary>
    private static Template FlipGuide(LevelEnter level)
    {
        var ring = Ui.Picture("Ring", Skin.Ring, Yellow).Pin(Alignment.Centre, size: RingSize).Inactive();
        var atButton = Ui.Box("At Flip", Color.Clear)
            .Pin(Alignment.BottomLeft, (Margin, ButtonsUp), (ButtonSize, ButtonSize))
            .WithChildren(ring);
        var hand = Hand("Flip Hand").Pin(Alignment.BottomLeft, (Margin + 80, ButtonsUp + 60), (110, 138));
        var words = Ui.Title("Flip Words", "Tap Flip to turn it round", 36, Yellow, Alignment.Left)
            .Pin(Alignment.BottomLeft, (Margin, ButtonsUp + ButtonSize + 60), (560, 60))
            .Inactive();
        (level.circle, level.hand2, level.tipText3) = (
            ring.RequireComponent<LayoutRect>(),
            hand.RequireComponent<LayoutRect>(),
            words.RequireComponent<Label>()
        );
        return Ui.Group("Flip Guide", atButton, hand, words);
    }

    /// <summary>Level 3: a hand swipes up beside an arrow.</summary>
    private static Template SwipeGuide(LevelEnter level)
    {
        var hand = Hand("Swipe Hand").Pin(Alignment.Centre, ObjectOnScreen + new Vector2(0, -160), (110, 138));
        var arrow = Ui.Picture("Arrow", Icons.Arrow, Yellow)
            .Pin(Alignment.Centre, ObjectOnScreen + new Vector2(150, 20), (90, 90))
            .Inactive();
        var words = Ui.Title("Swipe Words", "Drag up to tilt it", 40)
            .Pin(Alignment.Centre, ObjectOnScreen + new Vector2(0, 210), (640, 64))
            .Inactive();
        (level.hand3, level.tipImage, level.tipText4) = (
            hand.RequireComponent<LayoutRect>(),
            arrow.RequireComponent<LayoutRect>(),
            words.RequireComponent<Label>()
        );
        return Ui.Group("Swipe Guide", hand, arrow, words);
    }

    private static Template Hand(string name)
    {
        var hand = Ui.Picture(name, Skin.Hand).Inactive();
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        return hand;
    }
}
