using Krin.Content.FillTheGrid;
using Krin.Testing.Games;
using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>The game opened in the test's process on its content, with a player whose pointer the tests steer.</summary>
public abstract class GridTest : HostedGameTest<ZuzAzodovEnter>
{
    protected GridTest() => Player = new GridPlayer(new Pointer(this));

    protected GridPlayer Player { get; }

    protected List<string> Asked { get; } = [];

    protected static DrawManager Manager => GridPlayer.Manager;

    protected static IReadOnlyList<int> Stroke =>
        [.. Manager.DrawList.Select(cell => GridPlayer.Cells.ToList().IndexOf(cell))];

    protected static IReadOnlyList<int> Solution => GridSolver.Solve(GridPlayer.ReadPuzzle())!;

    /// <summary>Opens the level and waits until its figures stand on their cells.</summary>
    protected void OpenSettled(int level)
    {
        Open(level);
        Player.Settle();
    }

    /// <summary>
    /// Puts the finger over each cell in turn: it touches down on the first cell passed and stays down from then on.
    /// </summary>
    protected void Pass(params IEnumerable<int> cells)
    {
        foreach (int cell in cells)
        {
            if (Player.IsDown)
                Player.MoveTo(cell);
            else
                Player.Press(cell);
        }
    }

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        Asked.Add(path);
        base.Load(path, loaded);
    }

    protected override EngineObject? Asset(string path) => FillTheGridContent.AssetAt(path);
}
