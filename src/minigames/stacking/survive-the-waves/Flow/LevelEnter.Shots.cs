/*
 * Keeps the player's character and turns elapsed time into shots. GeneratePlayer replaces the
 * character, and PlayerShot adds up frame time in _shotDelta until a shot is due, then calls
 * ShotLaser or ShootBullet depending on the laser skill. The laser is turned towards the enemy
 * that GetNearestEnemy finds, while bullets go straight up. Movement and critical hits also change
 * with the owned skills.
 */
namespace LiveMoreLevel;

// The player's character, its automatic fire and the laser.
public sealed partial class LevelEnter
{
    private const float LaserShare = 0.5f;
    private const float LaserSeconds = 0.2f;

    public VirtualJoystick? joystick;

    /// <summary>
    /// Time gathered since the last shot. It is compared with ShotSpeed, which is thus an interval:
    /// a larger value fires more slowly.
    /// </summary>
    [NotSaved]
    public float _shotDelta;

    private Player? _player;
    private SceneObject? _laserObj;
    private Laser? _laser;

    public Player? GetPlayer() => _player is { IsAlive: true } ? _player : null;

    public Transform? PlayerWand { get; private set; }

    public void GeneratePlayer()
    {
        if (playerPrefab is null || _playerData is null)
            return;
        // The laser hangs under the old character's transform, so its references are dropped too
        // and ShotLaser makes a new one under the new character.
        _player?.Owner.DestroyNow();
        (_laserObj, _laser) = (null, null);
        _player = playerPrefab.Instantiate(playerRoot).RequireComponent<Player>();
        _player.Init(_playerData, this);
        PlayerWand = _player._wandRoot;
        // Starting with a full interval lets the first PlayerShot call fire at once.
        _shotDelta = _player.ShotSpeed;
    }

    public void PlayerShot(float dt)
    {
        if (_player is null)
            return;
        if (_shotDelta >= _player.ShotSpeed)
        {
            if (IsHaveSkill(SkillRows.Laser))
                ShotLaser();
            else
                ShootBullet(_player);
            // The remainder is dropped, not carried over. With ShotSpeed 0.5 and dt 0.2, a shot
            // leaves 0.2, the next two calls make 0.4 and 0.6, and the call after those fires.
            _shotDelta = 0;
        }
        _shotDelta += dt;
    }

    private void ShootBullet(Player player)
    {
        if (playerBulletPrefab is null || player._bulletSpawnPos is not { } muzzle)
            return;
        var bullet = playerBulletPrefab
            .Instantiate(muzzle.Position, Quaternion.Identity, bulletRoot)
            .RequireComponent<NormalBullet>();
        bullet.Init(
            NormalBullet.PlayerBullet,
            1,
            player.BulletSpeed,
            Vector3.Up,
            (int)player.Attack,
            this,
            GetSpriteByName(player.BulletIcon),
            player
        );
        AddBullet(bullet);
    }

    public void ShotLaser()
    {
        if (laserPrefab is null || _player?._bulletSpawnPos is not { } muzzle)
            return;
        if (_laserObj is not { IsAlive: true })
        {
            _laserObj = laserPrefab.Instantiate(muzzle.Position, Quaternion.Identity, _player.Transform);
            _laser = _laserObj.GetComponentInChildren<Laser>(includeInactive: true);
        }
        _laserObj.Transform.Position = muzzle.Position;
        // The cast drops the fraction: an Attack of 15 gives 7.
        _laser?.Init((int)(_player.Attack * LaserShare), _player, this);
        _laserObj.Transform.Up = GetShotDirection();
        _laserObj.SetActive(true);
        // Without this, the close queued by an earlier shot could hide the laser before this
        // shot's 0.2 seconds are over.
        CancelCalls(nameof(CloseLaser));
        CallLater(nameof(CloseLaser), LaserSeconds);
    }

    public void CloseLaser() => _laserObj?.SetActive(false);

    /// <summary>The enemy nearest the character: the first one first, a later one only when strictly nearer.</summary>
    public Enemy? GetNearestEnemy()
    {
        if (GetPlayer() is not { } player || _enemies.Count == 0)
            return null;
        var at = player.Transform.Position;
        Enemy? nearest = _enemies[0];
        // A first entry that is gone counts as endlessly far, so a living one replaces it; the
        // check at the end covers the case where none does.
        float best = nearest is { IsAlive: true } ? Vector3.Distance(at, nearest.Transform.Position) : float.MaxValue;
        for (int i = 1; i < _enemies.Count; i++)
        {
            if (_enemies[i] is not { IsAlive: true } enemy)
                continue;
            float distance = Vector3.Distance(at, enemy.Transform.Position);
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        return nearest is { IsAlive: true } ? nearest : null;
    }

    public Vector3 GetShotDirection()
    {
        if (GetNearestEnemy() is not { } enemy || _player?._bulletSpawnPos is not { } muzzle)
            return Vector3.Up;
        var way = enemy.Transform.Position - muzzle.Position;
        // Normalizing a zero vector would give NaN, so an enemy exactly at the muzzle is aimed at
        // straight up.
        return way == Vector3.Zero ? Vector3.Up : Vector3.Normalize(way);
    }

    /// <summary>Walking takes only the stick's side; flying takes its direction as it is.</summary>
    public Vector3 GetMoveDir()
    {
        var d = joystick?.GetDir() ?? Vector2.Zero;
        if (IsHaveSkill(SkillRows.Flight))
            return d == Vector2.Zero ? Vector3.Zero : Vector3.Normalize(new Vector3(d.X, d.Y, 0));
        // A stick at (-0.3, 0.9) gives plain Left here, but about (-0.32, 0.95) when flying.
        return d.X < 0 ? Vector3.Left
            : d.X > 0 ? Vector3.Right
            : Vector3.Zero;
    }

    /// <summary>The jump button.</summary>
    public void OnJumpClick() => GetPlayer()?.Jump();

    /// <summary>
    /// The damage that a hit of the player's deals: with the marksman's skill only a first hit on an untouched enemy
    /// is critical, and every such hit is; otherwise the critical rate decides.
    /// </summary>
    public float GetCriticalDamage(float origin, Enemy enemy)
    {
        if (_player is null)
            return origin;
        // CritDamage is a share added on top: 0.5 turns a hit of 20 into 30.
        bool critical = IsHaveSkill(SkillRows.Marksman) ? enemy.CurHp >= enemy.HP : Rng.Value < _player.CritRating;
        return critical ? origin * (1 + _player.CritDamage) : origin;
    }
}
