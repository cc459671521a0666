namespace KobJuJiJuRen;

/// <summary>The touch area over the screen: dragging turns the view, pressing aims, holding fires, letting go stops.</summary>
public sealed class TouchController : Component, IPointerDown, IDrag, IPointerUp, IDragPrepare, ISnipePart
{
    public const float Sensitivity = 0.05f;

    public EventList JQFire { get; set; } = new();
    public EventList JJFire { get; set; } = new();
    public EventList JJAim { get; set; } = new();

    [NotSaved]
    public Camera? camera;

    [NotSaved]
    public LevelEnter? gCtrl;

    [NotSaved]
    public bool onFire;

    [NotSaved]
    public float fireTime;

    private bool IsPlaying => gCtrl is { IsPlaying: true };

    public void Join(LevelEnter level) => gCtrl = level;

    protected override void OnFirstFrame() => camera = gCtrl?.gameCamera;

    public void OnPointerDown(PointerEvent pointer)
    {
        fireTime = Time.Elapsed;
        onFire = IsPlaying;
        if (onFire)
            JJAim.Invoke();
    }

    /// <summary>Every move counts, however small, so that a slow drag turns the view too.</summary>
    public void OnDragPrepare(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        fireTime = Time.Elapsed;
        if (camera is null)
            return;
        camera.Transform.Rotation = Quaternion.Euler(Turned(camera.Transform.EulerAngles, pointer.Delta));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        onFire = false;
        JJFire.Invoke();
        gCtrl?.UIManage?.OnCloseAim();
    }

    protected override void OnFrame()
    {
        if (onFire)
            JQFire.Invoke();
    }

    /// <summary>The view stays within 60 degrees up or down and 80 left or right of straight ahead.</summary>
    public static Vector3 Turned(Vector3 angles, Vector2 delta)
    {
        float pitch = angles.X - delta.Y * Sensitivity;
        float yaw = angles.Y + delta.X * Sensitivity;
        pitch = Maths.Repeat(pitch, 360);
        yaw = Maths.Repeat(yaw, 360);
        pitch =
            pitch is > 180 and < 300 ? 300
            : pitch is > 60 and < 180 ? 60
            : pitch;
        yaw =
            yaw is > 180 and < 280 ? 280
            : yaw is > 80 and < 180 ? 80
            : yaw;
        return new Vector3(pitch, yaw, angles.Z);
    }
}
