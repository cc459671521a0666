using DariVavidu3V;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// Reads the stakes and the vehicles from the scene and lays, lane by lane and the strongest vehicle's first, the
/// shortest ropes that cross each vehicle's way, as many as the budget allows; or too few, and lets the cars through.
/// </summary>
public sealed class RopeOffTheTrafficPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int SettleFrames = 80;
    private const int DragFrames = 16;
    private const float Seconds = 60;

    public static LevelGameController? Level => LevelGameController.instance;

    public void Win() => Play(int.MaxValue);

    /// <summary>Lays one rope where more are needed, and watches the car tear through it.</summary>
    public void Lose() => Play(1);

    /// <summary>Lays the first ropes of the plan, no more than this many, and waits for the verdict.</summary>
    public void LayFirst(int count) => Play(count);

    /// <summary>Lays the ropes between the stakes of these numbers, in order, and lets the traffic go.</summary>
    public void Lay(params (int From, int To)[] ropes)
    {
        Begin();
        var stakes = Level!.Owner.GetComponentsInChildren<InteractableObject>();
        InteractableObject Stake(int id) => stakes.Single(stake => stake.stakeID == id);
        LayAndGo(ropes.Select(rope => (Stake(rope.From), Stake(rope.To))), waitForVerdict: false);
    }

    private void Play(int most)
    {
        Begin();
        LayAndGo(Plan().Take(most), waitForVerdict: true);
    }

    private void LayAndGo(IEnumerable<(InteractableObject From, InteractableObject To)> ropes, bool waitForVerdict)
    {
        foreach (var (from, to) in ropes)
        {
            if (isDecided())
                return;
            pointer.Drag(NumberOf(from), NumberOf(to), DragFrames, hold: 4);
            pointer.Wait(10);
        }
        PressGo();
        if (waitForVerdict)
            Await();
    }

    /// <summary>
    /// The ropes to lay: per lane in turn, the shortest pair of stakes that crosses it and is not yet joined, tied to
    /// fixed stakes where there are such, since a stake that moves gives way under the pull.
    /// </summary>
    public static List<(InteractableObject From, InteractableObject To)> Plan()
    {
        var level = Level!;
        var stakes = level.Owner.GetComponentsInChildren<InteractableObject>();
        // The strongest vehicle's lane is served first in each round, so that it gets the most ropes.
        var lanes = level
            .MovingVehicles.OrderByDescending(vehicle => vehicle.maxHp)
            .Select(vehicle => vehicle.Transform.Position.X)
            .ToList();
        var byLane = lanes
            .Select(x => new Queue<(InteractableObject, InteractableObject)>(
                Pairs(stakes)
                    .Where(pair => Crosses(pair, x))
                    .OrderBy(pair => pair.Item1.isDynamic || pair.Item2.isDynamic)
                    .ThenBy(pair => Length(pair))
            ))
            .ToList();
        var plan = new List<(InteractableObject, InteractableObject)>();
        float budget = level.restRopeLength;
        for (bool laid = true; laid; )
        {
            laid = false;
            foreach (var queue in byLane)
            {
                if (NextNew(queue, plan) is not { } pair || Length(pair) > budget)
                    continue;
                plan.Add(pair);
                budget = LevelGameController.Remaining(budget, Length(pair));
                laid = true;
            }
        }
        return plan;
    }

    private static (InteractableObject, InteractableObject)? NextNew(
        Queue<(InteractableObject, InteractableObject)> queue,
        List<(InteractableObject, InteractableObject)> plan
    )
    {
        while (queue.TryDequeue(out var pair))
            if (!plan.Contains(pair))
                return pair;
        return null;
    }

    private static IEnumerable<(InteractableObject, InteractableObject)> Pairs(InteractableObject[] stakes) =>
        stakes.SelectMany((one, i) => stakes.Skip(i + 1).Select(other => (one, other)));

    private static bool Crosses((InteractableObject One, InteractableObject Other) pair, float x)
    {
        float left = MathF.Min(pair.One.Anchor.X, pair.Other.Anchor.X);
        float right = MathF.Max(pair.One.Anchor.X, pair.Other.Anchor.X);
        return left < x - 0.3f && right > x + 0.3f;
    }

    private static float Length((InteractableObject One, InteractableObject Other) pair) =>
        Vector3.Distance(pair.One.Anchor, pair.Other.Anchor);

    // Where a person reads the post's number, which stands over the post and over any post behind it.
    private static Vector2 NumberOf(InteractableObject stake)
    {
        const float NumberShare = 0.85f;
        var number = stake.Transform.Position + Vector3.UnitY * stake.height * NumberShare;
        return Pointer.PixelOf(Level!.cameraManager!.mainCamera!, number);
    }

    private void Begin()
    {
        pointer.Wait(10);
        pointer.Tap(new Vector2(360, 700));
        pointer.Wait(SettleFrames);
    }

    private void PressGo()
    {
        if (Level?.uiGame?.startButton is { } start)
            pointer.Tap(Pointer.PixelOf((LayoutRect)start.Transform));
        else
            pointer.Wait(1);
    }

    private void Await()
    {
        if (Level?.uiGame?.startButton is { Owner.IsActiveInTree: true } && !isDecided())
            PressGo();
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime)
            pointer.Wait(1);
    }
}
