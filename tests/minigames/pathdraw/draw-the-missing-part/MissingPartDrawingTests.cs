/*
 * Drives whole strokes through the hosted game, from pointer to verdict, on a level supplied by
 * TestLevel. Each test opens level 4, moves the pointer between map pixels and reads the outcome
 * from the manager's state and the line's point count. The verdict follows the completed state by
 * the level's delay of 0.1 seconds, so a test that wants it must step past that.
 */
using Krin.Testing.Games;
using RurodadavErida;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>Strokes drawn with the pointer over the test level's colour map, judged when the finger lifts.</summary>
public sealed class MissingPartDrawingTests : HostedGameTest<RurodadavEridaEnter>
{
    private readonly Pointer pointer;

    public MissingPartDrawingTests()
    {
        Entry.originData = null;
        pointer = new Pointer(this);
    }

    private static GameMgr Manager => GameMgr.Instance!;

    [Fact]
    public void AStrokeOverEveryTargetColourWinsAndVanishes()
    {
        Open(4);
        pointer.Drag(Pixel(0, 0), Pixel(0, 1), frames: 6);
        Assert.Equal(GameState.Completed, Manager.GameState);
        Assert.Equal(0, Entry.gameObj!.GetComponentInChildren<Line>()!.pointsCount);
        StepSeconds(0.2f);
        Assert.True(Verdict);
    }

    [Fact]
    public void AStrokeThatStraysOverTooMuchWhiteVanishesAndTheNextMayWin()
    {
        Open(4);
        pointer.Drag(Pixel(0, 0), Pixel(2, 1), frames: 8);
        Assert.True(Manager.IsPlaying());
        // The same line object serves the next stroke. That stroke can win only if the white
        // gathered by this one was dropped along with its points.
        var line = Entry.gameObj!.GetComponentInChildren<Line>()!;
        Assert.Equal(0, line.pointsCount);

        pointer.Down(Pixel(0, 0));
        pointer.Move(Pixel(0, 1));
        Assert.True(line.pointsCount > 0);
        pointer.Up(Pixel(0, 1));
        Assert.Equal(GameState.Completed, Manager.GameState);
    }

    [Fact]
    public void ACompletedLevelTakesNoStroke()
    {
        Open(4);
        // Completing the level by hand leaves the stroke as the only thing under test.
        Manager.Completed();
        pointer.Down(Pixel(0, 0));
        pointer.Move(Pixel(0, 1));
        Assert.False(Entry.gameObj!.GetComponentInChildren<DrawLine>()!.isDrawing);
        pointer.Up(Pixel(0, 1));
    }

    protected override EngineObject? Asset(string path) => TestLevel.At(path, delay: 0.1f);

    /// <summary>
    /// TestLevel's screen position is flipped by InputLine before the pointer uses it.
    /// </summary>
    private static Vector2 Pixel(int column, int row) => InputLine.Flip(TestLevel.ScreenOf(column, row));
}
