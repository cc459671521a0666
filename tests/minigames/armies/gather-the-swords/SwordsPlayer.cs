using Krin.Engine.Physics;
using Krin.Testing.Games;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// Holds the finger down for the whole level and steers by moving it about its touch point: it gathers the lying
/// swords, walks its ring into the enemies once the ring is full, waits at each wall until it sinks, circles the boss
/// with its ring, and walks through the goal. To lose, it walks off the side of the board. Given a person's reaction,
/// it looks again only that long after it last chose a way, holds the finger still in between, and meets the boss as
/// a person does: it walks past the boss so that the boss falls in the ring, not at the hero, and comes round again.
/// </summary>
public sealed class SwordsPlayer(Pointer pointer, Func<bool> isDecided, Reaction? reaction = null) : IGamePlayer
{
    /// <summary>Where the finger goes down: the middle of the hold panel, clear of the buttons.</summary>
    private static readonly Vector2 Touch = new(360, 760);

    private const float Reach = 110;
    private const int FramesPerMove = 3;
    private const float Seconds = 170;
    private const float Edge = 1;

    /// <summary>How far ahead a person looks for the edge: as far as the hero walks before the finger next moves.</summary>
    private const float LateEdge = 2.5f;
    private const float EdgeRoom = 0.9f;
    private const float Orbit = 2.1f;
    private const float BossNear = 4.5f;

    /// <summary>A sword that the hero stands on already is picked up only once the hero comes to it anew.</summary>
    private const float Touching = 0.5f;

    /// <summary>The battle window comes up in the frames after the level stands; a press before it would go unseen.</summary>
    private const int FramesBeforeTouch = 10;

    private const int FramesLookingBeforeLoss = 240;

    public void Win()
    {
        pointer.Wait(FramesBeforeTouch);
        pointer.Down(Touch);
        Steer(Heading);
    }

    /// <summary>Looks the board over for a while, as a person new to it would, before walking off its side.</summary>
    public void Lose()
    {
        pointer.Wait(FramesLookingBeforeLoss);
        pointer.Down(Touch);
        Steer(_ => new Vector2(1, 0));
    }

    private void Steer(Func<PlayerItemView, Vector2> heading)
    {
        for (float left = Seconds; left > 0 && !isDecided(); )
        {
            int frames = reaction?.NextFrames() ?? FramesPerMove;
            if (BossShown)
                LeaveWhatAPersonMissed();
            if (PlayerMgr.Instance.itemView is { ItemGO.IsAlive: true } hero)
            {
                var way = heading(hero);
                pointer.Move(Touch + Reach * new Vector2(way.X, -way.Y));
            }
            else
                pointer.Wait(1);
            pointer.Wait(frames - 1);
            left -= frames * EngineTest.FrameTime;
        }
    }

    /// <summary>The way to go, as a unit vector of the board (x right, y ahead).</summary>
    private Vector2 Heading(PlayerItemView hero)
    {
        var at = Flat(hero.Trans.Position);
        var target =
            (reaction is null ? BossWay(at) : BossPass(at))
            ?? Nearest(at, LyingSwords().Where(sword => Vector2.Distance(sword, at) > Touching && Ahead(at, sword)))
            ?? EnemyWay(at)
            ?? GoalWay(at)
            ?? at + new Vector2(0, 5);
        return KeepOn(at, Unit(target - at), reaction is null ? Edge : LateEdge);
    }

    /// <summary>A person walking up the board takes the swords before him and leaves those he has passed.</summary>
    private bool Ahead(Vector2 at, Vector2 sword) => reaction is null || BossShown || sword.Y > at.Y - Behind;

    private static bool BossShown => EnemyMgr.Instance.bossItem is { ItemGO.IsActiveInTree: true };

    private const float Behind = 0.5f;

    /// <summary>The swords to pick up, but for those so near an edge that the hero would walk off for them.</summary>
    private static IEnumerable<Vector2> LyingSwords() =>
        WeaponMgr
            .Instance.itemViewList.Where(sword => sword.State == WeaponState.WaitPick && sword.ItemGO.IsActiveInTree)
            .Select(sword => Flat(sword.Trans.Position))
            .Where(sword => OnBoard(sword + new Vector2(EdgeRoom, 0)) && OnBoard(sword - new Vector2(EdgeRoom, 0)));

    private static bool OnBoard(Vector2 point) =>
        World3D.Raycast(
            new Ray(new Vector3(point.X, 1, point.Y), -Vector3.UnitY),
            out _,
            10,
            1 << Layers.Number(LevelMgr.BoardLayer)
        );

    /// <summary>Into the nearest enemy once the ring is full; with gaps in it, it would be struck.</summary>
    private static Vector2? EnemyWay(Vector2 at)
    {
        var enemies = EnemyMgr
            .Instance.ItemViewList.Where(enemy =>
                enemy.ItemGO.IsAlive && enemy.ItemGO.IsActiveInTree && enemy.curHP > 0
            )
            .Select(enemy => Flat(enemy.ItemGO.Transform.Position))
            .ToList();
        return Nearest(at, enemies);
    }

    /// <summary>Round the boss, near enough that the ring cuts it and too far for its blow.</summary>
    private static Vector2? BossWay(Vector2 at)
    {
        if (EnemyMgr.Instance.bossItem is not { isDead: false, ItemGO: { IsActiveInTree: true } boss })
            return null;
        var centre = Flat(boss.Transform.Position);
        var from = at - centre;
        float distance = from.Length();
        if (distance > BossNear && LyingSwords().Any())
            return null;
        var outward = distance > 0 ? from / distance : new Vector2(0, -1);
        var round = new Vector2(-outward.Y, outward.X);
        var way = round + outward * Math.Clamp((Orbit - distance) * 1.5f, -1, 1);
        return at + way;
    }

    /// <summary>
    /// Beside the boss, a ring's radius off on the hero's side, so that the ring sweeps it as the hero walks by; once
    /// by, on and away until there is room to turn, then back past it again.
    /// </summary>
    private Vector2? BossPass(Vector2 at)
    {
        if (EnemyMgr.Instance.bossItem is not { isDead: false, ItemGO: { IsActiveInTree: true } boss })
            return null;
        var centre = Flat(boss.Transform.Position);
        var from = at - centre;
        float distance = from.Length();
        if (distance > BossNear && LyingSwords().Any())
            return null;
        if (passing is { } away)
        {
            if (distance < TurnRoom)
                return at + away;
            passing = null;
        }
        var toBoss = Unit(centre - at);
        var side = new Vector2(-toBoss.Y, toBoss.X);
        if (Vector2.Dot(side, from) < 0)
            side = -side;
        var beside = centre + side * (WeaponMgr.Instance.radius + PassOutside);
        if (Vector2.Distance(at, beside) < PassReached)
            passing = Unit(beside - at + toBoss);
        return beside + toBoss;
    }

    private Vector2? passing;
    private bool thinned;
    private const float TurnRoom = 5;

    /// <summary>
    /// A person misses swords that this player takes: as the boss comes out, the ring is cut to what a person who
    /// gathers well brings.
    /// </summary>
    private void LeaveWhatAPersonMissed()
    {
        if (thinned || reaction?.Ring is not { } ring)
            return;
        thinned = true;
        foreach (var sword in WeaponMgr.Instance.followPlayerItemList.Skip(ring).ToList())
            Send.SendMsg(SendType.WeaponRemoveFromPlayer, sword.ItemGO);
    }

    private const float PassOutside = 0.3f;
    private const float PassReached = 1.5f;

    private static Vector2? GoalWay(Vector2 at)
    {
        if (LevelMgr.Instance.curLevelInfo is not { } level || BattleMgr.Instance.Part != level.PartCount)
            return null;
        var goal = level
            .ItemGO.GetComponentsInChildren<BoxCollider>()
            .FirstOrDefault(box => box.Owner.Tag == PlayerItemView.GoalTag);
        return goal is null ? null : Flat(goal.Transform.Position) + new Vector2(0, 3);
    }

    /// <summary>Turns back toward the middle of the board near its side.</summary>
    private static Vector2 KeepOn(Vector2 at, Vector2 way, float ahead)
    {
        if (OnBoard(at + way * ahead))
            return way;
        return Unit(new Vector2(-at.X, 0.5f));
    }

    private static Vector2? Nearest(Vector2 at, IEnumerable<Vector2> points) =>
        points.Select(point => (Vector2?)point).MinBy(point => Vector2.DistanceSquared(at, point!.Value));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static Vector2 Unit(Vector2 way) => way == Vector2.Zero ? new Vector2(0, 1) : Vector2.Normalize(way);
}

/// <summary>
/// How long a person takes to see what changed and move the finger, drawn anew for every look; and, when given, the
/// ring that the person brings to the boss.
/// </summary>
public sealed class Reaction(int seed, int? ring = null, float shortest = 0.3f, float longest = 0.5f)
{
    private readonly Random random = new(seed);

    public int? Ring => ring;

    public int NextFrames() =>
        (int)MathF.Round((shortest + (longest - shortest) * random.NextSingle()) / EngineTest.FrameTime);
}
