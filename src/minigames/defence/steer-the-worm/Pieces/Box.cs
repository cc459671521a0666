namespace VoRevaRodi;

/// <summary>
/// A box: the worm pushes runs of them, a pushed box falls on its own, and after each normal move every box that lost
/// its support falls with the boxes stacked on it. Boxes hold up the worm and each other.
/// </summary>
public sealed partial class Box : GridMono
{
    private const float PushSeconds = 0.1f;
    private const float UndoSlideSeconds = 0.05f;

    public MeshRenderer? render;
    public Transform? renderParent;
    public LineRenderer? lineRendererPrefab;

    [NotSaved]
    public bool isDroping;

    [NotSaved]
    private Routine? pushFall;

    [NotSaved]
    private readonly VisualSlide slide = new();

    [NotSaved]
    public readonly Strokes strokes = new();

    /// <summary>Whether the run of boxes that begins here can move one cell that way.</summary>
    public bool CanMove(Cell direction)
    {
        if (gridMgr is not { } grid)
            return false;
        for (var next = gridIndex + direction; ; next += direction)
        {
            if (!grid.TryGet(next, out var held))
                return true;
            if (held is not Box)
                return false;
        }
    }

    /// <summary>Pushes this box and the boxes ahead of it, the farthest first.</summary>
    public void Move(Cell direction)
    {
        if (gridMgr is not { } grid)
            return;
        var target = gridIndex + direction;
        if (grid.TryGet(target, out var ahead) && ahead is Box next)
            next.Move(direction);
        grid.Remove(gridIndex);
        RenderMoveTo(target.X, target.Y, 0, PushSeconds);
        grid.TryAdd(target, this, force: true);
        pushFall = StartRoutine(PushFall());
    }

    public void RenderMoveTo(float x, float y, float delay, float duration) =>
        slide.MoveTo(this, renderParent, x, y, null, delay, duration);

    public void RenderMoveTo(float x, float y, Ease ease, float delay, float duration) =>
        slide.MoveTo(this, renderParent, x, y, ease, delay, duration);

    public void KillCo()
    {
        StopRoutine(pushFall);
        slide.Kill(this);
        StopAllRoutines();
        isDroping = false;
    }

    protected override void OnFirstFrame()
    {
        if (renderParent == null)
            renderParent = render?.Transform.Parent;
    }

    protected override bool ShownNow => render == null || render.Enabled;

    protected override void BeforeRevert() => KillCo();

    protected override void Apply(Snapshot snapshot)
    {
        gridIndex = snapshot.gridIndex;
        render?.Enabled = snapshot.isActive;
        RenderMoveTo(snapshot.gridIndex.X, snapshot.gridIndex.Y, 0, UndoSlideSeconds);
    }
}
