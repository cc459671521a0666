namespace RudEroRevAr;

/// <summary>What a thing of the arena is to the judging.</summary>
public enum ArenaRole
{
    Other,
    Enemy,
    Own,
    Hostage,
    Box,
    Trap,
}

/// <summary>One archer as it stands: whose it is, how fast it turns, where it turns about and its lines.</summary>
public sealed record ArcherPose<T>(
    T Thing,
    bool IsPlayer,
    float Rate,
    Vector2 Pivot,
    (Vector2 Origin, Vector2 Direction)[] Lines
);

/// <summary>An arena as a planner sees it: the archers, what each thing is, and a space that passes some things by.</summary>
public interface IArenaModel<T>
    where T : class
{
    IReadOnlyList<ArcherPose<T>> Archers { get; }

    /// <summary>The enemies, archers and melee fighters alike.</summary>
    IReadOnlyList<T> Enemies { get; }

    ArenaRole RoleOf(T thing);

    LineMeet LineMeets(T thing);

    LineMeet TrapMeets(T thing);

    /// <summary>Where a trap shoots from, and along what.</summary>
    (Vector2 From, Vector2 Direction) TrapAim(T trap);

    IShotSpace<T> Space(IReadOnlySet<T> gone);
}

/// <summary>What one volley does: who dies, which boxes break, which traps go on; and whether the player's side lost.</summary>
public sealed class VolleyOutcome<T>
    where T : class
{
    public HashSet<T> Killed { get; } = [];
    public HashSet<T> Broken { get; } = [];
    public HashSet<T> Switched { get; } = [];
    public bool OwnSideHit { get; set; }

    /// <summary>The longest path of an arrow that killed an enemy.</summary>
    public float LongestKill { get; set; }

    public bool Progress => Killed.Count + Broken.Count + Switched.Count > 0;

    public string Key(Func<T, int> id) =>
        $"{string.Join(',', Killed.Select(id).Order())}|{string.Join(',', Broken.Select(id).Order())}|{string.Join(',', Switched.Select(id).Order())}|{OwnSideHit}";
}

/// <summary>Where the board stands between shots: the dead, the broken boxes, the traps that are on.</summary>
public sealed record ArenaState<T>(HashSet<T> Dead, HashSet<T> Broken, HashSet<T> Traps)
    where T : class
{
    public static ArenaState<T> Start(IEnumerable<T>? dead = null) => new([.. dead ?? []], [], []);

    public HashSet<T> Gone => [.. Dead, .. Broken];
}

/// <summary>
/// Searches turns of the drag for volleys that bring the level closer to a win and never hit the player's side, then
/// searches on from each: a level is proved when a series of volleys within its shots leaves no enemy standing. A
/// turn counts only if the turns a step either side of it do the same, so that a hand a pixel off still wins.
/// </summary>
public sealed class ShotSolver<T>(IArenaModel<T> arena)
    where T : class
{
    /// <summary>Degrees of turn for one pixel of drag.</summary>
    public const float Step = 1f / Eventinterface.PixelsPerDegree;

    /// <summary>How far the drag turns the player's archer at most, either way.</summary>
    public const float Reach = 180;

    /// <summary>A winning arrow arrives this far along its path in time for the judging after the last shot.</summary>
    public const float LongestWinningPath = 20;

    /// <summary>Trap shots a planner follows after a trap is switched on.</summary>
    private const int TrapRounds = 3;

    private const int Branches = 5;

    private readonly Dictionary<T, int> ids = [];

    public int Id(T thing)
    {
        if (!ids.TryGetValue(thing, out int id))
            ids[thing] = id = ids.Count;
        return id;
    }

    /// <summary>The turns of a winning series from this state, each from the one before; none when there is none.</summary>
    public List<float>? Solve(ArenaState<T> state, int shots, float turned = 0)
    {
        if (AllDown(state))
            return [];
        if (shots == 0)
            return null;
        foreach (var (turn, outcome) in Choices(state, turned))
        {
            var next = After(state, outcome);
            bool wins = AllDown(next);
            if (wins && shots == 1 && outcome.LongestKill > LongestWinningPath)
                continue;
            if (wins)
                return [turn];
            if (Solve(next, shots - 1, turn) is { } rest)
                return [turn, .. rest];
        }
        return null;
    }

    /// <summary>The best robust volleys from a state: a turn for each distinct outcome, most kills first.</summary>
    public List<(float Turn, VolleyOutcome<T> Outcome)> Choices(ArenaState<T> state, float turned = 0)
    {
        int steps = (int)MathF.Round(Reach / Step);
        var runs = new List<(int From, int To, VolleyOutcome<T> Outcome, string Key)>();
        for (int k = -steps; k <= steps; k++)
        {
            var outcome = Volley(state, k * Step);
            string key = outcome.Key(Id);
            if (runs.Count > 0 && runs[^1].Key == key && runs[^1].To == k - 1)
                runs[^1] = (runs[^1].From, k, runs[^1].Outcome, key);
            else
                runs.Add((k, k, outcome, key));
        }
        return
        [
            .. runs.Where(run => run.To - run.From >= 2 && !run.Outcome.OwnSideHit && run.Outcome.Progress)
                .GroupBy(run => run.Key)
                .Select(group => group.MaxBy(run => run.To - run.From))
                .OrderByDescending(run => run.Outcome.Killed.Count(IsEnemy))
                .ThenByDescending(run => run.To - run.From)
                .Take(Branches)
                .Select(run => ((run.From + run.To) / 2 * Step, run.Outcome)),
        ];
    }

    /// <summary>What one volley does with every archer turned by its rate times the turn.</summary>
    public VolleyOutcome<T> Volley(ArenaState<T> state, float turn)
    {
        var gone = state.Gone;
        var space = arena.Space(gone);
        var outcome = new VolleyOutcome<T>();
        float longest = 0;
        foreach (var archer in arena.Archers)
        {
            if (state.Dead.Contains(archer.Thing))
                continue;
            foreach (var (origin, direction) in archer.Lines)
            {
                var (from, along) = Turned(archer, origin, direction, archer.Rate * turn);
                var path = ShotTrace.Trace(space, from, along, arena.LineMeets, ArenaRules.LineReflections);
                if (Apply(state, path.Target, outcome) && IsEnemy(path.Target!))
                    longest = MathF.Max(longest, path.Length(from));
            }
        }
        outcome.LongestKill = MathF.Max(longest, FollowTraps(state, outcome));
        return outcome;
    }

    private float FollowTraps(ArenaState<T> state, VolleyOutcome<T> outcome)
    {
        float longest = 0;
        for (int round = 0; round < TrapRounds; round++)
        {
            var traps = state.Traps.Concat(outcome.Switched).ToArray();
            if (traps.Length == 0)
                break;
            var gone = new HashSet<T>([.. state.Gone, .. outcome.Killed, .. outcome.Broken]);
            var space = arena.Space(gone);
            bool changed = false;
            foreach (var trap in traps)
            {
                var (from, along) = arena.TrapAim(trap);
                var path = ShotTrace.Trace(space, from, along, arena.TrapMeets, ArenaRules.TrapReflections);
                if (
                    path.Target is { } target
                    && arena.RoleOf(target) is not ArenaRole.Trap
                    && Apply(state, target, outcome)
                )
                {
                    changed = true;
                    // A trap's arrow starts as the one that switched it on lands: counted as twice its own path.
                    longest = MathF.Max(longest, 2 * path.Length(from));
                }
            }
            if (!changed)
                break;
        }
        return longest;
    }

    /// <summary>Adds what an arrow does to the outcome; true when it killed something new.</summary>
    private bool Apply(ArenaState<T> state, T? target, VolleyOutcome<T> outcome)
    {
        if (target is null || state.Dead.Contains(target) || outcome.Killed.Contains(target))
            return false;
        switch (arena.RoleOf(target))
        {
            case ArenaRole.Enemy:
                return outcome.Killed.Add(target);
            case ArenaRole.Own or ArenaRole.Hostage:
                outcome.Killed.Add(target);
                outcome.OwnSideHit = true;
                return false;
            case ArenaRole.Box when !state.Broken.Contains(target):
                outcome.Broken.Add(target);
                return false;
            case ArenaRole.Trap when !state.Traps.Contains(target):
                outcome.Switched.Add(target);
                return false;
            default:
                return false;
        }
    }

    private bool IsEnemy(T thing) => arena.RoleOf(thing) == ArenaRole.Enemy;

    private ArenaState<T> After(ArenaState<T> state, VolleyOutcome<T> outcome) =>
        new(
            [.. state.Dead, .. outcome.Killed],
            [.. state.Broken, .. outcome.Broken],
            [.. state.Traps, .. outcome.Switched]
        );

    private bool AllDown(ArenaState<T> state) => arena.Enemies.All(state.Dead.Contains);

    /// <summary>A line's start and direction after its archer turns by some degrees about its pivot.</summary>
    public static (Vector2 From, Vector2 Along) Turned(
        ArcherPose<T> archer,
        Vector2 origin,
        Vector2 direction,
        float degrees
    )
    {
        float radians = degrees * Maths.DegreesToRadians;
        var (cos, sin) = (MathF.Cos(radians), MathF.Sin(radians));
        Vector2 Turn(Vector2 v) => new(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos);
        return (archer.Pivot + Turn(origin - archer.Pivot), Turn(direction));
    }
}
