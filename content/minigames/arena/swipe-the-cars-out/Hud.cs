using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>The display over the lot: level caption, replay and skip, the lesson's hand, the line on how to play, the fade.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Swipe a car to drive it out. Empty the lot! A gate that rises and sinks lets a car through only while it is down.";
    private const int HudOrder = 10;
    private const int TutorialOrder = 20;
    private const int FadeOrder = 30;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    /// <summary>Where a button holder stands from the middle; its button slides within it.</summary>
    private const float HolderX = 280;

    /// <summary>Low enough that the buttons clear the launcher's bar.</summary>
    private const float HolderY = -80;
    private const float ButtonHeight = 470;
    private const float HiddenOffset = 200;
    private static readonly Vector2 ButtonSize = new(150, 80);

    public static Template Build(out UIController display, out GameUIController ui, out TutorialController tutorial)
    {
        ui = new GameUIController();
        display = new UIController { gameUI = ui };
        tutorial = new TutorialController();
        var level = Ui.Title("Level", "LEVEL 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var replay = Ui.Button("Replay", "Replay", Palette.Blue, 34)
            .Pin(Alignment.Centre, (HiddenOffset, ButtonHeight), ButtonSize);
        // Skipping ends the try as a loss: the button says so, so that nobody takes it for the next level.
        var skip = Ui.Button("Skip", "Give up", Palette.Red, 30)
            .Pin(Alignment.Centre, (-HiddenOffset, ButtonHeight), ButtonSize);
        replay.Calling(ui, nameof(GameUIController.Replay));
        skip.Calling(ui, nameof(GameUIController.Skip));
        var replayHolder = new Template("ReplayHolder")
            .With(new LayoutRect { SizeDelta = ButtonSize })
            .Pin(Alignment.Centre, (HolderX, HolderY))
            .WithChildren(replay);
        var skipHolder = new Template("SkipHolder")
            .With(new LayoutRect { SizeDelta = ButtonSize })
            .Pin(Alignment.Centre, (-HolderX, HolderY))
            .WithChildren(skip);
        (ui.levelText, ui.replayButton, ui.skipButton) = (
            level.RequireComponent<Label>(),
            (LayoutRect)replay.Transform,
            (LayoutRect)skip.Transform
        );
        var hand = Ui.Hand("Pointer").Pin(Alignment.Centre);
        var pointerGroup = new CanvasGroup
        {
            Alpha = 0,
            Interactable = false,
            BlocksRaycasts = false,
        };
        hand.With(pointerGroup);
        var lesson = Ui.Screen("Tutorial", TutorialOrder).WithChildren(hand).Inactive();
        (tutorial.pointerImage, tutorial.pointerGroup, tutorial.tutorialCanvas, tutorial.tutorialCanvasRect) = (
            (LayoutRect)hand.Transform,
            pointerGroup,
            lesson,
            lesson.Transform as LayoutRect
        );
        var black = Ui.Box("BlackFade", Palette.Ink).Stretch();
        var fadeGroup = new CanvasGroup
        {
            Alpha = 1,
            Interactable = false,
            BlocksRaycasts = false,
        };
        var fade = Ui.Screen("BlackFade", FadeOrder).With(fadeGroup).WithChildren(black);
        (display.blackFadePanel, display.blackFadeCanvas) = (fadeGroup, fade);
        // Below the notch: the caption and the buttons; the line on how to play stays at the bottom.
        var safeArea = Ui.Group("SafeArea", level, replayHolder, skipHolder);
        ui.safeAreaPanel = (LayoutRect)safeArea.Transform;
        return new Template("Interface").WithChildren(
            Ui.Screen("Hud", HudOrder).WithChildren(safeArea, Ui.Hint("Hint", HowToPlay)),
            lesson,
            fade
        );
    }
}
