namespace ZovoDeruzir;

/// <summary>What a unit is doing.</summary>
public enum UnitState
{
    Idle,
    Move,
    Attack,
    Die,
    Win,
}

/// <summary>
/// A fighter of either side: its numbers from the tables, the search for an opponent, turning and walking, damage,
/// and death with its messages and reward. The kinds add the attack itself.
/// </summary>
public abstract partial class BaseUnit : Component, IHittable
{
    private const float TurnDegreesPerSecond = 540;
    private const float ArriveDistance = 0.1f;

    /// <summary>The tables give the seconds between two attacks; no unit attacks more often than this.</summary>
    private const float LeastAttackGap = 0.1f;

    /// <summary>The path agent's top speed, for every unit but the kinds that keep their template's.</summary>
    public const float AgentSpeed = 5;

    /// <summary>A unit that has fallen this far below the field is put back where it was made.</summary>
    private const float LostHeight = -5;

    public UnitType type;
    public UnitSkillType unitSkillType = UnitSkillType.None;
    public EnemyType enemyType = EnemyType.None;
    public HPController hpController = new();
    public float moveSpeed = 2;
    public UnitHitBox? hitBox;

    /// <summary>Walks the unit over the field's navigation grid.</summary>
    public GridFollower? meshAgent;

    [NotSaved]
    public Vector3 startPos;

    [NotSaved]
    public UnitSuit? _suit;

    [NotSaved]
    public DezeveRera.ZovoDeruzir.Unit.UnitSetMoveSpeed? _moveSpeed;

    [NotSaved]
    public float attack,
        attackSpeed,
        searchRange,
        dropEnergy,
        shieldPoints;

    [NotSaved]
    public UnitState state;

    [NotSaved]
    public IHittable? target;

    [NotSaved]
    public Vector3? destination;

    /// <summary>Where the unit is headed now, and the goal of its lane, to which a chase returns.</summary>
    [NotSaved]
    public Vector3 currenDestination,
        orignalDestination;

    [NotSaved]
    public bool isPathUnit;

    /// <summary>An enemy's goal lies this many whole units either side of the point it is sent to.</summary>
    private const int DestinationSpreadFrom = -5;
    private const int DestinationSpreadTo = 5;

    [NotSaved]
    public bool isStopped,
        isPause;

    [NotSaved]
    private float cooldown;

    public UnitType Side => type;
    public bool Alive => state != UnitState.Die && hpController.Alive;
    public Vector3 Position => Transform.Position;
    public virtual bool CanBeHurt => true;

    /// <summary>The level whose enemies are the first a player meets: one blow fells them, and they leave nothing.</summary>
    public const int GentleLevel = 1;

    /// <summary>Fills the numbers of a force unit from its row.</summary>
    public void InitForce(UnitDataConfig row)
    {
        type = UnitType.Force;
        (attack, attackSpeed, searchRange) = (MathF.Truncate(row.attack), row.attackSpeed, row.searchRange);
        shieldPoints = row.shield;
        Begin(row.hp);
    }

    /// <summary>
    /// Fills the numbers of an enemy from its row. The level raises its hit points and what it leaves; its blow is the
    /// table's. On the gentle first level it has one hit point, half its blow, and leaves nothing. It looks for
    /// opponents as far as its two ranges together.
    /// </summary>
    public void InitEnemy(EnemyDataConfig row, float hpBonus, float dropMg)
    {
        type = UnitType.Enemy;
        bool gentle = this.Mgr<ZovoDeruzirLevelMgr>()?.currentLevelIndex == GentleLevel;
        (attack, attackSpeed, searchRange) = (
            MathF.Truncate(gentle ? row.attack / 2 : row.attack),
            row.attackSpeed,
            row.searchRange + row.enemySearchRange
        );
        dropEnergy = gentle ? 0 : row.drop * dropMg;
        Begin(gentle ? 1 : row.hp * hpBonus);
    }

    public void StopMove()
    {
        (isStopped, state) = (true, Alive ? UnitState.Idle : state);
        meshAgent?.IsStopped = true;
        SafeTryFire(UnitTrigger.Die);
    }

    public void ResumeMove()
    {
        (isStopped, isPause) = (false, false);
        meshAgent?.IsStopped = false;
    }

    /// <summary>Holds the unit where it is until it is resumed or set to battle.</summary>
    public void PauseMove()
    {
        if (meshAgent is null)
            return;
        meshAgent.IsStopped = true;
        isPause = true;
    }

    /// <summary>Lets the unit move and fight.</summary>
    public void SetBattleState()
    {
        isPause = false;
        meshAgent?.IsStopped = false;
    }

    /// <summary>Sends the unit towards the point, at its own height, a few whole units to one side or the other.</summary>
    public void SetAIDestination(Vector3 pos)
    {
        var goal = new Vector3(pos.X + Rng.Range(DestinationSpreadFrom, DestinationSpreadTo), Position.Y, pos.Z);
        (currenDestination, orignalDestination, destination) = (goal, goal, goal);
        meshAgent?.Destination = goal;
    }

    /// <summary>Sends the unit to the very point where another unit stood.</summary>
    public void SetAIDestinationToUnit(Vector3 pos)
    {
        (currenDestination, destination, isPathUnit) = (pos, pos, true);
        meshAgent?.Destination = pos;
    }

    /// <summary>An enemy's look when the battle starts.</summary>
    public void ToEnemy() => _suit?.ToEnemy();

    public void SetWin()
    {
        state = UnitState.Win;
        View?.Play(UnitView.Cheer);
    }

    public void TakeDamage(float damage)
    {
        if (!Alive || !CanBeHurt)
            return;
        Log.Info(Name + "GetDamage!  " + damage);
        hpController.HpDamage(Absorb(damage));
    }

    /// <summary>What of a hit reaches the hit points.</summary>
    protected virtual float Absorb(float damage) => damage;

    protected UnitView? View => GetComponent<UnitView>();

    protected ZovoDeruzirGameMgr? Battle => this.Mgr<ZovoDeruzirGameMgr>();

    /// <summary>
    /// Of the opponents whose hit boxes lie in the sphere of the range, the farthest unit is fought; a road block only
    /// when no unit is there and the kind breaks blocks.
    /// </summary>
    protected IHittable? ChooseTarget(float range)
    {
        var found = UnitHitBox.Around(Position, range, type).ToList();
        return (IHittable?)Farthest(found.OfType<BaseUnit>())
            ?? (FightsBlocks ? Farthest(found.OfType<BaseRoadBlock>()) : null);
    }

    /// <summary>The farthest unit in the range, for the kinds that go after what they see.</summary>
    protected BaseUnit? ChooseUnit(float range) =>
        Farthest(UnitHitBox.Around(Position, range, type).OfType<BaseUnit>());

    /// <summary>Whether a road block in reach is worth an attack; most kinds pass blocks by.</summary>
    protected virtual bool FightsBlocks => false;

    private T? Farthest<T>(IEnumerable<T> opponents)
        where T : class, IHittable => opponents.MaxBy(opponent => Vector3.Distance(opponent.Position, Position));

    /// <summary>The kind's own set-up, once the unit's numbers and side are known.</summary>
    protected virtual void OnSet() { }

    /// <summary>Strikes the target, when the kind's attack is ready.</summary>
    protected abstract void Attack(IHittable target);

    /// <summary>Where a unit without a target goes; none to stand.</summary>
    protected virtual Vector3? Wander() => type == UnitType.Enemy ? destination : null;

    protected override void OnFrame()
    {
        if (isStopped || isPause || !Alive || state == UnitState.Win || !isSetDone)
            return;
        cooldown -= Time.Delta;
        target = ChooseTarget(searchRange);
        if (target is { } opponent)
        {
            if (unitFsm?.State == IdleState)
                SafeTryFire(UnitTrigger.FindTarget);
            Fight(opponent);
            return;
        }
        if (unitFsm?.State == AttackState)
            SafeTryFire(UnitTrigger.Clear);
        if (Wander() is { } goal)
            WalkTo(goal);
        else
            Stand();
    }

    /// <summary>Kinds whose template sets their own walking speed.</summary>
    protected virtual bool KeepsTemplateSpeed => false;

    /// <summary>Heads for the goal over the navigation grid; the agent turns the unit as it walks.</summary>
    protected void WalkTo(Vector3 goal)
    {
        var way = goal - Position;
        way.Y = 0;
        if (way.Length() < ArriveDistance || meshAgent is null)
        {
            Stand();
            return;
        }
        state = UnitState.Move;
        View?.Play(UnitView.Walk);
        meshAgent.IsStopped = false;
        if (meshAgent.Destination != goal && !isRePath)
            meshAgent.Destination = goal;
    }

    protected override void OnPhysicsStep() => PhysicsCheck();

    private void Fight(IHittable opponent)
    {
        state = UnitState.Attack;
        meshAgent?.IsStopped = true;
        Face(opponent.Position - Position);
        if (cooldown > 0)
            return;
        cooldown = MathF.Max(attackSpeed, LeastAttackGap);
        Attack(opponent);
    }

    private void Stand()
    {
        state = UnitState.Idle;
        meshAgent?.IsStopped = true;
        View?.Play(UnitView.Idle);
    }

    private void Face(Vector3 way)
    {
        way.Y = 0;
        if (way.LengthSquared() < 1e-6f)
            return;
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            wanted,
            Math.Clamp(TurnDegreesPerSecond * Time.Delta / 180, 0, 1)
        );
    }

    private void Begin(float maxHp)
    {
        hitBox?.SyncLayer(this);
        _suit = GetComponentInChildren<UnitSuit>(true);
        _moveSpeed = GetComponent<DezeveRera.ZovoDeruzir.Unit.UnitSetMoveSpeed>();
        startPos = Position;
        if (meshAgent is not null)
        {
            meshAgent.IsStopped = false;
            if (!KeepsTemplateSpeed)
                meshAgent.Speed = AgentSpeed;
        }
        hpController.InitHp(maxHp);
        hpController.dieAction = null;
        hpController.SetDieAction(this);
        (state, isStopped, cooldown, target, isRePath) = (UnitState.Idle, false, 0, null, false);
        OnSet();
        if (meshAgent is not null)
        {
            meshAgent.BeforeSearch -= PhysicsCheck;
            meshAgent.BeforeSearch += PhysicsCheck;
        }
        InitFSM();
    }

    public void Die()
    {
        meshAgent?.BeforeSearch -= PhysicsCheck;
        isSetDone = false;
        state = UnitState.Die;
        View?.Play(UnitView.Die);
        Fx.Play(this, Fx.Vanish, Position, Fx.VanishSeconds);
        var centre = MessageCenter.Of(this);
        centre?.SendMessage(MessageType.UnitDie);
        if (type == UnitType.Force)
            centre?.SendMessage(MessageType.ForceDie, Owner);
        else if (unitSkillType != UnitSkillType.None)
        {
            // An enemy made from a player's kind is no enemy of the waves: it leaves nothing and is not counted.
            StopAllRoutines();
        }
        else
        {
            this.Mgr<VibrationMgr>()?.PlayPreset(HapticType.LightImpact);
            if ((int)dropEnergy > 0)
            {
                int award = (int)dropEnergy;
                this.Mgr<DataMgr>()?.SettlementEnergy(true, award);
                this.Mgr<UIMgr>()?.ShowDrop(award, Position + Vector3.UnitY);
                Fx.Play(this, Fx.Sparkle, Position + Vector3.UnitY);
                Sfx.Play(this, Sfx.Coin);
            }
            centre?.SendMessage(MessageType.EnemyDie, this);
        }
        StartRoutine(Vanish());
    }

    private IEnumerator Vanish()
    {
        yield return Wait.Seconds(0.8f);
        Owner.SetActive(false);
    }
}
