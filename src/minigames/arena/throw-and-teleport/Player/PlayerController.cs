namespace DeduzoviRodudi;

/// <summary>
/// The player: hangs under the weapon while holding it, teleports to it at a press, throws it at the release and
/// falls. A press while holding only aims. Time runs slow from a teleport until the release.
/// </summary>
[Requires(typeof(Body2D))]
public sealed partial class PlayerController : ThrowPart
{
    public const string HoldFlag = "IsHold";
    public const string DeadState = "Dead";
    public const float RecoilShare = 0.3f;
    private const float RagdollOffSeconds = 0.15f;
    private const float IkSeconds = 1;
    private const float GroundLift = 1;
    private const float Level2GuideHeight = 18;

    /// <summary>How far under the weapon the player hangs while he holds it.</summary>
    public const float HangBelow = -0.7f;

    /// <summary>How far his feet may go into a ledge: the physics lifts a body out of so shallow a meeting.</summary>
    private const float SinkAllowance = 0.1f;

    public bool isStartGame;
    public bool isHoldWeapon;
    public bool playerDie;
    public bool isClick;
    public float offSetY = HangBelow;
    public WeaponCtrl? weaponCtrl;
    public PlayerInput? playerInput;
    public Animator? animator;
    public PlayerIKCtrl? playerIKCtrl;
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public ParticleEmitter? trail;
    public ParticleEmitter? smoketrail;
    public ParticleEmitter? flash;
    public ParticleEmitter? hittedEffect;
    public Material? grayMat;

    /// <summary>Where the player teleported last, for those who watch the moves.</summary>
    public int Teleports { get; private set; }

    public Body2D parentRig => GetComponent<Body2D>()!;

    private GameManager? Manager => Level?.Manager;

    public void InitPlayer(Mesh? skin)
    {
        parentRig.GravityScale = 0;
        parentRig.SetKinematic(true);
        playerDie = false;
        (isStartGame, isHoldWeapon) = (true, true);
        weaponCtrl = Manager?.weaponCtrl;
        ChangeSkins(skin);
        HangUnderWeapon();
    }

    /// <summary>Dresses the rig in another skin mesh.</summary>
    public void ChangeSkins(Mesh? skin)
    {
        if (skin is not null && skinnedMeshRenderer is not null)
            skinnedMeshRenderer.Mesh = skin;
    }

    public void OnInputMouseDown(bool isDown)
    {
        if (!isStartGame || !isDown || Manager is not { } manager)
            return;
        if (manager.levelNum == GameManager.TutorialLevel && manager.QZMove)
            return;
        isClick = true;
        if (Time.Scale == 0 && manager.levelNum == GameManager.TutorialLevel && !manager.QZOver)
        {
            (manager.QZOver, manager.QZAttack) = (true, true);
            manager.gamePanel?.ReStratGuide();
            manager.gamePanel?.ShowArrow();
        }
        EventCenter.Broadcast(MyEventType.StartThrowWeapon);
        animator?.SetBool(HoldFlag, true);
        if (!isHoldWeapon)
            Teleport(manager);
    }

    public void OnInputMouseKeepDown(bool isDown)
    {
        if (!isStartGame || !isDown || !isHoldWeapon)
            return;
        isClick = true;
        EventCenter.Broadcast(MyEventType.DuringThrowWeapon);
        HangUnderWeapon();
    }

    public void OnInputMouseUp(bool isUp)
    {
        if (!isStartGame || !isUp || !isHoldWeapon)
            return;
        if (Manager is { QZAttack: true })
            Manager.gamePanel?.HideGuid();
        isHoldWeapon = false;
        EventCenter.Broadcast(MyEventType.FinishThrowWeapon);
        animator?.SetBool(HoldFlag, false);
        Manager?.TimeScaleChangeSlow(false);
        parentRig.GravityScale = 1;
        parentRig.IsKinematic = false;
        ChangePuppet(false);
        if (weaponCtrl is not null)
            playerIKCtrl?.StartIK(true, weaponCtrl.Transform);
        this.NewDelay(IkSeconds, () => playerIKCtrl?.StartIK(false, null));
        isClick = false;
    }

    /// <summary>The recoil of a throw: a share of the throw, backwards, in place of the body's own motion.</summary>
    public void ReverseForce(Vector2 dir)
    {
        // Made kinematic and dynamic again, the body drops its own motion before the recoil.
        parentRig.SetKinematic(true);
        parentRig.SetKinematic(false);
        parentRig.AddForce(-RecoilShare * dir, ForceKind.VelocityChange);
    }

    private void Teleport(GameManager manager)
    {
        if (weaponCtrl is null)
            return;
        manager.TimeScaleChangeSlow(true);
        SetPuppetRigKinematic(true);
        trail?.Owner.SetActive(true);
        trail?.Play();
        smoketrail?.Owner.SetActive(true);
        if (flash is not null)
        {
            flash.Transform.Position = Transform.Position;
            flash.Play();
        }
        if (weaponCtrl.isGround)
            weaponCtrl.Lift(GroundLift);
        manager.BringBackFromTheSide(weaponCtrl);
        HangUnderWeapon();
        isHoldWeapon = true;
        parentRig.GravityScale = 0;
        // Held under the weapon, the body keeps none of the fall it had.
        parentRig.SetKinematic(true);
        ChangePuppet(true);
        Teleports++;
        Level?.Play(GameSounds.Teleport);
        this.NewDelay(RagdollOffSeconds, () => AfterTeleport(manager));
    }

    /// <summary>The rag doll comes back; the level-2 guide stops time once the player first stands high enough.</summary>
    private void AfterTeleport(GameManager manager)
    {
        SetPuppetRigKinematic(false);
        if (
            manager.levelNum != GameManager.GuideLevel2
            || Transform.Position.Y < Level2GuideHeight
            || manager.QZLEVEL2Over
        )
            return;
        Time.Scale = 0;
        (manager.QZLEVEL2, manager.FingerTwo) = (true, true);
        manager.gamePanel?.ShowArrowTwo();
        manager.gamePanel?.ReStratGuide();
    }

    private void HangUnderWeapon()
    {
        if (weaponCtrl is null)
            return;
        var weapon = weaponCtrl.Transform.Position;
        var place = new Vector3(weapon.X, StandingClear(weapon.XY, weapon.Y + offSetY), Transform.Position.Z);
        Transform.Position = place;
        parentRig.Position = place.XY;
    }

    /// <summary>
    /// The height at which the player hangs under a weapon: <paramref name="hanging"/>, or higher where ground between
    /// the weapon and his feet would take him in. A weapon that lies on a ledge sinks back onto it while he aims, and a
    /// body let go inside a ledge falls through it.
    /// </summary>
    private float StandingClear(Vector2 weapon, float hanging)
    {
        float feet = GetComponent<Collider2D>()?.Bounds.Extents.Y ?? 0;
        float reach = weapon.Y - (hanging - feet + SinkAllowance);
        return reach > 0 && World2D.Raycast(weapon, -Vector2.UnitY, out var ground, reach, 1 << GameLayers.Ground)
            ? ground.Point.Y + feet
            : hanging;
    }
}
