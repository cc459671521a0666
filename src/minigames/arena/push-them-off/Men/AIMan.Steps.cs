namespace DeriRovoz;

// A man's physics step: standing, walking, knocked, shoved, and falling off.
public sealed partial class AIMan
{
    private const float FallGravity = 18;
    private const float PastEdgeGravity = 20;
    private const float PastEdgeDistance = 0.8f;
    private const float PastEdgeHeight = 0.2f;
    private const float PastEdgeDrop = 0.3f;
    private const float Gravity = 9.8f;
    private const float ColliderOffAfter = 3;
    private const float RemovedAfter = 6;

    /// <summary>
    /// Metres under the height he left from, beneath the ground's underside, past which a falling man is no longer
    /// drawn: the camera looks down past the near edge of the ground, and showed a man who went off the far edge there,
    /// on the water before the player, all the way down to the sea.
    /// </summary>
    private const float UnseenBelow = 2;
    private const float LookAhead = 1;
    private static readonly Vector3 StandingCentre = new(0, 1.25f, 0);
    private const float StandingHeight = 2.5f;
    private static readonly Vector3 FallingCentre = new(0, 0.5f, 0);
    private const float FallingHeight = 1;

    protected override void OnCreate()
    {
        mRig ??= GetComponent<Body>();
        mCder ??= GetComponent<CapsuleCollider>();
    }

    protected override void OnPhysicsStep()
    {
        if (mRig is null)
            return;
        if (mState == AIState.Die)
        {
            Falling();
            return;
        }
        if (mState == AIState.Hide)
            return;
        if (!isOnPlane())
            StartFalling();
        switch (mState)
        {
            case AIState.Idle:
                if (Man is { } idleTarget && PlayHasBegun)
                    findTarget(idleTarget.Transform.Position);
                break;
            case AIState.Move:
                Walking();
                break;
            case AIState.BeHit:
                ClampSpeed();
                if (Time.Elapsed - beHitTime > FallTime)
                {
                    states.Fire(GettingUp);
                    FallToIdleTime = Time.Elapsed;
                    mAnimator?.SetBool("Fallen", false);
                }
                break;
            case AIState.FallToIdle:
                if (Time.Elapsed - FallToIdleTime > GetUpSeconds)
                    BackOnFeet();
                break;
            case AIState.BePush:
                ClampSpeed();
                if (!SomethingAhead())
                    BackOnFeet(resetAnimator: false);
                break;
        }
    }

    /// <summary>
    /// The men stand until the first press: a newcomer reads the screen before he touches it, and a man who came at
    /// him then would shove him off before he had played.
    /// </summary>
    private bool PlayHasBegun => brawl?.Level.mGameState is not GameState.Ready;

    private void Walking()
    {
        AgentOn(true);
        ClampSpeed();
        if (mAgent is { PathPending: false, HasPath: true } agent && agent.RemainingDistance < ArrivalDistance)
        {
            agent.IsStopped = true;
            states.Fire(Arrived);
            return;
        }
        if (Man is { } target)
            findTarget(target.Transform.Position);
    }

    private void BackOnFeet(bool resetAnimator = true)
    {
        states.Fire(Up);
        MeetPadAgain();
        mRig!.Velocity = Vector3.Zero;
        AgentOn(true);
        mAgent?.IsStopped = true;
        if (resetAnimator)
            mAnimator?.SetBool("Reset", true);
    }

    private void StartFalling()
    {
        states.Fire(Dropped);
        AgentOn(false);
        DeadTime = Time.Elapsed;
        mRig!.Freeze = Freeze.Rotation;
        mRig.Drag = 0;
        Fall();
        DeadPos = Transform.Position;
        mAnimator?.SetFloat("WalkSpeed", 0);
        Man?.addEnergy(KillEnergy);
        brawl?.Sounds?.Play_enemy_cri();
    }

    /// <summary>A falling man drops faster than the world's gravity; one who lands on a lower platform is knocked down.</summary>
    private void Falling()
    {
        if (isOnPlane())
        {
            states.Fire(Landed);
            mRig!.Drag = drag;
            OnPlatform();
            mCder?.Enabled = true;
            Show(true);
            return;
        }
        var at = Transform.Position;
        if (at.Y < DeadPos.Y - UnseenBelow)
            Show(false);
        float k = FallGravity;
        if (Vector2.Distance(at.XZ, DeadPos.XZ) > PastEdgeDistance && at.Y > DeadPos.Y - PastEdgeHeight)
        {
            k = PastEdgeGravity;
            mRig!.Position = at + Vector3.Down * PastEdgeDrop;
        }
        var velocity = mRig!.Velocity.ClampLength(MaxFallSpeed);
        mRig.Velocity = velocity.WithY(velocity.Y + Time.FixedStep * -Gravity * k);
        float since = Time.Elapsed - DeadTime;
        if (since > ColliderOffAfter)
            mCder?.Enabled = false;
        if (since > RemovedAfter)
            Owner.Destroy();
    }

    private bool SomethingAhead() =>
        World3D.Raycast(
            new Ray(Transform.Position, Transform.Forward),
            out _,
            LookAhead,
            LayerDefine.Mask(LayerDefine.LAYER_AI, LayerDefine.LAYER_Weapon),
            triggers: false
        );

    private void Show(bool shown)
    {
        if (isShown == shown)
            return;
        isShown = shown;
        foreach (var renderer in Owner.GetComponentsInChildren<Renderer>())
            renderer.Enabled = shown;
    }

    private void ClampSpeed() => mRig!.Velocity = mRig.Velocity.ClampLength(MaxSpeed);

    private void Stand() => Shape(StandingCentre, StandingHeight);

    private void Fall() => Shape(FallingCentre, FallingHeight);

    private void Shape(Vector3 centre, float height)
    {
        if (mCder is null)
            return;
        (mCder.Center, mCder.Height) = (centre, height);
    }
}
