/*
 * Turns the contacts of a cup's body and foot into a single break that is not undone. Relays
 * report entries and stays; the barrier touched, the cup's speed and the time spent on a wall
 * decide whether BreakCup runs. Until then the chosen broken variant follows the intact cup each
 * frame, so the swap happens in place. A break makes the level check its cups again, which is how
 * a win is found.
 */
namespace VoVididOv;

/// <summary>
/// A cup: whole until it lands on the ground, falls over onto a board, or meets a side wall fast or for long; then
/// it shows one of its broken variants, whose shards fly apart, and the level checks its result.
/// </summary>
public sealed class VididOvCup : RuvMono
{
    private const float CupHitBallSpeed = 1;

    public SceneObject? IntactCup;

    [NotSaved]
    public SceneObject? breakCup;
    public List<SceneObject> listBreakCup = [];

    [NotSaved]
    public bool isBreak;
    public float cupHihAirWallTime = 0.5f;

    /// <summary>
    /// Seconds of wall contact, counted apart for body and foot: 0.3 on each does not pass a limit
    /// of 0.5. A timer restarts at the next wall entry, not on leaving the wall.
    /// </summary>
    [NotSaved]
    public float bodyTimer,
        footTimer;
    public float breakForce = 7;
    public float hitAirWallVel = 0.5f;
    public RuvFunc_OnCollideEnter2D? cupBodyColliderEnter,
        cupFootColliderEnter;
    public RuvFunc_OnCollideStay2D? cupBodyColliderStay,
        cupFootColliderStay;

    private bool started;

    private float CupSpeed => IntactCup?.GetComponent<Body2D>()?.Velocity.Length() ?? 0;

    public void ONBodyTriggerEnter(Contact2D contact)
    {
        switch (VididOvBarrier.Of(contact))
        {
            case EBarrierType.ground or EBarrierType.board:
                BreakCup();
                break;
            case EBarrierType.airWall:
                BodyHitAirWall();
                break;
        }
        var other = contact.OtherObject;
        if (other.GetComponent<VididOvCup>() is { } cup && cup != this)
            this.Sound("CupHit");
        if (other.GetComponent<VididOvBall>() is { rig2D: { } ball } && ball.Velocity.Length() > CupHitBallSpeed)
            this.Sound("CupHit");
    }

    public void ONFootTriggerEnter(Contact2D contact)
    {
        // A board has no case here, so a cup can stand on one; the same board touched by the body
        // breaks it.
        switch (VididOvBarrier.Of(contact))
        {
            case EBarrierType.ground:
                BreakCup();
                break;
            case EBarrierType.airWall:
                footTimer = 0;
                if (CupSpeed > hitAirWallVel)
                    BreakCup();
                break;
        }
    }

    public void ONBodyCollideStay(Contact2D contact) => LeanOnWall(contact, ref bodyTimer);

    public void ONFootCollideStay(Contact2D contact) => LeanOnWall(contact, ref footTimer);

    public void BodyHitAirWall()
    {
        bodyTimer = 0;
        if (CupSpeed > hitAirWallVel)
            BreakCup();
    }

    public void BodyHitBoard() => BreakCup();

    public void BodyHitGround() => BreakCup();

    public void FootHitGround() => BreakCup();

    public void BreakCup()
    {
        // Several contacts can ask for the break. Letting only the first through keeps the sound,
        // the shards' impulses and the level's check, which may report a win, from repeating.
        if (isBreak)
            return;
        isBreak = true;
        this.Sound("Glass1");
        this.Haptic(HapticType.SoftImpact);
        IntactCup?.SetActive(false);
        // The variant must be active before CupChip, which searches its children without asking
        // for inactive ones.
        breakCup?.SetActive(true);
        CupChip();
        this.Mgr<RuvLevelMgr>()?.curLevel?.CheckGameResult();
    }

    /// <summary>Gives every shard of the broken variant an impulse of its own, at most the break force on each axis.</summary>
    public void CupChip()
    {
        if (breakCup == null)
            return;
        foreach (var shard in breakCup.GetComponentsInChildren<Body2D>())
            shard.AddForce(
                new Vector2(Rng.Range(-breakForce, breakForce), Rng.Range(-breakForce, breakForce)),
                ForceKind.Impulse
            );
    }

    protected override void OnEnable()
    {
        // A later enabling must not show the intact cup again, pick another variant or subscribe
        // the handlers twice.
        if (started)
            return;
        started = true;
        IntactCup?.SetActive(true);
        foreach (var variant in listBreakCup)
            variant.SetActive(false);
        if (listBreakCup.Count > 0)
            breakCup = listBreakCup[Rng.Range(0, listBreakCup.Count)];
        cupBodyColliderEnter?.onCollideEnter += ONBodyTriggerEnter;
        cupFootColliderEnter?.onCollideEnter += ONFootTriggerEnter;
        cupBodyColliderStay?.onCollideStay += ONBodyCollideStay;
        cupFootColliderStay?.onCollideStay += ONFootCollideStay;
    }

    protected override void OnFrame()
    {
        // Following ends with the break, so the flying shards are not pulled along by their
        // parent.
        if (breakCup != null && IntactCup != null && !isBreak)
            breakCup.Transform.SetPositionAndRotation(IntactCup.Transform.Position, IntactCup.Transform.Rotation);
    }

    private void LeanOnWall(Contact2D contact, ref float timer)
    {
        if (VididOvBarrier.Of(contact) != EBarrierType.airWall)
            return;
        // A touch too slow to break the cup on entry adds up here: at 0.02 seconds a call, a limit
        // of 0.5 takes about 26 calls.
        timer += Time.Delta;
        if (timer > cupHihAirWallTime)
            BreakCup();
    }
}
