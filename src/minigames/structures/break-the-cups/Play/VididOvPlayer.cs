namespace VoVididOv;

/// <summary>
/// The drag control: a press takes the hanging ball, a sideways drag moves it within the camera's view, and the
/// release lets it drop. Pointer motion is measured against the screen's size, so the feel is the same on any screen.
/// </summary>
public sealed class VididOvPlayer : RuvMono
{
    private const float EdgeMargin = 0.5f;
    private const float GuideAlpha = 100f / 255;

    [NotSaved]
    public VididOvBall? curBall;

    [NotSaved]
    public float screenSqrt;

    [NotSaved]
    public Vector2 pedPosition,
        prePosition;
    public float inputoffsetMult = 25;

    private bool subscribed;

    public void OnPointerDown()
    {
        pedPosition = Relay?.ped?.Position ?? default;
        curBall = this.Mgr<RuvLevelMgr>()?.curLevel?.curBall;
        if (curBall == null)
            return;
        if (curBall.indicator is { } guide)
        {
            guide.SetActive(true);
            guide.GetComponent<SpriteRenderer>()?.Color = curBall.ballColor.WithAlpha(GuideAlpha);
        }
        prePosition = pedPosition / screenSqrt;
    }

    public void OnDrag(Vector2 delta)
    {
        if (curBall == null)
            return;
        pedPosition = Relay?.ped?.Position ?? pedPosition;
        var at = curBall.Transform.Position;
        float x = at.X + (pedPosition.X / screenSqrt - prePosition.X) * inputoffsetMult;
        var (left, right) = Edges();
        curBall.Transform.Position = at with { X = Math.Clamp(x, left + EdgeMargin, right - EdgeMargin) };
        prePosition = pedPosition / screenSqrt;
    }

    public void OnPointerUp()
    {
        if (curBall == null)
            return;
        VididOvRuvLevel.SetColliders(curBall, true);
        curBall.indicator?.SetActive(false);
        curBall.rig2D?.GravityScale = 1;
        this.Mgr<RuvLevelMgr>()?.curLevel?.SwitchNextBall();
    }

    protected override void OnEnable()
    {
        screenSqrt = MathF.Sqrt(Screen.Width * Screen.Height);
        this.WhenGameStarted(Subscribe);
    }

    protected override void OnDisable()
    {
        if (!subscribed || Relay is not { } relay)
            return;
        relay.onPointerDown -= OnPointerDown;
        relay.onDrag -= OnDrag;
        relay.onPointerUp -= OnPointerUp;
        subscribed = false;
    }

    private VididOvInputMgr? Relay => this.Mgr<VididOvInputMgr>();

    private void Subscribe()
    {
        if (subscribed || this == null || !Enabled || Relay is not { } relay)
            return;
        relay.onPointerDown += OnPointerDown;
        relay.onDrag += OnDrag;
        relay.onPointerUp += OnPointerUp;
        subscribed = true;
    }

    /// <summary>The world x of the left and right edges of the main camera's view.</summary>
    private (float Left, float Right) Edges()
    {
        var camera = this.Mgr<CameraMgr>()?.mainCam;
        if (camera == null)
            return (float.NegativeInfinity, float.PositiveInfinity);
        return (camera.ViewportToWorldPoint(Vector3.Zero).X, camera.ViewportToWorldPoint(Vector3.One).X);
    }
}
