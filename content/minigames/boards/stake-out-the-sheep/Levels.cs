using Krin.Engine;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>
/// The 45 levels, made from a seed each and kept only when a ring of stakes round every wolf and every trap in a
/// sheep's way fits the 40 stakes and stands on free ground: that plan wins them.
/// </summary>
internal static class Levels
{
    public const int Count = 45;
    public const int StakeBudget = 40;

    /// <summary>The stake grid that shows, below the launcher's bar and above the controls.</summary>
    public const int MinColumn = -9;
    public const int MaxColumn = 9;
    public const int MinRow = -12;
    public const int MaxRow = 13;

    private const int FirstHaystackLevel = 9;
    private const int FirstTrapLevel = 13;
    private const int FirstRaftLevel = 14;
    private const int FirstStoneLevel = 17;
    private const int Tries = 4000;

    // Room kept round pieces, in grid steps: a wolf's ring and the space round it, a sheep's way past a ring.
    private const int WolfRoom = 3;
    private const int SheepRoom = 4;
    private const float WayRoom = 2.6f;
    private const int RiverRoom = 2;

    /// <summary>Rows kept clear above and below a lesson's hint, which is written over the board.</summary>
    private const float HintRoom = 3.5f;

    public static IReadOnlyList<LevelPlan> All { get; } = [.. Enumerable.Range(1, Count).Select(Make)];

    public static LevelPlan Make(int number)
    {
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            var random = new RandomStream(number * 7919 + attempt);
            if (
                Try(number, random) is { } plan
                && IsWonByItsPlan(plan)
                && !(number >= FirstPenlessLevel && FitsAPen(plan))
            )
                return plan;
        }
        throw new InvalidOperationException($"No layout of level {number} is won by its plan.");
    }

    /// <summary>
    /// From here on, where no river crosses, the sheep's ways spread too wide for pens of the stakes there are: the
    /// wolves must be shut in instead, each on its own.
    /// </summary>
    public const int FirstPenlessLevel = 42;

    private static bool FitsAPen(LevelPlan plan) => plan.River is null && plan.FewestStakesToPen() <= StakeBudget;

    /// <summary>Whether the plan's stakes fit the budget and every one of them stands clear of the pieces.</summary>
    public static bool IsWonByItsPlan(LevelPlan plan)
    {
        var stakes = plan.Stakes;
        var pieces = plan
            .Sheep.Select(sheep => sheep.At)
            .Concat(plan.Wolves.Select(wolf => wolf.At))
            .Concat(plan.Haystacks)
            .Concat(plan.Rocks)
            .Concat(plan.Traps)
            .Concat(plan.Rafts.SelectMany(raft => new[] { raft.From, raft.To }))
            .ToList();
        return stakes.Count <= StakeBudget
            && stakes.All(stake => IsOnBoard(plan, stake) && pieces.All(piece => piece != stake))
            && plan.Ways()
                .All(way => plan.Wolves.All(wolf => LevelPlan.DistanceToWay(wolf.At, way.From, way.To) >= WayRoom));
    }

    private static LevelPlan? Try(int number, RandomStream random)
    {
        var (wolves, sheep) = Counts(number);
        bool hasRiver = number >= FirstRaftLevel && (number - FirstRaftLevel) % 3 == 0;
        (int Low, int High)? river = hasRiver ? (random.Range(-3, 2), 0) : null;
        if (river is var (low, _))
            river = (low, low + 2);
        var taken = new List<Cell>();
        float? hintRow = Lessons.HintHeight(LessonOf(number)) / Hud.PixelsPerUnit / Cell.Step;
        var plan = new LevelPlan(number) { River = river, Lesson = LessonOf(number) };

        // With a river the sheep start below it and their haystacks stand above it, where the wolves wait.
        var sheepCells = Place(random, taken, hintRow, sheep, SheepRoom, below: river?.Low);
        if (sheepCells is null)
            return null;
        var rafts = river is var (waterLow, waterHigh)
            ? sheepCells
                .Select(cell => new RaftPlan(new(cell.Column, waterLow - 1), new(cell.Column, waterHigh + 1)))
                .ToArray()
            : [];
        taken.AddRange(rafts.SelectMany(raft => new[] { raft.From, raft.To }));
        var haystacks =
            number >= FirstHaystackLevel || hasRiver
                ? Place(random, taken, hintRow, 1 + random.Range(0, 2), 2, above: river?.High)
                : [];
        var flock = plan with
        {
            Sheep = [.. sheepCells.Select(cell => new Actor(cell))],
            Haystacks = [.. haystacks ?? []],
        };
        var wolfCells = WolvesSurround(number, hasRiver)
            ? PlaceRound(random, taken, flock)
            : Place(
                random,
                taken,
                hintRow,
                wolves,
                WolfRoom,
                above: river?.High,
                awayFrom: sheepCells,
                distance: SheepRoom + 2
            );
        if (haystacks is null || wolfCells is null)
            return null;
        plan = plan with
        {
            Sheep = [.. sheepCells.Select(cell => new Actor(cell, RaftFirst: hasRiver))],
            Wolves = [.. wolfCells.Select(cell => new Actor(cell))],
            Haystacks = [.. haystacks],
            Rafts = rafts,
        };
        int traps = number >= FirstTrapLevel ? 1 + random.Range(0, number / 20 + 1) : 0;
        var trapCells = Place(
            random,
            taken,
            hintRow,
            traps,
            WolfRoom,
            awayFrom: plan.Lesson == Lesson.Raft ? UnderRideFinger(plan) : null,
            distance: 1,
            river: river
        );
        int rocks = number >= FirstStoneLevel ? 3 + random.Range(0, 4) : 0;
        var rockCells = Place(random, taken, hintRow, rocks, 2, river: river);
        if (trapCells is null || rockCells is null)
            return null;
        return plan with { Traps = [.. trapCells], Rocks = [.. rockCells] };
    }

    /// <summary>
    /// From here on the four wolves stand round the flock, one on each side of the sheep's ways and level with them, so
    /// that one fence that runs straight or turns a corner never keeps them all off: each wolf wants its own.
    /// </summary>
    private const int FirstSurroundedLevel = 37;

    private static bool WolvesSurround(int number, bool hasRiver) => number >= FirstSurroundedLevel && !hasRiver;

    /// <summary>A wolf left, right, below and above the span of the sheep's ways; none when a side has no room.</summary>
    private static List<Cell>? PlaceRound(RandomStream random, List<Cell> taken, LevelPlan flock)
    {
        var points = flock.Ways().SelectMany(way => new[] { way.From, way.To }).ToList();
        if (points.Count == 0)
            return null;
        var (left, right) = (points.Min(cell => cell.Column), points.Max(cell => cell.Column));
        var (low, high) = (points.Min(cell => cell.Row), points.Max(cell => cell.Row));
        // Each side as the columns and rows it spans, both ends counted.
        var sides = new (int Left, int Right, int Low, int High)[]
        {
            (MinColumn + 2, left - SheepRoom, low, high),
            (right + SheepRoom, MaxColumn - 2, low, high),
            (left, right, MinRow + 2, low - SheepRoom),
            (left, right, high + SheepRoom, MaxRow - 2),
        };
        var placed = new List<Cell>();
        foreach (var side in sides)
        {
            if (PickClear(random, side, taken, flock.Sheep.Select(sheep => sheep.At)) is not { } cell)
                return null;
            placed.Add(cell);
            taken.Add(cell);
        }
        return placed;
    }

    private static Cell? PickClear(
        RandomStream random,
        (int Left, int Right, int Low, int High) side,
        List<Cell> taken,
        IEnumerable<Cell> sheep
    )
    {
        if (side.Left > side.Right || side.Low > side.High)
            return null;
        for (int attempt = 0; attempt < 50; attempt++)
        {
            var cell = new Cell(random.Range(side.Left, side.Right + 1), random.Range(side.Low, side.High + 1));
            if (taken.All(other => other.StepsTo(cell) >= WolfRoom) && sheep.All(at => at.StepsTo(cell) >= SheepRoom))
                return cell;
        }
        return null;
    }

    /// <summary>More wolves as the levels go on, and never more than twice as many as sheep.</summary>
    private static (int Wolves, int Sheep) Counts(int number)
    {
        int wolves = number switch
        {
            <= 4 => 1,
            <= 12 => 2,
            <= 24 => 2 + number % 2,
            <= 36 => 3,
            _ => 4,
        };
        int sheep = Math.Max((wolves + 1) / 2, 1 + number % 3 / 2);
        return (wolves, Math.Min(sheep, 3));
    }

    private static Lesson LessonOf(int number) =>
        number switch
        {
            1 => Lesson.Planting,
            FirstHaystackLevel => Lesson.Haystack,
            FirstTrapLevel => Lesson.Trap,
            FirstRaftLevel => Lesson.Raft,
            FirstStoneLevel => Lesson.Stone,
            _ => Lesson.None,
        };

    /// <summary>
    /// The cells that the raft lesson's hand covers as its tip rides from the first sheep over the river: the hand
    /// hangs below its fingertip and leans right, and a trap under it would be hidden from a person about to plant.
    /// </summary>
    private static List<Cell> UnderRideFinger(LevelPlan plan)
    {
        var (sheep, landing) = (plan.Sheep[0].At, plan.Rafts[0].To);
        var cells = new List<Cell>();
        for (int tip = sheep.Row; tip <= landing.Row; tip++)
        for (int column = sheep.Column - HandLeft; column <= sheep.Column + HandRight; column++)
        for (int row = tip - HandBelow; row <= tip + 1; row++)
            cells.Add(new Cell(column, row));
        return cells;
    }

    // How far the lesson's hand reaches from its fingertip, in grid steps, with a trap's own width added.
    private const int HandLeft = 2;
    private const int HandRight = 3;
    private const int HandBelow = 6;

    /// <summary>Cells so far apart from each other and from what is taken; none when the board has no room.</summary>
    private static List<Cell>? Place(
        RandomStream random,
        List<Cell> taken,
        float? hintRow,
        int count,
        int room,
        int? below = null,
        int? above = null,
        IReadOnlyList<Cell>? awayFrom = null,
        int distance = 0,
        (int Low, int High)? river = null
    )
    {
        var placed = new List<Cell>();
        for (int attempt = 0; placed.Count < count && attempt < 200; attempt++)
        {
            var cell = new Cell(
                random.Range(MinColumn + 2, MaxColumn - 1),
                random.Range(above is { } top ? top + 4 : MinRow + 2, below is { } bottom ? bottom - 3 : MaxRow - 1)
            );
            bool isNearWater = river is var (low, high) && cell.Row >= low - RiverRoom && cell.Row <= high + RiverRoom;
            bool isUnderHint = hintRow is { } row && MathF.Abs(cell.Row - row) < HintRoom;
            if (
                !isNearWater
                && !isUnderHint
                && taken.All(other => other.StepsTo(cell) >= room)
                && (awayFrom ?? []).All(other => other.StepsTo(cell) >= distance)
            )
            {
                placed.Add(cell);
                taken.Add(cell);
            }
        }
        return placed.Count == count ? placed : null;
    }

    private static bool IsOnBoard(LevelPlan plan, Cell cell) =>
        cell.Column is >= MinColumn and <= MaxColumn
        && cell.Row is >= MinRow and <= MaxRow
        && !plan.IsWater(cell.Row)
        && !(plan.River is var (low, high) && (cell.Row == low - 1 || cell.Row == high + 1));
}
