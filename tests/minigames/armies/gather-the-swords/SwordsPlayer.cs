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
        return KeepOn(at, Unit(AroundHoles(at, target) - at));
    }

    /// <summary>
    /// Past a hole that lies between the hero and where he heads, by the side of it nearer to him: first to the start of
    /// that side's strip, then along it.
    /// </summary>
    private static Vector2 AroundHoles(Vector2 at, Vector2 target)
    {
        if (LevelMgr.Instance.curLevelInfo is not { } level)
            return target;
        var strips = level
            .ItemGO.GetComponentsInChildren<BoxCollider>()
            .Where(box => box.Owner.Name is "Left" or "Right")
            .Select(box => box.Bounds)
            .Where(strip => at.Y < strip.Center.Z + strip.Size.Z / 2 && target.Y > strip.Center.Z - strip.Size.Z / 2)
            .ToList();
        if (strips.Count == 0)
            return target;
        var nearest = strips.MinBy(strip => MathF.Abs(strip.Center.Z - at.Y) + MathF.Abs(strip.Center.X - at.X));
        float front = nearest.Center.Z - nearest.Size.Z / 2;
        return at.Y < front - StripEntry
            ? new Vector2(nearest.Center.X, front)
            : new Vector2(nearest.Center.X, nearest.Center.Z + nearest.Size.Z / 2 + StripEntry);
    }

    private const float StripEntry = 0.5f;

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

    /// <summary>Turns aside, the nearer way first, from an edge or a hole just ahead; with none open, back to the middle.</summary>
    internal static Vector2 KeepOn(Vector2 at, Vector2 way)
    {
        foreach (float turn in Turns)
        foreach (float sign in (ReadOnlySpan<float>)[Math.Sign(-at.X) is 0 ? 1 : Math.Sign(-at.X), -Math.Sign(-at.X)])
        {
            var turned = Rotate(way, sign * turn);
            if (Clear(at, turned))
                return turned;
        }
        return Unit(new Vector2(-at.X, 0.5f));
    }

    private static readonly float[] Turns = [0, 0.3f, 0.6f, 0.9f, 1.2f, 1.57f, 2f];

    /// <summary>Board under every step of the way for a little ahead and to either side, so that no corner of a hole is cut.</summary>
    private static bool Clear(Vector2 at, Vector2 way)
    {
        var side = new Vector2(-way.Y, way.X) * SideRoom;
        for (float ahead = 0; ahead <= LookAhead; ahead += LookStep)
        {
            var step = at + way * ahead;
            if (!OnBoard(step + side) || !OnBoard(step - side) || !OnBoard(step))
                return false;
        }
        return true;
    }

    private const float SideRoom = 0.35f;

    private const float LookStep = 0.25f;
    private const float LookAhead = 1.5f;

    private static Vector2 Rotate(Vector2 way, float angle) =>
        new(way.X * MathF.Cos(angle) - way.Y * MathF.Sin(angle), way.X * MathF.Sin(angle) + way.Y * MathF.Cos(angle));

    private static Vector2? Nearest(Vector2 at, IEnumerable<Vector2> points) =>
        points.Select(point => (Vector2?)point).MinBy(point => Vector2.DistanceSquared(at, point!.Value));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static Vector2 Unit(Vector2 way) => way == Vector2.Zero ? new Vector2(0, 1) : Vector2.Normalize(way);
}
