/*
 * Carries pointer input to the parts of a level and to the flow. UIInputMgr's pointer events only
 * record what happened; OnPhysicsStep then runs the queued press, the drag and the queued release,
 * in that order. These steps share dragging, curMagnet, ped and hitPointDragging, and a drag ends
 * through ReleaseStep or OnAbsorb. OnNewLevel must be called for a new level, as the grace periods
 * count from it. InputMgr works on its own and only starts the run.
 */
namespace DuZuziraDoveviz;

/// <summary>
/// Turns the pointer on the full-screen input surface into dragging parts: a press picks a part, the drag pulls it
/// towards the finger and lets its magnet look for a partner, and a release away from the part pulls it off its
/// magnet. Every effect on a body waits for the next physics step.
/// </summary>
public sealed class UIInputMgr : RuvMonoSingleton<UIInputMgr>, IPointerDown, IBeginDrag, IDrag, IEndDrag, IPointerUp
{
    public const int PickLayers = (1 << 13) | (1 << 14) | (1 << 15) | (1 << 16) | (1 << 17) | (1 << 18);
    public const int SurfaceLayers = Ele2_Magnet.SearchLayers;
    private const float RayLength = 100;
    private const float PressGrace = 1;
    private const float DragGrace = 0.4f;
    private const float TearAfter = 0.5f;
    private const float StillOnPart = 0.1f;

    [NotSaved]
    public Action<Vector2>? onDrag;

    [NotSaved]
    public Action? onPointerDown,
        onPointerUp;

    [NotSaved]
    public PointerEvent? ped;

    [NotSaved]
    public Ele2_Draggable? dragging;

    [NotSaved]
    public Ele2_Magnet? curMagnet;

    [NotSaved]
    public Vector3 hitPointDragging;

    [NotSaved]
    public float beginTime;

    [NotSaved]
    public Action? delayCallDown,
        delayCallUp;

    /// <summary>
    /// Time of the current press, or -1 when none is held; DragStep compares it with TearAfter.
    /// </summary>
    [NotSaved]
    public float timer = -1;

    public void OnNewLevel() => beginTime = Time.Elapsed;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (InGrace(PressGrace))
            return;
        timer = Time.Elapsed;
        // The position is taken at the press, so a finger that moves on before the physics step
        // still picks what was under it.
        var position = pointer.Position;
        delayCallDown = () => PointerDownStep(pointer, position);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!InGrace(PressGrace))
            ped = pointer;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (InGrace(DragGrace))
            return;
        onDrag?.Invoke(pointer.Delta / Screen.Size);
        ped = pointer;
        // When the ray misses the surface the last point stays, and the part keeps being pulled
        // there.
        if (dragging != null && Cast(pointer.Position, SurfaceLayers) is { } hit)
            hitPointDragging = hit.Point;
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (InGrace(PressGrace))
            return;
        timer = -1;
        delayCallUp = ReleaseStep;
    }

    public void OnAbsorb(Ele2_Magnet magnet)
    {
        // With dragging cleared here, the later lift of the finger finds no part in ReleaseStep
        // and so does not split the magnets that have just joined.
        curMagnet = null;
        dragging?.SetAsNotDragging();
        dragging = null;
    }

    protected override void OnPhysicsStep()
    {
        // A press and a release that fall between two physics steps both run in this one, press
        // first, so a quick tap still picks its part and lets it go.
        Take(ref delayCallDown)?.Invoke();
        if (dragging != null && ped != null)
            DragStep();
        Take(ref delayCallUp)?.Invoke();
    }

    private void DragStep()
    {
        dragging!.MoveTo(hitPointDragging);
        if (dragging.GetComponentInChildren<Ele2_Magnet>() is { } magnet)
        {
            // The release queued here runs at the end of this same physics step. The part then
            // stays loose until a new press picks it, even if the finger is still down.
            if (magnet.isAbsorbing && magnet.onDraggingSplit2)
                delayCallUp = ReleaseStep;
            curMagnet = magnet;
        }
        curMagnet?.CheckTrigger();
        // dragging is tested again because OnAbsorb may have cleared it during the calls above.
        // Mag runs only after the press has lasted over half a second; its set is borrowed from a
        // pool and goes back at once, so it must not be kept.
        if (dragging != null && timer > 0 && Time.Elapsed - timer > TearAfter)
        {
            var visited = CollectionPool<HashSet<Ele2_Draggable>, Ele2_Draggable>.Take();
            dragging.Mag(visited);
            CollectionPool<HashSet<Ele2_Draggable>, Ele2_Draggable>.Give(visited);
        }
    }

    private void PointerDownStep(PointerEvent pointer, Vector2 position)
    {
        ped = pointer;
        onPointerDown?.Invoke();
        if (Cast(position, PickLayers) is not { } hit)
            return;
        if (hit.Collider.GetComponentInParent<Ele2_Draggable>() is { isDraggable: true } part)
        {
            dragging = part;
            Log.Info(part.Owner.Name);
            hitPointDragging = hit.Point;
            part.SetAsDragging();
        }
        else
            Log.Info(hit.Collider.Owner.Name);
    }

    private void ReleaseStep()
    {
        if (dragging != null)
        {
            var at = dragging.Transform.Position;
            // Only X and Y count, as the hit point may lie at another depth than the part. A
            // finger 0.3 across and 0.4 up is 0.5 away, beyond 0.1, so a joined magnet is split; a
            // nearer release leaves it joined.
            if (new Vector2(hitPointDragging.X - at.X, hitPointDragging.Y - at.Y).Length() > StillOnPart)
            {
                dragging.MoveTo(hitPointDragging);
                if (dragging.GetComponentInChildren<Ele2_Magnet>() is { isAbsorbing: true } magnet)
                    magnet.Split(magnet.otherMagAbsorbed);
            }
            dragging.SetAsNotDragging();
            dragging = null;
        }
        curMagnet = null;
        ped = null;
        onPointerUp?.Invoke();
    }

    private bool InGrace(float seconds) => Time.Elapsed - beginTime < seconds;

    private RayHit? Cast(Vector2 position, int layers)
    {
        var camera = Game?.Mgr<CameraMgr>()?.uiCam ?? Game?.uiCam;
        if (camera == null)
            return null;
        return World3D.Raycast(camera.ScreenPointToRay(position), out var hit, RayLength, layers) ? hit : null;
    }

    private static Action? Take(ref Action? action)
    {
        // The field is emptied before the action runs, so a call queued during it is kept for a
        // later Take.
        var taken = action;
        action = null;
        return taken;
    }
}

/// <summary>A tap on the screen while the level is being prepared asks the flow to begin the run.</summary>
public sealed class InputMgr : RuvMonoSingleton<InputMgr>
{
    [NotSaved]
    public Camera? cam;

    public void ClickScreen(Vector2 position)
    {
        if (Game?.Mgr<ProgressMgr>() is { state: RuvProgressMgr<ProgressMgr>.GamePre } progress)
            progress.FireBeginRun();
    }

    public void PressScreen() { }

    public void OnBgPointerClick() { }

    protected override void OnFirstFrame() => this.WhenGameStarted(() => cam = Game?.mainCam);

    protected override void OnFrame()
    {
        if (cam == null)
            cam = Game?.mainCam;
        // Touches are read only while the pointer is neither pressed nor held, so a touch that
        // also shows up as the pointer is not handled twice.
        if (Input.PointerPressed)
            ClickScreen(Input.MousePosition);
        else if (!Input.PointerHeld && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            ClickScreen(Input.GetTouch(0).Position);
    }
}
