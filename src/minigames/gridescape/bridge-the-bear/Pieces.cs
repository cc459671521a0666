/*
 * Holds the level's pieces that decide or react to the outcome. The head, the honey and the dead
 * zones report hits to GameManager, but only while its state is game, and the manager's callbacks
 * then carry the result to the other pieces. Raising a result moves the state to end, so the first
 * one stands and later hits are ignored. Pieces that use the level subscribe in their first frame
 * and need Join before it.
 */
using xq.MiniGameBase;

namespace VazuzezeDedeza;

/// <summary>The bear's head: a blow from anything tagged to kill ends the level.</summary>
public sealed class BearHead : Component, IContactEnter2D, ITriggerEnter2D, IBearPart
{
    public const string KillerTag = "tag2";

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    /// <summary>
    /// Runs on any loss, not just a blow to the head: the capsule stops being solid, so the head no
    /// longer blocks or rests on things.
    /// </summary>
    protected override void OnFirstFrame() => Bear.Manager.loseCallBack += () => Capsule?.IsTrigger = true;

    private CapsuleCollider2D? Capsule => GetComponent<CapsuleCollider2D>();

    public void OnContactEnter(Contact2D contact) => Struck(contact.Other);

    public void OnTriggerEnter(Collider2D other) => Struck(other);

    /// <summary>
    /// Takes both solid contacts and triggers, so a slab counts whichever way its collider is set.
    /// Blocks touching the head during the arranging are ignored by the state check.
    /// </summary>
    private void Struck(Collider2D? other)
    {
        var manager = Bear.Manager;
        if (other is null || other.Owner.Tag != KillerTag || manager.state != E_GameState.game)
            return;
        MiniVibration.PlayEmphasis(0.3f, 0.3f);
        manager.Lose(LossReasons.Struck);
    }
}

/// <summary>The pot of honey: the bear reaching it wins the level.</summary>
public sealed class Honey : Component, ITriggerEnter2D, IBearPart
{
    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame() => Bear.Manager.winCallBack += () => Owner.SetActive(false);

    public void OnTriggerEnter(Collider2D other)
    {
        var manager = Bear.Manager;
        if (other.Owner.Tag != BearController.BearTag || manager.state != E_GameState.game)
            return;
        MiniVibration.PlayEmphasis(0.3f, 0.3f);
        Bear.Audio.PlayOneceMusic(Sound.Honey);
        // Honey's own listener hides the pot during this call, so the vibration and sound come
        // before it.
        manager.winCallBack?.Invoke();
    }
}

/// <summary>A place the bear must not fall into; it is live only once the level has started.</summary>
public sealed class DeadZone : Component, ITriggerEnter2D, IBearPart
{
    public BoxCollider2D? _boxCollider2D;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        _boxCollider2D ??= GetComponent<BoxCollider2D>();
        // Kept off while blocks are arranged, so a zone cannot count as an overlap for them; the
        // start callback turns it on.
        _boxCollider2D?.Enabled = false;
        Bear.Manager.startCallBack += () => _boxCollider2D?.Enabled = true;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        var manager = Bear.Manager;
        if (other.Owner.Tag == BearController.BearTag && manager.state == E_GameState.game)
            manager.Lose(LossReasons.Fell);
    }
}

/// <summary>A balloon that flies off when the level is won.</summary>
public sealed class Balloon : Component, IBearPart
{
    public Animator? _animator;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        _animator ??= GetComponentInChildren<Animator>();
        // Looks the animator up when the win comes, so one assigned after the first frame is still
        // used.
        Bear.Manager.winCallBack += () => _animator?.SetBool("Fly", true);
    }
}

/// <summary>The bear's soul leaving after a loss: it rises, shrinks to half and grows again.</summary>
public sealed class Soul : Component
{
    protected override void OnFirstFrame()
    {
        var transform = Transform;
        // Each Join runs beside the move appended before it. The soul rises 0.2 in the first half
        // second while shrinking to 0.5, then 0.4 more over one second, 0.6 in all. Its scale
        // reaches 0.8 halfway through that second move, so the last half second is rise alone.
        Tweens
            .Sequence()
            .Append(transform.MoveYTo(0.2f, 0.5f).Relative())
            .Join(transform.ScaleTo(new Vector3(0.5f), 0.5f))
            .Append(transform.MoveYTo(0.4f, 1f).Relative())
            .Join(transform.ScaleTo(new Vector3(0.8f), 0.5f));
    }
}
