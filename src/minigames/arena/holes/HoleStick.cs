namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The floating stick: a press on the play field puts its base there, and while it is held the hole moves a fixed
/// step a frame on each axis on which the finger is past the dead zone. The stick works in the units of the plane
/// that the interface is seen on, <see cref="PixelsPerUnit"/> screen pixels to a unit from the middle of the screen.
/// The hole stays on the level's field.
/// </summary>
public abstract class HoleStick<TGame> : Component
    where TGame : IHoleGame
{
    /// <summary>Screen pixels to a unit of the stick's plane.</summary>
    public const float PixelsPerUnit = 8;

    private const float RadiusScale = 20;
    private const float StepSpeed = 1.2f;
    private const float DriftPerFrame = 0.3f;
    private const float MovePerFrame = 0.0024f;
    private const float OffsetPerFrame = 0.012f;

    /// <summary>The frame rate that the steps a frame are set for.</summary>
    private const float TargetFramesPerSecond = 60;

    /// <summary>The game has ended; a new press is ignored until the stick of a new game starts.</summary>
    public static bool bfinish
    {
        get => HoleRegistry<TGame>.Getinstance.finished;
        set => HoleRegistry<TGame>.Getinstance.finished = value;
    }

    /// <summary>The camera that the interface is seen through; none for an interface drawn over the screen.</summary>
    public Camera? UI_camera;

    public Vector3 vecPos;
    public LayoutRect? rect;
    public Material? holematerial;
    public Vector2 vecoffset;
    public Vector3 StartPos;
    public bool OnClick;
    public bool bOnMove;
    public LayoutRect? rocker;
    public Transform? transHole;
    public Image? RBimage;
    public Image? RCimage;
    public Transform? leftDown;
    public Transform? rightUp;
    public float fradius = 10;

    /// <summary>The base under the finger, in the stick's plane; it hides while no finger holds it.</summary>
    private readonly Stick stick = new() { HidesWhenIdle = true };

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    protected override void OnFirstFrame()
    {
        Registry.finished = false;
        rect = (LayoutRect)Transform;
        rocker = Transform.ChildCount > 0 ? Transform.GetChild(0) as LayoutRect : null;
        RBimage = GetComponent<Image>();
        RCimage = rocker?.Owner.GetComponent<Image>();
        leftDown = Registry.canvasmanager?.Leftdown;
        rightUp = Registry.canvasmanager?.Rightup;
        if (leftDown is not null && rightUp is not null)
        {
            var (low, high) = (OnPlane(leftDown), OnPlane(rightUp));
            fradius = (MathF.Abs(low.X) + MathF.Abs(high.X)) / (MathF.Abs(low.Y) + MathF.Abs(high.Y)) * RadiusScale;
        }
        Input.MultiTouch = false;
        (OnClick, bOnMove) = (false, false);
        stick.ShownChanged += Show;
        stick.Pressed += () => Registry.playerMove?.PlayerStartMove();
        BindHole();
        Show(false);
    }

    protected override void OnFrame()
    {
        if (transHole is null && !BindHole())
            return;
        if (Registry.canvasmanager?.GuideActive() ?? false)
            return;
        if (Registry.countDown is { fcountime: <= 0 })
        {
            PlaceKnob(StartPos);
            return;
        }
        var pressed = Input.PointerPressed && !EventSystem.IsOverObject(Input.MousePosition);
        if (!bOnMove && !pressed)
            return;
        bOnMove = true;
        vecPos = ToPlane(Input.MousePosition);
        if (pressed)
        {
            if (Registry.finished)
                return;
            Log.Info("鼠标按下,生成摇杆");
            StartPos = vecPos;
            PlaceBase(StartPos);
            PlaceKnob(StartPos);
            OnClick = true;
            stick.Range = fradius;
            stick.Press(vecPos.AsVector2());
        }
        if (Input.PointerHeld && OnClick)
        {
            stick.Move(vecPos.AsVector2());
            PlaceKnob(StartPos + new Vector3(stick.Knob, 0));
            HoleSpeed(vecPos);
        }
        if (Input.PointerReleased)
        {
            OnClick = false;
            stick.Release();
            PlaceKnob(StartPos);
        }
    }

    /// <summary>
    /// Dresses the field and takes the hole to move. The level may stand only after the HUD has started, and the stick
    /// then waits for it.
    /// </summary>
    private bool BindHole()
    {
        if (Registry.blackHole is not { } hole)
            return false;
        if (TGame.Options.HasMapTypes)
            hole.ChangeMap();
        else
            hole.ChangeMaterial();
        holematerial = hole.GroundMaterial;
        vecoffset = holematerial?.MainTextureOffset ?? Vector2.Zero;
        transHole = hole.Transform;
        return true;
    }

    /// <summary>One frame's move of the hole, and of the base when the finger is far past it.</summary>
    public void HoleSpeed(Vector3 V3Pos)
    {
        if (MathF.Abs(V3Pos.X - StartPos.X) > fradius / RadiusScale)
        {
            HoleMoveCW(V3Pos, StepSpeed);
            if (MathF.Abs(V3Pos.X - StartPos.X) > fradius)
                DriftBase(new Vector3(MathF.Sign(V3Pos.X - StartPos.X) * DriftPerFrame, 0, 0));
        }
        if (MathF.Abs(V3Pos.Y - StartPos.Y) > fradius / RadiusScale)
        {
            HoleMoveLW(V3Pos, StepSpeed);
            if (MathF.Abs(V3Pos.Y - StartPos.Y) > fradius)
                DriftBase(new Vector3(0, MathF.Sign(V3Pos.Y - StartPos.Y) * DriftPerFrame, 0));
        }
    }

    /// <summary>Moves the hole along world x.</summary>
    public void HoleMoveCW(Vector3 vector3, float fspeed) =>
        MoveHole(vector3.X.CompareTo(StartPos.X), fspeed, Vector3.UnitX, Vector2.UnitX);

    /// <summary>Moves the hole along world z, by the stick's y.</summary>
    public void HoleMoveLW(Vector3 vector3, float fspeed) =>
        MoveHole(vector3.Y.CompareTo(StartPos.Y), fspeed, Vector3.UnitZ, Vector2.UnitY);

    private void MoveHole(int side, float fspeed, Vector3 axis, Vector2 textureAxis)
    {
        var hole = Registry.blackHole;
        hole?.CreateMesh();
        if (transHole is null || side == 0)
            return;
        // A step is a frame's at the target rate; a longer or shorter frame moves the hole in proportion, so that it
        // covers the same ground in a second of the clock however fast the screen draws.
        var speed = (Registry.playerMove?.fmultspeed ?? 1) * Time.Delta * TargetFramesPerSecond;
        var from = transHole.Position;
        var to = from + axis * (side * fspeed * MovePerFrame * speed);
        transHole.Position = Registry.levelManager?.KeepOnField(to) ?? to;
        // The ground's texture follows only as far as the hole went: at the field's edge it stands.
        var moved = Vector3.Dot(transHole.Position - from, axis);
        vecoffset += textureAxis * (moved * OffsetPerFrame / MovePerFrame);
        holematerial?.MainTextureOffset = vecoffset;
        hole?.CreateMesh();
    }

    private void DriftBase(Vector3 drift)
    {
        StartPos += drift;
        stick.Drift(drift.AsVector2());
        PlaceBase(StartPos);
    }

    private static Vector3 ToPlane(Vector2 screen) =>
        new((screen.X - Screen.Width / 2f) / PixelsPerUnit, (screen.Y - Screen.Height / 2f) / PixelsPerUnit, 0);

    private static Vector3 OnPlane(Transform marker) => ToPlane(((LayoutRect)marker).ToScreen());

    private void PlaceBase(Vector3 point) => Place(rect, point);

    private void PlaceKnob(Vector3 point) => Place(rocker, point);

    private void Place(LayoutRect? element, Vector3 point)
    {
        if (element is null || element.Parent is not LayoutRect parent)
            return;
        var screen = new Vector2(Screen.Width / 2f, Screen.Height / 2f) + new Vector2(point.X, point.Y) * PixelsPerUnit;
        if (parent.TryScreenToLocal(screen, UI_camera, out var local))
            element.LocalPosition = new Vector3(local, element.LocalPosition.Z);
    }

    private void Show(bool shown)
    {
        RBimage?.Enabled = shown;
        RCimage?.Enabled = shown;
    }
}

/// <summary>The zoom button's picture: near shows the zoom-out sprite's partner, far the other.</summary>
public abstract class HoleZoomButton<TGame> : Component
    where TGame : IHoleGame
{
    public Sprite? amplification;
    public Sprite? reduce;
    public Image? BtnImg;

    protected override void OnCreate() => BtnImg ??= GetComponent<Image>();

    /// <summary>The button's click: the camera toggles its view, and the picture follows.</summary>
    public void Toggle()
    {
        HoleRegistry<TGame>.Of(this).cameraChange?.ChangeCameraView();
        ChangeImg();
    }

    public void ChangeImg()
    {
        var near = HoleRegistry<TGame>.Of(this).cameraChange?.bchangesmall ?? true;
        BtnImg?.Sprite = near ? amplification : reduce;
    }
}
