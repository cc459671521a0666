/*
 * Turns pointer events and per-frame input into edits of the bridge and moves of the camera. A
 * press looks for a handle near it: if one is found, the start of a drag and the release go to
 * that view, otherwise the drag pans. A first tap remembers the supports under it, and a second
 * tap on one of them in time removes it and takes a snapshot. OnFrame calls UpdateInputModule
 * before its other work, which runs the zoom and counts down the tap timer.
 */
using xq.MiniGameBase;

namespace VoVudeRozire;

// The pointer on the grid: presses on handles, taps that delete, drags that pan, and the zoom.
public sealed partial class BarCreatorUIMgr : IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>A press this close to a handle, in pixels, is a press on it.</summary>
    private const float HandlePixels = 48;

    private const float DoubleTapSeconds = 0.35f;
    private const float TapRadius = 0.4f;
    private const float PanSpeed = 500;
    private const float PinchDamping = 0.15f;
    private const float KeyZoomShare = 0.5f;

    [NotSaved]
    public List<Supports>? supportToClick;

    /// <summary>
    /// 0 when no tap waits, 1 while a first tap waits for its second; a second tap resets it or
    /// leaves it at 1.
    /// </summary>
    [NotSaved]
    public int clickCount;

    [NotSaved]
    public float clickTimer;

    /// <summary>
    /// Taken when a zoom starts. Both zooms scale from this start rather than from the last frame,
    /// and they share initialScale.
    /// </summary>
    [NotSaved]
    public float initialDistance,
        initialScale;

    [NotSaved]
    public Vector2 initPos;

    [NotSaved]
    public SceneObject? pv;

    [NotSaved]
    private GridPointView? pressedView;

    [NotSaved]
    private bool panning;

    public void OnPointerDown(PointerEvent pointer)
    {
        pressedView = HandleAt(pointer.Position);
        pressedView?.OnPointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        pressedView?.OnPointerUp(pointer);
        pressedView = null;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // OnPointerDown has already chosen the handle, so an empty pressedView means that the drag
        // began on open ground.
        panning = pressedView == null;
        pressedView?.OnBeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A second finger or a held Q means zooming, and the camera must not pan at the same time.
        if (!panning || Input.TouchCount > 1 || Input.IsHeld(Key.Q) || mainCam == null)
            return;
        var camera = mainCam.Transform;
        // The camera moves against the finger. A drag of 54 pixels on a screen 1080 wide, in a
        // frame of 0.02 s, gives 0.05 * 0.02 * 500 = 0.5 units.
        var moved = camera.Position - (pointer.Delta / Screen.Width * Time.Delta * PanSpeed).WithZ(0);
        camera.Position = ClampPan(moved);
    }

    public void OnEndDrag(PointerEvent pointer) => panning = false;

    public void OnPointerDownGridPointView(GridPointView view, PointerEvent pointer)
    {
        // OnFrame follows the pointer during a create or a move only while this is set.
        evtdt = pointer;
        foreach (var other in gridPointViews)
            if (other != null && other != view)
                other.Fire(GestureTrigger.ClickUp);
        view.Fire(GestureTrigger.ClickDown);
    }

    public void OnPointerUpGridPointView(GridPointView view, PointerEvent pointer)
    {
        evtdt = pointer;
        view.Fire(GestureTrigger.ClickUp);
    }

    /// <summary>A tap: the second of two on one support deletes it.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        // A press that became a drag built or panned; it is no tap.
        if (pointer.IsDragging)
            return;
        supportToClick ??= [];
        // Brings colliders up to date for the overlap query below when the world does not step
        // itself.
        SyncStep();
        var under = SupportsUnder(GetPosByCursorPos(pointer.Position));
        if (clickCount == 1)
        {
            // If the second tap hits none of the remembered supports, the list and the timer stay
            // as they are, so another tap can still delete until the time runs out.
            var target = under.FirstOrDefault(supportToClick.Contains);
            if (target != null)
            {
                OnDoubleClickDestroySupport(target);
                ForgetTaps();
            }
            return;
        }
        clickCount = 1;
        clickTimer = DoubleTapSeconds;
        supportToClick.AddRange(under);
    }

    public void OnDoubleClickDestroySupport(Supports support)
    {
        if (
            Game?.Mgr<SupportsMgr>() is not { } supports
            || !supports.TryGetSupportConnections(support, out var connection)
        )
            return;
        if (!supports.RemoveConnection(connection!.a, connection.b, out _, isRuntime: false, deletePoint: true))
            return;
        // Read before the support is deleted, because the sound and the effect are played
        // afterwards.
        var (at, sound) = (support.Transform.Position, support.config?.destroySfx);
        supports.DeleteSupport(support);
        Game?.Mgr<SnapshotMgr>()?.Snapshot();
        ZuriSfxMgr.Play(this, sound, 1);
        ZuriVfxMgr.Play(this, "CartoonyFightAction2", 1, at, Quaternion.Euler(0, 90, -90));
        MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
    }

    /// <summary>The ring of a long press on a free point: shown from 0.35 s, full at 1.1 s, and gone after.</summary>
    public void UpdatePv(float timer, Vector2 at)
    {
        const float start = 0.35f,
            full = 1.1f;
        // StartMove and EndCreate pass 3, which is past full, just to remove the ring.
        if (timer > full)
        {
            if (pv != null)
                pv.Destroy();
            pv = null;
            return;
        }
        if (timer <= start || progressTemplate == null || Game?.Mgr<GridMgr>() is not { } grid)
            return;
        if (!grid.allPoints.TryGetValue(at, out var point) || !point.notStatic)
            return;
        pv ??= progressTemplate.Instantiate(at.WithZ(0), Quaternion.Identity, Transform);
        pv.SetActive(true);
        // Rescales the time after the start to 0..1: at 0.725 s it is 0.375 / 0.75 = 0.5.
        pv.GetComponent<PressProgressView>()?.SetProgress((timer - start) / (full - start));
    }

    private void UpdateInputModule()
    {
        ScaleCamera();
        if (clickCount != 1)
            return;
        if (clickTimer > 0)
            clickTimer -= Time.Delta;
        else
            ForgetTaps();
    }

    /// <summary>The taps that wait for a second are forgotten once their time is up, or a deletion took one.</summary>
    private void ForgetTaps()
    {
        (clickCount, clickTimer) = (0, 0);
        supportToClick?.Clear();
    }

    /// <summary>Two fingers zoom; on a desktop, the mouse moved while Q is held.</summary>
    private void ScaleCamera()
    {
        if (mainCam == null || Game?.Mgr<ConfigMgr>()?.gameConfig is not { } config)
            return;
        // Widens the upper zoom limit for the pinch only; KeyZoom clamps to the plain limit.
        var ratio = Game?.Mgr<CameraMgr>()?.camRatio ?? 1;
        if (Input.TouchCount == 2)
            Pinch(config, ratio);
        else if (Input.TouchCount == 0 || !Input.MultiTouch)
            KeyZoom(config);
    }

    private void Pinch(GameConfig config, float ratio)
    {
        var (a, b) = (Input.GetTouch(0), Input.GetTouch(1));
        if (a.Phase is TouchPhase.Ended or TouchPhase.Cancelled || b.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            return;
        // Either finger landing restarts the pinch, so the field of view does not jump when the
        // fingers change.
        if (a.Phase == TouchPhase.Began || b.Phase == TouchPhase.Began)
        {
            (initialDistance, initialScale) = (Vector2.Distance(a.Position, b.Position), mainCam!.FieldOfView);
            return;
        }
        // Guards the division below when the fingers started on one spot or no start was recorded.
        if (MathF.Abs(initialDistance) < 1e-6f)
            return;
        // Only 0.15 of the change counts. Fingers spread from 200 to 300 pixels give 0.5 * 0.15 +
        // 1 = 1.075, so a field of view of 60 narrows to about 55.8.
        var f = (Vector2.Distance(a.Position, b.Position) / initialDistance - 1) * PinchDamping + 1;
        if (f == 0)
            return;
        mainCam!.FieldOfView = Math.Clamp(initialScale / f, config.camMinOrthoSize, config.camMaxOrthoSize * ratio);
    }

    private void KeyZoom(GameConfig config)
    {
        if (Input.WasPressed(Key.Q))
            (initPos, initialScale) = (Input.MousePosition, mainCam!.FieldOfView);
        if (!Input.IsHeld(Key.Q))
            return;
        var moved = Input.MousePosition - initPos;
        // Moving right zooms in; moving left or straight up or down zooms out. The full length of
        // the move counts, not just its X.
        var sign = moved.X > 0 ? -1 : 1;
        // On a 1600 by 900 screen the root is 1200, so 240 pixels to the right give -0.1, and a
        // field of view of 60 becomes 54.
        var share = moved.Length() * sign * KeyZoomShare / MathF.Sqrt(Screen.Width * Screen.Height);
        mainCam!.FieldOfView = Math.Clamp((share + 1) * initialScale, config.camMinOrthoSize, config.camMaxOrthoSize);
    }

    private Vector3 ClampPan(Vector3 position)
    {
        if (this.Mgr<ConfigMgr>()?.gameConfig is not { } config)
            return position;
        // X is limited evenly on both sides of zero, while Y has separate lower and upper limits.
        var x = MathF.Abs(position.X) > config.maxX ? MathF.CopySign(config.maxX, position.X) : position.X;
        var y =
            position.Y > config.maxY ? config.maxY
            : position.Y < config.minY ? config.minY
            : position.Y;
        return new Vector3(x, y, position.Z);
    }

    private GridPointView? HandleAt(Vector2 screen)
    {
        if (mainCam == null)
            return null;
        GridPointView? best = null;
        float nearest = HandlePixels;
        foreach (var view in gridPointViews)
        {
            if (view == null || !view.Owner.IsActiveInTree || view.gridPoint == null)
                continue;
            // Measured on the screen, so the touch area of a handle stays the same size at any
            // zoom.
            var at = mainCam.WorldToScreenPoint(view.gridPoint.Transform.Position).XY;
            var distance = Vector2.Distance(at, screen);
            // Strictly nearer: a handle exactly 48 pixels away is missed, and on a tie the earlier
            // view wins.
            if (distance < nearest)
                (best, nearest) = (view, distance);
        }
        return best;
    }

    /// <summary>The supports with a collider near a point; a link of a rope stands for its rope.</summary>
    private static List<Supports> SupportsUnder(Vector2 at)
    {
        var found = new List<Supports>();
        foreach (var collider in World2D.OverlapCircle(at, TapRadius))
        {
            var support =
                collider.Owner.GetComponent<Supports>()
                ?? collider.Body?.Owner.GetComponent<Supports>()
                ?? collider.Owner.GetComponentInParent<Rope>();
            // Several colliders can lead to the same support, such as the links of one rope; it is
            // listed once.
            if (support != null && !found.Contains(support))
                found.Add(support);
        }
        return found;
    }
}
