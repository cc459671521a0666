using ChaseBoard;
using Krin.Content.ChaseBoard;
using ZaVuvediRidaviz;

namespace Krin.Content.ChaseThroughTraffic;

/// <summary>What one town level asks of the generator.</summary>
/// <param name="Guide">The guide's number: 1 the tutorial, 2 to 6 a new element's tip; 0 for none.</param>
public sealed record TrafficRecipe(
    int Columns,
    int Rows,
    int Exits,
    int Police,
    (int Least, int Most) MovesToWin,
    int Grandmas = 0,
    int Boxes = 0,
    int Lights = 0,
    int Guide = 0,
    int Theme = 0
);

/// <summary>
/// A town level as made: its layout, where its points are drawn, and for the tutorial the piece to move at each step,
/// the point that it goes to, and where the thief and the grandmas stand as the step begins.
/// </summary>
public sealed record TrafficPlan(
    TrafficRecipe Recipe,
    TrafficLayout Layout,
    Vector2[] Positions,
    int[] TutorialPieces,
    int[] TutorialTargets,
    TrafficState[] TutorialStates
);

/// <summary>The ten levels of the town, made from their seeds and proven winnable.</summary>
public static class TrafficLevels
{
    private const int FirstSeed = 3000;
    private const int Attempts = 3000;

    public static IReadOnlyList<TrafficRecipe> Recipes { get; } =
    [
        new(3, 3, Exits: 2, Police: 2, MovesToWin: (3, 3), Guide: Guide.Tutorial),
        new(3, 4, Exits: 2, Police: 2, MovesToWin: (2, 5), Lights: 1, Guide: 4),
        new(4, 3, Exits: 3, Police: 3, MovesToWin: (2, 5), Grandmas: 1, Guide: 2),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (3, 5), Boxes: 1, Guide: 3),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (3, 6), Grandmas: 1, Lights: 2),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (3, 6), Lights: 2, Guide: 6, Theme: 1),
        new(4, 4, Exits: 3, Police: 3, MovesToWin: (3, 6), Grandmas: 2, Guide: 5, Theme: 1),
        new(4, 4, Exits: 4, Police: 3, MovesToWin: (3, 6), Boxes: 2, Lights: 1, Theme: 1),
        new(4, 5, Exits: 4, Police: 3, MovesToWin: (4, 7), Grandmas: 1, Boxes: 1, Lights: 2, Theme: 1),
        new(4, 5, Exits: 4, Police: 4, MovesToWin: (4, 7), Grandmas: 2, Boxes: 1, Lights: 2),
    ];

    public static TrafficPlan Plan(int level)
    {
        var recipe = Recipes[level - 1];
        var random = new Random(FirstSeed + level);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var (neighbours, positions, exits) = BoardGenerator.Town(recipe.Columns, recipe.Rows, recipe.Exits, random);
            if (Place(recipe, random, neighbours, exits) is not { } layout || !ThiefHasWayOut(layout))
                continue;
            var solver = new ChaseSolver(new TrafficTurn(layout), layout.Start());
            if (solver.MovesToWin(recipe.MovesToWin.Most) is not { } moves || moves < recipe.MovesToWin.Least)
                continue;
            if (recipe.Guide != Guide.Tutorial)
                return new TrafficPlan(recipe, layout, positions, [], [], []);
            if (TutorialLine(layout, solver, moves) is { } line)
                return new TrafficPlan(recipe, layout, positions, line.Pieces, line.Targets, line.States);
        }
        throw new InvalidOperationException($"No town level within {Attempts} attempts for {recipe}.");
    }

    // The tutorial names the piece of each move, so the thief must answer every move in one way only.
    private static (int[] Pieces, int[] Targets, TrafficState[] States)? TutorialLine(
        TrafficLayout layout,
        ChaseSolver solver,
        int moves
    )
    {
        var turn = new TrafficTurn(layout);
        var state = layout.Start();
        int[] at = [.. layout.Police];
        List<int> pieces = [],
            targets = [];
        List<TrafficState> states = [];
        for (int left = moves; left > 0; left--)
        {
            if (solver.BestMove(state, left) is not { } move || move == TrafficTurn.Skip)
                return null;
            int piece = Array.IndexOf(at, move.From);
            at[piece] = move.To;
            pieces.Add(piece);
            targets.Add(move.To);
            states.Add(state);
            switch (turn.Play(state, move))
            {
                case [TurnOutcome.Caught]:
                    return left == 1 ? ([.. pieces], [.. targets], [.. states]) : null;
                case [TurnOutcome.Goes { Next: TrafficState next }]:
                    state = next;
                    break;
                default:
                    return null;
            }
        }
        return null;
    }

    // A thief shut in by the police from the start leaves the level decided before the first move: a level asks the
    // player to close a street that he could still run down. He runs past grandmas, boxes and lights.
    private static bool ThiefHasWayOut(TrafficLayout layout)
    {
        var seen = new HashSet<int> { layout.Thief };
        var open = new Queue<int>(seen);
        while (open.TryDequeue(out int at))
        {
            if (layout.IsExit(at))
                return true;
            foreach (int next in layout.Neighbours[at].Where(n => !layout.Police.Contains(n) && seen.Add(n)))
                open.Enqueue(next);
        }
        return false;
    }

    private static TrafficLayout? Place(TrafficRecipe recipe, Random random, int[][] neighbours, int[] exits)
    {
        int inner = recipe.Columns * recipe.Rows;
        int thief = (recipe.Rows / 2) * recipe.Columns + recipe.Columns / 2 - random.Next(2);
        var free = new Queue<int>(Enumerable.Range(0, inner).Where(i => i != thief).OrderBy(_ => random.Next()));
        int[] Take(int count) => [.. Enumerable.Range(0, count).Select(_ => free.Dequeue())];
        if (free.Count < recipe.Police + recipe.Grandmas + recipe.Boxes + recipe.Lights)
            return null;
        var layout = new TrafficLayout(
            neighbours,
            exits,
            Take(recipe.Police),
            thief,
            Take(recipe.Grandmas),
            Take(recipe.Boxes),
            Take(recipe.Lights)
        );
        return layout.Police.Any(p => neighbours[thief].Contains(p)) ? null : layout;
    }
}
