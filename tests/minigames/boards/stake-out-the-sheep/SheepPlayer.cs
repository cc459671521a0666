using Krin.Engine.Rendering;
using Krin.Testing.Games;
using xq;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

/// <summary>
/// Reads where the wolves, the sheep, their haystacks, the rafts and the traps stand, and taps a ring of stakes round
/// every wolf and every trap in a sheep's way before it presses the run button; or presses it at once, and loses.
/// </summary>
public sealed class SheepPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float Step = PreDataModel.GapX;

    /// <summary>How near to a sheep's way a trap is ringed.</summary>
    private const float TrapReach = 2 * Step;
    private const int FramesBetweenTaps = 2;
    private const int FramesBeforeRun = 20;
    private const float Seconds = 30;

    public static TempGameManager Match => TempGameManager.Instance!;

    /// <summary>The grid points of the rings, each once.</summary>
    public static IReadOnlyList<Vector3> Plan()
    {
        var wolves = Match.Owner.GetComponentsInChildren<Enemy>().Select(wolf => wolf.Transform.Position);
        var traps = Match.Owner.GetComponentsInChildren<TrapCrack>().Select(trap => trap.Transform.Position);
        var ways = Ways().ToList();
        var inTheWay = traps.Where(trap => ways.Any(way => DistanceToWay(trap, way.From, way.To) < TrapReach));
        return
        [
            .. wolves
                .Concat(inTheWay)
                .SelectMany(Ring)
                .Select(point => (Column: (int)MathF.Round(point.X / Step), Row: (int)MathF.Round(point.Z / Step)))
                .Distinct()
                .Select(cell => new Vector3(cell.Column * Step, 0, cell.Row * Step)),
        ];
    }

    /// <summary>Where to touch for a stake at a grid point: on the point itself, on either side of the board's middle.</summary>
    public static Vector3 TouchFor(Vector3 point) => point;

    public void Win()
    {
        var camera = Camera;
        foreach (var point in Plan())
        {
            pointer.Tap(Pointer.PixelOf(camera, TouchFor(point)));
            pointer.Wait(FramesBetweenTaps);
        }
        pointer.Wait(FramesBeforeRun);
        PressRun();
        AwaitEnd();
    }

    public void Lose()
    {
        pointer.Wait(FramesBeforeRun);
        PressRun();
        AwaitEnd();
    }

    private static Camera Camera =>
        SceneLookup.FindChild(Match.Transform, NameModel.MainCamera)!.Owner.GetComponent<Camera>()!;

    /// <summary>Where each sheep goes: by raft where it rides, and on to its haystack.</summary>
    private static IEnumerable<(Vector3 From, Vector3 To)> Ways()
    {
        var rafts = Match.Owner.GetComponentsInChildren<Raft>();
        foreach (var sheep in Match.Owner.GetComponentsInChildren<Sheep>())
        {
            if (sheep.Target is not { } haystack)
                continue;
            var start = sheep.Transform.Position;
            if (sheep.goRaftFirst && rafts.MinBy(raft => Vector3.Distance(raft.Transform.Position, start)) is { } raft)
            {
                var end = SceneLookup.FindChild(raft.Transform, "RaftEnd")!.Position;
                yield return (start, raft.Transform.Position);
                start = end;
            }
            yield return (start, haystack.Position);
        }
    }

    private static IEnumerable<Vector3> Ring(Vector3 centre) =>
        from x in new[] { -1, 0, 1 }
        from z in new[] { -1, 0, 1 }
        where x != 0 || z != 0
        select centre + new Vector3(x * Step, 0, z * Step);

    private static float DistanceToWay(Vector3 point, Vector3 from, Vector3 to)
    {
        var (p, a, b) = (new Vector2(point.X, point.Z), new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        var along = b - a;
        float share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + along * share);
    }

    private void PressRun()
    {
        if (TempUIManager.Instance?.RunButton is { Owner.IsActiveInTree: true } button)
            pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
    }

    private void AwaitEnd()
    {
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime)
            pointer.Wait(1);
    }
}
