/*
 * Turns presses and holding time into tutorial gestures and judges each against the current step.
 * BuildHeldGestures sets up the state machine, HeldFrame fires its timed triggers, and OnTran
 * answers each change through CompareCore, which completes or fails curStep. OnFrame and
 * BuildGestures choose between this scheme and the moved gestures by the same setting, so it must
 * not change while a machine is in use. The machine must be stored in fsm before its first
 * trigger, since OnTran fires follow-up triggers through that field.
 */
namespace DezeveRera.RuvG;

// The held gestures: a press, a double press, a hold that begins a drag, and a longer hold on the target that begins a
// press.
public sealed partial class TutorialMgr
{
    private const string Idle = "default";
    private const string Pressed = "down";
    private const string PressedTwice = "doubleDown";
    private const string Holding = "holding1";
    private const string Dropped = "dragEnd";
    private const string Pressing = "move";
    private const string Released = "moveEnd";

    private static readonly FsmTrigger Down = GestureTrigger.ClickDown;
    private static readonly FsmTrigger Up = GestureTrigger.ClickUp;
    private static readonly FsmTrigger Hold = GestureTrigger.Hold1;
    private static readonly FsmTrigger LongHold = GestureTrigger.Hold2;
    private static readonly FsmTrigger Double = GestureTrigger.ClickDouble;
    private static readonly FsmTrigger Done = GestureTrigger.Next;

    /// <summary>
    /// Seconds from one press to the next, not from the release: the countdown starts on entering
    /// the pressed state.
    /// </summary>
    private const float DoubleClickWindow = 0.35f;
    private const float HoldAfter = 0.3f;
    /// <summary>
    /// Counted from the start of Holding, so a press begins at the earliest about 0.3 + 1.1 = 1.4
    /// seconds after the finger goes down.
    /// </summary>
    private const float PressAfter = 1.1f;

    protected override void OnFrame()
    {
        if (fsm is null)
            return;
        if (Gestures == TutorialGestures.Moved)
            MovedFrame(fsm, Time.Delta);
        else
            HeldFrame(fsm, Time.Delta);
    }

    private void HeldFrame(NFsm<string, FsmTrigger> fsm, float delta)
    {
        // The sum grows only in Pressed, as the addition is skipped otherwise. A hold also clears
        // clickCount, so the next press counts as a first one.
        if (fsm.State == Pressed && (timer += delta) > HoldAfter)
        {
            fsm.TryFire(Hold);
            (timer, clickCount) = (0f, 0);
        }
        if (clickCount == 1)
        {
            if (clickTimer > 0f)
                clickTimer -= delta;
            else
                (clickCount, clickTimer) = (0, 0f);
        }
        // Time off the target is not counted but does not reset the sum: 0.6 seconds on it, a slip
        // off, and a little over 0.5 more on it still begin a press.
        if (fsm.State == Holding && IsOnTarget() && (moveFromStartTimer += delta) > PressAfter)
        {
            moveFromStartTimer = 0f;
            fsm.TryFire(LongHold);
        }
        if (fsm.State is Pressed or Holding or PressedTwice)
            totalTimer += delta;
        curStep?.onActionIng?.Invoke(totalTimer);
    }

    /// <summary>Triggers fired while a transition runs wait until it is complete.</summary>
    private NFsm<string, FsmTrigger> BuildGestures() =>
        Gestures == TutorialGestures.Moved ? BuildMovedGestures() : BuildHeldGestures();

    private NFsm<string, FsmTrigger> BuildHeldGestures()
    {
        // Queued firing lets OnTran fire Done from inside a transition; PressedTwice, Dropped and
        // Released are passing states that it leaves for Idle that way.
        var machine = new NFsm<string, FsmTrigger>(Idle, FiringMode.Queued);
        machine.Configure(Idle).Permit(Down, Pressed);
        machine.Configure(Pressed).Permit(Up, Idle).Permit(Hold, Holding).Permit(Double, PressedTwice);
        machine.Configure(PressedTwice).Permit(Done, Idle);
        machine.Configure(Holding).Permit(Up, Dropped).Permit(LongHold, Pressing);
        machine.Configure(Dropped).Permit(Done, Idle);
        machine.Configure(Pressing).Permit(Up, Released);
        machine.Configure(Released).Permit(Done, Idle);
        machine.OnTransitioned(OnTran);
        machine.Activate();
        return machine;
    }

    private void OnTran(NFsm<string, FsmTrigger>.Transition transition)
    {
        switch (transition.Destination)
        {
            case Pressed:
                (timer, clickTimer) = (0f, DoubleClickWindow);
                if (clickCount == 1)
                {
                    // Cleared so that a third quick press starts a new count.
                    clickCount = 0;
                    CompareCore(TutorialActonTpe.DoubleClick);
                    fsm!.TryFire(Double);
                }
                else
                {
                    clickCount = 1;
                    CompareCore(TutorialActonTpe.Click);
                    CompareCore(TutorialActonTpe.Next);
                }
                break;
            case PressedTwice:
                fsm!.TryFire(Done);
                break;
            case Holding:
                moveFromStartTimer = 0f;
                CompareCore(TutorialActonTpe.DragBegin);
                break;
            case Dropped:
                CompareCore(TutorialActonTpe.DragEnd);
                fsm!.TryFire(Done);
                break;
            case Pressing:
                CompareCore(TutorialActonTpe.PressBegin);
                break;
            case Released:
                CompareCore(TutorialActonTpe.PressEnd);
                fsm!.TryFire(Done);
                break;
            // clickCount is kept here, or the second press of a double could not be recognised.
            case Idle:
                timer = 0f;
                // Like every gesture, the release fails a step only while the game runs.
                if (GameRuns)
                    curStep?.Fail(this);
                break;
        }
        Log.Info(
            $"{transition.Source} -> {transition.Destination}  t:{transition.Trigger} {eventData?.Position ?? Vector2.Zero}"
        );
    }

    /// <summary>Completes the step on a gesture of its kind made on its target, and fails it off the target.</summary>
    private void CompareCore(TutorialActonTpe gesture)
    {
        // A gesture of another kind than the step's is ignored; it neither completes nor fails the
        // step.
        if (!GameRuns || curStep is not { } step || step.actionType != gesture)
            return;
        if (gesture == TutorialActonTpe.Next || IsOnTarget())
            step.Complete(this);
        else
            step.Fail(this);
    }

    private bool IsOnTarget() => JudgedPoint() is { } pixels && CampareWucha(pixels);

    /// <summary>
    /// Where a gesture is judged: the finger, or under the moved gestures the game's moving point or its cursor when
    /// the step asks for one.
    /// </summary>
    private Vector2? JudgedPoint()
    {
        if (Gestures == TutorialGestures.Moved && curStep is { } step)
        {
            // With the delegate unset the result is null, which IsOnTarget takes as off the
            // target; the finger is no fallback.
            if (step.useGridPoint)
                return gridPoint?.Invoke();
            if (step.useCursorPoint)
                return cursorPoint?.Invoke();
        }
        return eventData?.Position;
    }

    /// <summary>
    /// The distance is in fractions of the screen: with a size of 0.1 on 1000 by 500 pixels, the
    /// target reaches 100 pixels sideways but 50 up or down.
    /// </summary>
    private bool CampareWucha(Vector2 pixels) => Vector2.Distance(pixels / Screen.Size, targetUvPos) <= size;
}
