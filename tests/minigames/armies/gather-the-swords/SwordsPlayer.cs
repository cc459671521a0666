using Krin.Engine.Physics;
using Krin.Testing.Games;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// Holds the finger down for the whole level and steers by moving it about its touch point: it gathers the lying
/// swords, walks its ring into the enemies once the ring is full, waits at each wall until it sinks, circles the boss
/// with its ring, and walks through the goal. To lose, it walks off the side of the board.
/// </summary>
public sealed class SwordsPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    /// <summary>Where the finger goes down: the middle of the hold panel, clear of the buttons.</summary>
    private static readonly Vector2 Touch = new(360, 760);

    private const float Reach = 110;
    private const int FramesPerMove = 3;
    private const float Seconds = 170;
    private const float Edge = 1;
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
        for (float left = Seconds; left > 0 && !isDecided(); left -= FramesPerMove * EngineTest.FrameTime)
        {
            if (PlayerMgr.Instance.itemView is { ItemGO.IsAlive: true } hero)
            {
                var way = heading(hero);
                pointer.Move(Touch + Reach * new Vector2(way.X, -way.Y));
            }
            else
                pointer.Wait(1);
            pointer.Wait(FramesPerMove - 1);
        }
    }

    /// <summary>The way to go, as a unit vector of the board (x right, y ahead).</summary>
    private static Vector2 Heading(PlayerItemView hero)
    {
        var at = Flat(hero.Trans.Position);
        var target =
            BossWay(at)
            ?? Nearest(at, LyingSwords().Where(sword => Vector2.Distance(sword, at) > Touching))
            ?? EnemyWay(at)
            ?? GoalWay(at)
            ?? at + new Vector2(0, 5);
        return KeepOn(at, Unit(target - at));
    }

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
    private static Vector2 KeepOn(Vector2 at, Vector2 way)
    {
        if (OnBoard(at + way * Edge))
            return way;
        return Unit(new Vector2(-at.X, 0.5f));
    }

    private static Vector2? Nearest(Vector2 at, IEnumerable<Vector2> points) =>
        points.Select(point => (Vector2?)point).MinBy(point => Vector2.DistanceSquared(at, point!.Value));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static Vector2 Unit(Vector2 way) => way == Vector2.Zero ? new Vector2(0, 1) : Vector2.Normalize(way);
}
