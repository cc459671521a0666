using static DozeRaroraz.GameDefine;

namespace DozeRaroraz;

/// <summary>
/// Flies the handle along the drawn path at a constant speed, lets the role go at the path's end or when a hazard
/// strikes, and turns hits and the destination into the attempt's outcome.
/// </summary>
public sealed class PlayerController : Component, IBattleStateListener
{
    /// <summary>The longest the role may be loose, while the attempt runs, before it has lost.</summary>
    private const float LooseLimit = 5.0f;

    public HandleBehaviour? mHandle;
    public RoleBehaviour? mRole;
    public float mMoveSpeed = 5;

    private Vector3 mStartPos;
    private Vector3[]? mMovePosArr;
    private int mMovePosNum;
    private int mCurPosIndex;
    private bool mIsMoving;
    private float mElpaseTimeWhenBroken;

    public bool IsMoving => mIsMoving;

    public Vector3 StartPos => mStartPos;

    public RoleBehaviour? Role => mRole;

    public HandleBehaviour? Handle => mHandle;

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
        Release();
        if (WorldManager.Instance?.CurGameState == EGameState.Running)
            SoundManager.Instance?.PlayDamage();
    }

    public void OnTriggerDead(EFxHitType eFxHitType)
    {
        Release();
        if (mRole is not { } role || role.IsDead)
            return;
        if (eFxHitType is EFxHitType.Fire or EFxHitType.DropMagma)
            role.ChangeCharring();
        role.TriggerDead();
        SoundManager.Instance?.PlayDead();
        WorldManager.Instance?.OnFail();
    }

    public bool OnTriggerDestination()
    {
        if (mRole?.IsDead == true)
            return false;
        WorldManager.Instance?.OnSuccess();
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
        if (mHandle?.IsBroken == true && WorldManager.Instance?.CurGameState == EGameState.Running)
        {
            mElpaseTimeWhenBroken += Time.FixedStep;
            if (mElpaseTimeWhenBroken > LooseLimit)
                WorldManager.Instance.OnFail();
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

    private void Release()
    {
        if (mHandle is { IsBroken: false } handle)
            handle.BreakJoint();
    }
}
