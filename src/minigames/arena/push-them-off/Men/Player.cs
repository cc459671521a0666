namespace DeriRovoz;

public enum PlayerState
{
    Idle = 0,
    Move = 1,
    BeHit = 2,
    Die = 3,
}

public enum WeaponType
{
    Push = 0,
}

/// <summary>
/// The player's man. One finger steers and walks him; lifting it pushes with the stick. A man who is not above a
/// platform falls, and the level is lost a second later. Pickups change him or his stick for a few seconds.
/// </summary>
public sealed partial class Player : Component, IContactStay, IBrawlPart
{
    public const string StickName = "Stick_Push";

    /// <summary>The child that marks on the floor where the man faces, and so where a push goes.</summary>
    public const string FacingName = "Facing";
    public const string Prop_Toxic = "Prop_Toxic";
    public const string Prop_ToCraze = "Prop_ToCraze";
    public const string Prop_ToLong = "Prop_ToLong";
    public const string Prop_ToWide = "Prop_ToWide";
    public const string Prop_SpeedUp = "Prop_SpeedUp";
    public const string GloveName = "quanjixianjin_03";

    private const float KnockedSeconds = 1;
    private const float InvincibleSeconds = 1;
    private const float LostAfterSeconds = 1;
    private const float MaxKnockSpeed = 24;
    private const float FallForward = 5;
    private const float FallDown = 12;
    private const float GloveForce = 175;
    private const float SpeedUpFactor = 1.5f;

    /// <summary>More than the world's, so that the man holds firm against the men he shoves.</summary>
    private const int OwnSolverIterations = 8;
    private static readonly Vector3 StartPosition = new(0, 0.2f, 0);

    public float Toxic_BuffTime = 10;
    public float SpeedUp_BuffTime = 8;

    /// <summary>Metres a second of walking.</summary>
    public float Speed = 1;
    public Vector3 MoveDef;
    public ParticleEmitter? addFx;
    public Animator? mAni;

    [NotSaved]
    public WeaponType mWeaponType;

    [NotSaved]
    public WeaponPush? mWeapon;

    /// <summary>Invincible for a moment after getting up.</summary>
    [NotSaved]
    public bool isWuDi;

    [NotSaved]
    public float beHitTime;

    [NotSaved]
    public float WudiTime;

    [NotSaved]
    public float DeadTime;

    /// <summary>Steering reversed.</summary>
    [NotSaved]
    public bool isToxic;

    [NotSaved]
    public float curToxic_BuffTime;

    [NotSaved]
    public bool isSpeedUp;

    [NotSaved]
    public float curSpeedUp_BuffTime;

    [NotSaved]
    public Body? mRig;

    private Brawl? brawl;

    private LevelEnter? Level => brawl?.Level;

    private bool IsPlaying => Level is { mGameState: GameState.Playing };

    /// <summary>The men may come at him before the first press too, and a fall then loses as well.</summary>
    private bool CanFall => Level is { IsUndecided: true };

    /// <summary>Whether the man stands and may act: neither knocked down nor falling.</summary>
    public bool IsUp => mState is PlayerState.Idle or PlayerState.Move;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void setWeapon(WeaponType type)
    {
        mWeaponType = type;
        var stick = Transform.Find(StickName)?.Owner;
        stick?.SetActive(true);
        mWeapon = stick?.GetComponent<WeaponPush>();
    }

    public void SetWeaponScale() => mWeapon?.setScale(1);

    public void onReSet()
    {
        (isSpeedUp, isWuDi, isToxic) = (false, false, false);
        moves.Fire(Restarted);
        (isHoldOn, curFrame_isMouseDown, curFrame_isMouseUp, isStopInBlockRotate) = (false, false, false, false);
        ice.Fire(OffIce);
        mWeapon?.setScale(1);
        Transform.SetPositionAndRotation(StartPosition, Quaternion.Identity);
        mAni?.SetBool("Fallen", false);
        mAni?.SetFloat("WalkSpeed", 0);
        mAni?.SetTrigger("Reset");
        mWeapon?.onReSet();
        if (mRig is not null)
        {
            mRig.SolverIterations = OwnSolverIterations;
            mRig.Freeze = Freeze.Rotation;
            mRig.Velocity = Vector3.Zero;
            mRig.Position = StartPosition;
            mRig.Rotation = Quaternion.Identity;
        }
        foreach (var buff in (ReadOnlySpan<string>)[Prop_Toxic, Prop_ToCraze, Prop_ToLong, Prop_ToWide, Prop_SpeedUp])
            StopBuffFx(buff);
    }

    /// <summary>The press that started play counts as the first press of the steering.</summary>
    public void inputDown()
    {
        isHoldOn = true;
        HoldOnTime = Time.Elapsed;
        lastInput = Input.MousePosition;
    }

    /// <summary>Knocks the man down, away from a point; ignored while he is down, falling or invincible.</summary>
    public void BeHit(Vector3 pos, float force)
    {
        if (!IsUp || isWuDi)
            return;
        moves.Fire(Knocked);
        beHitTime = Time.Elapsed;
        mAni?.SetBool("Fallen", true);
        if (force > 0 && mRig is not null)
            mRig.AddForce(AwayFrom(Transform.Position, pos) * force, ForceKind.Impulse);
    }

    /// <summary>A fallen enemy man fills the stick and counts towards the combo.</summary>
    public void addEnergy(float n)
    {
        mWeapon?.addEnergy(n);
        Level?.mBattleView?.mTip?.aniShow(1);
    }

    public void WeaponToWide() => TakeStickBuff(mWeapon is null ? null : mWeapon.WeaponToWide, Prop_ToWide);

    public void WeaponToLong() => TakeStickBuff(mWeapon is null ? null : mWeapon.WeaponToLong, Prop_ToLong);

    public void WeaponToCraze() => TakeStickBuff(mWeapon is null ? null : mWeapon.WeaponToCraze, Prop_ToCraze);

    public void onToxic()
    {
        (isToxic, curToxic_BuffTime) = (true, Toxic_BuffTime);
        PlayBuffFx(Prop_Toxic);
    }

    public void onSpeedUp()
    {
        (isSpeedUp, curSpeedUp_BuffTime) = (true, SpeedUp_BuffTime);
        PlayBuffFx(Prop_SpeedUp);
    }

    /// <summary>The horizontal part of the direction from a point to another, normalised in 3D first.</summary>
    public static Vector3 AwayFrom(Vector3 to, Vector3 from)
    {
        var direction = (to - from).Normalized;
        return new Vector3(direction.X, 0, direction.Z);
    }

    public void PlayBuffFx(string prefix) => ForBuffFx(prefix, fx => fx.Play());

    public void StopBuffFx(string prefix) => ForBuffFx(prefix, fx => fx.Stop());

    protected override void OnCreate() => mRig = GetComponent<Body>();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        (curFrame_isMouseDown, curFrame_isMouseUp, isHoldOn) = (
            Input.PointerPressed,
            Input.PointerReleased,
            Input.PointerHeld
        );
        if (curFrame_isMouseDown)
            (HoldOnTime, lastInput) = (Time.Elapsed, Input.MousePosition);
        if (curFrame_isMouseUp && IsUp)
            Lift();
    }

    protected override void OnPhysicsStep()
    {
        if (!CanFall || mRig is null)
            return;
        switch (mState)
        {
            case PlayerState.Die:
                LoseAfterFall();
                return;
            case var _ when !isOnPlane():
                StartFalling();
                return;
            case PlayerState.BeHit:
                if (!GetUp())
                    return;
                break;
            default:
                if (IsPlaying)
                    StepUp();
                break;
        }
        if (IsPlaying)
            CheckIsBlockRotate();
    }

    private void TakeStickBuff(Action? take, string prefix)
    {
        take?.Invoke();
        addFx?.Play();
        PlayBuffFx(prefix);
    }

    /// <summary>Lifting the finger is the attack.</summary>
    private void Lift()
    {
        HoldOnTime = 0;
        mAni?.SetFloat("WalkSpeed", 0);
        SteerLastStretch();
        mWeapon?.Push();
        moves.Fire(Lifted);
    }

    private void LoseAfterFall()
    {
        if (Time.Elapsed - DeadTime <= LostAfterSeconds)
            return;
        if (Level is { IsUndecided: true } undecided)
        {
            undecided.Settlement(false, false);
            brawl?.Sounds?.PlayLose();
        }
        mAni?.SetFloat("WalkSpeed", 0);
    }

    private void StartFalling()
    {
        moves.Fire(Fell);
        DeadTime = Time.Elapsed;
        mRig!.Freeze = Freeze.None;
        mAni?.SetFloat("WalkSpeed", 0);
        mAni?.SetTrigger("Dying");
        mRig.Velocity += Transform.Forward * FallForward + Vector3.Down * FallDown;
        mWeapon?.setWeaponDied();
    }

    /// <returns>Whether he has got up in this step.</returns>
    private bool GetUp()
    {
        mRig!.Velocity = mRig.Velocity.ClampLength(MaxKnockSpeed);
        if (Time.Elapsed - beHitTime <= KnockedSeconds)
            return false;
        moves.Fire(GotUp);
        (isWuDi, WudiTime, isStopInBlockRotate) = (true, Time.Elapsed, false);
        mAni?.SetBool("Fallen", false);
        mAni?.SetFloat("WalkSpeed", 0);
        return true;
    }

    private void ForBuffFx(string prefix, Action<ParticleEmitter> act)
    {
        foreach (var suffix in (ReadOnlySpan<string>)["_FX_02", "_FX_01"])
        {
            if (Transform.Find(prefix + suffix)?.Owner.GetComponent<ParticleEmitter>() is { } fx)
                act(fx);
        }
    }
}
