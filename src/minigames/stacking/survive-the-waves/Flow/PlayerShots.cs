namespace LiveMoreLevel;

/// <summary>The templates and places of the character and what it fires.</summary>
public sealed record ShotParts(
    Template? Player,
    Transform? PlayerRoot,
    Template? Bullet,
    Template? Laser,
    Transform? BulletRoot,
    VirtualJoystick? Stick
);

/// <summary>
/// The player's character, its automatic fire and the laser, its aim at the nearest enemy and its move from the
/// stick. A made character joins the level through <paramref name="join"/>; the shots play on <paramref name="level"/>
/// and take their pictures from <paramref name="sprite"/>. The laser's closing is the level's named call
/// <see cref="LevelEnter.CloseLaser"/>, held by <paramref name="timer"/>.
/// </summary>
public sealed class PlayerShots(
    ShotParts parts,
    FieldUnits field,
    Func<int, bool> hasSkill,
    IFieldLevel level,
    Func<string, Sprite?> sprite,
    Action<Player, PlayerData> join,
    Component timer
)
{
    private const float LaserShare = 0.5f;
    private const float LaserSeconds = 0.2f;

    private SceneObject? laserObj;
    private Laser? laser;

    /// <summary>The character as made, alive or not.</summary>
    public Player? Player { get; private set; }

    public float ShotDelta { get; set; }

    public Player? Alive => Player is { IsAlive: true } ? Player : null;

    /// <summary>Makes a fresh character in place of the last one.</summary>
    public void Make(PlayerData? data)
    {
        if (parts.Player is null || data is null)
            return;
        Player?.Owner.DestroyNow();
        (laserObj, laser) = (null, null);
        Player = parts.Player.Instantiate(parts.PlayerRoot).RequireComponent<Player>();
        join(Player, data);
        ShotDelta = Player.ShotSpeed;
    }

    public void PlayerShot(float dt)
    {
        if (Player is null)
            return;
        if (ShotDelta >= Player.ShotSpeed)
        {
            if (hasSkill(SkillRows.Laser))
                ShotLaser();
            else
                ShootBullet(Player);
            ShotDelta = 0;
        }
        ShotDelta += dt;
    }

    private void ShootBullet(Player player)
    {
        if (parts.Bullet is null || player._bulletSpawnPos is not { } muzzle)
            return;
        var bullet = parts
            .Bullet.Instantiate(muzzle.Position, Quaternion.Identity, parts.BulletRoot)
            .RequireComponent<NormalBullet>();
        bullet.Init(
            NormalBullet.PlayerBullet,
            1,
            player.BulletSpeed,
            Vector3.Up,
            (int)player.Attack,
            level,
            sprite(player.BulletIcon),
            player
        );
        field.Add(bullet);
    }

    public void ShotLaser()
    {
        if (parts.Laser is null || Player?._bulletSpawnPos is not { } muzzle)
            return;
        if (laserObj is not { IsAlive: true })
        {
            laserObj = parts.Laser.Instantiate(muzzle.Position, Quaternion.Identity, Player.Transform);
            laser = laserObj.GetComponentInChildren<Laser>(includeInactive: true);
        }
        laserObj.Transform.Position = muzzle.Position;
        laser?.Init((int)(Player.Attack * LaserShare), Player, level);
        laserObj.Transform.Up = GetShotDirection();
        laserObj.SetActive(true);
        timer.CancelCalls(nameof(LevelEnter.CloseLaser));
        timer.CallLater(nameof(LevelEnter.CloseLaser), LaserSeconds);
    }

    public void CloseLaser() => laserObj?.SetActive(false);

    public Enemy? GetNearestEnemy() => Alive is { } player ? field.NearestTo(player.Transform.Position) : null;

    public Vector3 GetShotDirection()
    {
        if (GetNearestEnemy() is not { } enemy || Player?._bulletSpawnPos is not { } muzzle)
            return Vector3.Up;
        var way = enemy.Transform.Position - muzzle.Position;
        return way == Vector3.Zero ? Vector3.Up : Vector3.Normalize(way);
    }

    /// <summary>Walking takes only the stick's side; flying takes its direction as it is.</summary>
    public Vector3 GetMoveDir()
    {
        var d = parts.Stick?.GetDir() ?? Vector2.Zero;
        if (hasSkill(SkillRows.Flight))
            return d == Vector2.Zero ? Vector3.Zero : Vector3.Normalize(new Vector3(d.X, d.Y, 0));
        return d.X < 0 ? Vector3.Left
            : d.X > 0 ? Vector3.Right
            : Vector3.Zero;
    }

    /// <summary>
    /// The damage that a hit of the player's deals: with the marksman's skill only a first hit on an untouched enemy
    /// is critical, and every such hit is; otherwise the critical rate decides.
    /// </summary>
    public float GetCriticalDamage(float origin, Enemy enemy)
    {
        if (Player is null)
            return origin;
        bool critical = hasSkill(SkillRows.Marksman) ? enemy.CurHp >= enemy.HP : Rng.Value < Player.CritRating;
        return critical ? origin * (1 + Player.CritDamage) : origin;
    }
}
