using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>
/// One soldier: a small state machine that finds the nearest enemy it can reach, walks to it over the navigation
/// mesh, strikes on its clip's hit frame and dies when its hit points run out. Each kind adds its own blow.
/// </summary>
public abstract partial class SoliderBehaviour : Component, IBattleUnit, IIslandPart
{
    /// <summary>Between two reach checks of a walking soldier, and two attack attempts of a thinking one.</summary>
    private const float CheckInterval = 0.2f;

    /// <summary>Between two scans of a walking soldier for enemies that pass it by.</summary>
    private const float ScanInterval = 1;

    /// <summary>Added to the table's cool-down, beside the attack clip's own length.</summary>
    private const float CooldownExtra = 0.5f;

    /// <summary>A new destination is set only when the old one is further away than this.</summary>
    private const float RerouteDistance = 3;

    private const float MaxStartDelay = 0.1f;

    /// <summary>How high over the soldier's feet its health bar stands.</summary>
    public float mHeadHeight = 1.3f;

    public SceneObject? mBattleShadow;
    public SceneObject? mEmbattleShadow;

    private SoliderHeadUI? mHeadUI;
    private NavAgent? mAgent;
    private Animator? mAnimator;
    private BuffManager? mBuffMgr;

    /// <summary>Kept for every way that the soldier tries, so that its many questions make no new paths.</summary>
    private readonly NavPathBuffer mCalcuPath = new();
    private int mMaxHp;
    private int mAtkVal;
    private int mDefVal;
    private int mDamageRange;
    private int mWarningRange;
    private int mAtkRange;
    private int mDecelerateRatio;
    private int mInstanceID;
    private int mCurHp;
    private ECampType mCampType;
    private ESoliderState mCurState;
    private ESoliderState mTargetState;
    private int mMoveSpeed;
    private float mAtkCD;
    private float mLastAtkTime;
    private float mLastCheckAtkTime;
    private float mLastChangeTargetTime;
    private float mLastCheckAtkTargetTimeWhenMove;
    private float mStartDelayTime;
    private bool mIsInBattle;

    /// <summary>What "IsMove" was last set to.</summary>
    private bool mIsMove;

    /// <summary>Where it stood when last asked; read from the scene once per update of the soldier at most.</summary>
    private Vector3 mCurPos;
    private bool mIsUpdatePos = true;
    private Routine? mBeatTween;

    /// <summary>The animation parameter of walking, and the trigger of the attack.</summary>
    public const string BOOL_ISMOVE = "IsMove";
    public const string TRIGGER_ATK = "TriggerAtk";

    public abstract ESoliderType SoliderType { get; }

    public SoldiresStaticItem? Row { get; private set; }

    public int InstanceID => mInstanceID;

    public ECampType CampType => mCampType;

    public ESoliderState CurState => mCurState;

    public ESoliderState TargetState => mTargetState;

    public virtual bool IsDead => mTargetState == ESoliderState.Dead || mCurState == ESoliderState.Dead;

    public Vector3 Position
    {
        get
        {
            if (mIsUpdatePos)
                (mCurPos, mIsUpdatePos) = (Transform.Position, false);
            return mCurPos;
        }
    }

    public float Radius => mAgent?.Radius ?? 0.5f;

    public float AtkRange => mAtkRange;

    public float WarningRange => mWarningRange;

    public int AtkVal => mAtkVal;

    public int DefVal => mDefVal;

    public int DamageRange => mDamageRange;

    public int DecelerateRatio => mDecelerateRatio;

    public BuffManager? BuffMgr => mBuffMgr;

    public int Hp => mCurHp;

    public NavAgent? MoveAgent => mAgent;

    /// <summary>The unit it goes for, by id; 0 for none.</summary>
    public int mAtkTargetID { get; protected set; }

    /// <summary>The game that the soldier was made in, which its shots are handed in turn.</summary>
    public IslandGame? Game { get; private set; }

    protected BattleManager? Battle => Game?.Battle;

    protected Animator? Anim => mAnimator;

    public bool IsForBattle
    {
        set
        {
            mBattleShadow?.SetActive(value);
            mEmbattleShadow?.SetActive(!value);
        }
    }

    public void InitSolider(ECampType campType, SoldiresStaticItem row)
    {
        (mCampType, Row) = (campType, row);
        (mMaxHp, mAtkVal, mDefVal) = (row.Hp, row.Attack, row.Defence);
        (mDamageRange, mWarningRange, mAtkRange) = (row.DamageRange, row.WarningRange, row.AttackRange);
        mDecelerateRatio = row.DecelerateRatio;
        mCurHp = mMaxHp;
        mMoveSpeed = row.WalkSpeed;
        mAtkCD = row.AttackCd / 1000f + CooldownExtra + AttackClipSeconds();
        OnBuffUpdate(EBuffType.MoveSpeed, []);
        IsForBattle = campType != ECampType.Embattle;
        ToReady();
    }

    public void Join(IslandGame game) => Game = game;

    /// <summary>Full health, no target, agent off, standing idle.</summary>
    public void ToReady()
    {
        mCurHp = mMaxHp;
        mAtkTargetID = 0;
        mIsUpdatePos = true;
        mAgent?.Enabled = false;
        mBuffMgr?.Clear();
        mIsInBattle = false;
        (mCurState, mTargetState) = (ESoliderState.None, ESoliderState.Idle);
        mHeadUI = SoliderHeadUI.Clear(Game, mHeadUI);
        SetMoving(false);
    }

    /// <summary>Joins the battle where it stands.</summary>
    public void ToBattle()
    {
        if (Battle is not { } battle)
            return;
        // The first attack, target choice and scan are not held back.
        (mLastAtkTime, mLastChangeTargetTime, mLastCheckAtkTargetTimeWhenMove) = (
            float.MinValue,
            float.MinValue,
            float.MinValue
        );
        Transform.SetParent(battle.Transform, keepWorldPose: true);
        battle.AddBattleUnit(this);
        IsForBattle = true;
        mIsInBattle = true;
        if (mAgent is { } agent)
        {
            agent.Enabled = true;
            agent.Warp(Transform.Position);
        }
        mIsUpdatePos = true;
        mStartDelayTime = Time.Elapsed + Rng.Value * MaxStartDelay;
        UpdateNewState(ESoliderState.Think);
    }

    public void SubHp(int damage)
    {
        if (IsDead || !mIsInBattle)
            return;
        mCurHp = Math.Max(0, mCurHp - damage);
        if (mCurHp > 0)
        {
            mHeadUI = SoliderHeadUI.Show(Game, mHeadUI, Transform, mHeadHeight, CampType, mCurHp, mMaxHp);
            return;
        }
        SoliderHeadUI.Empty(mHeadUI, mMaxHp);
        OnHpEmpty();
    }

    /// <summary>The battle is decided: the soldier stands still from now on. One that is falling still falls.</summary>
    public void OnBattleResult(ECampType winCamp)
    {
        if (TargetState != ESoliderState.Over)
            UpdateNewState(ESoliderState.Over);
    }

    public void OnRecycle()
    {
        mIsInBattle = false;
        mAgent?.Enabled = false;
        mHeadUI = SoliderHeadUI.Clear(Game, mHeadUI);
        Game?.Pool.Recycle(Owner);
    }

    /// <summary>Pushes the soldier over 0.2 s, along the mesh.</summary>
    public void PlayBeatBack(Vector3 beatVec)
    {
        StopRoutine(mBeatTween);
        mBeatTween = StartRoutine(BeatBack(beatVec));
    }

    public void AddSlow(ESoliderType source, int percent) =>
        mBuffMgr?.AddBuff(EBuffType.MoveSpeed, source, -percent, isPercent: true, duration: 3);

    protected virtual void OnHpEmpty() => UpdateNewState(ESoliderState.Dead);

    /// <summary>When the attack starts: its sound, and for ranged kinds the aim.</summary>
    protected abstract void OnTriggerAtkEvent();

    /// <summary>The hit frame of the attack clip.</summary>
    protected abstract void OnAtkFrameEvent();

    protected IBattleUnit? AtkTarget => Battle?.GetBattleUnitByID(mAtkTargetID);

    /// <summary>
    /// Once the battle is decided a soldier keeps its state, and a fallen one stays fallen (a clip's end may still
    /// ask it to think), until it is made ready again.
    /// </summary>
    protected void UpdateNewState(ESoliderState state)
    {
        if (mTargetState is not (ESoliderState.Over or ESoliderState.Dead) || state == ESoliderState.Idle)
            mTargetState = state;
    }

    protected override void OnCreate()
    {
        mInstanceID = Owner.Id;
        mAgent = Owner.GetComponent<NavAgent>();
        mAnimator = Owner.GetComponent<Animator>();
        mBuffMgr = Owner.GetComponent<BuffManager>() ?? Owner.AddComponent<BuffManager>();
        mAgent?.Enabled = false;
    }

    protected override void OnFrame()
    {
        UpdateState();
        mIsUpdatePos = true;
    }

    /// <summary>At most one change of state a frame: a request made during this update takes effect at the next.</summary>
    private void UpdateState()
    {
        if (!mIsInBattle || Time.Elapsed < mStartDelayTime)
            return;
        if (TargetState != CurState)
            Enter(TargetState);
        switch (CurState)
        {
            case ESoliderState.Think:
                Think();
                break;
            case ESoliderState.Move:
                Walk();
                break;
            case ESoliderState.Atk:
                Fight();
                break;
        }
    }

    /// <summary>Its walking speed again, from every effect of the type that holds.</summary>
    internal void OnBuffUpdate(EBuffType buffType, List<BuffItem> buffList)
    {
        if (buffType != EBuffType.MoveSpeed)
            return;
        var flat = buffList.Where(buff => !buff.isPercent).Sum(buff => buff.val);
        var percent = buffList.Where(buff => buff.isPercent).Sum(buff => buff.val);
        var factor = 1 + percent / 100f;
        mAgent?.Speed = factor * (flat + mMoveSpeed);
        mAnimator?.Speed = factor;
    }

    private void Enter(ESoliderState state)
    {
        if (CurState == ESoliderState.Move)
        {
            SetMoving(false);
            mAgent?.IsStopped = true;
        }
        mCurState = state;
        switch (state)
        {
            case ESoliderState.Think:
            case ESoliderState.Over:
                SetMoving(false);
                break;
            case ESoliderState.Dead:
                Die();
                break;
        }
    }

    /// <summary>Every clip of its controller named for an attack, once each.</summary>
    private float AttackClipSeconds() =>
        mAnimator?.Controller?.Clips.Where(clip => clip.Name.Contains("attack")).Sum(clip => clip.Length) ?? 0;

    private void SetMoving(bool isMove)
    {
        mIsMove = isMove;
        mAnimator?.SetBool(BOOL_ISMOVE, isMove);
    }

    private IEnumerator BeatBack(Vector3 beatVec)
    {
        const float Seconds = 0.2f;
        var start = Transform.Position;
        for (var passed = 0f; passed < Seconds && mAgent is { IsOnMesh: true } agent; )
        {
            passed = MathF.Min(Seconds, passed + Time.Delta);
            agent.Move(start + beatVec * (passed / Seconds) - Transform.Position);
            yield return null;
        }
        mBeatTween = null;
    }
}
