using DezeveRera.Kits;
using RadiVoduz;

namespace Krin.Content.DrawTheWheels;

/// <summary>
/// The small marks of the race's screen: the ink left as a number, the ring where a press lands, and the tag that
/// follows the player's cart.
/// </summary>
internal static class ScreenMarks
{
    public const string YouText = "You";
    public const string MarkerName = "You Marker";
    private static readonly Vector3 AboveSeat = new(0, 1.1f, 0);

    /// <summary>A drop and the ink left, which pops up when it grows and dips as it is spent.</summary>
    public static Template InkCount(UIGame ui)
    {
        var counter = Ui.Counter("Ink Count", Icons.Drop, "0");
        var text = counter.Child("Text");
        text.With(Pop(1.35f), Pop(0.8f));
        var count = new UICounter
        {
            icon = counter.Child("Icon").RequireComponent<Image>(),
            text = text.RequireComponent<Label>(),
        };
        ui.inkCount = count;
        return PassingPresses(counter.With(count));
    }

    /// <summary>Over the whole screen, a ring that spreads where a press lands and then fades away.</summary>
    public static Template ClickRings()
    {
        var ring = Ui.Picture("Ring", Skin.Ring, Palette.Blue.WithAlpha(0.7f)).Pin(Alignment.Centre, size: (120, 120));
        var spread = new TweenScale
        {
            valueOut = Vector3.Zero,
            valueIn = new Vector3(1.2f, 1.2f, 1),
            timeIn = 0.3f,
            timeOut = 0.15f,
            activeWhenIn = true,
            triggerOutWhenInComplete = true,
            disactiveWhenOut = true,
        };
        ring.With(spread);
        var circle = new UIClickCircle { tweenScale = spread };
        ring.With(circle);
        return PassingPresses(Ui.Group("AREA ClickCircle", ring).With(new UIClickCircleArea { clickCircle = circle }));
    }

    /// <summary>A tag that keeps above a point of the scene; the level points it at the player's seat.</summary>
    public static Template Marker() =>
        PassingPresses(
            Ui.Text(MarkerName, YouText, 34, Palette.Blue)
                .Pin(Alignment.Centre, size: (120, 50))
                .With(new UISceneAnchor { sceneOffset = AboveSeat })
        );

    public static void Follow(Template screen, Transform seat) =>
        screen.Child(MarkerName).RequireComponent<UISceneAnchor>().target = seat;

    /// <summary>A press on a mark goes on to the drawing and the drive, as a press over the interface would not.</summary>
    private static Template PassingPresses(Template mark)
    {
        foreach (var graphic in mark.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        return mark;
    }

    private static TweenScale Pop(float size) =>
        new()
        {
            valueOut = new Vector3(size, size, 1),
            valueIn = Vector3.One,
            timeIn = 0.25f,
        };
}
