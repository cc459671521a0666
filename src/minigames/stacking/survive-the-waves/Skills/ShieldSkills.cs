/*
 * Shield hangs a barrier on the character's body and passes its ticks on to PlayerShield, which
 * swallows an enemy bullet on contact, hides its view and counts up until it shows again. The
 * view's active state is what decides whether the barrier blocks. Defender builds nothing itself:
 * it upgrades the barrier of the owned Shield, so that Shield must have been applied first.
 */
using System.Collections.Immutable;

namespace LiveMoreLevel;

/// <summary>A barrier on the character that blocks one enemy bullet and comes back three seconds after it broke.</summary>
public sealed class Shield : Skill
{
    public SceneObject? shieldObj;
    private PlayerShield? _playerShield;
    private Player? _player;

    public PlayerShield? Barrier => _playerShield;

    public override void ApplySkillEffect(ISkillLevel level)
    {
        _player = level.GetPlayer();
        // A living barrier is kept, so a repeated pick does not stack a second one.
        if (shieldObj is { IsAlive: true } || _player?.viewTransform is not { } body)
            return;
        if (level.GetGameObjByName(NeedPrefab) is not { } template)
            return;
        shieldObj = template.Instantiate(body);
        _playerShield = shieldObj.GetComponentInChildren<PlayerShield>(includeInactive: true);
        _playerShield?.Init(level);
    }

    public override void LogicUpdate(float dt, ISkillLevel level) => _playerShield?.LogicUpdate(dt);
}

/// <summary>The shield line's reward: the shield fires three orbs as it breaks.</summary>
public sealed class Defender : Skill
{
    public override void ApplySkillEffect(ISkillLevel level)
    {
        if (level.OwnedSkillOfType(SkillType) is not Shield { Barrier: { } barrier } shield)
            return;
        barrier.isMaxLevel = true;
        // The Shield stays the owned skill and takes on the reward's level and icon, so its ticks
        // keep reaching the barrier.
        shield.Level = 1;
        shield.SkillIcon = SkillIcon;
    }
}

/// <summary>The shield's own part: it meets enemy bullets.</summary>
public sealed class PlayerShield : Component, ITriggerEnter2D
{
    public const float ComeBackSeconds = 3;
    private const float OrbSpeed = 4;
    private static readonly ImmutableArray<Vector3> OrbWays = [new(0, 1, 0), new(-1, 2, 0), new(1, 2, 0)];

    public bool isMaxLevel;
    public Template? bulletPrefab;
    public SceneObject? view;

    [NotSaved]
    public float resetDelta;

    private ISkillLevel? _levelEnter;

    public bool IsUp => view?.IsActive ?? false;

    public void Init(ISkillLevel level) => _levelEnter = level;

    public void LogicUpdate(float dt)
    {
        resetDelta += dt;
        // The comparison is strict: with ticks of 0.5, the sixth after a break reaches 3 and still
        // waits, and the seventh raises the view. Resetting to 3 then keeps the timer from growing
        // while the barrier is up.
        if (resetDelta <= ComeBackSeconds)
            return;
        view?.SetActive(true);
        resetDelta = ComeBackSeconds;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsUp || _levelEnter is not { IsLogicRunning: true } level || other.Owner.Tag != Tags.Bullet)
            return;
        if (
            other.Owner.GetComponent<NormalBullet>() is not { BulletType: NormalBullet.EnemyBullet } bullet
            || !bullet.Owner.IsActiveInTree
        )
            return;
        bullet.GetDamaged(1000);
        if (isMaxLevel && bulletPrefab is not null)
            FireOrbs(level, bulletPrefab);
        // Hiding the view makes IsUp false, so further bullets pass until the timer, restarted
        // here, runs out.
        view?.SetActive(false);
        resetDelta = 0;
    }

    private void FireOrbs(ISkillLevel level, Template orb)
    {
        // The cast drops the fraction, so an attack of 7.9 gives orbs of 7; with no character it
        // is 0.
        int attack = (int)(level.GetPlayer()?.Attack ?? 0);
        foreach (var way in OrbWays)
        {
            var made = orb.Instantiate(Transform.Position, Quaternion.Identity, level.BulletRoot)
                .RequireComponent<NormalBullet>();
            made.Init(NormalBullet.PlayerBullet, 1, OrbSpeed, way, attack, level, null, null);
            level.AddBullet(made);
        }
    }
}
