using DeduzoviRodudi;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// What the test player reads of a level: the foes that a throw may kill, what kills a player who comes too near, the
/// boss and when a hit on it counts, and the places on the ledges where the weapon may wait for the next throw.
/// </summary>
internal static class ArenaReading
{
    public const float Gravity = 2;
    public const float Speed = 13;

    /// <summary>How far under the weapon the player hangs, and how far a weapon on the ground is lifted first.</summary>
    private const float HangBelow = 0.7f;
    private const float Lift = 1;
    private static readonly Vector2 PlayerHalf = new(0.25f, 0.55f);
    private const float TouchRoom = 0.6f;

    /// <summary>A foe that strikes in reach: the player keeps this much farther from its body.</summary>
    private const float StrikeRoom = 1.6f;

    /// <summary>The boss strikes and throws at a player this near the point above it.</summary>
    private const float BossReach = 6;
    private const float BossReachUp = 2;
    private const float BossRoom = 1;
    private const float CurveStep = 0.05f;
    private const float PlaceStep = 0.5f;
    private const float LedgeEnd = 0.4f;
    private const float Resting = 0.15f;

    /// <summary>The share of a throw that pushes the player back, and how long his flight after it is followed.</summary>
    private const float Recoil = 0.3f;
    private const float RecoilSeconds = 3.5f;

    /// <summary>Room kept round the player on his flight after a throw, as his rag doll swings wider than his body.</summary>
    private const float RecoilRoom = 0.5f;

    private static GameManager? Manager => GameManager.Instance;

    public static EnemyBase[] LivingFoes =>
        Manager?.Level?.GetComponentsInChildren<EnemyBase>().Where(foe => !foe.isDead).ToArray() ?? [];

    public static EnemyBossStateMachine? Boss =>
        Manager?.Level?.GetComponentInChildren<EnemyBossStateMachine>() is { isDead: false } boss ? boss : null;

    /// <summary>Whether a hit on the boss counts now: it is back on its feet and no shield stands before it.</summary>
    public static bool IsOpenToAHit(EnemyBossStateMachine boss) =>
        boss is { canHurt: true, currentState: EnemyBossState.Idle or EnemyBossState.Attack }
        && boss.GetComponent<EnemyBossBase>() is { IsShielded: false };

    /// <summary>Where the boss stands once it has made the move that a hit sends it on.</summary>
    public static Vector2 BossSpot(EnemyBossStateMachine boss)
    {
        var body = boss.GetComponent<EnemyBossBase>()!;
        bool yetToMove =
            boss.currentState == EnemyBossState.Hurt && !body.IsShielded && body.posindex + 1 < body.allPosArray.Length;
        return yetToMove ? body.allPosArray[body.posindex + 1].XY : boss.Transform.Position.XY;
    }

    /// <summary>Where the player hangs once a press has brought him to the weapon.</summary>
    public static Vector2 Landing(WeaponCtrl weapon) =>
        weapon.Transform.Position.XY + new Vector2(0, (weapon.isGround ? Lift : 0) - HangBelow);

    /// <summary>Whether a player hanging at a point is out of every blade, shield, saw and mine, and of a foe's blow.</summary>
    public static bool IsSafe(Vector2 player, bool throwsAtTheBoss = false)
    {
        var box = new Bounds(new Vector3(player, 0), new Vector3(2 * (PlayerHalf + new Vector2(TouchRoom)), 1));
        if (Touchers().Any(toucher => toucher.Intersects(box)))
            return false;
        if (Boss is not { } boss)
            return true;
        float reach = Vector2.Distance(player, BossSpot(boss) + Vector2.UnitY * BossReachUp);
        return reach > BossReach + BossRoom || (throwsAtTheBoss && IsOpenToAHit(boss));
    }

    /// <summary>
    /// Whether the push back that a throw gives the player, and his fall after it until he meets the ground, keep him
    /// clear of saws and mines, and carry him no deeper into the boss's reach than he hangs, unless the throw is at
    /// the boss while a hit counts.
    /// </summary>
    public static bool IsRecoilSafe(Vector2 player, Vector2 throwing, bool throwsAtTheBoss = false)
    {
        var velocity = -Recoil * throwing;
        var hazards = Hazards().ToList();
        var boss = Boss is { } found && !(throwsAtTheBoss && IsOpenToAHit(found)) ? found : null;
        var reach = boss is null ? Vector2.Zero : BossSpot(boss) + Vector2.UnitY * BossReachUp;
        float clear = boss is null ? 0 : Math.Min(Vector2.Distance(player, reach), BossReach + BossRoom);
        var at = player;
        for (float time = CurveStep; time <= RecoilSeconds; time += CurveStep)
        {
            var next = player + velocity * time + new Vector2(0, -Gravity * time * time / 2);
            var way = next - at;
            // He stops where he meets the ground, which may be the underside of a ledge with a saw on it.
            bool meetsGround = World2D.Raycast(
                at,
                Vector2.Normalize(way),
                out var ground,
                way.Length(),
                1 << GameLayers.Ground
            );
            var box = new Bounds(
                new Vector3(meetsGround ? ground.Point : next, 0),
                new Vector3(2 * (PlayerHalf + new Vector2(RecoilRoom)), 1)
            );
            if (hazards.Any(hazard => hazard.Intersects(box)))
                return false;
            if (boss is not null && Vector2.Distance(meetsGround ? ground.Point : next, reach) < clear)
                return false;
            if (meetsGround)
                return true;
            at = next;
        }
        return true;
    }

    /// <summary>The saws and mines, which kill a player who touches them.</summary>
    private static IEnumerable<Bounds> Hazards()
    {
        if (Manager?.Level is not { } level)
            yield break;
        foreach (var prop in level.GetComponentsInChildren<PropBase>())
        {
            if (prop is not (Gear or Bomb) || prop.GetComponent<Collider2D>() is not { } collider)
                continue;
            // A mine that the weapon sets off kills within its blast as well.
            var bounds = collider.Bounds;
            if (prop is Bomb { Exploded: false } bomb)
                bounds = new Bounds(bounds.Center, bounds.Size + new Vector3(bomb.explodeRange, bomb.explodeRange, 0));
            yield return bounds;
        }
    }

    /// <summary>The boxes that kill a player who touches them, a striking foe's with room for its blow.</summary>
    private static IEnumerable<Bounds> Touchers()
    {
        if (Manager?.Level is not { } level)
            yield break;
        foreach (var shield in level.GetComponentsInChildren<EnemyShield>())
            if (shield is { enemyBase.isDead: false, _collider: { } collider })
                yield return collider.Bounds;
        foreach (var hazard in Hazards())
            yield return hazard;
        foreach (var foe in LivingFoes.Where(Strikes))
            if (foe.GetComponent<Collider2D>() is { } body)
                yield return body.Bounds with
                {
                    Size = body.Bounds.Size + new Vector3(2 * StrikeRoom),
                };
        if (Boss?.GetComponent<Collider2D>() is { } bossBody)
            yield return bossBody.Bounds with
            {
                Size = bossBody.Bounds.Size + new Vector3(2 * StrikeRoom),
            };
    }

    private static bool Strikes(EnemyBase foe) =>
        foe.enemyType is EnemyType.sword or EnemyType.unarmedfight or EnemyType.shielder;

    /// <summary>
    /// What a throw from a point may kill: a foe in the open, a shielder only from behind, the nearest first; on a
    /// boss level only the boss, while a hit counts, as the boss alone ends the level.
    /// </summary>
    public static Vector2? NextTarget(Vector2 from)
    {
        var targets = LivingFoes
            .Where(foe => Boss is null && (foe.enemyType != EnemyType.shielder || IsBehind(foe, from)))
            .Select(foe => foe.Transform.Position.XY)
            .ToList();
        if (Boss is { } boss && IsOpenToAHit(boss))
            targets.Add(boss.Transform.Position.XY);
        var open = targets.Where(target => IsOpen(from, target)).ToList();
        return open.Count == 0 ? null : open.MinBy(target => Vector2.Distance(target, from));
    }

    /// <summary>
    /// When nothing is in the open: the nearest foe, to climb towards; on a boss level a point on the way to the boss
    /// that stays out of its reach.
    /// </summary>
    public static Vector2? Nearest(Vector2 from)
    {
        if (Boss is null && LivingFoes.Select(foe => foe.Transform.Position.XY).ToList() is { Count: > 0 } foes)
            return foes.MinBy(target => Vector2.Distance(target, from));
        if (Boss is not { } boss)
            return null;
        var reach = BossSpot(boss) + Vector2.UnitY * BossReachUp;
        var away = from - reach;
        return reach + (away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away)) * (BossReach + 2 * BossRoom);
    }

    private static bool IsBehind(EnemyBase foe, Vector2 from) => (from.X - foe.Transform.Position.X) * foe.facing < 0;

    /// <summary>
    /// A place on a ledge, in reach of a throw from here, where the weapon may wait out of danger for a throw at the
    /// boss where it will stand, or at a foe that it cannot reach now; the nearest to what it waits for.
    /// </summary>
    public static Vector2? WaitingPlace(Vector2 from)
    {
        var aims = Boss is { } boss ? [BossSpot(boss)] : LivingFoes.Select(foe => foe.Transform.Position.XY).ToArray();
        if (aims.Length == 0)
            return null;
        var places = LedgePlaces()
            .Where(place => IsSafe(Landing(place)) && IsOpen(from, place))
            .Select(place =>
                (
                    place,
                    aim: aims.Where(aim => IsOpen(Lifted(place), aim))
                        .DefaultIfEmpty()
                        .MinBy(aim => Vector2.Distance(aim, place))
                )
            )
            .Where(each => each.aim != default)
            .ToList();
        return places.Count == 0 ? null : places.MinBy(each => Vector2.Distance(each.aim, each.place)).place;
    }

    /// <summary>
    /// Whether the weapon, while the boss is not open to a hit, still flies on to where it comes to rest, or lies still
    /// where the player may wait out of danger and from where a throw reaches the boss's next place.
    /// </summary>
    public static bool IsWaitingForTheBoss(WeaponCtrl weapon)
    {
        if (Boss is not { } boss || IsOpenToAHit(boss))
            return false;
        if (weapon.rig.Velocity.Length() > Resting)
            return true;
        var at = weapon.Transform.Position.XY;
        return IsSafe(Landing(weapon)) && IsOpen(weapon.isGround ? Lifted(at) : at, BossSpot(boss));
    }

    /// <summary>Whether the thrown player has fallen out of what the camera shows, where he is lost unless he teleports.</summary>
    public static bool IsFallenAway(PlayerController player) =>
        Manager?.camFollow?.LevelBounds is { } bounds && GameManager.IsOutOfReach(player.Transform.Position.XY, bounds);

    private static Vector2 Landing(Vector2 resting) => resting + new Vector2(0, Lift - HangBelow);

    private static Vector2 Lifted(Vector2 resting) => resting + Vector2.UnitY * Lift;

    /// <summary>Points just above the tops of the ledges, along each.</summary>
    private static IEnumerable<Vector2> LedgePlaces()
    {
        if (Manager?.Level is not { } level)
            yield break;
        foreach (var ledge in level.GetComponentsInChildren<BoxCollider2D>())
        {
            if (ledge.Owner.Layer != GameLayers.Ground || ledge.Owner.GetComponent<PropBase>() is not null)
                continue;
            var bounds = ledge.Bounds;
            for (float x = bounds.Min.X + LedgeEnd; x <= bounds.Max.X - LedgeEnd; x += PlaceStep)
                yield return new Vector2(x, bounds.Max.Y + Resting);
        }
    }

    /// <summary>Whether the throw's curve meets no ground, wall or prop all the way to the target.</summary>
    public static bool IsOpen(Vector2 from, Vector2 to)
    {
        var velocity = AimAt(from, to);
        float seconds = Vector2.Distance(from, to) / Speed;
        var at = from;
        for (float time = CurveStep; at != to; time += CurveStep)
        {
            var next = time >= seconds ? to : from + velocity * time + new Vector2(0, -Gravity * time * time / 2);
            var way = next - at;
            if (
                way != Vector2.Zero
                && World2D.Raycast(at, Vector2.Normalize(way), out _, way.Length(), 1 << GameLayers.Ground)
            )
                return false;
            at = next;
        }
        return true;
    }

    /// <summary>The throw that reaches a point on a straight line lifted by the fall on the way.</summary>
    public static Vector2 AimAt(Vector2 from, Vector2 to)
    {
        var aim = to - from;
        for (int round = 0; round < 4; round++)
        {
            float seconds = aim.Length() / Speed;
            aim = to - from + new Vector2(0, Gravity * seconds * seconds / 2);
        }
        return Vector2.Normalize(aim) * Speed;
    }
}
