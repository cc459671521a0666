using xq.MiniGameBase;

namespace VazuzezeDedeza;

/// <summary>The bear's head: a blow from anything tagged to kill ends the level.</summary>
public sealed class BearHead : Component, IContactEnter2D, ITriggerEnter2D
{
    public const string KillerTag = "tag2";

    protected override void OnFirstFrame() => GameManager.Instance.loseCallBack += () => Capsule?.IsTrigger = true;

    private CapsuleCollider2D? Capsule => GetComponent<CapsuleCollider2D>();

    public void OnContactEnter(Contact2D contact) => Struck(contact.Other);

    public void OnTriggerEnter(Collider2D other) => Struck(other);

    private static void Struck(Collider2D? other)
    {
        if (other is null || other.Owner.Tag != KillerTag || GameManager.Instance.state != E_GameState.game)
            return;
        MiniVibration.PlayEmphasis(0.3f, 0.3f);
        GameManager.Instance.loseCallBack?.Invoke();
    }
}

/// <summary>The pot of honey: the bear reaching it wins the level.</summary>
public sealed class Honey : Component, ITriggerEnter2D
{
    protected override void OnFirstFrame() => GameManager.Instance.winCallBack += () => Owner.SetActive(false);

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Owner.Tag != BearController.BearTag || GameManager.Instance.state != E_GameState.game)
            return;
        MiniVibration.PlayEmphasis(0.3f, 0.3f);
        AudioManager.Instance?.PlayOneceMusic(Sound.Honey);
        GameManager.Instance.winCallBack?.Invoke();
    }
}

/// <summary>A place the bear must not fall into; it is live only once the level has started.</summary>
public sealed class DeadZone : Component, ITriggerEnter2D
{
    public BoxCollider2D? _boxCollider2D;

    protected override void OnFirstFrame()
    {
        _boxCollider2D ??= GetComponent<BoxCollider2D>();
        _boxCollider2D?.Enabled = false;
        GameManager.Instance.startCallBack += () => _boxCollider2D?.Enabled = true;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Owner.Tag == BearController.BearTag && GameManager.Instance.state == E_GameState.game)
            GameManager.Instance.loseCallBack?.Invoke();
    }
}

/// <summary>A balloon that flies off when the level is won.</summary>
public sealed class Balloon : Component
{
    public Animator? _animator;

    protected override void OnFirstFrame()
    {
        _animator ??= GetComponentInChildren<Animator>();
        GameManager.Instance.winCallBack += () => _animator?.SetBool("Fly", true);
    }
}

/// <summary>The bear's soul leaving after a loss: it rises, shrinks to half and grows again.</summary>
public sealed class Soul : Component
{
    protected override void OnFirstFrame()
    {
        var transform = Transform;
        Tweens
            .Sequence()
            .Append(transform.MoveYTo(0.2f, 0.5f).Relative())
            .Join(transform.ScaleTo(new Vector3(0.5f), 0.5f))
            .Append(transform.MoveYTo(0.4f, 1f).Relative())
            .Join(transform.ScaleTo(new Vector3(0.8f), 0.5f));
    }
}
