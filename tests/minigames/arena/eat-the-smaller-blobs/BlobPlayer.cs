using Dadoveridoz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// Steers the player's jelly as a person does, with one finger held down and moved about the place where it came
/// down. To win it keeps away from the whole body of whatever is bigger, hunts what is smaller and otherwise heads for
/// the nearest drop; to lose it heads for the biggest rival, or stands still and lets the others outgrow it.
/// </summary>
public sealed class BlobPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenMoves = 6;
    private const float Seconds = 150;
    private const float Reach = 90;
    private const float DangerDistance = 8;
    private const float HuntDistance = 12;
    private const float ForageDistance = 9;
    private const float ArenaRadius = 24;
    private const float WallMargin = 6;
    private const float ScreenProbe = 4;
    private static readonly Vector2 Anchor = new(360, 1000);

    public void Win() => Play(WinningWay);

    public void Lose() => Play(LosingWay);

    private void Play(Func<WorldManager, PlayerBehaviour, Vector2?> way)
    {
        bool down = false;
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime * FramesBetweenMoves)
        {
            var world = WorldManager.Instance;
            if (world is { CurGameState: GameDefine.EGameState.Battle, Player: { } me } && way(world, me) is { } dir)
            {
                if (!down)
                {
                    pointer.Down(Anchor);
                    down = true;
                }
                pointer.Move(Anchor + OnScreen(me, dir) * Reach);
            }
            pointer.Wait(FramesBetweenMoves);
        }
        if (down && !isDecided())
            pointer.Up(Anchor);
    }

    /// <summary>The way on the screen that a way on the floor is seen, as the camera looks down on it.</summary>
    private static Vector2 OnScreen(PlayerBehaviour me, Vector2 dir)
    {
        var camera = Scenes.Find<CameraFollow>()?.mMainCamera ?? Camera.Main!;
        var from = Pointer.PixelOf(camera, me.HeadPosition);
        var to = Pointer.PixelOf(camera, me.HeadPosition + new Vector3(dir.X, dir.Y, 0) * ScreenProbe);
        return to == from ? new Vector2(dir.X, -dir.Y) : Vector2.Normalize(to - from);
    }

    private static Vector2? WinningWay(WorldManager world, PlayerBehaviour me)
    {
        var here = me.HeadPosition.AsVector2();
        var threats = world.Enemies.Where(rival => !WorldManager.Beats(me, rival)).ToList();
        var away = Vector2.Zero;
        foreach (var rival in threats)
        {
            var offset = here - NearestPart(rival, here);
            float distance = offset.Length();
            if (distance < DangerDistance + rival.Transform.LocalScale.X && distance > 0)
                away += Vector2.Normalize(offset) / MathF.Max(distance, 0.5f);
        }
        if (away != Vector2.Zero)
            return Vector2.Normalize(Vector2.Normalize(away) + Inward(here) * 3);
        var prey = world
            .Enemies.Where(rival => WorldManager.Beats(me, rival))
            .Select(rival => rival.HeadPosition.AsVector2())
            .Where(at => Vector2.Distance(at, here) < HuntDistance);
        if (Toward(here, prey) is { } hunt)
            return hunt;
        // The richest drop for the way to it, of those that no bigger blob is about to take.
        var drop = world
            .EmptyDrops.Concat(world.RoleDrops)
            .Where(drop => !drop.IsAttracting)
            .Select(drop => (At: drop.Transform.Position.AsVector2(), drop.Score))
            .Where(drop =>
                !threats.Any(rival => Vector2.Distance(rival.HeadPosition.AsVector2(), drop.At) < DangerDistance)
            )
            .MaxBy(drop => drop.Score / (Vector2.Distance(drop.At, here) + ForageDistance));
        return Toward(here, [drop.Score > 0 ? drop.At : Vector2.Zero]);
    }

    /// <summary>The rival's head or cell nearest a point: a big blob's body trails far behind its head, and bites too.</summary>
    private static Vector2 NearestPart(RoleBehaviour rival, Vector2 from) =>
        rival
            .CellList.Select(cell => cell.Transform.Position.AsVector2())
            .Append(rival.HeadPosition.AsVector2())
            .MinBy(at => Vector2.DistanceSquared(at, from));

    /// <summary>Away from the wall, the nearer it is: a blob that flees into the rim is caught there.</summary>
    private static Vector2 Inward(Vector2 here)
    {
        float beyond = here.Length() - (ArenaRadius - WallMargin);
        return beyond > 0 ? -Vector2.Normalize(here) * beyond / WallMargin * 2 : Vector2.Zero;
    }

    /// <summary>Keeps away from every blob until one has outgrown it, then throws itself at that one.</summary>
    private static Vector2? LosingWay(WorldManager world, PlayerBehaviour me)
    {
        var here = me.HeadPosition.AsVector2();
        var biggest = world.Enemies.Where(rival => !WorldManager.Beats(me, rival)).MaxBy(rival => rival.TotalScore);
        if (biggest is not null)
            return Toward(here, [biggest.HeadPosition.AsVector2()]);
        var nearest = world.Enemies.MinBy(rival => Vector2.DistanceSquared(rival.HeadPosition.AsVector2(), here));
        return nearest is null ? null : Away(here, nearest.HeadPosition.AsVector2());
    }

    private static Vector2 Away(Vector2 here, Vector2 from)
    {
        var offset = here - from;
        var away = offset.LengthSquared() > 0 ? Vector2.Normalize(offset) : Vector2.UnitY;
        return Vector2.Normalize(away + Inward(here) * 3);
    }

    private static Vector2? Toward(Vector2 here, IEnumerable<Vector2> places)
    {
        var nearest = places
            .OrderBy(at => Vector2.DistanceSquared(at, here))
            .Select(at => (Vector2?)at)
            .FirstOrDefault();
        if (nearest is not { } goal || Vector2.DistanceSquared(goal, here) < 1e-4f)
            return null;
        return Vector2.Normalize(goal - here);
    }
}
