/*
 * Runs the cut solver over the real level plans on a bare board, with no scene or pointer, and
 * checks the level file format. For each plan, FewestCuts gives the allowance, Solve finds strokes
 * within it, and the strokes are applied in order to a fresh board. One test looks at the board
 * that remains, the other at where each stroke passes.
 */
using Krin.Content.SliceTheAnimalsApart;
using ZudaVevoze;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>Every level can be won within the cuts that it allows, and the levels ask for more as they go.</summary>
public sealed class SliceLevelTests
{
    [Fact]
    public void Every_level_is_proved_winnable_by_the_cuts_the_solver_finds()
    {
        var fewest = new List<int>();
        foreach (var (index, plan) in Levels.All.Index())
        {
            // A plan without a solution gives null, which becomes 0 cuts here and fails the next
            // assertion with the level's number.
            var level = plan.ToLevel(plan.FewestCuts() ?? 0);
            Assert.True(level.TotalDrawCount > 0, $"level {index + 1} has no solution");
            var board = plan.Board();
            var cuts = CutSolver.Solve(board, level.TotalDrawCount, CutSolver.StrokeArea)!;
            // Each cut is planned on the board that the earlier cuts have left, so their order
            // matters.
            foreach (var (from, to) in cuts)
                board.Apply(board.Plan(from, to));
            Assert.True(board.IsSolved, $"level {index + 1}: the solver's cuts leave animals together");
            fewest.Add(cuts.Count);
        }
        Assert.True(Levels.All.Count >= 12);
        // The rise need not be steady: the last level must need more cuts than the first, and the
        // levels after the sixth more on average than the first six.
        Assert.True(
            fewest[^1] > fewest[0] && fewest.Skip(6).Average() > fewest.Take(6).Average(),
            string.Join(",", fewest)
        );
    }

    [Fact]
    public void Every_level_is_won_by_cuts_that_pass_beside_the_animals_not_through_them()
    {
        foreach (var (index, plan) in Levels.All.Index())
        {
            var board = plan.Board();
            var cuts = CutSolver.Solve(board, plan.FewestCuts() ?? 0, CutSolver.StrokeArea)!;
            foreach (var (from, to) in cuts)
            {
                // The check comes before the cut is applied, so it sees the animals as they stand
                // when the stroke is drawn.
                var crossed = board.Animals.Index().Where(animal => Crosses(from, to, animal.Item)).ToArray();
                Assert.True(
                    crossed.Length == 0,
                    $"level {index + 1}: the cut from {from} to {to} runs through animal {string.Join(",", crossed.Select(a => a.Index))}"
                );
                board.Apply(board.Plan(from, to));
            }
        }
    }

    /// <summary>
    /// Walks 401 evenly spaced points along the cut, ends included, and looks for one inside the
    /// box round the animal. A cut 8 units long is tested every 0.02 units.
    /// </summary>
    private static bool Crosses(Vector2 from, Vector2 to, Vector2 animal)
    {
        const int Samples = 400;
        for (int step = 0; step <= Samples; step++)
        {
            var at = Vector2.Lerp(from, to, step / (float)Samples) - animal;
            if (
                MathF.Abs(at.X) < CutSolver.FigureHalfWidth
                && at.Y > -CutSolver.FigureBelow
                && at.Y < CutSolver.FigureAbove
            )
                return true;
        }
        return false;
    }

    [Fact]
    public void A_level_file_reads_back_as_it_was_written_with_positions_cut_to_hundredths()
    {
        var item = lvInfo.Of("Slicer_Square", new Vector3(1.2345f, -0.0199f, 0), new Vector3(0, 0, 30), Vector3.One);
        // Positions are cut towards zero, not rounded: 1.2345 becomes 1.23 and -0.0199 becomes
        // -0.01, where rounding would give -0.02.
        var read = LvList.FromJson(new LvList { mLvInfo = [item], TotalDrawCount = 3 }.ToJson());
        Assert.Equal(3, read.TotalDrawCount);
        Assert.Equal(GameStyle.GreenTree, read.mGameStyle);
        Assert.Equal(1.23f, read.mLvInfo[0].mPosition.x, 4);
        Assert.Equal(-0.01f, read.mLvInfo[0].mPosition.y, 4);
        Assert.Equal(30, read.mLvInfo[0].mRotation.z);

        // A field that the reader doesn't know is skipped, and those left out take their defaults.
        var sparse = LvList.FromJson("""{"mLvInfo":[{"mName":"Slicer_Square"}],"Unknown":1}""");
        Assert.Equal((GameStyle.GreenTree, 0), (sparse.mGameStyle, sparse.TotalDrawCount));
        Assert.Equal("Slicer_Square", sparse.mLvInfo[0].mName);
    }
}
