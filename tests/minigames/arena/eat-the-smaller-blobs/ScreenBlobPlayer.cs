using Dadoveridoz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// Steers the jelly as a person does who looks at the screen once in a while and holds the finger's way in between:
/// it knows only what the screen shows. A blob in sight shows its body and its count; one off the screen shows only its
/// arrow at the edge and its count. It keeps away from a bigger blob in sight, goes after a smaller one in sight or
/// one whose arrow shows it smaller, and otherwise makes for the nearest drop in sight. A blob as big as the jelly
/// counts as bigger: a person does not count on winning a tie. Its hand may move a moment after the look, on what
/// the screen showed then, and its push may miss the way it meant by a few degrees either side; and a hand that does
/// not hunt only grazes the drops in sight, minding no other blob.
/// </summary>
public sealed class ScreenBlobPlayer(
    Pointer pointer,
    Func<bool> isDecided,
    float firstLookSeconds,
    float lookEverySeconds,
    float reactionSeconds = 0,
    bool hunts = true,
    float aimDegrees = 0,
    int aimSeed = 0
) : IGamePlayer
{
    private readonly Random aim = new(aimSeed);

    private const float Seconds = 150;
    private const float Reach = 90;
    private const float ScreenWidth = 720;
    private const float ScreenHeight = 1280;

    /// <summary>How near a bigger blob's body may come, in pixels, before the jelly turns away from it.</summary>
    private const float DangerPixels = 260;
    private const float WallPixels = 120;
    private const float ArenaRadius = 24;
    private static readonly Vector2 Anchor = new(360, 1000);

    public void Win()
    {
        int framesBetweenLooks = Math.Max(1, (int)MathF.Round(lookEverySeconds / EngineTest.FrameTime));
        int reactionFrames = (int)MathF.Round(reactionSeconds / EngineTest.FrameTime);
        bool down = false;
        // A newcomer takes the arena in before the finger goes down.
        pointer.Wait((int)MathF.Round(firstLookSeconds / EngineTest.FrameTime));
        for (float left = Seconds; left > 0 && !isDecided(); left -= lookEverySeconds)
        {
            if (WorldManager.Instance is { CurGameState: GameDefine.EGameState.Battle, Player: { } me } world)
            {
                if (!down)
                {
                    pointer.Down(Anchor);
                    down = true;
                }
                // The hand moves a moment after the eye has seen the scene, on what the scene was then.
                var way = Missed(Way(world, me));
                pointer.Wait(reactionFrames);
                pointer.Move(Anchor + way * Reach);
            }
            pointer.Wait(Math.Max(1, framesBetweenLooks - reactionFrames));
        }
        // The finger leaves the screen whatever the end, so that the next opening begins with a fresh touch.
        if (down)
            pointer.Up(Anchor);
    }

    /// <summary>The way the finger goes when it means to go one way.</summary>
    private Vector2 Missed(Vector2 meant)
    {
        if (aimDegrees <= 0 || meant == Vector2.Zero)
            return meant;
        float off = float.DegreesToRadians((aim.NextSingle() * 2 - 1) * aimDegrees);
        return Vector2.Transform(meant, Matrix3x2.CreateRotation(off));
    }

    public void Lose() => throw new NotSupportedException("This hand only plays to win.");

    /// <summary>The way to push the finger, in pixels with y down, from one look at the screen.</summary>
    private Vector2 Way(WorldManager world, PlayerBehaviour me)
    {
        var camera = Scenes.Find<CameraFollow>()?.mMainCamera ?? Camera.Main!;
        var here = Pointer.PixelOf(camera, me.HeadPosition);
        var seen = world.Enemies.Select(rival => Seen.Of(camera, rival)).ToList();
        var away = Vector2.Zero;
        foreach (var threat in seen.Where(blob => hunts && blob.InSight && blob.Count >= me.TotalScore))
        {
            var offset = here - threat.Nearest(here);
            float distance = offset.Length();
            if (distance < DangerPixels && distance > 0)
                away += offset / distance / MathF.Max(distance, 20);
        }
        away += FromTheWall(camera, me) * 0.01f;
        if (away != Vector2.Zero)
            return Vector2.Normalize(away);
        var prey = seen.Where(blob => blob.Count < me.TotalScore)
            .OrderBy(blob => blob.InSight ? 0 : 1)
            .ThenBy(blob => Vector2.DistanceSquared(blob.Head, here))
            .FirstOrDefault();
        if (hunts && prey is not null && prey.InSight)
            return Toward(here, prey.Head);
        if (NearestDrop(camera, world, here, seen) is { } drop)
            return Toward(here, drop);
        return prey is null || !hunts ? Toward(here, Pointer.PixelOf(camera, Vector3.Zero)) : Toward(here, prey.Head);
    }

    private static Vector2? NearestDrop(Camera camera, WorldManager world, Vector2 here, List<Seen> seen)
    {
        // A drop beside another blob is left to it: it may turn out the bigger on the way there.
        var others = seen.Where(blob => blob.InSight).ToList();
        return world
            .EmptyDrops.Concat(world.RoleDrops)
            .Where(drop => !drop.IsAttracting)
            .Select(drop => Pointer.PixelOf(camera, drop.Transform.Position))
            .Where(OnScreen)
            .Where(at => !others.Any(blob => Vector2.Distance(blob.Nearest(at), at) < DangerPixels / 2))
            .OrderBy(at => Vector2.DistanceSquared(at, here))
            .Select(at => (Vector2?)at)
            .FirstOrDefault();
    }

    /// <summary>The rim shows on the screen; near it the hand turns back toward the middle of the arena.</summary>
    private static Vector2 FromTheWall(Camera camera, PlayerBehaviour me)
    {
        var at = me.HeadPosition.AsVector2();
        float toWall = ArenaRadius - at.Length();
        var rim = Pointer.PixelOf(camera, (at / MathF.Max(at.Length(), 0.01f) * ArenaRadius).ToVector3());
        var here = Pointer.PixelOf(camera, me.HeadPosition);
        float pixels = Vector2.Distance(rim, here);
        return toWall < 0 || pixels < WallPixels ? Vector2.Normalize(here - rim) / MathF.Max(pixels, 20) : Vector2.Zero;
    }

    private static Vector2 Toward(Vector2 here, Vector2 goal) =>
        Vector2.DistanceSquared(goal, here) < 1 ? Vector2.Zero : Vector2.Normalize(goal - here);

    private static bool OnScreen(Vector2 pixel) =>
        pixel.X is >= 0 and <= ScreenWidth && pixel.Y is >= 0 and <= ScreenHeight;

    /// <summary>A rival as the screen shows it: its head's place (or its arrow's way), its body's and its count.</summary>
    private sealed record Seen(Vector2 Head, Vector2[] Body, int Count, bool InSight)
    {
        public static Seen Of(Camera camera, RoleBehaviour rival)
        {
            var head = Pointer.PixelOf(camera, rival.HeadPosition);
            var body = rival
                .CellList.Select(cell => Pointer.PixelOf(camera, cell.Transform.Position))
                .Append(head)
                .ToArray();
            return new Seen(head, body, rival.TotalScore, body.Any(OnScreen));
        }

        public Vector2 Nearest(Vector2 from) => Body.MinBy(at => Vector2.DistanceSquared(at, from));
    }
}
