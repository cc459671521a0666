namespace DeduzoviRodudi;

/// <summary>
/// A boss's body: it faces the player, swings its held sword and throws its boss weapon; each counted hit makes it
/// flash white and, a moment later, move to its next position behind a shield for a few seconds; at the last it dies grey.
/// </summary>
public sealed class EnemyBossBase : ThrowPart
{
    public const string ShieldName = "BossShield";
    public const int MostSkinnedKind = 7;

    /// <summary>How far the boss sees the player, from a point this high above its feet.</summary>
    public const float DetectRange = 6;
    public const float DetectUp = 2;

    private const float SwordSeconds = 1.5f;
    private const float FlashSeconds = 0.2f;
    private const float ShieldSeconds = 3;
    private const float TurnSeconds = 0.5f;
    private const float FadeShare = 0.1f;
    private const float HurtMuscle = 0.1f;
    private const float HurtPin = 0;

    public Vector3[] allPosArray = [];
    public Transform?[] posTransArray = [];
    public int posindex;
    public int bossTpye;

    public ActiveRagdoll? ragdoll;
    public Animator? animator;
    public Body2D? parentRig;
    public Collider2D? _Collider;
    public Collider2D? wudiCollider;
    public EnemyBossBase? enemyBossBase;
    public PlayerController? playerController;
    public Quaternion orgQuaterion;
    public EnemyWeaponPosTag? weponParent;
    public EnemySword? handWeapon;
    public Template? enemyWeaponBasePrefab;
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public Material? orgMat;
    public Material? grayMat;
    public Material? whiteMat;

    /// <summary>The model that turns to face where the boss looks.</summary>
    public Transform? pivot;
    public float facing = -1;

    public Vector3 Forward => new(facing, 0, 0);

    public bool IsShielded => wudiCollider?.Owner.IsActive == true;

    /// <summary>
    /// Seconds of game time before a throw can hurt the boss again: from a counted hit through its jump and the shield
    /// that follows. None while it is open to a hit.
    /// </summary>
    public float SecondsGuarded { get; private set; }

    /// <summary>How many boss weapons it has thrown in this level.</summary>
    public int Throws { get; private set; }

    public void InitPos() => allPosArray = [.. posTransArray.OfType<Transform>().Select(each => each.Position)];

    public void IdleState() => Stand(EnemyBase.States.Idle);

    public void AttackPlayer()
    {
        Stand(EnemyBase.States.Attack);
        FaceToPlayerAndReadyToThrow();
        handWeapon?.SetCollider(true);
        this.NewDelay(SwordSeconds, () => handWeapon?.SetCollider(false));
    }

    public bool LongRangeDetectPlayer()
    {
        var centre = Transform.Position.XY + Vector2.UnitY * DetectUp;
        if (World2D.OverlapCircle(centre, DetectRange, 1 << GameLayers.Player) is not [var first, ..])
            return false;
        playerController = first.Owner.GetComponentInParent<PlayerController>();
        return playerController is not null;
    }

    /// <summary>Turns to the side where the player is, when it does not already look that way.</summary>
    public void FaceToPlayerAndReadyToThrow()
    {
        if (playerController is not { } player)
            return;
        float wanted = Transform.Position.X - player.Transform.Position.X > 0 ? -1 : 1;
        if (wanted * facing <= 0)
            Face(wanted, TurnSeconds);
    }

    public bool CheckCurrentIsBeyondOne(string stateName) =>
        animator is not null && animator.CurrentState is var info && info.Name == stateName && info.NormalizedTime >= 1;

    /// <summary>The throw of the attack clip, at the player last detected.</summary>
    public void AttackPlayerByEvent()
    {
        if (playerController is not { } player || enemyWeaponBasePrefab is null || weponParent is null)
            return;
        var from = Transform.Position;
        var dir = (player.Transform.Position - from) with { Z = 0 };
        var shot = enemyWeaponBasePrefab.Instantiate(Transform.Parent);
        Level?.Join(shot);
        shot.Transform.Position = weponParent.Transform.Position with { Z = 0 };
        SetColliderIgnore(shot);
        Throws++;
        shot.GetComponent<EnemyWeaponBase>()
            ?.WeaponAttack(dir == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(dir), player.Transform);
    }

    /// <summary>The body's part of a counted hit: it goes limp, flashes, sounds and tells the panel.</summary>
    public void GetHurt()
    {
        animator?.Play(EnemyBase.States.Idle);
        handWeapon?.SetCollider(false);
        if (ragdoll is not null)
            (ragdoll.MuscleWeight, ragdoll.PinWeight, ragdoll.MappingWeight) = (HurtMuscle, HurtPin, 1);
        EventCenter.Broadcast(MyEventType.BossHurt);
        Level?.Play(GameSounds.BeAttacked);
        SecondsGuarded = EnemyBossHurt.MoveAfter + ShieldSeconds;
        if (skinnedMeshRenderer is null || whiteMat is null)
            return;
        skinnedMeshRenderer.SharedMaterial = whiteMat;
        this.NewDelay(FlashSeconds, () => skinnedMeshRenderer.SharedMaterial = orgMat);
    }

    /// <summary>
    /// Leaves its limp rag doll behind and stands again at the next position, in its first orientation, angry behind
    /// its shield.
    /// </summary>
    public void FlashToNextPos()
    {
        if (ragdoll is not null)
        {
            ragdoll.Mode = RagdollMode.Disabled;
            ragdoll.Owner.SetActive(false);
            (ragdoll.MuscleWeight, ragdoll.PinWeight) = (1, 1);
        }
        posindex++;
        if (posindex < allPosArray.Length)
        {
            parentRig?.SetKinematic(true);
            (Transform.Rotation, Transform.Position) = (orgQuaterion, allPosArray[posindex]);
            parentRig?.SetKinematic(KeepsStill);
        }
        Angry();
    }

    public void Angry()
    {
        animator?.CrossFade(States.Angry, FadeShare);
        SetShield(true);
        SecondsGuarded = ShieldSeconds;
        this.NewDelay(ShieldSeconds, () => SetShield(false));
    }

    public void BossDead()
    {
        EventCenter.Broadcast(MyEventType.BossHurt);
        animator?.CrossFade(EnemyBase.States.Dead, FadeShare);
        SetShield(false);
        SecondsGuarded = 0;
        if (grayMat is not null)
            foreach (var renderer in Owner.GetComponentsInChildren<Renderer>())
                renderer.SharedMaterial = grayMat;
        DropWeapon();
        if (ragdoll is not null)
        {
            Facing.ToProfile(pivot, facing);
            ragdoll.Owner.SetActive(true);
            ragdoll.Mode = RagdollMode.Active;
            ragdoll.State = RagdollState.Dead;
        }
    }

    public void DropWeapon()
    {
        if (weponParent is null)
            return;
        weponParent.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        EnemyBase.Loosen(weponParent.Owner);
    }

    /// <summary>What the boss throws or holds never meets the boss or its shield.</summary>
    public void SetColliderIgnore(SceneObject thing)
    {
        foreach (var collider in thing.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            wudiCollider?.Ignore(collider);
            foreach (var own in OwnColliders)
                own.Ignore(collider);
        }
    }

    protected override void OnCreate()
    {
        enemyBossBase = this;
        ragdoll ??= GetComponentInChildren<ActiveRagdoll>();
        animator ??= GetComponentInChildren<Animator>();
        _Collider ??= GetComponent<Collider2D>();
        parentRig ??= GetComponent<Body2D>();
        weponParent ??= GetComponentInChildren<EnemyWeaponPosTag>(includeInactive: true);
        skinnedMeshRenderer ??= GetComponentInChildren<SkinnedMeshRenderer>();
        wudiCollider ??= Transform.Find(ShieldName)?.Owner.GetComponent<Collider2D>();
        orgMat = skinnedMeshRenderer?.SharedMaterial;
    }

    protected override void OnFirstFrame()
    {
        posindex = 0;
        orgQuaterion = Transform.Rotation;
        if (allPosArray.Length == 0)
            InitPos();
        var references = Level?.References;
        if (references?.bossWeaponList is { } weapons && bossTpye >= 0 && bossTpye < weapons.Length)
            enemyWeaponBasePrefab = weapons[bossTpye];
        if (bossTpye <= MostSkinnedKind)
            DressByKind(references);
        handWeapon = Owner.GetComponentsInChildren<EnemySword>().FirstOrDefault();
        handWeapon?.SetCollider(false);
        if (wudiCollider is not null)
            SetColliderIgnore(wudiCollider.Owner);
        if (handWeapon is not null)
            SetColliderIgnore(handWeapon.Owner);
        SetShield(false);
    }

    protected override void OnFrame() => SecondsGuarded = MathF.Max(0, SecondsGuarded - Time.Delta);

    private bool KeepsStill => parentRig?.IsKinematic ?? true;

    private IEnumerable<Collider2D> OwnColliders =>
        Owner.GetComponentsInChildren<Collider2D>(includeInactive: true).Where(each => each != wudiCollider);

    private void DressByKind(EnemyReferenceList? references)
    {
        if (bossTpye > 0 && references?.enemyBossSkinList is { } skins && bossTpye - 1 < skins.Length)
            skinnedMeshRenderer?.Mesh = skins[bossTpye - 1];
        if (weponParent is not null && bossTpye < weponParent.Transform.ChildCount)
            weponParent.Transform.GetChild(bossTpye).Owner.SetActive(true);
    }

    /// <summary>The rag doll in the world and shown, following the animation alone.</summary>
    private void Stand(string state)
    {
        if (ragdoll is not null)
        {
            ragdoll.Owner.SetActive(true);
            ragdoll.Mode = RagdollMode.Active;
            ragdoll.MappingWeight = 0;
        }
        animator?.CrossFade(state, FadeShare);
    }

    private void SetShield(bool on) => wudiCollider?.Owner.SetActive(on);

    private void Face(float side, float seconds)
    {
        facing = side;
        Facing.Turn(pivot, side, seconds);
    }

    /// <summary>The states that a boss's animation set has beyond an enemy's.</summary>
    public static class States
    {
        public const string Angry = "Angry";
        public const string Angry2 = "Angry2";
    }
}
