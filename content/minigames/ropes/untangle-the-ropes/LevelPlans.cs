using VodiveVirovaMiniGame;

namespace Krin.Content.UntangleTheRopes;

/// <summary>One move of a plan: a rope's plug from one place into another.</summary>
public readonly record struct PlugMove(int Rope, int From, int To);

/// <summary>
/// A level as it is made: a solved board of so many ropes and places, shuffled by moves that each carry a plug past
/// another; undoing the shuffle solves it. Bombs, locks and home colours come on top.
/// </summary>
public sealed record UntanglePlan(int Ropes, int Places, int Shuffles, int Seed)
{
    public bool Colored { get; init; }

    /// <summary>The rope that carries a bomb, if any.</summary>
    public int? Bomb { get; init; }

    /// <summary>The rope that carries the key to the locked one, and the locked one.</summary>
    public (int Key, int Locked)? Lock { get; init; }

    /// <summary>Moves beyond those of the solution.</summary>
    public int Slack { get; init; } = 1;

    public int Hanger { get; init; }

    /// <summary>A shuffle given move by move, in place of the one that the seed draws.</summary>
    public IReadOnlyList<PlugMove>? Moves { get; init; }

    /// <summary>The place that each rope takes on the solved board, in order along the row.</summary>
    public int SolvedPlace(int rope) => rope + (Places - Ropes) / 2;

    public int ColorOfPlace(int place)
    {
        if (!Colored)
            return Pieces.PlainPlace;
        var rope = place - (Places - Ropes) / 2;
        return rope >= 0 && rope < Ropes ? rope : Pieces.PlainPlace;
    }

    /// <summary>The shuffle, which the seed decides; each move carries a plug past at least one other when it can.</summary>
    public IReadOnlyList<PlugMove> Shuffle()
    {
        if (Moves is not null)
            return Moves;
        var random = new Random(Seed);
        var at = Enumerable.Range(0, Ropes).Select(SolvedPlace).ToArray();
        var moves = new List<PlugMove>();
        int? last = null;
        for (var i = 0; i < Shuffles; i++)
        {
            var choices = Choices(at, last, mustPass: true);
            if (choices.Count == 0)
                choices = Choices(at, last, mustPass: false);
            var move = choices[random.Next(choices.Count)];
            moves.Add(move);
            at[move.Rope] = move.To;
            last = move.Rope;
        }
        return moves;
    }

    /// <summary>The ropes whose plugs the shuffle moves, in the order of their last moves: the rope moved last at the end.</summary>
    public IReadOnlyList<int> LastMoved() =>
        [
            .. Shuffle()
                .Select((move, turn) => (move.Rope, turn))
                .GroupBy(move => move.Rope)
                .OrderBy(moves => moves.Max(move => move.turn))
                .Select(moves => moves.Key),
        ];

    /// <summary>The shuffle undone, last move first.</summary>
    public IReadOnlyList<PlugMove> Solution() =>
        [.. Shuffle().Reverse().Select(move => move with { From = move.To, To = move.From })];

    private List<PlugMove> Choices(int[] at, int? last, bool mustPass)
    {
        var choices = new List<PlugMove>();
        for (var rope = 0; rope < Ropes; rope++)
        {
            if (rope == last && Ropes > 1)
                continue;
            for (var place = 0; place < Places; place++)
            {
                if (at.Contains(place))
                    continue;
                var (low, high) = (Math.Min(at[rope], place), Math.Max(at[rope], place));
                if (!mustPass || at.Any(other => other > low && other < high))
                    choices.Add(new PlugMove(rope, at[rope], place));
            }
        }
        return choices;
    }

    /// <summary>The solved board before the shuffle, as a level text lays it out.</summary>
    public Level SolvedLevel(IReadOnlyList<PosInfo> ropeLayout, Vector3 hanger)
    {
        var level = new Level
        {
            _numberOfRope = Ropes,
            _numberOfPlugPlace = Places,
            _numberOfSteps = 99,
            _levelHanger = new LevelHanger { ID = Hanger, pos = hanger },
        };
        var placeRow = GameConfig.Layout(GameConfig.PlugPlacePosInfo, Places)!;
        for (var place = 0; place < Places; place++)
            level._levelPlugPlace.Add(
                new LevelPlugPlace
                {
                    ID = place,
                    colorID = ColorOfPlace(place),
                    pos = placeRow[place],
                }
            );
        var ropeRow = GameConfig.Layout(ropeLayout, Ropes)!;
        for (var rope = 0; rope < Ropes; rope++)
            level._levelRope.Add(
                new LevelRope
                {
                    ID = rope,
                    colorID = rope,
                    pluggerID = SolvedPlace(rope),
                    pos = ropeRow[rope],
                }
            );
        return level;
    }
}

/// <summary>The levels of the plain game, easiest first: one rope to learn the taps, then more ropes, homes, bombs and locks.</summary>
public static class LevelPlans
{
    public static IReadOnlyList<UntanglePlan> Ropes { get; } =
    [
        new(1, 2, 1, 1) { Colored = true, Slack = 2 },
        new(2, 3, 1, 2) { Slack = 2 },
        new(2, 3, 2, 3) { Slack = 2 },
        new(3, 4, 2, 4),
        new(3, 4, 3, 5) { Colored = true },
        new(3, 4, 3, 6) { Bomb = 1 },
        // Three ropes on five slots leave two empty, and the board cannot show which one a plug came from: this
        // shuffle moves each rope once, each past another, so the rope on top goes back first, into its place in order.
        new(3, 5, 3, 14) { Lock = (0, 2) },
        // Each of its three moves carries another rope past its neighbours, so every one must be undone, top rope first.
        // Its seed, like that of the board with a bomb and a padlock two levels on, leaves one rope alone lying over every
        // rope it crosses at each step of the undoing, so the rope on top is never a guess between two.
        new(4, 5, 3, 5),
        new(4, 5, 4, 9) { Colored = true },
        new(4, 5, 4, 19) { Bomb = 2, Lock = (3, 1) },
        // The two longest tangles leave room to take back one wrong move: a plug in the slot of its colour can still
        // leave its rope crossed, and a person learns that only by a move. Two moves for the wrong one and its way
        // back, and one more as on every level, so that the move that frees the last ropes is not the last move: the
        // out-of-moves check judges the ropes half a second after it, while a rope that has just moved still swings.
        new(4, 5, 5, 11)
        {
            Colored = true,
            Bomb = 0,
            Slack = 3,
        },
        new(4, 5, 6, 22)
        {
            Colored = true,
            Bomb = 3,
            Lock = (1, 0),
            Slack = 3,
        },
    ];
}
