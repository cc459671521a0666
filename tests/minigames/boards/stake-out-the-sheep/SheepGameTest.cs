using Krin.Content.StakeOutTheSheep;
using Krin.Testing.Games;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

/// <summary>The game opened through its contract in the test's process, on a level of the content or a small board of the test's own.</summary>
public abstract class SheepGameTest : HostedGameTest<ZazeZizOzidoEnter>
{
    private LevelPlan? board;

    protected static TempGameManager Match => TempGameManager.Instance!;

    protected static IReadOnlyList<Sheep> AllSheep => Match.Owner.GetComponentsInChildren<Sheep>(includeInactive: true);

    protected static IReadOnlyList<Enemy> Wolves => Match.Owner.GetComponentsInChildren<Enemy>(includeInactive: true);

    protected override EngineObject? Asset(string path)
    {
        if (path.StartsWith(GetABPath.prePathAB, StringComparison.Ordinal))
            return board is { } plan ? LevelTemplate.Build(plan) : StakeOutTheSheepContent.Level(LevelOf(path));
        return null;
    }

    /// <summary>Opens a board of the test's own as level 1.</summary>
    private protected void Play(LevelPlan plan)
    {
        board = plan;
        Open(plan.Number);
        // The probes come on a moment after the level is made.
        StepSeconds(0.1f);
    }

    private protected static void Plant(params IEnumerable<Cell> cells)
    {
        var control = Match.Owner.GetComponent<PlayerControl>()!;
        foreach (var cell in cells)
            control.LandStake(cell.Position);
    }

    /// <summary>Lets the mesh take in what was planted before the run begins.</summary>
    protected void Run()
    {
        StepSeconds(0.3f);
        Match.GameRun();
    }

    protected float SecondsUntilVerdict(float most = 20)
    {
        float start = Time.Elapsed;
        StepUntil(() => Verdict is not null, most);
        return Time.Elapsed - start;
    }

    private protected static Actor At(int column, int row, bool raftFirst = false) =>
        new(new Cell(column, row), raftFirst);

    private static int LevelOf(string path) =>
        int.Parse(path[GetABPath.prePathAB.Length..^GetABPath.endPath.Length][GetABPath.levelName.Length..]);
}
