/*
 * Plays small boards of the sheep game in the test host and checks the match's counters, its
 * objects and its verdict. A test opens a match, either a numbered level with Open or a board of
 * its own with Play, then plants stakes, calls Run and steps time until a verdict or some state is
 * reached. The objects of a match are looked up after it is opened, because a restart puts a new
 * model in GamingModel.Current. Verdict holds the outcome, Finishes each report of it, and
 * Entry.LossReason tells one kind of loss from another.
 */
using Krin.Content.StakeOutTheSheep;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using xq;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

public sealed class SheepRulesTests : SheepGameTest
{
    /// <summary>
    /// An event type of the test's own. Static fields of a generic class are kept apart for each
    /// type argument, so the count checked here is not mixed with the game's events.
    /// </summary>
    private sealed class Probe : BaseEvent<Probe>;

    /// <summary>
    /// Each row gives the sheep, the wolves, and for every wolf the index of its sheep, which is
    /// the wolf's index modulo the number of sheep. With 2 sheep and 3 wolves, the wolf at index 2
    /// gets 2 % 2 = 0.
    /// </summary>
    public static TheoryData<int, int, int[]> Chases =>
        new()
        {
            { 2, 2, [0, 1] },
            { 3, 2, [0, 1] },
            { 1, 3, [0, 0, 0] },
            { 2, 3, [0, 1, 0] },
            // More than twice as many wolves as sheep: the rest go round again rather than chase nothing.
            { 2, 5, [0, 1, 0, 1, 0] },
        };

    [Theory]
    [MemberData(nameof(Chases))]
    public void Each_wolf_chases_the_sheep_of_its_turn(int sheep, int wolves, int[] chased)
    {
        // The animals stand four columns apart, so none share a cell: three sheep take columns -6,
        // -2 and 2, and five wolves take -8 to 8.
        Play(
            new LevelPlan(1)
            {
                Sheep = [.. Enumerable.Range(0, sheep).Select(i => At(-6 + 4 * i, -8))],
                Wolves = [.. Enumerable.Range(0, wolves).Select(i => At(-8 + 4 * i, 8))],
            }
        );
        // A wolf's target is a transform, so the sheep are listed by theirs. IndexOf gives -1 for
        // a target that is no sheep, which matches no expected index.
        var agents = AllSheep.Select(one => one.Transform).ToList();
        Assert.Equal(chased, Wolves.Select(wolf => agents.IndexOf(wolf.Target!)));
        Assert.Equal(
            (sheep, wolves, 40),
            (GamingModel.Current!.SheepCount, GamingModel.Current!.WolfCount, GamingModel.Current!.StakeCount)
        );
    }

    [Fact]
    public void A_signal_calls_each_subscription_and_an_unknown_removal_is_ignored()
    {
        Open(1);
        int calls = 0;
        // Kept in a variable because removal has to find an equal delegate.
        Action count = () => calls++;
        // The tally over the four triggers: 0 calls with no subscriber, 2 with the same action
        // registered twice, 1 after one of them is removed, 0 after the second is removed. That
        // makes 3, and leaves no subscriber.
        Probe.Trigger();
        Probe.Register(count);
        Probe.Register(count);
        Probe.UnRegister(() => { });
        Probe.Trigger();
        Probe.UnRegister(count);
        Probe.Trigger();
        Probe.UnRegister(count);
        Probe.Trigger();
        Assert.Equal((3, 0), (calls, Probe.Count));
    }

    [Fact]
    public void A_subscriber_of_one_opening_is_not_called_in_the_next()
    {
        Open(1);
        int calls = 0;
        CharacterStopRunEvent.Register(() => calls++);
        // The subscription is left in place on purpose: closing has to drop it, or the trigger in
        // the second opening would still reach the old closure.
        Entry.Close();

        Open(1);
        CharacterStopRunEvent.Trigger();
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Two_wolves_that_catch_the_sheep_lose_the_level_once()
    {
        // The wolves start six columns to either side of the sheep, so they reach it at about the
        // same time.
        Play(new LevelPlan(1) { Sheep = [At(0, 0)], Wolves = [At(-6, 0), At(6, 0)] });
        Run();
        SecondsUntilVerdict();
        // Time runs on after the verdict so that a late report from the second wolf would show up
        // as another entry in Finishes.
        StepSeconds(2);
        Assert.Equal([false], Finishes.Select(values => (bool)values![0]));
        Assert.Equal(Enemy.CaughtText, Entry.LossReason);
    }

    [Fact]
    public void Two_wolves_held_by_one_fence_wait_side_by_side_and_not_one_on_the_other()
    {
        Play(new LevelPlan(1) { Sheep = [At(0, -6)], Wolves = [At(-3, 6), At(3, 6)] });
        // The fence takes 23 stakes, columns -11 to 11 in row 2, between the wolves in row 6 and
        // the sheep in row -6. Both wolves chase the same sheep and so press toward the same
        // place.
        Plant(Enumerable.Range(-11, 23).Select(x => new Cell(x, 2)));
        Run();
        SecondsUntilVerdict();
        Assert.True(Verdict);
        var (left, right) = (Wolves[0].Transform.Position, Wolves[1].Transform.Position);
        Assert.True(Vector3.Distance(left, right) > 0.3f, $"the wolves stand at {left} and {right}");
    }

    [Fact]
    public void A_fenced_wolf_stands_and_sheep_without_a_haystack_win_a_step_after_the_run()
    {
        var wolf = new Cell(0, 6);
        Play(new LevelPlan(1) { Sheep = [At(0, -6)], Wolves = [new(wolf)] });
        Plant(wolf.Ring);
        // The ring round the wolf costs eight stakes: 40 - 8 = 32.
        Assert.Equal(32, GamingModel.Current!.StakeCount);
        Run();
        Assert.Equal(0.75f, SecondsUntilVerdict(), 0.05f);
        Assert.True(Verdict);
        Assert.InRange(Vector3.Distance(Wolves[0].Transform.Position, wolf.Position), 0, 0.25f);
        // A failure called after the win must add no second report.
        Entry.Fail();
        Assert.Single(Finishes);
    }

    [Fact]
    public void A_sheep_fenced_away_from_its_haystack_loses_once_it_has_stood_and_the_countdown_passed()
    {
        var sheep = new Cell(0, -6);
        Play(new LevelPlan(1) { Sheep = [new(sheep)], Haystacks = [new(0, 6)] });
        // The ring closes the sheep in on its own cell, so it cannot set out for the haystack.
        Plant(sheep.Ring);
        Run();
        // Two waits follow each other, 2.5 s and then 6 s, so the loss is due about 8.5 s after
        // the run starts.
        Assert.Equal(2.5f + 6, SecondsUntilVerdict(), 0.3f);
        Assert.Equal((false, TempGameManager.StuckText), (Verdict, Entry.LossReason));
    }

    [Fact]
    public void A_trap_swallows_the_wolf_that_runs_over_it_and_then_the_sheep_that_steps_on_it()
    {
        // Sheep and wolf start ten rows from the trap on opposite sides, and the haystack lies
        // beyond the wolf's start, so both of their ways lead over row 0.
        Play(
            new LevelPlan(1)
            {
                Sheep = [At(0, -10)],
                Wolves = [At(0, 10)],
                Haystacks = [new(0, 12)],
                Traps = [new(0, 0)],
            }
        );
        var trap = Match.Owner.GetComponentInChildren<TrapCrack>()!;
        Run();
        // The verdict is part of the condition so that the wait also ends if the level is decided
        // before the wolf is swallowed.
        StepUntil(() => !Wolves[0].Owner.IsActive || Verdict is not null);
        Assert.True(SceneLookup.FindChild(trap.Transform, trap._spriteNAME_Trap)!.Owner.IsActive);
        SecondsUntilVerdict();
        // The reason matters as much as the loss: it shows that the trap still works after taking
        // the wolf, and that no wolf caught the sheep.
        Assert.Equal((false, Sheep.TrappedText), (Verdict, Entry.LossReason));
    }

    [Fact]
    public void A_sheep_rides_a_raft_over_the_river_and_walks_on_to_its_haystack()
    {
        Play(
            new LevelPlan(1)
            {
                Sheep = [At(0, -8, raftFirst: true)],
                Haystacks = [new(2, 8)],
                River = (-1, 1),
                Rafts = [new(new(0, -2), new(0, 2))],
            }
        );
        Run();
        // This wait proves the crossing is by raft; the win alone would not show how the sheep got
        // over.
        StepUntil(() => AllSheep[0].isOnRaft);
        SecondsUntilVerdict();
        Assert.True(Verdict);
        Assert.True(AllSheep[0].Transform.Position.Z > 2);
    }

    [Fact]
    public void A_sheep_whose_raft_another_took_is_no_longer_on_a_raft_and_the_level_ends()
    {
        // One raft serves two sheep that both want it. The one in row -4 is nearer to it than the
        // one in row -10, so it boards first.
        Play(
            new LevelPlan(1)
            {
                Sheep = [At(0, -4, raftFirst: true), At(0, -10, raftFirst: true)],
                Haystacks = [new(0, 8)],
                River = (-1, 1),
                Rafts = [new(new(0, -2), new(0, 2))],
            }
        );
        Run();
        var (near, far) = (AllSheep[0], AllSheep[1]);
        StepUntil(() => Match.Owner.GetComponentInChildren<Raft>()!.RaftIsOccupied());
        StepSeconds(0.1f);
        Assert.False(far.isOnRaft);
        Assert.True(near.isOnRaft);
        // The sheep left behind has no way over the river, so the level ends as stuck although the
        // other one crossed.
        SecondsUntilVerdict(most: 15);
        Assert.Equal((false, TempGameManager.StuckText), (Verdict, Entry.LossReason));
    }

    [Fact]
    public void A_sheep_fenced_off_its_raft_stands_and_the_level_is_lost()
    {
        var raft = new Cell(0, -2);
        Play(
            new LevelPlan(1)
            {
                Sheep = [At(0, -8, raftFirst: true)],
                Haystacks = [new(0, 8)],
                River = (-1, 1),
                Rafts = [new(raft, new(0, 2))],
            }
        );
        // Right across the board, from edge to edge of the screen.
        Plant(Enumerable.Range(-11, 23).Select(x => new Cell(x, -3)));
        Run();
        SecondsUntilVerdict(most: 15);
        Assert.Equal((false, TempGameManager.StuckText), (Verdict, Entry.LossReason));
        Assert.False(Match.Owner.GetComponentInChildren<Raft>()!.RaftIsOccupied());
    }

    [Fact]
    public void A_sheep_landed_where_stakes_stand_round_the_landing_is_stranded()
    {
        var landing = new Cell(0, 2);
        Play(
            new LevelPlan(1)
            {
                Sheep = [At(0, -8, raftFirst: true)],
                Haystacks = [new(0, 8)],
                River = (-1, 1),
                Rafts = [new(new(0, -2), landing)],
            }
        );
        // Stakes go on the landing cell and on its ring beyond row 1. Row 1 belongs to the river,
        // where no stake can stand.
        Plant([landing, .. landing.Ring.Where(cell => cell.Row > 1)]);
        Run();
        // The upper bound keeps this loss apart from the stuck countdown, which takes about 8.5 s.
        Assert.InRange(SecondsUntilVerdict(), 1, 4);
        Assert.Equal((false, Sheep.StrandedText), (Verdict, Entry.LossReason));
    }

    [Fact]
    public void A_restart_counts_its_stakes_afresh_and_the_match_before_cannot_reach_it()
    {
        Open(1);
        StepSeconds(0.1f);
        // Held across the restart so that the old model can be written to once the new one is in
        // place.
        var first = GamingModel.Current!;
        Match.Owner.GetComponent<PlayerControl>()!.LandStake(Match.Transform.Position);
        Step();
        Assert.Equal(GamingModel.StakesALevel - 1, first.StakeCount);

        Entry.Reset();
        StepSeconds(0.1f);
        var again = GamingModel.Current!;
        Assert.NotSame(first, again);
        // A write to the finished match's model must leave the new one alone: it still has all its
        // stakes and is not running.
        first.GameRun = true;
        Assert.Equal((GamingModel.StakesALevel, false), (again.StakeCount, again.GameRun));

        Entry.Close();
        Assert.Null(GamingModel.Current);
    }

    [Fact]
    public void The_first_levels_points_and_hint_turn_to_the_run_button_once_the_ring_is_planted()
    {
        Open(1);
        StepSeconds(0.1f);
        var hint = SceneLookup.FindChild(Match.Transform, GamingTeachSignal.UITextName)!.Owner.GetComponent<Label>()!;
        var ring = Match.Owner.GetComponentInChildren<TeachPointDirection>(includeInactive: true)!.Transform.Children;
        // The positions are copied before planting, so the strokes below do not depend on what
        // happens to the points.
        var points = ring.Select(point => point.Position).ToList();
        var control = Match.Owner.GetComponent<PlayerControl>()!;
        // One point of the ring is not enough: the first text and the points must stay until the
        // others are planted too.
        control.LandStake(points[0]);
        Step();
        Assert.Equal(TeachLevel01.FirstText, hint.Text);
        Assert.True(ring[0].Parent!.Owner.IsActiveInTree);
        foreach (var point in points.Skip(1))
            control.LandStake(point);
        Step();
        Assert.Equal(TeachLevel01.SecondText, hint.Text);
        Assert.False(ring[0].Parent!.Owner.IsActiveInTree);
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.25f, 0.4f)]
    [InlineData(1.21f, 1.2f)]
    [InlineData(-0.2f, 0)]
    [InlineData(-0.25f, -0.4f)]
    [InlineData(-0.41f, -0.4f)]
    [InlineData(-0.79f, -0.8f)]
    [InlineData(-1.19f, -1.2f)]
    public void Planting_snaps_to_the_nearest_line_of_the_grid_halves_toward_zero(float value, float snapped) =>
        Assert.Equal(snapped, PlayerControl.Snap(value, PreDataModel.GapX), 0.001f);

    [Fact]
    public void A_stake_stands_only_once_on_free_ground_and_only_while_stakes_are_left()
    {
        Play(
            new LevelPlan(1)
            {
                Sheep = [At(0, -8)],
                Wolves = [At(4, 8)],
                River = (-1, 1),
            }
        );
        var counter = SceneLookup.FindChild(Match.Transform, NameModel.TxtStakeCount)!.Owner.GetComponent<Label>()!;
        Step();
        Assert.Equal("X40", counter.Text);
        // Only the first of the five stands. The others fall on a taken cell, the wolf, the sheep
        // and the river, and cost nothing, so 40 becomes 39.
        Plant(new Cell(2, 4), new Cell(2, 4), new Cell(4, 8), new Cell(0, -8), new Cell(3, 0));
        Assert.Equal(("X39", 39), (counter.Text, GamingModel.Current!.StakeCount));

        Match.SetStakeCount(1);
        // The first takes the last stake and the second is refused, so two stakes stand on the
        // whole board.
        Plant(new Cell(-2, 4), new Cell(-4, 4));
        Assert.Equal(2, Match.Owner.GetComponent<PlayerControl>()!.PositionsUsed.Count);
        // Run was not called here: spending the last stake starts the run.
        Assert.True(GamingModel.Current!.GameRun);
    }

    [Fact]
    public void A_quick_stroke_plants_on_every_grid_point_it_crosses_at_a_low_frame_rate()
    {
        Play(new LevelPlan(1) { Sheep = [At(0, -8)], Wolves = [At(4, 8)] });
        var camera = SceneLookup.FindChild(Match.Transform, NameModel.MainCamera)!.Owner.GetComponent<Camera>()!;
        var pointer = new Pointer(this);
        // Across the board in three frames of 1/20 s: the finger moves about two grid steps a frame.
        FrameLengths = FrameTimes.Every(0.05f);
        // The stroke crosses 13 grid points, columns -6 to 6, in only 9 frames, so points between
        // two sampled positions have to be filled in.
        pointer.Drag(
            Pointer.PixelOf(camera, new Cell(-6, 4).Position),
            Pointer.PixelOf(camera, new Cell(6, 4).Position),
            9
        );

        Assert.Empty(Unplanted(Enumerable.Range(-6, 13).Select(column => new Cell(column, 4))));
    }

    [Fact]
    public void A_stroke_let_go_while_still_moving_plants_up_to_where_it_was_let_go()
    {
        Play(new LevelPlan(1) { Sheep = [At(0, -8)], Wolves = [At(4, 8)] });
        var camera = SceneLookup.FindChild(Match.Transform, NameModel.MainCamera)!.Owner.GetComponent<Camera>()!;
        var pointer = new Pointer(this);
        // A flick: the last half of the way comes in the same frame as the release.
        pointer.Down(Pointer.PixelOf(camera, new Cell(-6, 4).Position));
        pointer.Move(Pointer.PixelOf(camera, new Cell(0, 4).Position));
        // Columns 1 to 6 are reached only by the release itself, so its position must count as the
        // end of the stroke.
        pointer.Up(Pointer.PixelOf(camera, new Cell(6, 4).Position));
        Step(2);

        Assert.Empty(Unplanted(Enumerable.Range(-6, 13).Select(column => new Cell(column, 4))));
    }

    /// <summary>
    /// Gives the cells where no stake stands. Each cell is compared at the stake's own height, so
    /// only the distance on the ground counts, with 0.01 allowed for rounding.
    /// </summary>
    private IEnumerable<Cell> Unplanted(IEnumerable<Cell> cells)
    {
        var planted = Match.Owner.GetComponent<PlayerControl>()!.PositionsUsed;
        return cells.Where(cell => !planted.Any(at => Vector3.Distance(at, cell.Position with { Y = at.Y }) < 0.01f));
    }

    [Fact]
    public void Pausing_freezes_time_and_resuming_or_closing_gives_the_earlier_scale_back()
    {
        // A scale other than 1 tells giving the earlier value back from simply setting 1.
        Time.Scale = 0.5f;
        Play(new LevelPlan(1) { Sheep = [At(0, -8)] });
        Entry.Pause();
        Assert.Equal(0, Time.Scale);
        Entry.Resume();
        Assert.Equal(0.5f, Time.Scale);
        Entry.Pause();
        // Closing while paused must undo the pause too, since Resume is not called again.
        Entry.Close();
        Assert.Equal((0.5f, GAME_STATE.NONE), (Time.Scale, Entry.State()));
        // The scale is static and would carry over into later tests.
        Time.Scale = 1;
    }
}
