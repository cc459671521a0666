/*
 * Runs an enemy from its data row to its death. Init must come before the first frame, which sets
 * the icon, the target point and the start of the shot timer. LogicUpdate then moves the enemy,
 * steps its buffs, turns it towards the player and, if the level allows, shoots. Hits enter
 * through GetDamaged, which reports them to the level; a killed enemy is parked and deactivated,
 * and that state makes it ignore later hits.
 */
namespace LiveMoreLevel;

/// <summary>
/// A flying enemy: it comes down to a point a few units below where it appeared, then follows the character sideways
/// and shoots at it; killed, it is parked far away for the level's loop to destroy.
/// </summary>
public sealed class Enemy : Component, IGameUnit
{
    public const float HorizontalRate = 0.25f;
    private const float ArriveDistance = 0.05f;
    private const float FirstShotSpread = 0.5f;
    private const float DeathEffectSeconds = 0.5f;
    private const float IntervalOnError = 10;
    private const float Left = -5;
    private const float Right = 5;
    private const float Bottom = 2;
    private const float Top = 15;
    /// <summary>
    /// Far outside the field, so a parked enemy tests as out of bounds and is well away from
    /// explosions.
    /// </summary>
    private static readonly Vector3 Parking = new(1000, 10000, -10000);

    public SpriteRenderer? _enemyView;
    public Transform? _bulletSpawnPos;
    public GetHitAnimation? _hitAnimation;
    public Template? _explodeEffect;
    public Template? _bulletObj;

    /// <summary>
    /// Seconds between two shots, despite the name, so a larger value means slower fire; Init draws
    /// it once.
    /// </summary>
    [NotSaved]
    public float _shotSpeed;

    [NotSaved]
    public float _bulletSpeed;

    [NotSaved]
    public int _attack;

    [NotSaved]
    public float _verMoveSpeed;

    [NotSaved]
    public float _horMoveSpeed;

    [NotSaved]
    public float _hp;

    [NotSaved]
    public Vector3 _targetPos;

    [NotSaved]
    public bool _isArriveTarget;

    [NotSaved]
    public float delta;

    /// <summary>
    /// Whether the first frame has set the point to come down to. An enemy that enters during the level's frame is
    /// stepped in that frame before its first one; a long frame would otherwise pull it most of the way to the
    /// origin, under the ground, where no shot of the cat's reaches it and its wave never ends.
    /// </summary>
    private bool hasTarget;

    private readonly List<Buff> _ownBuffs = [];
    private LevelEnter? _levelEnter;
    private Transform? _bulletRoot;
    private EnemyData? _enemyData;

    public float CurHp => _hp;
    public int HP => _enemyData is null ? 0 : ConfigText.Int(_enemyData.HP);

    public void Init(LevelEnter level, EnemyData row, Transform? bulletRoot)
    {
        (_levelEnter, _enemyData, _bulletRoot) = (level, row, bulletRoot);
        _shotSpeed = DrawInterval(row.attackSpeed);
        _bulletSpeed = ConfigText.Float(row.bulletSpeed);
        _attack = ConfigText.Int(row.attack);
        _verMoveSpeed = ConfigText.Float(row.verMoveSpeed);
        _ = ConfigText.Float(row.horMoveSpeed);
        _horMoveSpeed = HorizontalRate;
        _hp = HP;
    }

    /// <summary>A firing interval drawn between the row's two bounds, or ten seconds when they are not two in order.</summary>
    public static float DrawInterval(string text)
    {
        var parts = text.Split(',');
        // "1.5,3" gives an interval from 1.5 to 3 seconds. "3,1" or a lone "2" is logged and falls
        // through to 10.
        if (parts.Length == 2)
        {
            float min = ConfigText.Float(parts[0]);
            float max = ConfigText.Float(parts[1]);
            if (min <= max)
                return Rng.Range(min, max);
        }
        Log.Error("Eenemy Shot Speed Config error");
        return IntervalOnError;
    }

    protected override void OnFirstFrame()
    {
        if (_enemyData is not null && _levelEnter is not null)
            _enemyView?.Sprite = _levelEnter.GetSpriteByName(_enemyData.icon);
        // A random head start of up to half a second keeps enemies that appear together from
        // firing in step.
        delta = Rng.Range(0, FirstShotSpread);
        _isArriveTarget = false;
        // The factor is negative, so the point lies below: from Y 12, a draw of -3 gives 9.
        _targetPos = Transform.Position + Vector3.Up * Rng.Range(-4, -1);
        hasTarget = true;
    }

    public void LogicUpdate(float dt)
    {
        var player = _levelEnter?.GetPlayer();
        if (!_isArriveTarget)
        {
            if (hasTarget)
                Descend(dt);
        }
        else if (player is not null)
        {
            var at = Transform.Position;
            // Only X is blended, so the height reached is kept. A step covers a share of the gap:
            // a rate of 0.25 and a dt of 0.02 give 0.5% of it, so the enemy trails the player and
            // slows as it gets near.
            Transform.Position = Vector3.Lerp(
                at,
                at with
                {
                    X = player.Transform.Position.X,
                },
                Maths.Clamp01(_horMoveSpeed * dt)
            );
        }
        foreach (var buff in _ownBuffs)
            buff.LogicUpdate(dt);
        // Up points away from the player, so the enemy's underside faces it. Equal positions are
        // skipped because a zero vector gives no direction.
        if (player is not null && Transform.Position != player.Transform.Position)
            Transform.Up = Transform.Position - player.Transform.Position;
        if (_levelEnter?.IsAllowShot == true)
            ShotBullet(dt);
    }

    private void Descend(float dt)
    {
        // Each step closes only a share of the gap, so coming within 0.05 counts as arrival. The
        // clamp keeps a long frame from overshooting the point. Sideways movement starts on the
        // step after the flag is set.
        if (Vector3.Distance(Transform.Position, _targetPos) > ArriveDistance)
            Transform.Position = Vector3.Lerp(Transform.Position, _targetPos, Maths.Clamp01(_verMoveSpeed * dt));
        else
            _isArriveTarget = true;
    }

    public void ShotBullet(float dt)
    {
        if (_bulletObj is null || _levelEnter is null || _bulletSpawnPos is null)
            return;
        // While there is no player, delta goes on growing, so a shot that has fallen due comes as
        // soon as one is there.
        if (delta >= _shotSpeed && _levelEnter.GetPlayer() is { } player)
        {
            var bullet = _bulletObj
                .Instantiate(_bulletSpawnPos.Position, _bulletSpawnPos.Rotation, _bulletRoot)
                .RequireComponent<NormalBullet>();
            var way = player.Transform.Position - bullet.Transform.Position;
            // _enemyData can be taken as set here, since Init assigns it together with
            // _levelEnter, which was checked above.
            bullet.Init(
                NormalBullet.EnemyBullet,
                1,
                _bulletSpeed,
                way,
                _attack,
                _levelEnter,
                _levelEnter.GetSpriteByName(_enemyData!.bulletIcon),
                this
            );
            _levelEnter.AddBullet(bullet);
            delta = 0;
        }
        delta += dt;
    }

    public void GetDamaged(object? from, float damage)
    {
        // A killed enemy is inactive, so another hit on it can't play its death or report to the
        // level a second time.
        if (_levelEnter is not { IsLogicRunning: true } level || !Owner.IsActiveInTree)
            return;
        _hp -= damage;
        // The number shown is cut to a whole one while _hp loses the full damage: 12.7 shows as
        // 12. This call and the two effect calls come before the death check, so a killing hit
        // triggers them too.
        level.ShowDamageNum(Transform.Position, (int)damage);
        level.AffectEnemy(level.GetPlayer(), this, damage);
        level.AffectPlayer(level, this, damage);
        if (_hp <= 0)
        {
            level.AudioController?.PlayAudioByName(Sfx.EnemyDeath);
            if (_explodeEffect is not null)
            {
                // Made before parking, to appear at the place of death, and under the enemy's
                // parent, so that deactivating the enemy doesn't hide it.
                var effect = _explodeEffect.Instantiate(Transform.Position, Quaternion.Identity, Transform.Parent);
                effect.Destroy(DeathEffectSeconds);
            }
            RemoveFromView();
        }
        else
        {
            level.AudioController?.PlayAudioByName(Sfx.EnemyGetHit);
            _hitAnimation?.StartPlayAni();
        }
    }

    public void RemoveFromView()
    {
        Transform.Position = Parking;
        Owner.SetActive(false);
    }

    public bool IsOutBoundary()
    {
        // The edges count as inside: an X of 5 is in, 5.01 is out.
        var at = Transform.Position;
        return at.Y < Bottom || at.Y > Top || at.X < Left || at.X > Right;
    }
}
