/*
 * Drives the player's character frame by frame and answers the physics callbacks that arrive in
 * between. OnCreate finds the hand, joystick, camera target, health display and sound, and
 * OnFirstFrame colours the tower and locks the body. After a short delay, OnFrame gathers bricks,
 * settles arrow hits, moves the camera target and health display along, steers the body and then
 * picks the animation. Contacts and triggers change fields that OnFrame reads, such as reachTower,
 * footRadius and playerSpeed. Nothing here resets playerDead once it is set.
 */
using System.Globalization;

namespace ZodizIrira;

/// <summary>
/// The player's character: runs where the joystick points, picks up the bricks at its feet, loses health and bricks
/// to the arrows of other towers, drops everything when it bumps into another character, and takes power-ups.
/// </summary>
public sealed class PlayerManager : Component, IContactEnter, IContactExit, ITriggerEnter, IArenaPart
{
    private const float ControlDelay = 2.5f;
    private const float SpeedFactor = 1.1f;
    private const float Height = -0.08f;
    /// <summary>
    /// Stick lengths up to this value count as rest, so a slight touch neither turns nor moves the
    /// character.
    /// </summary>
    private const float FacingThreshold = 0.15f;

    [NotSaved]
    public int playerMaxHealth = DATA_PARAMS.playerMaxHealht;

    [NotSaved]
    public int playerHealth = DATA_PARAMS.playerMaxHealht;

    [NotSaved]
    public Color playerColor = DATA_Color.playerColor;

    [NotSaved]
    public float playerSpeed = BaseSpeed;

    [NotSaved]
    public float footRadius = DATA_PARAMS.characterFootRadius;

    [NotSaved]
    public bool reachTower;

    [NotSaved]
    public bool playerDead;

    [NotSaved]
    public bool startControl;

    [NotSaved]
    public float counterStart;

    [NotSaved]
    public string playerTag = DATA_TAG.TAG_Player;

    [NotSaved]
    public bool deadAnimeHasPlayed;

    private BrickHand? hand;
    private VariableJoystick? joystick;
    private Transform? cameraFollow;
    private Vector3 relativeFollowPos;
    private Transform? playerUI;
    private Vector3 relativeUIPos;
    private Slider? healthBar;
    private Label? healthText;
    private Body? body;
    private Animator? anime;
    private SoundSource? pickUp;
    /// <summary>
    /// The running boost timers are kept so that a second power-up of the same kind can cancel the
    /// earlier reset.
    /// </summary>
    private Routine? speedUp;
    private Routine? magnet;
    private BrickArena? arena;

    public static float BaseSpeed => DATA_PARAMS.characterSpeed * SpeedFactor;

    public bool PlayerIsDead => playerDead;

    public bool GameFinished { get; set; }

    public BrickHand? CarriedBricks => hand;

    private static CarrierRules Rules => CarrierRules.Player;

    /// <summary>Landed on the level: the hand drops to its brick field.</summary>
    public void Join(BrickArena handed)
    {
        // May run before or after OnCreate: the arena is stored for a hand not yet built, and a
        // hand that exists gets its field at once.
        arena = handed;
        hand?.Field = handed.Bricks;
    }

    public void GetDamageFromArrows(int n)
    {
        int damage = hand!.DamageOf(n);
        // Damage equal to the health left kills: 30 health less 20 leaves 10, but 30 less 30 falls
        // through to death. Health is then set to 0, so the display never goes negative.
        if (playerHealth - damage > 0)
        {
            playerHealth -= damage;
            ShowHealth();
            return;
        }
        playerHealth = 0;
        ShowHealth();
        playerDead = true;
        Die();
    }

    public void LoseBrick(int count) => hand?.LoseBrick(count);

    public void LoseAllBrick() => hand?.LoseAllBrick();

    public void SpeedUp()
    {
        // Adds to the current speed, so a second bolt during a boost stacks; the restarted timer
        // then drops the whole gain back to BaseSpeed.
        playerSpeed += Rules.SpeedBoost;
        StopRoutine(speedUp);
        speedUp = StartRoutine(Routine.After(Rules.BoostSeconds, () => playerSpeed = BaseSpeed));
    }

    public void Magnet()
    {
        // Sets the radius instead of adding to it, so a second magnet only restarts the time.
        footRadius = Rules.MagnetFootRadius;
        StopRoutine(magnet);
        magnet = StartRoutine(Routine.After(Rules.BoostSeconds, () => footRadius = DATA_PARAMS.characterFootRadius));
    }

    public void HealthIncrease()
    {
        playerHealth = hand!.HealthAfterHeart(playerHealth);
        ShowHealth();
    }

    public void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        if (TAGTool.HitOtherCharacter(other.Transform))
            LoseAllBrick();
        if (other.Tag == DATA_TAG.TAG_Player)
            reachTower = true;
    }

    public void OnContactExit(Contact contact)
    {
        if (contact.OtherObject.Tag == DATA_TAG.TAG_Player)
            reachTower = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        // Must come before the Destroy below, or any trigger touched would be removed. A dead
        // player leaves power-ups lying.
        if (playerDead || !DATA_TAG.IsPowerUp(other.Tag))
            return;
        other.Owner.Destroy();
        switch (other.Tag)
        {
            case DATA_TAG.TAG_Magnet:
                Magnet();
                break;
            case DATA_TAG.TAG_Heart:
                HealthIncrease();
                break;
            case DATA_TAG.TAG_Acc:
                SpeedUp();
                break;
        }
    }

    protected override void OnCreate()
    {
        var handNode = FindGameObject.FindChild(Transform, DATA_NAME.NAME_CharacterHand) ?? Transform;
        var scale = Transform.LocalScale;
        // Cancels the character's own scale, so carried bricks keep their size: a scale of 2 gives
        // the hand 0.5.
        handNode.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1 / scale.Z);
        hand = new BrickHand(this, handNode, Rules)
        {
            Color = playerColor,
            PickedUp = PlayPickUp,
            Field = arena?.Bricks,
        };
        joystick = FindGameObject.FindTarget(Transform, DATA_NAME.NAME_JoyStick)?.GetComponent<VariableJoystick>();
        cameraFollow = FindGameObject.FindTarget(Transform, DATA_NAME.NAME_Vcam01);
        // The distance at the start is kept and added to the character's position in each
        // controlled frame, so the camera target follows without turning with it.
        relativeFollowPos = (cameraFollow?.Position ?? Vector3.Zero) - Transform.Position;
        body = GetComponent<Body>();
        anime = GetComponentInChildren<Animator>();
        if (Transform.Parent is { } parent && FindGameObject.FindChild(parent, DATA_NAME.NAME_CharacterUI) is { } ui)
        {
            (playerUI, relativeUIPos) = (ui, ui.Position - Transform.Position);
            healthBar = FindGameObject.FindChild(ui, DATA_NAME.NAME_CharacterSlider)?.GetComponent<Slider>();
            healthText = FindGameObject.FindChild(ui, DATA_NAME.NAME_CharacterHealthText)?.GetComponent<Label>();
        }
        pickUp = FindGameObject.FindChild(Transform, DATA_NAME.AudioNAME_PickUp)?.GetComponent<SoundSource>();
        healthBar?.Max = playerMaxHealth;
        ShowHealth();
    }

    protected override void OnFirstFrame()
    {
        playerTag = Tag;
        if (Transform.Parent is { } parent && FindGameObject.FindChild(parent, DATA_NAME.NAME_Bases) is { } bases)
            bases.GetComponent<Tower>()?.StartInitFromEM_SetColor(playerColor);
        // Physics may not tip or lift the body; Move turns it through the transform instead.
        body?.Freeze = Freeze.Rotation | Freeze.PositionY;
    }

    protected override void OnFrame()
    {
        // Time adds up only until control starts, and the flag then stays set.
        if (!startControl)
        {
            counterStart += Time.Delta;
            startControl = counterStart > ControlDelay;
        }
        // Stops only when the player is dead and the game is over. A living player after the end
        // still passes through here, to have its velocity held at zero.
        if (startControl && !(playerDead && GameFinished))
        {
            hand!.PickUpWithin(footRadius, _ => true);
            CheckArrows();
            var at = Transform.Position;
            // Height is pinned before the camera target and health display are placed, so both
            // follow the corrected position.
            Transform.Position = new Vector3(at.X, Height, at.Z);
            cameraFollow?.Position = Transform.Position + relativeFollowPos;
            playerUI?.Position = Transform.Position + relativeUIPos;
            if (!GameFinished)
                Move();
            else
                body?.Velocity = Vector3.Zero;
        }
        ChooseAnimation();
    }

    private void CheckArrows()
    {
        int hits = hand!.CountArrowHits(DATA_PARAMS.characterBodyRadius, playerTag);
        if (hits == 0 || playerDead)
            return;
        // A fatal hit drops all bricks through Die first, so LoseBrick can then be called on an
        // emptied hand.
        GetDamageFromArrows(hits);
        LoseBrick(hand.BricksLostTo(hits));
    }

    private void Move()
    {
        if (body is null || playerDead)
            return;
        var stick = joystick?.Direction ?? Vector2.Zero;
        var direction = new Vector3(stick.X, 0, stick.Y);
        // Beyond the threshold the stick gives direction only, not pace: (0.1, 0.1) has length
        // 0.14 and stands still, while (0.2, 0) runs at full playerSpeed. A zero direction never
        // reaches Normalized or LookRotation.
        if (direction.Length() > FacingThreshold)
        {
            body.Velocity = direction.Normalized * playerSpeed;
            Transform.Rotation = Quaternion.LookRotation(direction.Normalized);
        }
        else
            body.Velocity = Vector3.Zero;
    }

    private void Die()
    {
        LoseAllBrick();
        if (GetComponent<CapsuleCollider>() is { } capsule)
            capsule.Destroy();
        body?.Velocity = Vector3.Zero;
        // Replaces the lighter lock from OnFirstFrame, so the fallen body can no longer be pushed.
        body?.Freeze = Freeze.All;
    }

    private void ChooseAnimation()
    {
        if (anime is null)
            return;
        if (playerDead)
        {
            // Death is started once; playing it again each frame would keep it at its beginning.
            if (!deadAnimeHasPlayed)
                Play(DATA_NAME.ANIMENAME_Dead);
            deadAnimeHasPlayed = true;
            return;
        }
        bool carrying = hand!.Count > 0;
        // Checked before movement, so a character pressing against its tower stands idle even
        // while the stick drives it.
        if (reachTower)
        {
            PlayUnlessPlaying(carrying ? DATA_NAME.ANIMENAME_IdleBrick : DATA_NAME.ANIMENAME_IdleEmpty);
            return;
        }
        // An exact comparison works at rest because Move writes exactly zero.
        bool moving = body is not null && body.Velocity != Vector3.Zero;
        PlayUnlessPlaying(
            (carrying, moving) switch
            {
                (true, true) => DATA_NAME.ANIMENAME_RunBrick,
                (false, true) => DATA_NAME.ANIMENAME_RunEmpty,
                (false, false) => DATA_NAME.ANIMENAME_IdleEmpty,
                (true, false) => DATA_NAME.ANIMENAME_IdleBrick,
            }
        );
    }

    private void PlayUnlessPlaying(string state)
    {
        // Restarting the current state each frame would freeze it on its first pose.
        if (anime!.CurrentState.Name != state)
            Play(state);
    }

    private void Play(string state)
    {
        anime!.Play(state);
        anime.Speed = 1;
    }

    private void ShowHealth()
    {
        healthBar?.Value = playerHealth;
        healthText?.Text = playerHealth.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Silent until Join has handed over the arena.
    /// </summary>
    private void PlayPickUp() => arena?.Play(pickUp);
}
