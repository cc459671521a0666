using xq.MiniGameBase;

namespace RarovAror;

/// <summary>
/// A slot's rotate button: each press turns the slot's piece a quarter turn clockwise, while it may turn. The button
/// lies on the tray, so a press that goes on sideways slides the tray as a press beside the button would.
/// </summary>
public sealed class JellyRotate : Component, IColliderPointerHandler, IJellyPart
{
    private const float QuarterTurn = 90f;
    private const float FullTurn = 360f;
    private const float TurnSeconds = 0.3f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.1f;
    private const int PulsePasses = 2;
    private const float FadeSeconds = 0.2f;

    [NotSaved]
    public JellyDrag? jelly;

    [NotSaved]
    public float z;

    /// <summary>Whether the button is held.</summary>
    [NotSaved]
    public bool isClick;

    private SpriteRenderer? sprite;

    private RarovArorManager? manager;

    private InteractionObjDrag? tray;

    /// <summary>A quarter turn clockwise from an angle; the remainder keeps the sign of the angle, so 0 gives −90.</summary>
    public static float TurnedFrom(float degrees) => (degrees - QuarterTurn) % FullTurn;

    public void OnColliderDown()
    {
        tray?.OnColliderDown();
        if (jelly is not { isCanRotate: true } piece)
            return;
        isClick = true;
        Transform.ScaleTo(PulseScale, PulseSeconds).WithLoops(PulsePasses, LoopKind.BackAndForth);
        z = TurnedFrom(piece.z);
        piece.Transform.RotateLocalTo(new Vector3(0, 0, z), TurnSeconds);
        piece.z = z;
        manager?.PlaySFX(RarovArorManager.SoundOf.Turn);
        MiniVibration.PlayEmphasis(JellyDrag.Haptic, JellyDrag.Haptic);
    }

    public void OnColliderDrag() => tray?.OnColliderDrag();

    public void OnColliderUp()
    {
        isClick = false;
        tray?.OnColliderUp();
    }

    protected override void OnCreate()
    {
        sprite = GetComponent<SpriteRenderer>();
        jelly = Transform.Parent is { ChildCount: > 0 } slot ? slot.GetChild(0).Owner.GetComponent<JellyDrag>() : null;
    }

    /// <summary>The button fades out once its slot's piece has been dropped.</summary>
    public void Join(JellyLevel level)
    {
        manager = level.Manager;
        tray = level.Tray;
        manager.OrderJellyEvent += OnOrderJelly;
    }

    protected override void OnDestroy() => manager?.OrderJellyEvent -= OnOrderJelly;

    private void OnOrderJelly(SceneObject piece)
    {
        if (piece.Transform.Parent is not { ChildCount: > 1 } slot || slot.GetChild(1) != Transform)
            return;
        if (sprite is null)
        {
            Owner.SetActive(false);
            return;
        }
        sprite.ColorTo(Color.White.WithAlpha(0), FadeSeconds).OnComplete(() => Owner.SetActive(false));
    }
}
