using Krin.Testing.Games;
using VoRevaRodi;
using RuvLevelMgr = VoRevaRodi.RuvLevelMgr;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>
/// The pieces in the scene play out a move as the rules that the solver searches do: a level proved solvable is
/// solvable in the game, and a state the game reaches is one the rules reach.
/// </summary>
public sealed class SceneRulesTests : PlayTest
{
    private const string Game = "steer-the-worm";
    private const int MovesAWalk = 80;

    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;
    private static GridMgr Grid => RuvGame.GetMgr<GridMgr>()!;
    private static Worm Worm => RuvGame.GetMgr<RuvLevelMgr>()!.curLevel!.Owner.GetComponentInChildren<Worm>(true)!;

    [Theory]
    [InlineData(6, 1)]
    [InlineData(8, 2)]
    [InlineData(11, 3)]
    [InlineData(13, 4)]
    [InlineData(14, 5)]
    [InlineData(16, 6)]
    [InlineData(17, 7)]
    [InlineData(19, 8)]
    [InlineData(20, 9)]
    public void A_random_walk_in_the_scene_stays_with_the_rules(int level, int seed)
    {
        StartPlaying(Game, level);
        StepUntil(() => Flow.state == ProgressMgr.Running && Worm.canInput);
        var board = WormPlayer.Scene();
        var expected = board.Start;
        var random = new Random(seed);
        var moves = new List<Cell>();
        for (int i = 0; i < MovesAWalk; i++)
        {
            var move = Cell.Directions[random.Next(Cell.Directions.Length)];
            moves.Add(move);
            var (next, outcome) = WormRules.Step(board, expected, move);
            Worm.Move(move);
            if (outcome == Outcome.Won)
            {
                StepUntil(() => Flow.state == ProgressMgr.Win, 5, string.Join(" ", moves));
                return;
            }
            if (outcome == Outcome.Died)
            {
                // The back button takes the fatal move back, and the walk goes on from where it stood.
                StepUntil(() => Flow.state == ProgressMgr.Fail, 5, $"the death after {string.Join(" ", moves)}");
                Undo();
                moves.Add(default);
            }
            else
                expected = next;
            StepUntil(Settled, 5, "the move to settle");
            Assert.True(
                expected.Key == WormPlayer.Scene().Start.Key && Flow.state == ProgressMgr.Running,
                $"after {string.Join(" ", moves)}: the rules give {expected.Key}, the scene {WormPlayer.Scene().Start.Key}"
            );
        }
    }

    /// <summary>The back button in the fail state, as a press would reach it once the highlight allows it.</summary>
    private void Undo()
    {
        StepSeconds(RuvGame.GetMgr<UIMgr>()!.highlightBtnDelay + UIMgr.StepGuardSeconds);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)RuvGame.GetMgr<UIMgr>()!.back!.Transform));
        StepUntil(() => Flow.state == ProgressMgr.Running, 5, "the undo");
    }

    private static bool Settled() =>
        Worm.canInput && Grid.allList.OfType<Box>().All(box => !box.isDroping) || Flow.state != ProgressMgr.Running;
}
