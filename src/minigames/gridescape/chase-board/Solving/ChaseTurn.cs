/*
 * Works out what can follow one police move, without the board's scene. Play moves the piece,
 * tests whether the thief is shut in, finds his possible steps with ThiefSearch, then tests him
 * again and branches over the grandma's steps. PoliceMoves lists the moves to feed it. States are
 * not changed, but both methods write occupancy and labels into one shared set of points, so a
 * list of moves must be finished before Play is called.
 */
namespace ChaseBoard;

/// <summary>What may follow a police move, in the board's own order of events; random draws give one outcome each.</summary>
public abstract record TurnOutcome
{
    public sealed record Caught : TurnOutcome;

    public sealed record Escaped : TurnOutcome;

    public sealed record Goes(IChaseState Next) : TurnOutcome;
}

/// <summary>Plays the thief's turn, and the grandma's, as the board does, on plain points.</summary>
/// <param name="anyNearestWay">
/// Let the thief take any shortest way to any nearest exit, not only the one that the level's neighbour order picks.
/// The screen shows the streets but not that order, so a win that a person can foresee holds against every such way.
/// </param>
public sealed class ChaseTurn(ChaseLayout layout, bool anyNearestWay = false) : IChaseRules
{
    /// <summary>
    /// Counts the step onto the box itself: that step leaves 3 - 1 = 2, the next two leave 1 and 0,
    /// and only at 0 may the box open to the thief again.
    /// </summary>
    private const int BoxRest = 3;

    private readonly SolverPoint[] points = Points(layout);

    private static SolverPoint[] Points(ChaseLayout layout)
    {
        SolverPoint[] points =
        [
            .. Enumerable
                .Range(0, layout.PointCount)
                .Select(i => new SolverPoint(i, layout.IsExit(i) ? E_PointType.Exit : E_PointType.Normal)),
        ];
        foreach (var point in points)
            point.NeighbourList.AddRange(layout.Neighbours[point.Index].Select(i => points[i]));
        return points;
    }

    public ChaseLayout Layout => layout;

    /// <summary>The steps open to the police in this state.</summary>
    public IEnumerable<PoliceMove> PoliceMoves(IChaseState state) => PoliceMoves((ChaseState)state);

    public List<TurnOutcome> Play(IChaseState state, PoliceMove move) => Play((ChaseState)state, move);

    /// <summary>
    /// Runs lazily and reads the shared points as it goes, so a Play between two moves would change
    /// what counts as free.
    /// </summary>
    public IEnumerable<PoliceMove> PoliceMoves(ChaseState state)
    {
        Occupy(state);
        foreach (int from in state.Police.Distinct())
        foreach (var to in points[from].NeighbourList.Where(point => point.IsFree))
            yield return new PoliceMove(from, to.Index);
    }

    public List<TurnOutcome> Play(ChaseState state, PoliceMove move)
    {
        // A copy, because the caller's state keeps its own array. Sorting afterwards gives alike
        // pieces one key: 2,7 with 2 moved to 9 becomes 7,9.
        int[] police = [.. state.Police];
        police[Array.IndexOf(police, move.From)] = move.To;
        Array.Sort(police);
        var moved = state with { Police = police };
        Occupy(moved);
        var thief = points[moved.Thief];
        if (!ThiefCanMove(moved, thief))
            return [new TurnOutcome.Caught()];
        return [.. ThiefSteps(moved, thief).SelectMany(step => AfterThiefStep(moved, step.Target, step.ExitOrder))];
    }

    private IEnumerable<(int Target, int[] ExitOrder)> ThiefSteps(ChaseState state, SolverPoint thief)
    {
        Search(state, thief);
        var exits = state.ExitOrder.Select(i => points[i]).ToList();
        var nearest = ExitOrder.Nearest(exits);
        // Read after Nearest, which sorts the list in place; the next state carries this order on.
        int[] order = [.. exits.Select(point => point.Index)];
        // With no exit in reach, each labelled neighbour is a possible draw. They are copied to a
        // list because the next Occupy clears the labels.
        if (nearest is null)
            return thief.Labelled.Select(point => (point.Index, order)).ToList();
        if (!anyNearestWay)
            return [(ThiefSearch.FirstStepTowards(nearest).Index, order)];
        // With the nearest exit 4 hops off, a neighbour qualifies if it lies 3 hops from one of
        // the exits that are 4 away.
        var ahead = exits.Where(exit => exit.Step == nearest.Step).Select(DistancesTo).ToList();
        return thief
            .NeighbourList.Where(next =>
                next.IsFree && ahead.Exists(distances => distances[next.Index] == nearest.Step - 1)
            )
            .Select(next => (next.Index, order))
            .ToList();
    }

    // Hops from every point to the exit over the points that the thief's search found free; a way never runs on
    // through another exit, nor through the thief's own point.
    private int[] DistancesTo(SolverPoint exit)
    {
        var distances = Enumerable.Repeat(int.MaxValue, points.Length).ToArray();
        distances[exit.Index] = 0;
        var next = new Queue<SolverPoint>([exit]);
        while (next.TryDequeue(out var point))
            foreach (var neighbour in point.NeighbourList)
                if (
                    neighbour.IsFree
                    && neighbour.PointType == E_PointType.Normal
                    && distances[neighbour.Index] == int.MaxValue
                )
                {
                    distances[neighbour.Index] = distances[point.Index] + 1;
                    next.Enqueue(neighbour);
                }
        return distances;
    }

    private IEnumerable<TurnOutcome> AfterThiefStep(ChaseState before, int target, int[] exitOrder)
    {
        if (layout.IsExit(target))
            return [new TurnOutcome.Escaped()];
        int boxRest = target == layout.Box ? BoxRest - 1 : Math.Max(0, before.BoxRest - 1);
        bool grandmaHides = before.GrandmaHides && before.Grandma == target;
        var state = before with
        {
            Thief = target,
            ExitOrder = exitOrder,
            BoxRest = boxRest,
            GrandmaHides = grandmaHides,
        };
        Occupy(state);
        if (!ThiefCanMove(state, points[target]))
            return [new TurnOutcome.Caught()];
        // The test above may have opened her point or the box; she must choose her step with both
        // taken again.
        Occupy(state);
        return GrandmaMoves(state).Select(next => new TurnOutcome.Goes(next));
    }

    private IEnumerable<ChaseState> GrandmaMoves(ChaseState state)
    {
        if (state.Grandma < 0)
            return [state];
        // A grandma joined by the thief stays put, and the flag keeps her point, now also his,
        // from being opened in his next search.
        if (state.Grandma == state.Thief)
            return [state with { GrandmaHides = true }];
        var steps = points[state.Grandma].NeighbourList.Where(point => point.IsFree).Select(point => point.Index);
        // Staying is an outcome too: two free neighbours give three states.
        return [state, .. steps.Select(to => state with { Grandma = to }).ToList()];
    }

    // Everything that stands on a point takes it.
    private void Occupy(ChaseState state)
    {
        // The search takes a step of 0 as not yet visited, so labels left over from the last one
        // would mislead it.
        foreach (var point in points)
            (point.IsFree, point.Step, point.From) = (true, 0, null);
        foreach (var point in points)
            point.Labelled.Clear();
        foreach (int police in state.Police)
            points[police].IsFree = false;
        points[state.Thief].IsFree = false;
        if (state.Grandma >= 0)
            points[state.Grandma].IsFree = false;
        if (layout.Box >= 0)
            points[layout.Box].IsFree = false;
    }

    private bool ThiefCanMove(ChaseState state, SolverPoint thief)
    {
        // Her point is opened before the box is tested, so it can serve as the box's free
        // neighbour, but not the other way round.
        if (state.Grandma >= 0 && !state.GrandmaHides && points[state.Grandma].HasFreeNeighbour)
            points[state.Grandma].IsFree = true;
        if (layout.Box >= 0 && !BoxHolds(state) && state.BoxRest == 0 && points[layout.Box].HasFreeNeighbour)
            points[layout.Box].IsFree = true;
        return thief.HasFreeNeighbour;
    }

    private void Search(ChaseState state, SolverPoint thief) =>
        ThiefSearch.Label(
            thief,
            () =>
            {
                // Unlike ThiefCanMove, this asks for no free neighbour. It runs at each expanded
                // point, and repeating it changes nothing.
                if (state.Grandma >= 0 && !state.GrandmaHides)
                    points[state.Grandma].IsFree = true;
                if (layout.Box >= 0 && !BoxHolds(state) && state.BoxRest == 0)
                    points[layout.Box].IsFree = true;
            }
        );

    private bool BoxHolds(ChaseState state) => state.Thief == layout.Box;
}
