/*
 * Plays one whole turn without a scene: PoliceMoves lists what the player may do, and Play takes
 * one such move and returns the outcomes that can follow. Play moves the police, tests whether the
 * thief is shut in, finds his steps, then lets the grandmas branch the result. States are not
 * changed in place but copied with new arrays. The nodes, by contrast, are shared scratch that
 * Occupy resets and later helpers open further, so the call order matters and one instance cannot
 * serve two calls at once.
 */
using ChaseBoard;

namespace ZaVuvediRidaviz;

/// <summary>
/// The town's rules on plain points, in the order the chess manager plays them: the thief passes lights, police and
/// grandmas stop at red, and when no police piece can move the thief goes again.
/// </summary>
public sealed class TrafficTurn : IChaseRules
{
    private const int BoxRest = 3;

    /// <summary>The move that stands for a turn the player must skip.</summary>
    public static readonly PoliceMove Skip = new(-1, -1);

    private readonly TrafficLayout layout;
    private readonly Node[] points;

    public TrafficTurn(TrafficLayout layout)
    {
        this.layout = layout;
        points =
        [
            .. Enumerable
                .Range(0, layout.PointCount)
                .Select(i => new Node(i, layout.IsExit(i) ? E_PointType.Exit : E_PointType.Normal)),
        ];
        foreach (var point in points)
            point.NeighbourList.AddRange(layout.Neighbours[point.Index].Select(i => points[i]));
    }

    public IEnumerable<PoliceMove> PoliceMoves(IChaseState state) => PoliceMoves((TrafficState)state);

    public IEnumerable<PoliceMove> PoliceMoves(TrafficState state)
    {
        Occupy(state);
        var moves = new List<PoliceMove>();
        // Pieces sharing a point have the same moves, so the point is asked once. A red light
        // holds a piece where it stands, while a closed light keeps others from entering.
        foreach (int from in state.Police.Distinct().Where(from => !IsHeld(state, from)))
            moves.AddRange(
                points[from].NeighbourList.Where(p => p.IsFree).Select(to => new PoliceMove(from, to.Index))
            );
        return moves.Count > 0 ? moves : [Skip];
    }

    public List<TurnOutcome> Play(IChaseState state, PoliceMove move) => Play((TrafficState)state, move);

    public List<TurnOutcome> Play(TrafficState state, PoliceMove move)
    {
        var moved = move == Skip ? state : state with { Police = Moved(state.Police, move) };
        Occupy(moved);
        // This test also opens nodes, and ThiefSteps builds on what it leaves, so no Occupy may
        // come between them.
        if (!ThiefCanMove(moved, moved.Thief))
            return [new TurnOutcome.Caught()];
        var outcomes = new List<TurnOutcome>();
        foreach (var (target, exitOrder) in ThiefSteps(moved))
            outcomes.AddRange(AfterThiefStep(moved, target, exitOrder));
        return outcomes;
    }

    /// <summary>
    /// Sorting makes states equal whichever piece went where: [2, 5, 7] with the move 2 to 6
    /// becomes [5, 6, 7]. The move must start from a police point, or the index is -1 and the write
    /// throws.
    /// </summary>
    private static int[] Moved(int[] police, PoliceMove move)
    {
        int[] moved = [.. police];
        moved[Array.IndexOf(moved, move.From)] = move.To;
        Array.Sort(moved);
        return moved;
    }

    private List<(int Target, int[] ExitOrder)> ThiefSteps(TrafficState state)
    {
        var thief = points[state.Thief];
        OpenForSearch(state);
        ThiefSearch.Label(thief);
        var exits = state.ExitOrder.Select(i => points[i]).ToList();
        var nearest = ExitOrder.Nearest(exits);
        // Read only after Nearest has had the list, so any order it leaves there carries into the
        // next turn.
        int[] order = [.. exits.Select(point => point.Index)];
        if (nearest is not null)
            return [(ThiefSearch.FirstStepTowards(nearest).Index, order)];
        // With no exit to head for, each labelled point is a separate possible step.
        return [.. thief.Labelled.Select(point => (point.Index, order))];
    }

    private IEnumerable<TurnOutcome> AfterThiefStep(TrafficState before, int target, int[] exitOrder)
    {
        // Reaching an exit ends the turn before boxes, grandmas or lights are looked at.
        if (layout.IsExit(target))
            return [new TurnOutcome.Escaped()];
        // A box the thief enters reads 2, then 1, then 0 on later turns, and it opens to him again
        // only at 0.
        int[] rests =
        [
            .. layout.Boxes.Select((box, i) => box == target ? BoxRest - 1 : Math.Max(0, before.BoxRests[i] - 1)),
        ];
        bool[] hides = [.. before.GrandmaHides.Select((hides, i) => hides && before.Grandmas[i] == target)];
        var state = before with { Thief = target, ExitOrder = exitOrder, BoxRests = rests, GrandmaHides = hides };
        Occupy(state);
        // The thief can also shut himself in by his own step, which counts as caught before the
        // grandmas move.
        if (!ThiefCanMove(state, target))
            return [new TurnOutcome.Caught()];
        // The light count rises only after the grandmas have moved, so they still obey the colour
        // the thief's step was made under.
        return GrandmaMoves(state, 0)
            .Select(next => next with { LightTurns = next.LightTurns + 1 })
            .Select(next => (TurnOutcome)new TurnOutcome.Goes(next))
            .ToList();
    }

    // Each grandma in turn stays or steps to a free neighbour, or hides the thief she stands with.
    private IEnumerable<TrafficState> GrandmaMoves(TrafficState state, int which)
    {
        if (which == state.Grandmas.Length)
            return [state];
        int at = state.Grandmas[which];
        if (at == state.Thief)
        {
            bool[] hides = [.. state.GrandmaHides];
            hides[which] = true;
            return GrandmaMoves(state with { GrandmaHides = hides }, which + 1);
        }
        if (IsHeld(state, at))
            return GrandmaMoves(state, which + 1);
        // Earlier grandmas may have moved in this branch, so the nodes are filled again from its
        // own state.
        Occupy(state);
        var steps = points[at].NeighbourList.Where(point => point.IsFree).Select(point => point.Index).ToList();
        var choices = new List<TrafficState> { state };
        foreach (int to in steps)
        {
            int[] grandmas = [.. state.Grandmas];
            grandmas[which] = to;
            choices.Add(state with { Grandmas = grandmas });
        }
        // Staying is a choice too: two grandmas with 2 and 3 free neighbours that don't affect
        // each other give 3 * 4 = 12 states. The list is built at once because the nodes are
        // overwritten by the next Occupy.
        return choices.SelectMany(choice => GrandmaMoves(choice, which + 1)).ToList();
    }

    private bool IsHeld(TrafficState state, int point) =>
        layout.Lights.Contains(point) && LightCycle.After(state.LightTurns).Holds;

    private bool HasPiece(TrafficState state, int point) =>
        state.Police.Contains(point)
        || state.Thief == point
        || state.Grandmas.Contains(point)
        || layout.Boxes.Contains(point);

    // What the police see: every piece takes its point, and a light that is not open closes its own.
    private void Occupy(TrafficState state)
    {
        foreach (var point in points)
        {
            (point.IsFree, point.Step, point.From) = (true, 0, null);
            point.Labelled.Clear();
        }
        foreach (int point in state.Police.Concat(state.Grandmas).Concat(layout.Boxes).Append(state.Thief))
            points[point].IsFree = false;
        bool lightsOpen = LightCycle.After(state.LightTurns).IsOpen;
        // Lights under a piece are left out, or an open light would mark a taken point as free.
        foreach (int light in layout.Lights.Where(light => !HasPiece(state, light)))
            points[light].IsFree = lightsOpen;
    }

    /// <summary>
    /// Expects Occupy to have run for this state. Grandmas and boxes open only if they have a free
    /// neighbour themselves, judged in list order, so one opened earlier can count as the free
    /// neighbour of a later one.
    /// </summary>
    private bool ThiefCanMove(TrafficState state, int thief)
    {
        OpenEmptyLights(state);
        for (int i = 0; i < state.Grandmas.Length; i++)
            if (points[state.Grandmas[i]].HasFreeNeighbour && !state.GrandmaHides[i])
                points[state.Grandmas[i]].IsFree = true;
        for (int i = 0; i < layout.Boxes.Length; i++)
            if (points[layout.Boxes[i]].HasFreeNeighbour && state.Thief != layout.Boxes[i] && state.BoxRests[i] == 0)
                points[layout.Boxes[i]].IsFree = true;
        return points[thief].HasFreeNeighbour;
    }

    /// <summary>
    /// Unlike ThiefCanMove, this asks for no free neighbour, so the search may also pass grandmas
    /// and boxes that are hemmed in.
    /// </summary>
    private void OpenForSearch(TrafficState state)
    {
        for (int i = 0; i < state.Grandmas.Length; i++)
            if (!state.GrandmaHides[i])
                points[state.Grandmas[i]].IsFree = true;
        for (int i = 0; i < layout.Boxes.Length; i++)
            if (state.Thief != layout.Boxes[i] && state.BoxRests[i] == 0)
                points[layout.Boxes[i]].IsFree = true;
        OpenEmptyLights(state);
    }

    private void OpenEmptyLights(TrafficState state)
    {
        foreach (int light in layout.Lights.Where(light => !HasPiece(state, light)))
            points[light].IsFree = true;
    }

    private sealed class Node(int index, E_PointType type) : IChasePoint<Node>
    {
        public int Index => index;
        public E_PointType PointType => type;
        public List<Node> NeighbourList { get; } = [];
        public IReadOnlyList<Node> Neighbours => NeighbourList;
        public List<Node> Labelled { get; } = [];
        public int Step { get; set; }
        public int Temp { get; set; }
        public bool IsFree { get; set; } = true;
        public Node? From { get; set; }
        public bool HasFreeNeighbour => NeighbourList.Exists(neighbour => neighbour.IsFree);
    }
}
