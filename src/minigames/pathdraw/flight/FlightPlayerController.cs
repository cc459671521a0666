using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// Flies the handle along the drawn path at a constant speed, lets the role go at the path's end or when a hazard
/// strikes, and turns hits and the destination into the attempt's outcome.
/// </summary>
public abstract class FlightPlayerController : Component, IFlightListener
{
    /// <summary>The longest the role may be loose, while the attempt runs, before it has lost.</summary>
    private const float LooseLimit = 5.0f;

    /// <summary>Where a role taken from the pool hangs, below the handle.</summary>
    private static readonly Vector3 RoleHangsAt = new(-0.04f, -2.144f, 0);

    public FlightHandleBehaviour? mHandle;
    public float mMoveSpeed = 5;
    public FlightRoleBehaviour? mRole;

    private Vector3 mStartPos;
    private Vector3[]? mMovePosArr;
    private int mMovePosNum;
    private int mCurPosIndex;
    private bool mIsMoving;
    private float mElpaseTimeWhenBroken;

    // A hazard that breaks the joints knocks the role loose; the end of the path only lets it go. The loss panel tells
    // the two apart, for a role let go at speed at the side of the screen sails out of view with nothing near it.
    private bool mKnockedLoose;
    private FlightWorldManager? mWorld;

    public bool IsMoving => mIsMoving;

    public Vector3 StartPos => mStartPos;

    public FlightRoleBehaviour? Role => mRole;

    public FlightHandleBehaviour? Handle => mHandle;

    /// <summary>The world that this controller flies in, which tells it so as it is made.</summary>
    public FlightWorldManager? World => mWorld;

    public void JoinWorld(FlightWorldManager world) => mWorld = world;

    /// <summary>Hangs the named character from the handle, in place of any role before it, then takes up the start.</summary>
    public void InitStartPos(ERoleType roleType, Vector3 startPos, EFaceType faceType)
    {
        // The handle of a game whose roles come from the pool holds only the role it is given here.
        mHandle?.ClearConnectBody();
        GiveBackRole();
        TakeRole(roleType);
        InitStartPos(startPos, faceType);
    }

    public void InitStartPos(Vector3 startPos, EFaceType faceType)
    {
        mStartPos = startPos;
        Transform.Position = startPos;
        mCurPosIndex = 0;
        mIsMoving = false;
        if (faceType == EFaceType.Right)
            Transform.LocalRotation = Quaternion.Identity;
        else if (faceType == EFaceType.Left)
            Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
    }

    /// <summary>
    /// Takes the path. A path of the start point alone goes nowhere: the role is let go where it hangs, rather than
    /// flown to whatever the buffer held after the path.
    /// </summary>
    public void StartMove(Vector3[] positions, int count)
    {
        (mMovePosArr, mMovePosNum) = (positions, count);
        if (count < 2)
            OnMoveComplete();
    }

    public void OnStartDraw()
    {
        mHandle?.ConnectJoint();
        mRole?.StartReady();
        mHandle?.Ani?.Stop();
    }

    public void OnStartRun()
    {
        mCurPosIndex = 0;
        mIsMoving = true;
        mElpaseTimeWhenBroken = 0;
        mKnockedLoose = false;
        mHandle?.Ani?.Play();
    }

    public void OnResetBattle(float t)
    {
        if (mHandle is { } handle)
        {
            var moved = handle.Transform;
            Tweens
                .To(() => moved.LocalPosition, value => moved.LocalPosition = value, Vector3.Zero, t)
                .WithTarget(moved);
        }
        mRole?.ResetTrans(t);
        (mMovePosArr, mMovePosNum) = (null, 0);
        mIsMoving = false;
        mHandle?.Ani?.Stop();
    }

    public void OnTriggerBreak()
    {
        if (mHandle is { IsBroken: false })
            mKnockedLoose = true;
        Release();
        if (mWorld is not { CurGameState: EGameState.Running, Sounds: { } sounds })
            return;
        if (!mWorld.Options.VoicesByRole)
            sounds.PlayDamage();
        else if (mRole is { } role)
            sounds.PlayDamage(role.RoleType);
    }

    public void OnTriggerDead(EFxHitType eFxHitType) => OnTriggerDead(eFxHitType, null);

    /// <summary>A deadly hit; the loss names the hazard that struck, where it has a name, else the kind of hit.</summary>
    public void OnTriggerDead(EFxHitType eFxHitType, string? strikerName)
    {
        Release();
        if (mRole is not { } role || role.IsDead)
            return;
        if (eFxHitType is EFxHitType.Fire or EFxHitType.DropMagma)
            role.ChangeCharring();
        role.TriggerDead();
        if (mWorld?.Options.VoicesByRole == true)
            mWorld.Sounds?.PlayDead(role.RoleType);
        else
            mWorld?.Sounds?.PlayDead();
        if (mWorld is not { } world)
            return;
        string rider = world.Options.Rider;
        world.OnFail(strikerName is null ? FlightLoss.Of(eFxHitType, rider) : FlightLoss.StruckBy(strikerName, rider));
    }

    public bool OnTriggerDestination()
    {
        if (mRole?.IsDead == true)
            return false;
        bool landing = mWorld?.CurGameState == EGameState.Running;
        mWorld?.OnSuccess();
        if (landing && mWorld?.CurGameState == EGameState.Over)
            mRole?.Settle();
        return true;
    }

    public void OnMoveComplete()
    {
        mIsMoving = false;
        Release();
    }

    protected override void OnPhysicsStep()
    {
        if (mIsMoving)
            Fly(mMoveSpeed * Time.FixedStep);
        if (mHandle?.IsBroken == true && mWorld?.CurGameState == EGameState.Running)
        {
            mElpaseTimeWhenBroken += Time.FixedStep;
            if (mElpaseTimeWhenBroken > LooseLimit)
                mWorld.OnFail(
                    mKnockedLoose
                        ? FlightLoss.KnockedLoose(mWorld.Options.Rider)
                        : FlightLoss.LetGo(mWorld.Options.Rider)
                );
        }
    }

    /// <summary>Covers the budget along the polyline, passing as many points as fit, and ends on the last one.</summary>
    private void Fly(float budget)
    {
        if (mHandle?.Body is not { } body || mMovePosArr is not { } path)
            return;
        var position = body.Position;
        while (true)
        {
            var target = path[mCurPosIndex + 1];
            float distance = Vector3.Distance(target, position);
            if (budget < distance)
            {
                position += (target - position) * Math.Clamp(budget / distance, 0, 1);
                break;
            }
            mCurPosIndex++;
            budget -= distance;
            position = target;
            if (mCurPosIndex >= mMovePosNum - 1)
            {
                OnMoveComplete();
                break;
            }
        }
        body.MoveTo(position);
    }

    /// <summary>Hands the role back to the pool at once; one that did not come from it is destroyed.</summary>
    private void GiveBackRole()
    {
        if (mRole is not { } role)
            return;
        if (mWorld?.Pool is { } pool)
            pool.Recycle(role.Owner);
        else
            role.Owner.Destroy();
        mRole = null;
    }

    /// <summary>A character that the pool does not know leaves the controller without a role.</summary>
    private void TakeRole(ERoleType roleType)
    {
        if (mWorld is not { Pool: { } pool } || mWorld.Options.RolePath(roleType) is not { } path)
            return;
        if (pool.Get(path) is not { } made)
            return;
        if (made.GetComponent<FlightRoleBehaviour>() is not { } role)
        {
            pool.Recycle(made);
            return;
        }
        mRole = role;
        role.Transform.SetParent(Transform, keepWorldPose: false);
        role.Transform.LocalPosition = RoleHangsAt;
        mHandle?.AddConnectBody(role.LeftArmRigidbody);
        mHandle?.AddConnectBody(role.RightArmRigidbody);
    }

    private void Release()
    {
        if (mHandle is { IsBroken: false } handle)
            handle.BreakJoint();
    }
}
