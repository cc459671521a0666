/*
 * Keeps the player's statistics, movement and health. Init copies the row and the view's corner
 * and must run before the first frame, which measures the body and shows the health. LogicUpdate
 * moves the character while the level's logic runs, either in flight or on foot with gravity, and
 * checks the steps against the view. Jump only sets the vertical speed, which the next Move
 * carries out. GetDamaged settles a hit with the help of hitedDelta and reports the outcome to the
 * level.
 */
namespace LiveMoreLevel;

/// <summary>
/// The player's character: it walks on the ground, jumps, takes hits, and with the flight skill flies in any
/// direction. Its statistics start from the player row; skills recompute them from that row.
/// </summary>
public sealed class Player : Component, IGameUnit
{
    public const string WalkFlag = "walk";
    public const string JumpFlag = "jump";
    public const float Gravity = -9.8f;
    private const float EffectSeconds = 0.4f;
    private const float BeamSeconds = 0.8f;

    public Animator? _playerAnimator;
    public SpriteRenderer? _playerRender;
    public Transform? _bulletSpawnPos;
    public Transform? _wandRoot;
    public Transform? viewTransform;
    public Transform? scaleTransform;
    public SceneObject? _healEffect;
    public SceneObject? _reflectEffect;
    public SceneObject? _afterImageEffect;
    public Template? _reflectLighting;

    [NotSaved]
    public float _verMoveSpeed;

    [NotSaved]
    public float _gravityScale = 1;

    /// <summary>
    /// Seconds since the last hit that was taken; blocked and dodged hits don't restart it.
    /// LogicUpdate adds to it even while the level's logic is stopped.
    /// </summary>
    [NotSaved]
    public float hitedDelta;

    private PlayerData? _playerData;
    private LevelEnter? _levelEnter;
    /// <summary>
    /// Read once, in Init. The view is taken as centred on X 0, so the right edge is the absolute
    /// value of this X.
    /// </summary>
    private Vector3 _leftTopPos;
    private float _playerHalfWidth;
    private float _playerHalfHeight;
    private SoundSource? playerWalkAudio;

    public float HP { get; set; }
    public float MaxHP { get; set; }
    public float Attack { get; set; }
    public float ShotSpeed { get; set; }
    public float BulletSpeed { get; set; }
    public float MoveSpeed { get; set; }
    public float Defence { get; set; }
    public float Dodge { get; set; }
    public float CritRating { get; set; }
    public float CritDamage { get; set; }
    public float JumpAbility { get; set; }
    public float InvincibleTime { get; set; }
    public string BulletIcon { get; set; } = "";

    public PlayerData? GetPlayerData() => _playerData;

    public void Init(PlayerData row, LevelEnter level)
    {
        (_playerData, _levelEnter) = (row, level);
        _leftTopPos = level.GetLeftTopWorldPos();
        HP = MaxHP = ConfigText.Int(row.HP);
        Attack = ConfigText.Int(row.attack);
        ShotSpeed = ConfigText.Float(row.attackSpeed);
        BulletSpeed = ConfigText.Float(row.bulletSpeed);
        MoveSpeed = ConfigText.Float(row.moveSpeed);
        Defence = ConfigText.Float(row.defence);
        CritRating = ConfigText.Float(row.critRating);
        CritDamage = ConfigText.Float(row.critDamage);
        Dodge = ConfigText.Float(row.dodge);
        JumpAbility = ConfigText.Float(row.jumpAbility);
        BulletIcon = row.bulletIcon;
        ReadHalfExtents();
    }

    protected override void OnFirstFrame()
    {
        ReadHalfExtents();
        RefreshHealth();
        _verMoveSpeed = 0;
        playerWalkAudio = _levelEnter?.AudioController?.GetAudioSourceByName(Sfx.PlayerMove);
    }

    public void LogicUpdate(float dt)
    {
        if (_levelEnter is { IsLogicRunning: true } level)
            Move(level, dt);
        hitedDelta += dt;
    }

    private void Move(LevelEnter level, float dt)
    {
        if (level.GetNearestEnemy() is { } enemy && _wandRoot is not null)
            _wandRoot.Up = enemy.Transform.Position - _wandRoot.Position;
        var step = MoveSpeed * level.GetMoveDir() * dt;
        if (level.IsHaveSkill(SkillRows.Flight))
        {
            // Each axis is checked alone, so flying diagonally against an edge slides along it
            // instead of stopping. The early return leaves out gravity and the animation flags.
            var up = new Vector3(0, step.Y, 0);
            var side = new Vector3(step.X, 0, 0);
            Transform.Position += (IsOutBoundary(up) ? Vector3.Zero : up) + (IsOutBoundary(side) ? Vector3.Zero : side);
            return;
        }
        var horizontal = new Vector3(step.X, 0, 0);
        if (IsOutBoundary(horizontal))
            horizontal = Vector3.Zero;
        _verMoveSpeed += _gravityScale * Gravity * dt;
        // Gravity has just been added: at scale 1 and a dt of 0.02 it takes 0.196 off the speed.
        // Only a speed that isn't upward is cleared on the ground; without that test the first
        // step of a jump would be cancelled.
        if (isGrounded() && _verMoveSpeed <= 0)
        {
            _verMoveSpeed = 0;
            _playerAnimator?.SetBool(JumpFlag, false);
        }
        var vertical = new Vector3(0, _verMoveSpeed * dt, 0);
        // A fall that would end under the ground is cut to the distance left: from 0.1 above it, a
        // step of -0.3 becomes -0.1.
        if (IsOutBoundary(vertical))
            vertical = new Vector3(0, level.GetGroundPos() - Transform.Position.Y, 0);
        // Comes after the boundary check, so pushing against an edge doesn't count as walking.
        Walk(horizontal != Vector3.Zero);
        if (vertical != Vector3.Zero)
            _playerAnimator?.SetBool(JumpFlag, true);
        Transform.Position += horizontal + vertical;
    }

    private void Walk(bool walking)
    {
        _playerAnimator?.SetBool(WalkFlag, walking);
        if (walking)
            new OneChannelPlayer(
                this.InScope<GameContext>().JoinEffects(playerWalkAudio),
                LevelEnter.bgmVolume
            ).PlayUnlessPlaying();
        else if (playerWalkAudio is { IsPlaying: true })
            playerWalkAudio.Stop();
    }

    /// <summary>The jump button: only from the ground, and not while rising.</summary>
    public void Jump()
    {
        // The character stays on the ground until the next Move, so the test for a rising speed is
        // what stops a second press from jumping again.
        if (_levelEnter is not { IsLogicRunning: true } || _verMoveSpeed > 0 || !isGrounded())
            return;
        _verMoveSpeed = JumpAbility;
        _levelEnter.AudioController?.PlayAudioByName(Sfx.PlayerJump);
    }

    public bool isGrounded() => Transform.Position.Y <= (_levelEnter?.GetGroundPos() ?? 0);

    /// <summary>Whether a move by the offset would take the character out of the view or under the ground.</summary>
    public bool IsOutBoundary(Vector3 offset)
    {
        // Measured again on each call, as the rendered size changes with the sprite and the scale.
        ReadHalfExtents();
        var p = Transform.Position + offset;
        float ground = _levelEnter?.GetGroundPos() ?? 0;
        // Y is compared as the height of the feet: it may equal the ground, and the top leaves
        // room for the full body. With the corner at (-3, 10) and half extents of 0.5 and 0.6, X
        // runs from -2.5 to 2.5 and Y goes up to 8.8.
        return p.X > MathF.Abs(_leftTopPos.X) - _playerHalfWidth
            || p.X < _leftTopPos.X + _playerHalfWidth
            || p.Y < ground
            || p.Y > _leftTopPos.Y - 2 * _playerHalfHeight;
    }

    public void ViewSizeScale(float factor)
    {
        if (scaleTransform is null)
            return;
        // Factors multiply, so 2 followed by 0.5 restores the size.
        scaleTransform.LocalScale *= factor;
        if (factor <= 1)
            return;
        // A grown body may now overlap an edge, and IsOutBoundary would then refuse small moves,
        // so the position is pulled back to the new limits. A smaller body already fits where it
        // stands.
        ReadHalfExtents();
        var p = Transform.Position;
        float left = _leftTopPos.X + _playerHalfWidth;
        float right = MathF.Abs(_leftTopPos.X) - _playerHalfWidth;
        float top = _leftTopPos.Y - 2 * _playerHalfHeight;
        Transform.Position = new Vector3(
            p.X < left ? left
                : p.X > right ? right
                : p.X,
            MathF.Min(p.Y, top),
            p.Z
        );
    }

    /// <summary>A hit from an enemy's bullet: blocked while invincible, else dodged by chance, else taken less the defence.</summary>
    public void GetDamaged(IGameUnit? attacker, float damage)
    {
        if (_levelEnter is not { IsLogicRunning: true } level)
            return;
        if (hitedDelta < InvincibleTime)
        {
            if (level.IsHaveSkill(SkillRows.Absorber))
            {
                HP += 1;
                RefreshHealth();
            }
            return;
        }
        // Dodge is a fraction: 0.2 avoids about one hit in five. It is drawn only for hits that
        // the invincible time didn't block.
        if (Rng.Value < Dodge)
        {
            level.ShowMissAni(Transform.Position);
            return;
        }
        level.AudioController?.PlayAudioByName(Sfx.PlayerGetHit);
        // A defence above the damage takes nothing away, and gives nothing either.
        int d = Math.Max(0, (int)(damage - Defence));
        // d is a whole number: a damage of 10 against a defence of 2.5 leaves 7. Even a d of 0
        // runs the steps below, so it too restarts the invincible time.
        HP = MathF.Max(0, HP - d);
        level.ShowDamageNum(Transform.Position, d);
        RefreshHealth();
        hitedDelta = 0;
        // A deadly hit ends the game and skips the hit effects, so they don't run for a character
        // without health.
        if (HP <= 0)
            level.GameFail();
        else
            level.GetHitEffect(attacker, this, d);
    }

    public void RefreshHealth() => _levelEnter?.UpdateHPView((int)HP);

    public void SetInvincibleTime(float seconds) => InvincibleTime = seconds;

    public void ShowHealEffect() => Flash(_healEffect);

    public void ShowReflectEffect(IGameUnit? attacker)
    {
        if (attacker is Enemy enemy && _reflectLighting is not null && viewTransform is not null)
        {
            var beam = _reflectLighting.Instantiate(viewTransform.Position, Quaternion.Identity, Transform);
            var way = enemy.Transform.Position - viewTransform.Position;
            float halfHeight = beam.GetComponentInChildren<SpriteRenderer>()?.Sprite is { } sprite
                ? sprite.Rect.Height / sprite.PixelsPerUnit / 2
                : 0.5f;
            // Stretches the beam to the enemy's distance: a sprite 200 pixels high at 100 pixels
            // per unit is 2 units, so an enemy 6 units away gives a Y scale of 3.
            beam.Transform.LocalScale = beam.Transform.LocalScale with { Y = way.Length() / (2 * halfHeight) };
            if (way != Vector3.Zero)
                beam.Transform.Up = way;
            beam.SetActive(true);
            beam.Destroy(BeamSeconds);
        }
        // Runs even when the attacker isn't an Enemy and no beam was made.
        Flash(_reflectEffect);
    }

    public void ActiveAfterImageEffect() => _afterImageEffect?.SetActive(true);

    private void Flash(SceneObject? effect)
    {
        if (effect is null)
            return;
        effect.SetActive(true);
        // The effect object is kept for the next flash and only hidden after 0.4 seconds.
        StartRoutine(Routine.After(EffectSeconds, () => effect.SetActive(false)));
    }

    private void ReadHalfExtents()
    {
        // Without a renderer the extents stay as they were, 0 at first, and the position alone is
        // tested against the view.
        if (_playerRender is null)
            return;
        var size = _playerRender.Bounds.Size;
        (_playerHalfWidth, _playerHalfHeight) = (size.X / 2, size.Y / 2);
    }
}
