/*
 * Holds the shots that fly on the field and the way they deal damage. The base keeps the view
 * limits, a parking place outside them and the critical hit that NormalBullet and Laser share.
 * Init must hand a shot its level first, since OnTriggerEnter does nothing without one or while
 * the level's logic is stopped. LogicUpdate moves the bullets, whereas the laser follows the
 * muzzle on its own frame. A spent bullet is parked and deactivated here, not destroyed.
 */
namespace LiveMoreLevel;

/// <summary>What flies on the field: the level steps it every frame and destroys it once it is out of view.</summary>
public class BulletBase : Component, IGameUnit
{
    public const float ViewTop = 15;
    public const float ViewBottom = 3.2f;
    private const float CriticalEffectSeconds = 0.75f;
    /// <summary>
    /// Its Y of -100 lies under ViewBottom, so a parked shot still tests as out of view.
    /// </summary>
    private static readonly Vector3 Parking = new(-100, -100, -100);

    public Template? criticalEffect;

    public virtual void LogicUpdate(float dt) { }

    public virtual void GetDamaged(float damage) { }

    public bool IsOutView() => Transform.Position.Y > ViewTop || Transform.Position.Y < ViewBottom;

    public void RemoveFromView()
    {
        Transform.Position = Parking;
        Owner.SetActive(false);
    }

    /// <summary>The critical rule of the player's hits on an enemy, with the flash of a critical one.</summary>
    protected float DealToEnemy(IFieldLevel level, Enemy enemy, float origin, Vector3 flashAt)
    {
        float damage = level.GetCriticalDamage(origin, enemy);
        // A critical hit is known only by GetCriticalDamage returning more than it was given. The
        // flash hangs under the enemy's parent, not the enemy, because the GetDamaged below may
        // park the enemy far away and would take a child along.
        if (damage > origin && criticalEffect is not null)
            criticalEffect
                .Instantiate(flashAt, Quaternion.Identity, enemy.Transform.Parent)
                .Destroy(CriticalEffectSeconds);
        enemy.GetDamaged(level.GetPlayer(), damage);
        return damage;
    }

    /// <summary>
    /// The tag is tested first and Enemy is then sought upwards, so the collider may sit on a child
    /// object.
    /// </summary>
    protected static Enemy? EnemyOf(Collider2D other) =>
        other.Owner.Tag == Tags.Enemy ? other.Owner.GetComponentInParent<Enemy>() : null;
}

/// <summary>The bullet of both sides: it flies straight on and hits the other side once.</summary>
public sealed class NormalBullet : BulletBase, ITriggerEnter2D
{
    public const int PlayerBullet = 0;
    public const int EnemyBullet = 1;

    [NotSaved]
    public float _moveSpeed;

    [NotSaved]
    public Vector3 _moveDirection;

    [NotSaved]
    public float _damage;

    [NotSaved]
    public int _HP;

    [NotSaved]
    public int _bulletType;

    private Sprite? _bulletSprite;
    private IFieldLevel? _levelEnter;
    private object? _shoter;

    public int BulletType => _bulletType;

    public void Init(
        int type,
        int hp,
        float speed,
        Vector3 direction,
        int damage,
        IFieldLevel level,
        Sprite? sprite,
        object? shooter
    )
    {
        (_bulletType, _HP, _moveSpeed, _damage, _levelEnter, _bulletSprite, _shoter) = (
            type,
            hp,
            speed,
            damage,
            level,
            sprite,
            shooter
        );
        // Normalizing makes the speed independent of the direction's length, as an enemy passes
        // the whole way to the player. A zero vector can't be normalized, so it becomes up.
        _moveDirection = direction == Vector3.Zero ? Vector3.Up : Vector3.Normalize(direction);
    }

    /// <summary>
    /// The sprite is applied only here, so Init must have run before the first frame; with a null
    /// sprite the renderer keeps its own.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (GetComponent<SpriteRenderer>() is { } view && _bulletSprite is not null)
            view.Sprite = _bulletSprite;
    }

    public override void LogicUpdate(float dt)
    {
        if (IsOutView())
            RemoveFromView();
        else
            Transform.Position += _moveSpeed * _moveDirection * dt;
    }

    public override void GetDamaged(float damage)
    {
        // The cast drops the fraction: with 1 HP left, a damage of 0.9 takes nothing and 1.0
        // removes the bullet.
        _HP -= (int)damage;
        if (_HP < 1)
            RemoveFromView();
    }

    public void OnTriggerEnter(Collider2D other)
    {
        // The first hit deactivates the bullet, so a second contact in the same physics step ends
        // here and one bullet can't hurt two targets.
        if (_levelEnter is not { IsLogicRunning: true } level || !Owner.IsActiveInTree)
            return;
        if (_bulletType == EnemyBullet && other.Owner.Tag == Tags.Player)
        {
            // The Player component is looked for two levels above the collider; the bullet is
            // spent even when none is found there.
            if (other.Transform.Parent?.Parent?.Owner.GetComponent<Player>() is { } player)
                player.GetDamaged(_shoter as IGameUnit, _damage);
            RemoveFromView();
        }
        else if (_bulletType == PlayerBullet && EnemyOf(other) is { } enemy)
        {
            // ClosestPoint puts the flash on the part of the enemy's collider nearest the bullet,
            // and the bullet's Z keeps it at the same depth.
            DealToEnemy(
                level,
                enemy,
                _damage,
                other.ClosestPoint(Transform.Position.AsVector2()).WithZ(Transform.Position.Z)
            );
            RemoveFromView();
        }
    }
}

/// <summary>The explosive of the running skills: it rises and bursts on the first enemy it meets.</summary>
public sealed class ExplodeBullet : BulletBase, ITriggerEnter2D
{
    public const float RiseSpeed = 4;
    private const float FadeHeight = 12;
    private const float BigRadius = 0.5f;
    private const float EffectSeconds = 0.9f;

    public Template? _explodeEffect;

    [NotSaved]
    public int _damage;

    [NotSaved]
    public float _radius;

    private IFieldLevel? _levelEnter;
    private string _explodeSound = "";

    public void Init(IFieldLevel level, int damage, float radius, string sound) =>
        (_levelEnter, _damage, _radius, _explodeSound) = (level, damage, radius, sound);

    public override void LogicUpdate(float dt)
    {
        if (IsOutView())
        {
            RemoveFromView();
            return;
        }
        Transform.Position += Vector3.Up * RiseSpeed * dt;
        // Height 12 is still inside the view limit of 15, but once hidden the explosive can't
        // burst, since OnTriggerEnter ignores an inactive owner.
        if (Transform.Position.Y > FadeHeight)
            Owner.SetActive(false);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (
            _levelEnter is not { IsLogicRunning: true } level
            || !Owner.IsActiveInTree
            || EnemyOf(other) is not { } enemy
        )
            return;
        bool big = _radius > BigRadius;
        level.AudioController?.PlayAudioByName(_explodeSound, big ? 1 : 0.7f);
        enemy.GetDamaged(null, _damage);
        // The enemy that was met has already taken its damage, so the loop skips it. Running over
        // a copy lets the damage change the level's list without breaking the enumeration. With a
        // radius of 1.5, an enemy 1.4 away is hurt and one exactly 1.5 away is not.
        foreach (var near in level.Enemies.ToArray())
            if (
                near != enemy
                && near.IsAlive
                && Vector3.Distance(near.Transform.Position, Transform.Position) < _radius
            )
                near.GetDamaged(level.GetPlayer(), _damage);
        if (_explodeEffect is not null)
        {
            var effect = _explodeEffect.Instantiate(Transform.Position, Quaternion.Identity, Transform.Parent);
            if (big)
                effect.Transform.LocalScale *= 1.5f;
            effect.Destroy(EffectSeconds);
        }
        // Parking comes last, as the distances and the effect above both read the bullet's
        // position.
        RemoveFromView();
    }
}

/// <summary>The beam that replaces the bullets while its skill is owned; it hits each enemy it touches once a contact.</summary>
public sealed class Laser : BulletBase, ITriggerEnter2D
{
    [NotSaved]
    public float _damage;

    private Player? _shoter;
    private IFieldLevel? _levelEnter;

    public void Init(int damage, Player shooter, IFieldLevel level) =>
        (_damage, _shoter, _levelEnter) = (damage, shooter, level);

    protected override void OnFrame()
    {
        // The parent is moved rather than the beam, so the beam keeps its local offset from the
        // muzzle.
        if (_shoter?._bulletSpawnPos is { } muzzle && Transform.Parent is { } holder)
            holder.Position = muzzle.Position;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (_levelEnter is not { IsLogicRunning: true } level || _shoter is null || EnemyOf(other) is not { } enemy)
            return;
        // Attack is read at each contact, so a change to it counts at once: an attack of 20 gives
        // 10 before the critical rule.
        DealToEnemy(level, enemy, _shoter.Attack * 0.5f, enemy.Transform.Position);
    }
}
