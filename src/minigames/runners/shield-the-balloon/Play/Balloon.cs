/*
 * Turns physics contacts into the outcome of a run and into the shield's bounce. A trigger on the
 * balloon calls Fail or Success on GameManager, whose Defeat broadcast comes back to OnDefeat to
 * show the pop, while its Reset broadcast reaches BallReset to arm the balloon again. TouchSprite
 * works apart from that and changes its body's freeze while it touches a wall.
 */
namespace BalloonGuard;

/// <summary>The balloon: an obstacle bursts it, the end marker wins. One result a run.</summary>
public sealed class Balloon : BaseEntity, ITriggerEnter2D, IBalloonPart
{
    public bool canTrigger = true;

    [NotSaved]
    public Animator? popAnimator;

    private BalloonRun? run;

    private Collider2D? Own => Owner.GetComponent<Collider2D>();

    protected override void OnCreate()
    {
        canTrigger = true;
        popAnimator = Transform.Find("pop_anim")?.Owner.GetComponent<Animator>();
        popAnimator?.Owner.SetActive(false);
    }

    public void Join(BalloonRun run)
    {
        this.run = run;
        run.Events.AddListener(EventDefine.Defeat, OnDefeat);
        run.Events.AddListener(EventDefine.Reset, BallReset);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (run is null)
            return;
        run.Events.RemoveListener(EventDefine.Defeat, OnDefeat);
        run.Events.RemoveListener(EventDefine.Reset, BallReset);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        Log.Info($"是否碰撞:{canTrigger}");
        // Before Join has handed over the run there is no manager, so a touch is dropped and
        // canTrigger stays set.
        if (!canTrigger || run?.Manager is not { } game)
            return;
        int layer = other.Owner.Layer;
        if (layer == LayerDefine.LAYER_OBSTACLE)
            game.Fail();
        else if (layer == LayerDefine.LAYER_END)
            game.Success();
        else
            return;
        // Other layers have returned above, so only a real result disarms the balloon.
        canTrigger = false;
        Own?.IsTrigger = false;
    }

    public void OnDefeat()
    {
        if (_destroyed || popAnimator is null)
            return;
        Owner.GetComponent<SpriteRenderer>()?.Enabled = false;
        popAnimator.Owner.SetActive(true);
        popAnimator.Play("balloonPop2");
        Transform.Find("line_skel")?.Owner.SetActive(false);
    }

    public void BallReset()
    {
        Owner.GetComponent<SpriteRenderer>()?.Enabled = true;
        popAnimator?.Owner.SetActive(false);
        Transform.Find("line_skel")?.Owner.SetActive(true);
        canTrigger = true;
        Own?.IsTrigger = true;
    }
}

/// <summary>The shield that the player drags: it bounces off the walls.</summary>
public sealed class TouchSprite : BaseEntity, IContactEnter2D, IContactExit2D
{
    private const float WallBounce = 4;

    [NotSaved]
    public Body2D? rbody;

    public Freeze _rigidbodyConstraints2D;

    protected override void OnCreate()
    {
        rbody = Owner.GetComponent<Body2D>();
        _rigidbodyConstraints2D = rbody?.Freeze ?? Freeze.None;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.OtherObject.Layer != LayerDefine.LAYER_WALL || rbody is null)
            return;
        // A frozen axis would hold the shield against the bounce, so the freeze is lifted until
        // the contact ends.
        rbody.Freeze = Freeze.None;
        var wall = contact.OtherObject.Transform.Position;
        // The direction is the wall's position mirrored by the contact normal, and the speed is 4:
        // a wall at (3, 0) with normal (-1, 0) gives (-3, 0), hence a velocity of (-4, 0).
        rbody.Velocity = WallBounce * Vector2.Normalize(Vector2.Reflect(new(wall.X, wall.Y), contact.Normal));
    }

    public void OnContactExit(Contact2D contact)
    {
        if (contact.OtherObject.Layer == LayerDefine.LAYER_WALL)
            rbody?.Freeze = _rigidbodyConstraints2D;
    }
}
