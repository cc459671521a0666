/*
 * Checks the worm game's rules on small text maps and then on the shipped levels. Most tests hand
 * a map and a list of moves to Play, which parses the board, feeds each state into the next
 * WormRules.Step and returns the last state with its outcome. In a map the bottom row is y 0 and
 * the leftmost column x 0, so expected cells can be read off the drawing. Two tests walk the
 * levels of WormLevels instead, calling the rules' Settle and the solver directly.
 */
using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

public sealed class WormRulesTests
{
    /// <summary>
    /// Does not stop at a win or a death, and keeps just the last outcome, so an ending must come
    /// from the final move. With no moves it returns the unsettled start as Moved.
    /// </summary>
    private static (WormState State, Outcome Outcome) Play(string map, params Cell[] moves)
    {
        var board = Board.Parse(map);
        var (state, outcome) = (board.Start, Outcome.Moved);
        foreach (var move in moves)
            (state, outcome) = WormRules.Step(board, state, move);
        return (state, outcome);
    }

    [Fact]
    public void The_body_follows_the_head_and_the_exit_wins()
    {
        var (state, outcome) = Play(".wwH.E\n######", Cell.Right);
        Assert.Equal((Outcome.Moved, new Cell(4, 1)), (outcome, state.Head));
        Assert.Equal([new Cell(4, 1), new Cell(3, 1), new Cell(2, 1)], state.Worm.ToArray());
        Assert.Equal(Outcome.Won, Play(".wwH.E\n######", Cell.Right, Cell.Right).Outcome);
    }

    /// <summary>
    /// Refused are a lone head and a head atop two body parts in its own column; a body part beside
    /// the head is enough to climb.
    /// </summary>
    [Theory]
    [InlineData("....\n.H..\n####", false)]
    [InlineData("....\n.wH.\n####", true)]
    [InlineData("..H.\n..w.\n..w.\n####", false)]
    public void A_worm_climbs_only_while_it_is_not_one_upright_column(string map, bool climbs) =>
        Assert.Equal(climbs ? Outcome.Moved : Outcome.Refused, Play(map, Cell.Up).Outcome);

    [Fact]
    public void Eating_adds_a_head_where_the_food_was_and_moves_nothing_else()
    {
        var (state, outcome) = Play(".wHF.\n#####", Cell.Right);
        Assert.Equal(Outcome.Moved, outcome);
        Assert.Equal([new Cell(3, 1), new Cell(2, 1), new Cell(1, 1)], state.Worm.ToArray());
        Assert.Empty(state.Food);
    }

    /// <summary>
    /// Three boxes move as one when x 6 is empty; a wall, food or the exit there blocks the run.
    /// </summary>
    [Theory]
    [InlineData(".wHBBB.\n#######", Outcome.Moved)]
    [InlineData(".wHBBB#\n#######", Outcome.Refused)]
    [InlineData(".wHBBBF\n#######", Outcome.Refused)]
    [InlineData(".wHBBBE\n#######", Outcome.Refused)]
    public void A_run_of_boxes_moves_only_into_a_free_cell(string map, Outcome expected) =>
        Assert.Equal(expected, Play(map, Cell.Right).Outcome);

    /// <summary>
    /// The head ends over the gap at x 4 while the parts at x 3 and 2 still rest on wall, so y
    /// stays 2.
    /// </summary>
    [Fact]
    public void A_worm_across_a_gap_holds_on_while_one_part_is_supported()
    {
        var (state, _) = Play(".wwH....\n####.###\n####.###", Cell.Right);
        Assert.Equal(2, state.Head.Y);
    }

    [Theory]
    [InlineData(19, Outcome.Moved)]
    [InlineData(20, Outcome.Died)]
    public void A_fall_of_the_whole_limit_loses_the_worm(int drop, Outcome expected)
    {
        // With drop 19 there are 18 air rows, the worm starts at y 20 and lands on y 1, 19 cells
        // down.
        string air = string.Concat(Enumerable.Repeat("#...\n", drop - 1));
        string floor = drop < WormRules.FallLimit ? "####" : "#...";
        Assert.Equal(expected, Play($"wH..\n#...\n{air}{floor}", Cell.Right).Outcome);
    }

    /// <summary>
    /// The first two maps kill during a fall although floor lies further down; the third kills on
    /// the step itself.
    /// </summary>
    [Theory]
    [InlineData("wH..\n#.^.\n#...\n####")]
    [InlineData("wH..\n#.*.\n####")]
    [InlineData("wH^.\n####")]
    public void Spikes_and_gears_kill_when_entered_or_fallen_through(string map) =>
        Assert.Equal(Outcome.Died, Play(map, Cell.Right).Outcome);

    [Fact]
    public void A_box_on_a_spike_tile_covers_it()
    {
        // The first push drops the box from (5, 2) onto the spike at (5, 1), and the worm then
        // crosses on top of it to the exit at x 8.
        const string Map = ".wwHB...E\n#####^###\n#########";
        Assert.Contains(new Cell(5, 1), Play(Map, Cell.Right).State.Boxes);
        Assert.Equal(Outcome.Won, Play(Map, Cell.Right, Cell.Right, Cell.Right, Cell.Right, Cell.Right).Outcome);
    }

    /// <summary>A box that starts over a spike pit drops into it before the first move, and the spikes could never hurt.</summary>
    [Fact]
    public void Every_spike_tile_is_open_when_a_level_begins()
    {
        var covered = Enumerable
            .Range(1, WormLevels.Count)
            .Where(level =>
            {
                var board = WormLevels.Level(level)!;
                // Boxes are compared where they come to rest, not where the map draws them.
                var settled = WormRules.Settle(board, board.Start);
                return board.Fixed.Any(piece => piece.Value == Fixed.Spike && settled.Boxes.Contains(piece.Key));
            });
        Assert.Empty(covered);
    }

    [Fact]
    public void A_stack_of_boxes_falls_when_the_worm_leaves_from_under_it()
    {
        var (state, _) = Play(".B...\n.B...\n.wH..\n#####", Cell.Right);
        Assert.Equal([new Cell(1, 1), new Cell(1, 2)], state.Boxes.OrderBy(box => box.Y));
    }

    [Fact]
    public void Every_level_is_solvable_by_a_search_over_the_rules()
    {
        // Guards against an empty or shortened level list, which would let the search below pass
        // without proving much.
        Assert.True(WormLevels.Count >= 20);
        var unsolved = Enumerable
            .Range(1, WormLevels.Count)
            .Where(level => WormSolver.Solve(WormLevels.Level(level)!) is null);
        Assert.Empty(unsolved);
    }
}
