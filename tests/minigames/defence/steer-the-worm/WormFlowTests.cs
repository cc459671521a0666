/*
 * Plays levels through the on-screen buttons and checks what follows a win, a death, an undo or a
 * restart. StartPlaying opens a level, WormPlayer presses the moves, StepUntil waits on Flow.state
 * and AwaitVerdict waits for the result at the Seat. A death first puts the flow into Fail and is
 * reported only after a delay, so tests that undo or restart must act within that window. The
 * static properties look their managers up on each access and so follow the running game. The last
 * tests cover the random source, haptics, sound, texts and an unknown level.
 */
using Krin.Testing.Games;
using VoRevaRodi;
using RuvLevelMgr = VoRevaRodi.RuvLevelMgr;
using RuvSfxMgr = VoRevaRodi.RuvSfxMgr;
using VibrationMgr = VoRevaRodi.VibrationMgr;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>A fail can be undone or restarted; a restart replays the one built level; an unknown level is a loss.</summary>
public sealed class WormFlowTests : PlayTest
{
    private const string Game = "steer-the-worm";
    private const int SpikeLevel = 7;
    /// <summary>
    /// Must be a level with food two cells to the right of the head at the start, as the eating
    /// test counts on that.
    /// </summary>
    private const int EatingLevel = 10;

    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;
    private static RevaRodiRuvLevel Level => RuvGame.GetMgr<RuvLevelMgr>()!.curLevel!;
    private static Worm Worm => Level.Owner.GetComponentInChildren<Worm>(true)!;

    /// <summary>
    /// Builds a new array on each call, head first, so a result kept from before a move still shows
    /// the old position.
    /// </summary>
    private static Cell[] WormCells() => [.. Worm.partList.Select(part => part.gridIndex)];

    /// <summary>
    /// Counts inactive outlines as well, so a second set left hidden after a restart would still
    /// show.
    /// </summary>
    private static int Strokes() => Level.Owner.GetComponentsInChildren<LineRenderer>(true).Length;

    /// <summary>The ghost that shows the way stops with the win, and does not play on under the result.</summary>
    [Fact]
    public void A_won_level_shows_no_ghost_worm()
    {
        StartPlaying(Game, 1);
        Step(2);
        var ghost = Level.wormCopy!;
        // The ghost must have parts before the win, or finding none afterwards would prove
        // nothing.
        Assert.NotEmpty(ghost.partList ?? []);
        new WormPlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        // Runs on past the verdict so that a ghost starting another round under the result would
        // be caught.
        Step(60);
        Assert.Empty(ghost.partList ?? []);
    }

    /// <summary>The finger that points at undo while a fail can still be taken back goes with the loss.</summary>
    [Fact]
    public void A_lost_level_leaves_no_finger_on_undo()
    {
        StartPlaying(Game, SpikeLevel);
        new WormPlayer(Pointer).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.False(RuvGame.GetMgr<UIMgr>()!.fingerImgRect!.Owner.IsActiveInTree);
    }

    /// <summary>The loss panel tells how the worm died.</summary>
    [Theory]
    [InlineData(SpikeLevel, "RD", "The worm crawled onto the spikes.")]
    [InlineData(9, "RD", "The worm crawled into a gear.")]
    [InlineData(19, "LLURRRRRRRRRRUUU", "The worm fell onto the spikes.")]
    [InlineData(4, "RDDD", WormLoss.FellOut)]
    public void A_loss_says_how_the_worm_died(int level, string moves, string reason)
    {
        StartPlaying(Game, level);
        new WormPlayer(Pointer).Press(Moves(moves));
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(reason, Seat.LossReason);
    }

    /// <summary>
    /// The spikes or gear that the worm died on are drawn over its dead head, crawled into or fallen onto, and go back
    /// behind it when the move is taken back.
    /// </summary>
    [Theory]
    [InlineData(SpikeLevel, "RD")]
    [InlineData(9, "RD")]
    [InlineData(19, "LLURRRRRRRRRRUUU")]
    public void What_killed_the_worm_is_drawn_over_it_until_undone(int level, string moves)
    {
        StartPlaying(Game, level);
        var player = new WormPlayer(Pointer);
        player.Press(Moves(moves));
        StepUntil(() => Flow.state == ProgressMgr.Fail);
        // The killer is the one Dici or Chilun sharing a cell with the worm; Single fails the test
        // if there is none or more than one.
        var danger = Level
            .Owner.GetComponentsInChildren<FixedGridMono>(true)
            .Where(piece => piece is Dici or Chilun)
            .Single(piece => WormCells().Contains(piece.gridIndex));
        // Takes the highest order among a piece's renderers, children and inactive ones included,
        // so the topmost picture decides.
        int Order(Component piece) =>
            piece.Owner.GetComponentsInChildren<Renderer>(true).Max(look => look.SortingOrder);
        Assert.True(
            Order(danger) > Order(Worm),
            $"the {danger.Owner.Name} is drawn at {Order(danger)}, under the dead worm at {Order(Worm)}"
        );

        // The back button answers only once its highlight delay has passed; the extra tenth of a
        // second clears it.
        StepSeconds(RuvGame.GetMgr<UIMgr>()!.highlightBtnDelay + 0.1f);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)RuvGame.GetMgr<UIMgr>()!.back!.Transform));
        StepUntil(() => Flow.state == ProgressMgr.Running);
        Assert.True(Order(danger) < Order(Worm), $"the {danger.Owner.Name} stays over the worm after the undo");
    }

    /// <summary>A death taken back with the back button is not the one told when the worm dies again.</summary>
    [Fact]
    public void A_death_taken_back_is_not_told_for_the_next()
    {
        StartPlaying(Game, 19);
        var player = new WormPlayer(Pointer);
        // The closing D is the first death. Undo takes back that one move and leaves the worm at
        // the end of the same walk.
        player.Press(Moves("LLURRRRRRRRRRD"));
        StepUntil(() => Flow.state == ProgressMgr.Fail);
        StepSeconds(RuvGame.GetMgr<UIMgr>()!.highlightBtnDelay + 0.1f);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)RuvGame.GetMgr<UIMgr>()!.back!.Transform));
        StepUntil(() => Flow.state == ProgressMgr.Running);

        // With D undone, these presses complete the walk that ends in a fall, so a reason kept
        // from the first death would show up here.
        player.Press(Moves("UUU"));
        Assert.False(AwaitVerdict().Won);
        Assert.Equal("The worm fell onto the spikes.", Seat.LossReason);
    }

    /// <summary>
    /// Any letter other than R, L or U becomes Down, so "RD" gives Right, Down and a mistyped
    /// letter raises no error.
    /// </summary>
    private static Cell[] Moves(string letters) =>
        [
            .. letters.Select(letter =>
                letter switch
                {
                    'R' => Cell.Right,
                    'L' => Cell.Left,
                    'U' => Cell.Up,
                    _ => Cell.Down,
                }
            ),
        ];

    /// <summary>Standing the worm upright over the open pit beside the step drops it onto the spikes.</summary>
    [Theory]
    [InlineData(19, "LLURRRRRRRRRRUUU")]
    [InlineData(16, "URRRRRRRRUU")]
    public void Climbing_over_the_spike_pit_kills_the_worm(int level, string moves)
    {
        StartPlaying(Game, level);
        new WormPlayer(Pointer).Press(Moves(moves));
        StepUntil(() => Flow.state == ProgressMgr.Fail);
        Assert.True(Worm.isDead);
    }

    [Fact]
    public void A_restart_after_a_fail_replays_the_level_from_its_start_with_its_outlines_drawn_once()
    {
        StartPlaying(Game, SpikeLevel);
        // Cells and outlines are recorded before the death, as the restart must bring back exactly
        // these.
        var start = WormCells();
        int strokes = Strokes();
        new WormPlayer(Pointer).Lose();
        StepUntil(() => Flow.state == ProgressMgr.Fail);

        // Restarts straight from Fail, without waiting for the loss to be reported; the verdict
        // must still be empty once the replay runs.
        Flow.ResetLua();
        StepUntil(() => Flow.state == ProgressMgr.Running);

        Assert.Equal(start, WormCells());
        Assert.False(Worm.isDead);
        Assert.Equal(strokes, Strokes());
        // Inactive levels are left out of the count, so this fails when a restart leaves two
        // levels in play at once.
        Assert.Single(
            RuvGame.Instance!.Owner.GetComponentsInChildren<RevaRodiRuvLevel>(),
            level => level.Owner.IsActiveInTree
        );
        Assert.Null(Seat.Verdict);
    }

    [Fact]
    public void The_back_button_within_the_fail_delay_takes_the_fatal_move_back_and_nothing_is_reported()
    {
        StartPlaying(Game, SpikeLevel);
        var board = WormPlayer.Scene();
        var moves = Deaths.Shortest(board)!;
        // Plays all moves but the last through the rules to get the state before the fatal step;
        // for a death by R, D that is the state after R.
        var beforeDeath = moves[..^1].Aggregate(board.Start, (state, move) => WormRules.Step(board, state, move).State);
        new WormPlayer(Pointer).Lose();
        StepUntil(() => Flow.state == ProgressMgr.Fail);
        Assert.True(Worm.isDead);

        StepSeconds(RuvGame.GetMgr<UIMgr>()!.highlightBtnDelay + 0.1f);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)RuvGame.GetMgr<UIMgr>()!.back!.Transform));
        StepUntil(() => Flow.state == ProgressMgr.Running);
        // Waits a second beyond the fail delay, so a loss that the undo failed to call off would
        // have been reported by now.
        StepSeconds(Flow.failDelay + 1);

        Assert.False(Worm.isDead);
        Assert.Null(Seat.Verdict);
        // One snapshot remains for each move still standing, one fewer than the moves of the
        // shortest death. This holds only while Lose plays a path of that length.
        Assert.Equal(moves.Length - 1, RuvGame.GetMgr<GridMgr>()!.snapshotIndex);
        Assert.Equal(beforeDeath.Worm, WormCells());
    }

    [Fact]
    public void Undo_after_eating_destroys_the_new_head_and_puts_the_food_back()
    {
        StartPlaying(Game, EatingLevel);
        var player = new WormPlayer(Pointer);
        var start = WormCells();
        // The first press brings the head next to this cell and the second eats, so the state in
        // between can be compared after the undo.
        var foodCell = start[0] + Cell.Right + Cell.Right;
        var food = RuvGame.GetMgr<GridMgr>()!.allList.OfType<Food>().Single(food => food.gridIndex == foodCell);
        player.Press([Cell.Right]);
        var beforeEating = WormCells();
        player.Press([Cell.Right]);
        Assert.Equal(start.Length + 1, Worm.partList.Count);
        // Eaten food is switched off, not destroyed, which lets the undo bring the same object
        // back.
        Assert.False(food.Owner.IsActive);

        player.Undo();
        // Lets the destruction of the extra part take effect before the parts under the level are
        // counted.
        Step();

        Assert.Equal(beforeEating, WormCells());
        Assert.True(food.Owner.IsActive);
        Assert.Equal(foodCell, food.gridIndex);
        // The grid's own record must hold the same food again; the position stored on the food
        // does not prove that.
        Assert.True(RuvGame.GetMgr<GridMgr>()!.TryGet(foodCell, out var held) && held == food);
        Assert.Equal(start.Length, Level.Owner.GetComponentsInChildren<WormPart>().Length);
    }

    [Fact]
    public void In_testing_mode_a_fail_replays_the_level_instead_of_reporting_and_a_win_from_the_host_still_reports()
    {
        StartPlaying(Game, SpikeLevel);
        var start = WormCells();
        Flow.isTesting = true;
        new WormPlayer(Pointer).Lose();
        // Transition is awaited first, because waiting for Running at once could be met by the
        // play before the death.
        StepUntil(() => Flow.state == ProgressMgr.Transition, 5, "the restart");
        StepUntil(() => Flow.state == ProgressMgr.Running, Flow.failDelay + 3, "the replay");

        Assert.Equal(-1, Flow.testState);
        Assert.Equal(start, WormCells());
        Assert.Null(Seat.Verdict);

        // Testing mode is still on here, so it diverts a loss but not a win.
        new WormPlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void A_redraw_leaves_the_shared_random_source_as_it_was()
    {
        StartPlaying(Game, 1);
        // A draw from the shared source during a redraw would change this state and shift every
        // later random result.
        ulong state = Rng.State;
        Worm.SyncSpriteRender();
        Assert.Equal(state, Rng.State);
    }

    /// <summary>
    /// The gap lies between the two values: presses 0.1 seconds apart lose the second, while 0.2
    /// seconds lets both through.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.2f, 2)]
    public void Haptic_presets_closer_than_the_gap_play_once(float apart, int played)
    {
        StartPlaying(Game, 1);
        int heard = 0;
        Haptics.Instance.Requested += _ => heard++;
        var haptics = RuvGame.GetMgr<VibrationMgr>()!;
        // Lets the gap run out after any preset played during the start, so that the first one
        // below is not dropped.
        StepSeconds(VibrationMgr.MinGap);

        haptics.PlayPreset(HapticType.LightImpact);
        StepSeconds(apart);
        haptics.PlayPreset(HapticType.LightImpact);

        Assert.Equal(played, heard);
    }

    [Fact]
    public void A_timed_sound_plays_at_the_hosts_effect_volume_and_goes_back_to_the_games_own_pool()
    {
        StartPlaying(Game, 1);
        Seat.EffectVolume = 0.5f;
        var pool = RuvGame.GetMgr<RuvPoolMgr>()!.prefabLookup[RuvSfxMgr.PoolName];
        // Other sounds may be using the pool already, so the checks compare with this count and
        // not with zero.
        int before = pool.CountUsedItems;
        var source = RuvGame.GetMgr<RuvSfxMgr>()!.PlaySfxForAWhile("default_ui_click", 0.5f, 1.5f)!;

        Assert.Equal(("as:default_ui_click", 1.5f), (source.Owner.Name, source.Pitch));
        // Heard at the host's volume once, through the effects group, not at that volume under it again.
        Assert.Equal(0.5f, source.Volume * (source.Output?.Gain ?? 1), 4);
        Assert.Equal(before + 1, pool.CountUsedItems);
        // Slightly longer than the half second asked for, so the source must be back in the pool
        // by now.
        StepSeconds(0.6f);
        Assert.Equal(before, pool.CountUsedItems);
    }

    [Fact]
    public void A_translated_format_takes_its_arguments_and_a_missing_key_gives_the_error_text()
    {
        StartPlaying(Game, 1);
        var texts = RuvGame.GetMgr<RuvLocalizeMgr>()!;
        // Writes the entry straight into the current language's table, so the test does not depend
        // on the game's own texts.
        texts.currentLanguageDic!["steps"] = "{0} steps to go";

        Assert.Equal("3 steps to go", texts.GetTranslateFormat("steps", ["3"]));
        Assert.Equal("Error", texts.GetTranslateFormat("no such text", ["3"]));
    }

    [Fact]
    public void A_level_that_the_order_does_not_hold_is_logged_and_lost()
    {
        StartProgram();
        var card = Catalog.Find(Game)!;
        // Asks for one level past the last. Play never begins, so the test opens the card itself
        // and waits for the verdict with no move made.
        Seat.Open(card, card.Levels + 1);
        var verdict = AwaitVerdict(30);

        Assert.False(verdict.Won);
        Assert.Contains(Logged, entry => entry.Message == $"not such level : {card.Levels + 1}");
    }
}
