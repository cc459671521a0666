/*
 * Turns raw presses on one grid point into gestures through a small state machine, and passes the
 * results to BarCreatorUIMgr. Triggers come in through Fire, and OnFrame adds the two that depend
 * on time. A tap goes default, down, default; a drag goes through dragging and dragEnd; a hold
 * goes down, pressing, move and moveEnd. OnTran does the work on entry to each state, and the
 * return to default clears the timers and the stored pointer event.
 */
namespace VoVudeRozire;

/// <summary>
/// The handle of a grid point in the drawing phase: a dot, red on an anchor and yellow on a free point, with a ring on
/// an anchor that carries nothing. Its gesture machine tells a tap, a drag that draws a support, and a long press that
/// moves the point.
/// </summary>
public sealed class GridPointView : RuvMono
{
    /// <summary>Held this long, a press becomes a long press.</summary>
    private const float PressDelay = 0.25f;

    /// <summary>The long press of a free point turns into a move when its ring is full.</summary>
    private const float HoldLong = 1.1f;

    /// <summary>
    /// The ring starts at this value rather than at zero, so a hold lasts about 0.25 s in "down"
    /// plus 1.1 - 0.35 = 0.75 s in "pressing", roughly one second in all.
    /// </summary>
    private const float RingStart = 0.35f;

    public SpriteRenderer? pointImg;
    public SpriteRenderer? rotateImg;
    public Color anchorColor = new(0.94f, 0.32f, 0.31f, 1);
    public Color freeColor = new(1, 0.82f, 0.25f, 1);

    [NotSaved]
    public GridPoint? gridPoint;

    /// <summary>
    /// Both count seconds: timer runs in "down", pressingTimer in "pressing", where it is also the
    /// value the ring shows.
    /// </summary>
    [NotSaved]
    public float timer,
        pressingTimer;

    /// <summary>
    /// The event of the press in progress, kept for the later steps of the gesture and null again
    /// once the machine is back in "default".
    /// </summary>
    [NotSaved]
    public PointerEvent? eventData;

    [NotSaved]
    public NFsm<string, FsmTrigger>? fsm;

    public string State => Machine.State;

    /// <summary>
    /// Built on first use, so State, Fire and OnFrame work in whatever order they are first called.
    /// </summary>
    private NFsm<string, FsmTrigger> Machine => fsm ??= BuildMachine();

    /// <summary>
    /// Colour and ring are worked out from the point as it is now; a support joined later does not
    /// change them until Bind or SetRoate is called again.
    /// </summary>
    public void Bind(GridPoint point)
    {
        gridPoint = point;
        Transform.Position = point.Transform.Position;
        bool free = point.notStatic;
        pointImg?.Color = free ? freeColor : anchorColor;
        SetRoate(!free && point.connectedSupports.Count == 0);
    }

    public void SetRoate(bool on) => rotateImg?.Enabled = on;

    public void Fire(FsmTrigger trigger) => Machine.TryFire(trigger);

    /// <summary>The press on this handle begins.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        // Stored before the manager is told, because a transition that follows reads it from the
        // field.
        eventData = pointer;
        Game?.Mgr<BarCreatorUIMgr>()?.OnPointerDownGridPointView(this, pointer);
    }

    public void OnPointerUp(PointerEvent pointer) =>
        Game?.Mgr<BarCreatorUIMgr>()?.OnPointerUpGridPointView(this, pointer);

    public void OnBeginDrag() => Fire(GestureTrigger.DragBegin);

    protected override void OnFrame()
    {
        // The state is read once per frame, so the frame that enters "pressing" does not yet add
        // to pressingTimer.
        switch (Machine.State)
        {
            case "down":
                timer += Time.Delta;
                if (timer > PressDelay)
                {
                    Fire(GestureTrigger.Press);
                    timer = 0;
                }
                break;
            case "pressing":
                HoldFree();
                break;
        }
    }

    protected override void OnLateFrame()
    {
        if (gridPoint == null)
            return;
        // Follows the point after the frame's updates, so the handle stays on it while it is being
        // moved.
        Transform.Position = gridPoint.Transform.Position;
    }

    private void HoldFree()
    {
        if (gridPoint == null || Game?.Mgr<GridMgr>() is not { } grid)
            return;
        var at = gridPoint.posInGrid;
        // The point registered at this grid position decides. On an anchor the count never
        // advances, so the press stays in "pressing" until a drag or a release.
        if (!grid.allPoints.TryGetValue(at, out var registered) || !registered.notStatic)
            return;
        pressingTimer += Time.Delta;
        var creator = Game?.Mgr<BarCreatorUIMgr>();
        creator?.UpdatePv(pressingTimer, at);
        if (pressingTimer <= HoldLong)
            return;
        // The ring is ended before the trigger fires, since firing runs OnTran and starts the move
        // at once.
        creator?.UpdatePv(3, at);
        Fire(GestureTrigger.HoldLong);
        pressingTimer = 0;
    }

    private NFsm<string, FsmTrigger> BuildMachine()
    {
        var machine = new NFsm<string, FsmTrigger>("default");
        machine.Configure("default").Permit(GestureTrigger.ClickDown, "down");
        // A release from "down" or "pressing" goes straight to "default", so neither a tap nor an
        // unfinished hold creates or moves anything.
        machine
            .Configure("down")
            .Permit(GestureTrigger.Press, "pressing")
            .Permit(GestureTrigger.DragBegin, "dragging")
            .Permit(GestureTrigger.ClickUp, "default");
        machine
            .Configure("pressing")
            .Permit(GestureTrigger.HoldLong, "move")
            .Permit(GestureTrigger.ClickUp, "default")
            .Permit(GestureTrigger.DragBegin, "dragging");
        machine.Configure("dragging").Permit(GestureTrigger.HoldLong, "move").Permit(GestureTrigger.ClickUp, "dragEnd");
        machine.Configure("dragEnd").Permit(GestureTrigger.Next, "default");
        machine.Configure("move").Permit(GestureTrigger.ClickUp, "moveEnd");
        machine.Configure("moveEnd").Permit(GestureTrigger.Next, "default");
        machine.OnTransitioned(OnTran);
        return machine;
    }

    private void OnTran(NFsm<string, FsmTrigger>.Transition transition)
    {
        Log.Info($"{transition.Source} -> {transition.Destination}   |      t:{transition.Trigger}");
        var creator = Game?.Mgr<BarCreatorUIMgr>();
        switch (transition.Destination)
        {
            case "down":
                (timer, pressingTimer) = (0, 0);
                break;
            case "pressing":
                pressingTimer = RingStart;
                break;
            case "dragging":
                HideRing(creator);
                creator?.StartCreate(this, eventData, 0.01f);
                break;
            case "dragEnd":
                // The manager needs eventData here, so Next is fired only afterwards: entering
                // "default" sets it to null.
                creator?.EndCreate(this, eventData, forceEnd: false, changePos: true);
                Fire(GestureTrigger.Next);
                break;
            case "move":
                HideRing(creator);
                creator?.StartMove(this, eventData, 0.04f);
                break;
            case "moveEnd":
                creator?.EndMove(this, eventData, forceEnd: false);
                Fire(GestureTrigger.Next);
                break;
            case "default":
                (timer, pressingTimer, eventData) = (0, 0, null);
                HideRing(creator);
                break;
        }
    }

    /// <summary>
    /// Sends 3, which is beyond HoldLong, the same value HoldFree sends when the hold completes.
    /// </summary>
    private void HideRing(BarCreatorUIMgr? creator)
    {
        if (gridPoint != null)
            creator?.UpdatePv(3, gridPoint.posInGrid);
    }
}
