namespace ChaseBoard;

/// <summary>A chase level as data: the points' neighbours in the level's order, and where everything starts.</summary>
/// <param name="Exits">The exits in the order of the board's exit list, which decides between exits of equal distance.</param>
/// <param name="Grandma">Her point, or -1 without a grandma.</param>
/// <param name="Box">The box's point, or -1 without a box.</param>
public sealed record ChaseLayout(
    int[][] Neighbours,
    int[] Exits,
    int[] Police,
    int Thief,
    int Grandma = -1,
    int Box = -1
)
{
    public int PointCount => Neighbours.Length;

    public bool IsExit(int point) => Exits.Contains(point);

    public ChaseState Start() => new([.. Police.Order()], Thief, [.. Exits], Grandma, GrandmaHides: false, BoxRest: 0);
}

/// <summary>Where the pieces stand at the start of a player's turn, and what the thief remembers.</summary>
/// <param name="Police">Sorted: the pieces are alike.</param>
/// <param name="ExitOrder">The exit list as the last sort left it.</param>
public sealed record ChaseState(int[] Police, int Thief, int[] ExitOrder, int Grandma, bool GrandmaHides, int BoxRest)
    : IChaseState
{
    public string Key =>
        $"{string.Join(',', Police)}|{Thief}|{string.Join(',', ExitOrder)}|{Grandma}|{GrandmaHides}|{BoxRest}";
}

/// <summary>A police piece's step.</summary>
public readonly record struct PoliceMove(int From, int To);

/// <summary>Where a level stands at the start of a player's turn, as far as the rules look.</summary>
public interface IChaseState
{
    /// <summary>Equal for states from which play goes on alike.</summary>
    string Key { get; }
}

/// <summary>A board's rules as the solver asks them.</summary>
public interface IChaseRules
{
    IEnumerable<PoliceMove> PoliceMoves(IChaseState state);

    /// <summary>What may follow a police move; a random draw gives one outcome for each thing it may draw.</summary>
    List<TurnOutcome> Play(IChaseState state, PoliceMove move);
}
