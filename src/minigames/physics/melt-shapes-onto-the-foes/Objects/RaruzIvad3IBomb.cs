/*
 * Each stage of the bomb's life is taken once. The first frame freezes the body and subscribes
 * Release to RBFreezeNone, which the player's laser raises; Release then frees and wakes the body.
 * The first contact with a character sets off the effect, arms the RaruzIvad3IBoom, whose own
 * trigger does the killing, and schedules the owner's destruction.
 */
namespace RaruzIvad3I;

/// <summary>A bomb held in the air until the laser first fires; it explodes on touching a character, and its blast kills for a moment.</summary>
public sealed class RaruzIvad3IBomb : Component, IContactEnter2D
{
    public const float PulseScale = 0.9f;
    public const float PulseSeconds = 0.2f;
    public const float GoneAfter = 0.3f;

    public SceneObject? m_ExplodeEffect;
    public SceneObject? BombObj;
    public RaruzIvad3IBoom? m_RaruzIvad3IBoom;
    public Body2D? rb;
    public bool isBomb;
    public bool isFreezeNone;

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Body2D>();
        if (BombObj is { } look)
        {
            Tweens.Kill(look.Transform);
            look.Transform.LocalScale = Vector3.One;
            look.Transform.ScaleTo(new Vector3(PulseScale), PulseSeconds).WithLoops(-1, LoopKind.BackAndForth);
        }
        rb?.Freeze = Freeze.All;
        this.InScope<RaruzIvad3IGameManager>()?.AddEventListener(RaruzIvad3IGameManager.RBFreezeNone, Release);
    }

    public void OnContactEnter(Contact2D contact)
    {
        string tag = contact.OtherObject.Tag;
        if (isBomb || tag is not (RaruzIvad3ITags.Enemy or RaruzIvad3ITags.Hostage))
            return;
        isBomb = true;
        Tweens.Kill(Transform);
        BombObj?.SetActive(false);
        if (rb is { } body)
            (body.Kind, body.Freeze) = (BodyKind.Kinematic, Freeze.Rotation);
        if (m_ExplodeEffect is { } effect)
        {
            effect.Transform.Rotation = Quaternion.Euler(-90, 0, 0);
            RaruzIvad3ITags.PlayAt(effect, effect.Transform.Position);
        }
        // The blast kills only in later trigger callbacks, so destruction waits GoneAfter, 0.3
        // seconds, to leave it some physics steps.
        m_RaruzIvad3IBoom?.IsBoom = true;
        Owner.Destroy(GoneAfter);
    }

    private void Release()
    {
        // The laser raises the event on every physics step in which it hits something, so only the
        // first call may act.
        if (isFreezeNone || !IsAlive)
            return;
        isFreezeNone = true;
        rb?.Freeze = Freeze.None;
        rb?.Wake();
    }
}
