namespace DeduzoviRodudi;

/// <summary>
/// An ordinary enemy: set up by kind with its machine, animation set, weapon and skin; it detects the player, and its
/// attack clips strike, throw or fire through <see cref="AnimationEvent"/>. Killed once, it turns into a grey rag doll,
/// drops its weapons and tells the game.
/// </summary>
public sealed partial class EnemyBase : ThrowPart, IContactEnter2D, ITriggerEnter2D
{
    /// <summary>The enemy whose death or the second level's guide points the player at.</summary>
    public const string GuideEnemyName = "EnemyA Root (3)";
    public const int GuideLevel = 2;
    public const string AirBoxName = "airBox";
    public const float FallDistance = 15;
    public const float LongRange = 5;
    public const float ShortRange = 2;

    /// <summary>How high above its feet an enemy looks from, and how far ahead of it its close look reaches.</summary>
    public const float EyeHeight = 1;
    public const float ArmsLength = 1;
    private const float FallCheckSeconds = 1;
    private const float FadeShare = 0.1f;

    public EnemyType enemyType;
    public EnemyWeaponType enemyWeaponType = EnemyWeaponType.unarmed;
    public int skinType;
    public bool canMove;
    public bool isDead;

    public ActiveRagdoll? ragdoll;
    public Animator? animator;
    public EnemyStateMachine? enemyStateMachine;
    public SkinnedMeshRenderer? skinRender;

    public Vector3 offY = new(0, EyeHeight, 0);
    public float detectLongRange = LongRange;
    public float detectShortRange = ShortRange;
    public int playerLayer;
    public int groundLayer;
    public PlayerController? playerController;
    public EnemyWeaponPosTag? longrangeweaponPos;
    public EnemyWeaponPosTag? meleeweaponPos;

    /// <summary>What the enemy throws (a template), or fires (a hidden weapon in its model, copied for each shot).</summary>
    public Template? enemyWeaponBasePrefab;
    public EnemyWeaponBase? rocketWeapon;

    public Vector3 stratPos;
    public Vector2? xRange;
    public StateInfo info;

    private EnemyReferenceList? References => Level?.References;

    private GameManager? Manager => Level?.Manager;

    public void InitEnemy(EnemyType type, EnemyWeaponType weapon, int skin)
    {
        (enemyType, enemyWeaponType, skinType) = (type, weapon, skin);
        (detectLongRange, detectShortRange) = (LongRange, ShortRange);
        MountWeapon();
        xRange = FindPatrolLimits();
        StartMachine();
        if (References?.enemySkinList is { } skins && skin >= 0 && skin < skins.Length && skins[skin] is { } look)
            skinRender?.Mesh = look;
        ragdoll?.MappingWeight = 0;
    }

    public void EnemyIdle() => CrossFade(States.Idle);

    public void EnemyWalk() => CrossFade(States.Walk);

    public void EnemyAttack() => CrossFade(States.Attack);

    /// <summary>Whether the current clip of the base layer is this one and has played through at least once.</summary>
    public bool CheckCurrentIsBeyondOne(string stateName)
    {
        if (animator is null)
            return false;
        info = animator.CurrentState;
        return info.Name == stateName && info.NormalizedTime >= 1;
    }

    /// <summary>Kills the enemy, the rag doll pushed along <paramref name="hitdir"/> by <paramref name="force"/>.</summary>
    public void EnemyDead(Vector3 hitdir, Vector3 hitPos, float force)
    {
        if (isDead)
            return;
        isDead = true;
        var manager = Manager;
        if (IsGuideEnemy && manager is not null)
            manager.QZLEVEL2Over = true;
        manager?.EnemyKilled();
        enemyStateMachine?.EnemyDead();
        GoLimp();
        animator?.Play(States.Dead);
        Grey();
        DropWeapons();
        if (GetComponent<Body2D>() is { } body)
            body.SetKinematic(true);
        if (GetComponent<Collider2D>() is { } own)
            own.Enabled = false;
        if (force != 0 && ragdoll?.FlatBodies.FirstOrDefault() is { } trunk)
            trunk.Velocity += (hitdir * force).XY;
        EventCenter.Broadcast(MyEventType.OneEnenmyDead);
    }

    public void OnContactEnter(Contact2D contact) => MeetAirBox(contact.Other, contact.Point.WithZ(0));

    /// <summary>An air box that is only a trigger is met where its middle is.</summary>
    public void OnTriggerEnter(Collider2D other) => MeetAirBox(other, other.Transform.Position with { Z = 0 });

    /// <summary>While the game runs, an enemy that meets an air box dies there.</summary>
    private void MeetAirBox(Collider2D other, Vector3 point)
    {
        if (isDead || this.InScope<DeduzoviRodudiOpening>() is not { GamePlay: true } || other.Owner.Name != AirBoxName)
            return;
        Manager?.TimeScaleChangeSlowAndCountDown(true);
        EnemyDead(point - Transform.Position, point, 0);
    }

    protected override void OnCreate()
    {
        ragdoll ??= GetComponentInChildren<ActiveRagdoll>();
        animator ??= GetComponentInChildren<Animator>();
        enemyStateMachine ??= GetComponent<EnemyStateMachine>();
        skinRender ??= GetComponentInChildren<SkinnedMeshRenderer>();
        (playerLayer, groundLayer) = (GameLayers.Player, GameLayers.Ground);
    }

    protected override void OnFirstFrame()
    {
        InitEnemy(enemyType, enemyWeaponType, skinType);
        stratPos = Transform.Position;
        this.NewDelay(FallCheckSeconds, CheckFall);
        if (IsGuideEnemy && Manager is { } manager)
            manager.QZTwoEnamy = this;
    }

    private bool IsGuideEnemy => Owner.Name == GuideEnemyName && Manager?.levelNum == GuideLevel;

    private void CrossFade(string state) => animator?.CrossFade(state, FadeShare);

    /// <summary>The machine and the animation set of the kind; a kind outside the list gets neither.</summary>
    private void StartMachine()
    {
        if (enemyStateMachine is not { } machine)
            return;
        var references = References;
        Action? initMachine = enemyType switch
        {
            EnemyType.unarmed => machine.InitIdleStateMachine,
            EnemyType.knife => machine.InitLongRangeStateMachine,
            EnemyType.sword or EnemyType.unarmedfight => machine.InitShortRangeStateMachine,
            EnemyType.shielder => () => machine.InitSheildStateMachine(xRange),
            EnemyType.rocket => machine.InitRocketStateMachine,
            _ => null,
        };
        var moves = enemyType switch
        {
            EnemyType.unarmed or EnemyType.knife => references?.knifeController,
            EnemyType.sword => references?.swordController,
            EnemyType.shielder or EnemyType.unarmedfight => references?.unarmAttackController,
            EnemyType.rocket => references?.rocketController,
            _ => null,
        };
        if (moves is not null && animator is not null)
            animator.Controller = moves;
        initMachine?.Invoke();
    }

    /// <summary>Once a second while alive: an enemy knocked far from where it stood is dead.</summary>
    private void CheckFall()
    {
        if (isDead)
            return;
        if (Vector3.Distance(Transform.Position, stratPos) > FallDistance)
        {
            Manager?.TimeScaleChangeSlowAndCountDown(true);
            EnemyDead(Transform.Position, Transform.Position, 0);
            return;
        }
        this.NewDelay(FallCheckSeconds, CheckFall);
    }

    private void Grey()
    {
        if (References?.grayMat is not { } grey)
            return;
        foreach (var renderer in Owner.GetComponentsInChildren<Renderer>())
            renderer.SharedMaterial = grey;
    }

    /// <summary>
    /// The rag doll comes into the world at the figure's pose, turned side on, and takes the figure over for good as
    /// it goes down with the death clip.
    /// </summary>
    private void GoLimp()
    {
        if (ragdoll is null)
            return;
        Facing.ToProfile(pivot, facing);
        ragdoll.Mode = RagdollMode.Active;
        ragdoll.State = RagdollState.Dead;
    }

    /// <summary>The state names that every enemy's animation set has.</summary>
    public static class States
    {
        public const string Idle = "Idle";
        public const string Walk = "Walk";
        public const string Attack = "Attack";
        public const string Dead = "Dead";
    }
}
