using Krin.Engine.Navigation;

namespace DeriRovoz;

public enum AIState
{
    Hide = 0,
    Idle = 1,
    Move = 2,
    BePush = 3,
    BeHit = 4,
    FallToIdle = 5,
    Die = 6,
}

/// <summary>
/// An enemy man. He waits until the player's man comes within reach, walks at him over the navigation mesh and knocks
/// him down on contact. The stick knocks him back; a man who leaves the platforms falls, counts as out, fills the
/// player's stick and is removed a few seconds later.
/// </summary>
public sealed partial class AIMan : Component, IContactStay, IBrawlPart
{
    private const float HiddenDepth = 6.5f;
    private const float RiseSeconds = 0.2f;
    private const float RayLift = 0.2f;
    private const float RayLength = 1;
    private const float SearchInterval = 1;
    private const float SampleRadius = 5;
    private const float ArrivalDistance = 0.5f;
    private const float GetUpSeconds = 0.5f;
    private const float MaxSpeed = 24;
    private const float MaxFallSpeed = 40;
    private const float GloveForce = 175;
    private const string WalkSpeed = "WalkSpeed";
    private const float WalkingSpeed = 2;
    private const int WalkableMask = 1 << NavAreas.Walkable;

    public int Wave = 1;

    /// <summary>Seconds lying down after a knock.</summary>
    public float FallTime = 1;

    /// <summary>The impulse with which a walking man knocks the player down.</summary>
    public float HitForce = 75;

    /// <summary>Energy given to the player's stick when the man falls.</summary>
    public float KillEnergy = 1;

    /// <summary>How near the player must come before the man starts walking.</summary>
    public float WarnRange = 10;

    public Body? mRig;
    public CapsuleCollider? mCder;
    public Animator? mAnimator;
    public NavAgent? mAgent;

    [NotSaved]
    public Transform? mTarget;

    [NotSaved]
    public float beHitTime;

    [NotSaved]
    public float FallToIdleTime;

    [NotSaved]
    public float DeadTime;

    [NotSaved]
    public Vector3 InitPos;

    [NotSaved]
    public Vector3 InitAngle;

    [NotSaved]
    public float drag;

    [NotSaved]
    public Vector3 DeadPos;

    [NotSaved]
    public float findTIme = float.NegativeInfinity;

    [NotSaved]
    public string TempName = "";

    private readonly NavPathBuffer path = new();

    /// <summary>The pad of the stick that knocked the man down, which lets him through until he is up again.</summary>
    private Collider? passedPad;

    private Brawl? brawl;

    /// <summary>Whether the man's figure is drawn; a fallen man's is not, once he is beneath the ground.</summary>
    [NotSaved]
    private bool isShown = true;

    private Player? Man => brawl?.Man;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void FirstInit(Vector3 pos, Vector3 angle, int w)
    {
        (InitPos, InitAngle, Wave) = (pos, angle, w);
        drag = mRig?.Drag ?? 0;
    }

    /// <summary>Hidden under the platform, waiting to rise.</summary>
    public void onReSet()
    {
        AgentOn(false);
        mCder?.Enabled = false;
        MeetPadAgain();
        Show(true);
        states.Fire(Hidden);
        Transform.SetPositionAndRotation(InitPos + Vector3.Down * HiddenDepth, Quaternion.Euler(InitAngle));
        if (mRig is not null)
        {
            mRig.Drag = drag;
            mRig.Velocity = Vector3.Zero;
        }
        OnPlatform();
        ResetAnimator();
    }

    public void SetReady(bool needAni)
    {
        if (!needAni)
        {
            Transform.SetPositionAndRotation(InitPos, Quaternion.Euler(InitAngle));
            SetReadyComp();
            return;
        }
        Tweens
            .To(() => Transform.Position, value => Transform.Position = value, InitPos, RiseSeconds)
            .WithTarget(Owner)
            .OnComplete(() =>
            {
                if (IsAlive)
                    SetReadyComp();
            });
    }

    public void SetReadyComp()
    {
        mTarget = brawl?.Level.Transform.Find("Player");
        states.Fire(Readied);
        AgentOn(true);
        mAgent?.IsStopped = true;
        mCder?.Enabled = true;
        mRig?.Velocity = Vector3.Zero;
        OnPlatform();
        ResetAnimator();
    }

    /// <summary>Knocks the man down, away from a point; he slides with his height held, and may slide off.</summary>
    public void BeHit(Vector3 pos, float force)
    {
        if (mState is AIState.Hide or AIState.BeHit or AIState.Die)
            return;
        states.Fire(Knocked);
        beHitTime = Time.Elapsed;
        AgentOn(false);
        mAnimator?.SetBool("Fallen", true);
        if (force > 0 && mRig is not null)
            mRig.AddForce(Player.AwayFrom(Transform.Position, pos) * force, ForceKind.VelocityChange);
    }

    public bool isOnPlane() =>
        World3D.Raycast(
            new Ray(Transform.Position + Vector3.Up * RayLift, Vector3.Down),
            out _,
            RayLength,
            LayerDefine.Mask(LayerDefine.LAYER_Plane),
            triggers: false
        );

    /// <summary>Heads for the nearest walkable point near the target, at most once a second, when it is in range and reachable.</summary>
    public void findTarget(Vector3 target)
    {
        if (mAgent is null || Time.Elapsed - findTIme < SearchInterval)
            return;
        findTIme = Time.Elapsed;
        if (!NavWorld.NearestPoint(target, SampleRadius, out var point, WalkableMask))
            return;
        if (Vector3.Distance(point, Transform.Position) > WarnRange)
            return;
        if (!mAgent.CalculatePath(point, path) || path.Status != PathStatus.Complete || path.Corners.Count == 0)
            return;
        mAgent.IsStopped = false;
        mAgent.SetDestination(path.Corners[^1]);
        states.Fire(Spotted);
        mAnimator?.SetFloat(WalkSpeed, WalkingSpeed);
    }

    public void OnContactStay(Contact contact)
    {
        var other = contact.Other.Owner;
        if (mState == AIState.BePush && IsPushingStick(other))
        {
            // A man whom the lowered stick shoves stays shoved while another man stands before him, pressed against
            // the pad: the push that the pad then gives him throws him as it throws a man who stands.
            TempName = other.Name;
            TouchStick(other, Man);
            return;
        }
        if (mState is not (AIState.Idle or AIState.Move))
            return;
        TempName = other.Name;
        var man = Man;
        if (TempName.Contains("Weapon", StringComparison.Ordinal))
            TouchStick(other, man);
        else if (TempName.Contains(LevelEnter.AIName, StringComparison.Ordinal))
        {
            if (
                other.GetComponentInParent<AIMan>() is { mState: AIState.BePush }
                && man is { mState: PlayerState.Move }
            )
                Shove();
        }
        else if (mState == AIState.Move && TempName.Contains("Player", StringComparison.Ordinal))
            man?.BeHit(Transform.Position, HitForce);
        else if (TempName.Contains(Player.GloveName, StringComparison.Ordinal))
            BeHit(other.Transform.Position, GloveForce);
    }

    /// <summary>
    /// A push throws the man away from the stick's own point, on the pole's line behind the hands, not from its pad: a man who presses
    /// against the pad is often half inside it, and in a long frame its thrust is past his middle before the contact is
    /// seen, so that seen from the pad he would be thrown back at the player, or hardly at all. The point is taken at
    /// the man's own height: seen from chest height, the feet of a man close before it lie nearly straight below,
    /// and the throw would keep only the small level share of that way, least of all for the nearest man.
    /// </summary>
    private void TouchStick(SceneObject stick, Player? man)
    {
        if (stick.GetComponentInParent<WeaponBase>() is { isAttacking: true } weapon)
        {
            BeHit(weapon.Transform.Position.WithY(Transform.Position.Y), weapon.GetHitForce());
            PassThrough(weapon.mCol);
        }
        else if (man is { mState: PlayerState.Move })
            Shove();
    }

    /// <summary>
    /// The thrusting pad jumps forward by a frame's share of its reach, and from inside a thrown man it would shove
    /// him out the shortest way: back against the player's body when it has passed his middle, where he stays wedged
    /// and the player is driven on behind him. So once it has knocked him it lets him through until he is up.
    /// </summary>
    private void PassThrough(Collider? pad)
    {
        if (pad is null || mCder is null || mState != AIState.BeHit)
            return;
        MeetPadAgain();
        passedPad = pad;
        mCder.Ignore(pad);
    }

    private void MeetPadAgain()
    {
        if (passedPad is not null && mCder is not null)
            mCder.Ignore(passedPad, false);
        passedPad = null;
    }

    private static bool IsPushingStick(SceneObject other) =>
        other.Name.Contains("Weapon", StringComparison.Ordinal)
        && other.GetComponentInParent<WeaponBase>() is { isAttacking: true };

    private void Shove()
    {
        states.Fire(Shoved);
        AgentOn(false);
    }

    private void AgentOn(bool on)
    {
        if (mAgent is null)
            return;
        mAgent.Enabled = on;
    }

    private void OnPlatform()
    {
        mRig?.Freeze = Freeze.Rotation | Freeze.PositionY;
        Stand();
    }

    private void ResetAnimator()
    {
        mAnimator?.SetFloat(WalkSpeed, 0);
        mAnimator?.SetBool("Fallen", false);
        mAnimator?.SetBool("Reset", true);
    }
}
