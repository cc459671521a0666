using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>The levels rise: the last third asks for longer plans and more kinds of piece at once than the first.</summary>
public sealed class LevelCurveTests
{
    private static readonly int Third = WormLevels.Count / 3;

    private static int Moves(int level) => WormSolver.Solve(WormLevels.Level(level)!)!.Length;

    /// <summary>Food, boxes, spikes, gears, and an exit above the worm that it must climb to.</summary>
    private static int Kinds(int level)
    {
        var board = WormLevels.Level(level)!;
        var exit = board.Fixed.Single(piece => piece.Value == Fixed.Exit).Key;
        return new[]
        {
            !board.Start.Food.IsEmpty,
            !board.Start.Boxes.IsEmpty,
            board.Fixed.Values.Contains(Fixed.Spike),
            board.Fixed.Values.Contains(Fixed.Gear),
            exit.Y > board.Start.Head.Y,
        }.Count(kind => kind);
    }

    /// <summary>Whether the shortest way somewhere turns its back on the exit: a plan, not a walk.</summary>
    private static bool StepsBack(int level) => WormSolver.Solve(WormLevels.Level(level)!)!.Contains(Cell.Left);

    [Fact]
    public void The_last_levels_need_longer_plans_than_the_first()
    {
        var early = Enumerable.Range(1, Third).ToList();
        var late = Enumerable.Range(WormLevels.Count - Third + 1, Third).ToList();
        var counts = string.Join(" ", Enumerable.Range(1, WormLevels.Count).Select(level => $"{level}:{Moves(level)}"));
        int mostEarly = early.Max(Moves);
        Assert.True(late.All(level => Moves(level) >= 2 * mostEarly), $"fewest moves per level: {counts}");
        Assert.True(Moves(WormLevels.Count) == Enumerable.Range(1, WormLevels.Count).Max(Moves), counts);
    }

    [Fact]
    public void The_last_levels_mix_more_kinds_of_piece_and_ask_for_a_step_back()
    {
        var late = Enumerable.Range(WormLevels.Count - Third + 1, Third).ToList();
        var kinds = string.Join(" ", Enumerable.Range(1, WormLevels.Count).Select(level => $"{level}:{Kinds(level)}"));
        Assert.True(late.All(level => Kinds(level) >= 3), $"kinds per level: {kinds}");
        var walks = late.Where(level => !StepsBack(level)).ToList();
        Assert.True(walks.Count <= Third / 2, $"late levels won with no step back: {string.Join(",", walks)}");
    }
}
