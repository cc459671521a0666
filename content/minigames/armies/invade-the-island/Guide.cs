/*
 * Builds the guide overlay and wires it into the GameScreen it is given. Build makes three layers,
 * the finger, the rotate hint and the text line, and starts each one at alpha 0 through Hidden. It
 * then stores their canvas groups, the finger's transform and its Animator in the screen's fields,
 * so that the screen can show and drive them. Finger supplies the hand, whose animation controller
 * listens to parameters named by constants on GameScreen.
 */
namespace Krin.Content.InvadeTheIsland;

/// <summary>The guide of the first levels: a finger that taps or drags, a swipe hint and a line that says what to do.</summary>
internal static class Guide
{
    public static Template Build(GameScreen screen)
    {
        var finger = Finger();
        // The fade sits on this wrapper, which leaves the finger's own transform and Animator free
        // for the screen to use separately.
        var fingerLayer = Ui.Group("Finger Layer", finger).With(Hidden());
        var rotate = Ui.Group("Rotate Hint")
            .Pin(Alignment.Centre, (0, -120), (420, 140))
            .With(Hidden())
            .WithChildren(
                Ui.Picture("Left", Icons.Arrow, Palette.White).Pin(Alignment.Left, (0, 0), (90, 90)).Turned(0, 0, 90),
                Ui.Picture("Right", Icons.Arrow, Palette.White)
                    .Pin(Alignment.Right, (0, 0), (90, 90))
                    .Turned(0, 0, -90),
                Ui.Hand("Swipe", (160, 0)).Pin(Alignment.Centre, (-80, 0))
            );
        // Wide and low, so that it leaves the locked boats' padlocks and the Done button in view; a long line shrinks.
        var description = Ui.Box("Description", Palette.Ink.WithAlpha(0.75f))
            .With(Hidden())
            .Pin(Alignment.Centre, (0, 0), (540, 70))
            .WithChildren(Ui.Text("Text", "", 28, Palette.White).Stretch(8).Fitting(smallest: 21));
        (screen.mGuideGroup, screen.mGuideTrans, screen.mFingerAni) = (
            fingerLayer.RequireComponent<CanvasGroup>(),
            (LayoutRect)finger.Transform,
            finger.RequireComponent<Animator>()
        );
        (screen.mGuideRotateGroup, screen.mGuideDesGroup, screen.mGuideDesTxt) = (
            rotate.RequireComponent<CanvasGroup>(),
            description.RequireComponent<CanvasGroup>(),
            description.Part<Label>("Text")
        );
        return Ui.Group("Guide", fingerLayer, rotate, description);
    }

    /// <summary>
    /// Makes a new group on each call, because each layer fades on its own. Raycasts are off
    /// because Hud draws the guide over its buttons, and an unseen layer would otherwise catch
    /// their taps.
    /// </summary>
    private static CanvasGroup Hidden() =>
        new()
        {
            Alpha = 0,
            Interactable = false,
            BlocksRaycasts = false,
        };

    /// <summary>A hand whose fingertip is at the element's place, tapping or pressing, lifting and pressing again.</summary>
    private static Template Finger()
    {
        // The element takes the sprite's pivot, so the scaling below shrinks the hand about that
        // point and the fingertip stays put.
        var hand = Ui.Picture("Hand", Skin.Hand);
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        // The channel finds its target by name, so "Hand" must match the child's name above.
        AnimationClip Clip(string name, bool loops, params Keyframe[] scales) =>
            new(name) { Loops = loops, Channels = { Channel.Scale("Hand", scales) } };
        var controller = new AnimationController("Guide Finger")
        {
            States =
            [
                new ControllerState("Idle", Clip("Idle", true, (0, 1), (1, 1))),
                new ControllerState("Click", Clip("Click", true, (0, 1), (0.3f, 0.82f), (0.4f, 0.82f), (0.8f, 1))),
                new ControllerState("Press", Clip("Press", false, (0, 1), (0.3f, 0.82f)))
                {
                    // Press does not loop: it stays at 0.82 until the drag state is 2. Lift starts
                    // from the same 0.82, so the hand does not jump between the two.
                    Transitions = [new("Lift", When.Equal(GameScreen.ANI_BOOL_GUIDE_DRAG_STATE, 2))],
                },
                new ControllerState("Lift", Clip("Lift", false, (0, 0.82f), (0.3f, 1))),
            ],
            FromAnyState =
            [
                new("Click", When.Triggered(GameScreen.ANI_TRIGGER_GUIDE_CLICK)),
                new("Press", When.Triggered(GameScreen.ANI_TRIGGER_GUIDE_DRAG)),
            ],
        };
        return new Template("Finger")
            .Pin(Alignment.Centre, (0, 0), (0, 0))
            .With(new Animator { Controller = controller })
            .WithChildren(hand);
    }
}
