/*
 * Builds the screen's template and wires its parts into the two components that drive it at play
 * time. GameRoot creates both components and passes them in; the UI manager is attached to the
 * screen here, while GameRoot puts the controller on the root. Each part has to exist before its
 * label, image or transform can be handed over, so the layout comes first and the wiring after it.
 */
using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>
/// The screen over the lot: the background that takes the presses, the level at the top with a marker for each
/// stage, the hint at the bottom, the lesson's hand and the fifth level's hint.
/// </summary>
internal static class Hud
{
    public const string HowToPlay =
        "Drag sideways to bend the path, then let go: the car slides on past the end of the path, on the blue line. The way turns green and stops where a bay will take the car; it stays blue where the car would hit a wall or a car first. The pale band is where the car's body goes. Park every car in a free bay.";
    private const int Order = 10;
    /// <summary>
    /// Negative, since offsets from the top edge run downward; the markers hang 96 further down
    /// than the level box.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);
    /// <summary>
    /// Marker places stage 0 at -70, stage 1 at 0 and stage 2 at 70. PosStart and PosOffset
    /// describe the same row as -70 plus 70 a stage, so a change to Marker's formula must be made
    /// there too.
    /// </summary>
    private const float MarkerSpacing = 70;
    private const float MarkerSize = 56;
    private const float HandLift = 323;
    /// <summary>
    /// The starting scale of both hint texts and the arrow, whose 90 units thus begin at about 79.
    /// </summary>
    private const float PulseFrom = 0.88f;

    public static Template Build(ZuvazIvezUIManager ui, ZuvazIvezControllerCar controller)
    {
        var background = Ui.Veil("BK", 0);
        var levelText = Ui.Title("LevelText", "Level", 44).Pin(Alignment.Left, (16, 0), (170, 64));
        var levelNum = Ui.Title("LevelNum", "1", 44, Palette.Yellow).Pin(Alignment.Right, (-16, 0), (90, 64));
        var level = Ui.Box("Level", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.Top, (0, BelowTopBar), (300, 72))
            .WithChildren(levelText, levelNum);
        // The list is in stage order, and ColorPos and UIPos are both filled from it, so one index
        // means the same stage in each.
        var slots = Enumerable.Range(0, ZuvazIvezUIManager.MostStages).Select(Marker).ToList();
        var markers = new Template("Markers").Pin(Alignment.Top, (0, BelowTopBar - 96), (400, 70)).WithChildren(slots);
        var courseText = Ui.Title("CourseText", "", 34).Pin(Alignment.Bottom, (0, 70), (680, 120)).Fitting(22);
        courseText.Transform.LocalScale = new Vector3(PulseFrom);
        var course05Text = Ui.Title("Course05Text", "", 38, Palette.Yellow)
            .Pin(Alignment.Centre, (0, 260), (660, 110))
            .Fitting(24);
        course05Text.Transform.LocalScale = new Vector3(PulseFrom);
        var arrow = Ui.Picture("Arrow", Icons.Arrow, Palette.Yellow).Pin(Alignment.Centre, (0, 150), (90, 90));
        arrow.Transform.LocalScale = new Vector3(PulseFrom);
        // The arrow is a child of the picture, and the picture of HandMove, so moving HandMove
        // carries both while the arrow can still be scaled alone.
        var handPicture = Ui.Picture("Hand", Skin.Hand).WithChildren(arrow);
        ((LayoutRect)handPicture.Transform).Pivot = Skin.Hand.Pivot;
        var hand = new Template("HandMove").Pin(Alignment.Bottom, (0, HandLift), (10, 10)).WithChildren(handPicture);
        (ui.PosStart, ui.PosOffset) = (-MarkerSpacing, MarkerSpacing);
        ui.ColorPos = [.. slots.Select(slot => (LayoutRect?)slot.Transform)];
        // The image is found by its name, which must stay the same as the one that Marker gives
        // its picture.
        ui.UIPos = [.. slots.Select(slot => (Image?)slot.Part<Image>("Mark"))];
        ui.sprites = [Icons.Check, Icons.Play, Icons.Lock];
        ui.LevelText = levelText.RequireComponent<Label>();
        ui.LevelNum = levelNum.RequireComponent<Label>();
        ui.CourseText = courseText.RequireComponent<Label>();
        ui.Course05Text = course05Text.RequireComponent<Label>();
        ui.HandImg = handPicture.RequireComponent<Image>();
        ui.BKimg = background.RequireComponent<Image>();
        controller.HandTrans = (LayoutRect)hand.Transform;
        controller.CourseTestTrans = arrow.Transform;
        controller.Course05TestTrans = course05Text.Transform;
        return Ui.Screen("Hud", Order)
            .With(ui)
            .WithChildren(background, level, markers, courseText, course05Text, hand);
    }

    /// <summary>A stage's marker, waiting until the level shows it.</summary>
    private static Template Marker(int stage) =>
        Ui.Box($"Slot{stage}", Palette.Ink.WithAlpha(0.5f))
            .Pin(Alignment.Centre, (MarkerSpacing * (stage - 1), 0), (MarkerSize, MarkerSize))
            .WithChildren(Ui.Picture("Mark", Icons.Lock, Palette.Yellow).Stretch(8))
            .Inactive();
}
