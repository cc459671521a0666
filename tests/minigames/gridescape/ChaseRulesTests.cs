using ChaseBoard;
using Xunit;

namespace Krin.MiniGames.Gridescape.Tests;

public sealed class ChaseRulesTests
{
    // A line of points: exit 0 - 1 - 2 (thief) - 3 - exit 4, the two exits equally far.
    private static ChaseLayout Corridor(params int[] police) =>
        new(
            [
                [1],
                [0, 2],
                [1, 3],
                [2, 4],
                [3],
            ],
            Exits: [0, 4],
            police,
            Thief: 2
        );

    [Fact]
    public void Two_exits_of_equal_distance_trade_places_on_every_sort()
    {
        var exits = new List<SolverPointProbe>
        {
            new(2) { Id = 0 },
            new(2) { Id = 1 },
        };
        ExitOrder.Sort(exits);
        Assert.Equal([1, 0], exits.Select(e => e.Id));
        ExitOrder.Sort(exits);
        Assert.Equal([0, 1], exits.Select(e => e.Id));
    }

    [Theory]
    [InlineData(new[] { 3, 3, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 2, 1, 2 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 0, 2, 1, 2, 1 }, new[] { 0, 2, 4, 1, 3 })]
    public void Exits_sort_by_distance_with_the_boards_tie_order(int[] steps, int[] expected)
    {
        var exits = steps.Select((step, id) => new SolverPointProbe(step) { Id = id }).ToList();
        ExitOrder.Sort(exits);
        Assert.Equal(expected, exits.Select(e => e.Id));
    }

    [Fact]
    public void Unreachable_exits_are_never_chosen_even_when_they_sort_first()
    {
        var exits = new List<SolverPointProbe>
        {
            new(0) { Id = 0 },
            new(3) { Id = 1 },
        };
        Assert.Equal(1, ExitOrder.Nearest(exits)!.Id);
        Assert.Null(ExitOrder.Nearest(new List<SolverPointProbe> { new(0) }));
    }

    [Fact]
    public void An_exit_next_to_the_thief_is_taken_and_a_surrounded_thief_is_caught()
    {
        var turn = new ChaseTurn(
            new ChaseLayout(
                [
                    [1],
                    [0, 2],
                    [1],
                ],
                Exits: [0],
                Police: [2],
                Thief: 1
            )
        );
        var start = turn.Layout.Start();
        Assert.Empty(turn.PoliceMoves(start));

        var open = new ChaseTurn(Corridor(0));
        var outcomes = open.Play(open.Layout.Start(), new PoliceMove(0, 1));
        Assert.IsType<TurnOutcome.Goes>(Assert.Single(outcomes));
        var next = (ChaseState)((TurnOutcome.Goes)outcomes[0]).Next;
        Assert.Equal(3, next.Thief);
        Assert.IsType<TurnOutcome.Escaped>(Assert.Single(open.Play(next, new PoliceMove(1, 0))));
    }

    [Fact]
    public void With_every_exit_cut_off_the_thief_may_step_anywhere_free()
    {
        // Police on both exits: the thief at 2 wanders to a free neighbour, and every one is a possible draw.
        var turn = new ChaseTurn(
            new ChaseLayout(
                [
                    [1],
                    [0, 2],
                    [1, 3, 5],
                    [2, 4],
                    [3],
                    [2],
                ],
                [0, 4],
                [0, 4],
                2
            )
        );
        var outcomes = turn.Play(turn.Layout.Start(), new PoliceMove(0, 1));
        Assert.Equal([3, 5], outcomes.OfType<TurnOutcome.Goes>().Select(o => ((ChaseState)o.Next).Thief));
    }

    /// <summary>
    /// A diamond: the thief at 0 reaches the exit 4 over 1 or over 2, equally far; the officer on 5 stands apart. The
    /// board takes the way that the neighbour order gives first, and a person, who sees no order, must reckon with both.
    /// </summary>
    [Fact]
    public void Read_from_the_screen_the_thief_may_take_either_of_two_equal_ways()
    {
        var diamond = new ChaseLayout(
            [
                [1, 2],
                [0, 3],
                [0, 3],
                [1, 2, 4],
                [3],
                [6],
                [5],
            ],
            Exits: [4],
            Police: [5],
            Thief: 0
        );
        int[] FirstSteps(ChaseTurn turn) =>
            [
                .. turn.Play(diamond.Start(), new PoliceMove(5, 6))
                    .OfType<TurnOutcome.Goes>()
                    .Select(o => ((ChaseState)o.Next).Thief),
            ];
        Assert.Equal([1], FirstSteps(new ChaseTurn(diamond)));
        Assert.Equal([1, 2], FirstSteps(new ChaseTurn(diamond, anyNearestWay: true)));
    }

    [Fact]
    public void The_solver_finds_the_corridor_lost_and_a_pocket_won()
    {
        Assert.Null(new ChaseSolver(Corridor(0)).MovesToWin(6));
        Assert.Equal(2, new ChaseSolver(Pocket).MovesToWin(4));
    }

    // A pocket: exit 0 - 1 - 2 (thief) - 3, a dead end; the police close 1, then follow the thief into the end.
    private static readonly ChaseLayout Pocket = new(
        [
            [1],
            [0, 2, 4],
            [1, 3],
            [2],
            [1],
        ],
        Exits: [0],
        Police: [4],
        Thief: 2
    );

    // Two ways out, 0 and 3, behind the streets 1 and 2; the thief at 6 reaches 1 over 4 and 2 over 5, and the one
    // officer on 1 can only shuttle between the two streets as the thief runs from one way to the other.
    private static readonly ChaseLayout Shuttle = new(
        [
            [1],
            [0, 2, 4],
            [1, 3, 5],
            [2],
            [1, 6],
            [2, 6],
            [4, 5],
        ],
        Exits: [0, 3],
        Police: [1],
        Thief: 6
    );

    [Fact]
    public void A_board_where_play_only_goes_round_or_ends_in_an_escape_can_no_longer_be_cornered()
    {
        static bool CanStillCorner(ChaseLayout layout, int limit = 1000) =>
            ChaseOutlook.CanStillCorner(new ChaseTurn(layout), layout.Start(), limit);

        Assert.False(CanStillCorner(Shuttle));
        Assert.False(CanStillCorner(Corridor(0)));
        Assert.True(CanStillCorner(Pocket));
        // Too many positions to look at all of them: that is no proof, so nothing is said.
        Assert.True(CanStillCorner(Shuttle, limit: 1));
    }

    /// <summary>A bare point with a fixed distance, for the exit order alone.</summary>
    private sealed class SolverPointProbe(int step) : IChasePoint<SolverPointProbe>
    {
        public int Id { get; init; }
        public E_PointType PointType => E_PointType.Exit;
        public IReadOnlyList<SolverPointProbe> Neighbours => [];
        public List<SolverPointProbe> Labelled { get; } = [];
        public int Step { get; set; } = step;
        public int Temp { get; set; }
        public bool IsFree { get; set; } = true;
        public SolverPointProbe? From { get; set; }
    }
}
