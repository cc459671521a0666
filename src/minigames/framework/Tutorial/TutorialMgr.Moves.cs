/*
 * Recognises clicks, double clicks, drags and long presses for the tutorial when Gestures is set
 * to Moved. BuildMovedGestures lays out the machine, MovedFrame fires the triggers that depend on
 * time, and OnMovedTran judges new states through CompareCore, which it shares with the held
 * gestures along with timer, clickCount and clickTimer. The Touch, Drag and Up triggers come from
 * outside these methods. DownTwice, Dropped and Released fire Done on entry and so fall back to
 * Idle at once.
 */
namespace DezeveRera.RuvG;

// The moved gestures: a drag begins when the finger moves, and a press held on the target for about a second begins
// a long press, whose time the step hears meanwhile.
public sealed partial class TutorialMgr
{
    private static class Moved
    {
        public const string Idle = "default";
        public const string Down = "down";
        public const string Pressing = "pressing";
        public const string Dragging = "dragging";
        public const string Dropped = "dragEnd";
        public const string LongPress = "move";
        public const string Released = "moveEnd";
        public const string DownTwice = "doubleDown";

        public static readonly FsmTrigger Touch = GestureTrigger.ClickDown;
        public static readonly FsmTrigger Press = GestureTrigger.Press;
        public static readonly FsmTrigger Drag = GestureTrigger.DragBegin;
        public static readonly FsmTrigger Up = GestureTrigger.ClickUp;
        public static readonly FsmTrigger Twice = GestureTrigger.ClickDouble;
        public static readonly FsmTrigger Hold = GestureTrigger.HoldLong;
        public static readonly FsmTrigger Done = GestureTrigger.Next;

        public const float PressAfter = 0.25f;
        /// <summary>
        /// The value pressingTimer takes on entering Pressing, so a long press needs 1.1 - 0.35 =
        /// 0.75 seconds more on the target, about 1 second after the touch with the 0.25 before it.
        /// </summary>
        public const float PressStart = 0.35f;
        public const float LongPressAfter = 1.1f;
    }

    private NFsm<string, FsmTrigger> BuildMovedGestures()
    {
        var machine = new NFsm<string, FsmTrigger>(Moved.Idle, FiringMode.Queued);
        machine.Configure(Moved.Idle).Permit(Moved.Touch, Moved.Down);
        // A drag can begin from Down or from Pressing, and no transition leads from Dragging
        // straight back to Pressing.
        machine
            .Configure(Moved.Down)
            .Permit(Moved.Press, Moved.Pressing)
            .Permit(Moved.Drag, Moved.Dragging)
            .Permit(Moved.Up, Moved.Idle)
            .Permit(Moved.Twice, Moved.DownTwice);
        machine.Configure(Moved.DownTwice).Permit(Moved.Done, Moved.Idle);
        machine
            .Configure(Moved.Pressing)
            .Permit(Moved.Hold, Moved.LongPress)
            .Permit(Moved.Up, Moved.Idle)
            .Permit(Moved.Drag, Moved.Dragging);
        machine.Configure(Moved.Dragging).Permit(Moved.Hold, Moved.LongPress).Permit(Moved.Up, Moved.Dropped);
        machine.Configure(Moved.Dropped).Permit(Moved.Done, Moved.Idle);
        // Only lifting the finger ends a long press; a Drag trigger has no transition here.
        machine.Configure(Moved.LongPress).Permit(Moved.Up, Moved.Released);
        machine.Configure(Moved.Released).Permit(Moved.Done, Moved.Idle);
        machine.OnTransitioned(OnMovedTran);
        machine.Activate();
        return machine;
    }

    private void MovedFrame(NFsm<string, FsmTrigger> fsm, float delta)
    {
        // Past 0.25 seconds the touch no longer counts as the first of a double click.
        if (fsm.State == Moved.Down && (timer += delta) > Moved.PressAfter)
        {
            fsm.TryFire(Moved.Press);
            (timer, clickCount) = (0f, 0);
        }
        // Off the target the timer stands still and the step hears nothing; coming back resumes
        // it.
        if (fsm.State == Moved.Pressing && IsOnTarget())
        {
            // The press's own step hears of it, even when the long press has just moved the tutorial on.
            var pressed = curStep;
            pressingTimer += delta;
            if (pressingTimer > Moved.LongPressAfter)
            {
                fsm.TryFire(Moved.Hold);
                // Reset before the report below, so on the frame where the long press begins the
                // step hears 0 and not a time above 1.1.
                pressingTimer = 0f;
            }
            pressed?.onActionPressing?.Invoke(pressingTimer);
        }
        if (clickCount == 1)
        {
            if (clickTimer > 0f)
                clickTimer -= delta;
            else
                (clickCount, clickTimer) = (0, 0f);
        }
    }

    private void OnMovedTran(NFsm<string, FsmTrigger>.Transition transition)
    {
        Log.Info(
            $"{transition.Source} -> {transition.Destination}  t:{transition.Trigger} {eventData?.Position ?? Vector2.Zero}"
        );
        switch (transition.Destination)
        {
            case Moved.Down:
                (timer, pressingTimer, clickTimer) = (0f, 0f, DoubleClickWindow);
                if (clickCount != 1)
                {
                    clickCount = 1;
                    CompareCore(TutorialActonTpe.Click);
                    CompareCore(TutorialActonTpe.Next);
                }
                else
                {
                    clickCount = 0;
                    CompareCore(TutorialActonTpe.DoubleClick);
                    // Waits in the queue until this transition is complete, then leads through
                    // DownTwice to Idle, so the machine is idle again while the second touch may
                    // still be down.
                    fsm!.TryFire(Moved.Twice);
                }
                break;
            case Moved.Pressing:
                pressingTimer = Moved.PressStart;
                break;
            case Moved.Dragging:
                CompareCore(TutorialActonTpe.DragBegin);
                break;
            case Moved.LongPress:
                CompareCore(TutorialActonTpe.PressBegin);
                break;
            case Moved.DownTwice:
                pressingTimer = 0f;
                fsm!.TryFire(Moved.Done);
                break;
            case Moved.Dropped:
                CompareCore(TutorialActonTpe.DragEnd);
                fsm!.TryFire(Moved.Done);
                break;
            case Moved.Released:
                CompareCore(TutorialActonTpe.PressEnd);
                fsm!.TryFire(Moved.Done);
                break;
            // A touch lifted before a drag or long press ends here too, and the step then current
            // fails unless the tutorial is finished or the game is not running. clickCount stays,
            // so a quick second touch can still make a double click.
            case Moved.Idle:
                (timer, pressingTimer) = (0f, 0f);
                if (transition.Trigger != Moved.Twice && !isFinished && GameRuns)
                    curStep?.Fail(this);
                break;
        }
    }
}
