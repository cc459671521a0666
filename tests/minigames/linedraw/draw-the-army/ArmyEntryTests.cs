/*
 * Runs the hosted army game against a dictionary that stands in for the host's store, and checks
 * saving, attempts, drawing, hints and music. The constructor blanks the entry's progress and
 * installs the save and read callbacks; a test that needs a stored record writes it under key
 * "279" before it calls Open. From there the test steps the game, uses an ArmyPlayer or moves a
 * Pointer itself, and then reads what the host was told from Finishes, FinishValues and Verdict.
 * Closing an opened game is what the saving tests rely on to get the record written.
 */
using Krin.Content.DrawTheArmy;
using Krin.Testing.Games;
using RuzoZoDuza;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The army game opened in the test's process on its content, with a store that the tests fill.</summary>
public sealed class ArmyEntryTests : HostedGameTest<RuzoZoDuzaEnter>
{
    private readonly Dictionary<string, string> store = [];
    /// <summary>
    /// Counts calls of the read callback, which tells a fresh read of the store from progress kept
    /// in memory.
    /// </summary>
    private int reads;

    public ArmyEntryTests()
    {
        Entry.hadGetSeverData = false;
        Entry.originData = new GameData();
        // Both callbacks answer at once, before they return. A save is acknowledged with "0", and
        // a key that was never stored is answered with null.
        Entry.SetupNetAPI(
            (key, value, answer) =>
            {
                store[key] = value;
                answer("0");
            },
            (key, answer) =>
            {
                reads++;
                answer(store.GetValueOrDefault(key));
            }
        );
    }

    /// <summary>
    /// Gives a new player with its own pointer at each use; it stops waiting once the entry is
    /// decided.
    /// </summary>
    private ArmyPlayer Player => new(new Pointer(this), () => Entry.IsDecided);

    private static DrawManager Draw => DrawManager.Instance!;

    [Fact]
    public void A_short_stored_record_is_padded_and_played_on_keeping_what_it_held()
    {
        // The record holds one countdown, two failure counts and no downBtnTime, so all three
        // arrays have to be lengthened or created to reach 48.
        store["279"] = """{"countdownTime":[7.5],"failNumber":[1,2]}""";
        Open(30);
        StepSeconds(1);
        Entry.Close();
        var saved = System.Text.Json.JsonSerializer.Deserialize<GameData>(
            store["279"],
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true }
        )!;
        Assert.Equal((48, 48, 48), (saved.countdownTime.Length, saved.downBtnTime.Length, saved.failNumber.Length));
        Assert.Equal((7.5f, 2L), (saved.countdownTime[0], saved.failNumber[1]));
        // Level 30 has index 29, so the second played before closing must show up there.
        Assert.True(saved.countdownTime[29] > 0);
    }

    [Fact]
    public void An_unreadable_record_or_no_reader_still_plays_and_the_unread_record_is_never_overwritten()
    {
        // This text is not JSON, so no progress can be read from it. The level must still play,
        // and neither the loss nor the closing may replace the stored text.
        store["279"] = "not a record";
        Open(3);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Player.Lose();
        Entry.Close();
        Assert.Equal("not a record", store["279"]);

        // The second half covers a host that gives no callbacks: the data is marked as not fetched
        // again, and the level must reach PLAYING without a reader.
        Entry.hadGetSeverData = false;
        Entry.SetupNetAPI(null, null);
        Open(3);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void The_level_s_music_plays_at_the_volume_that_the_host_set()
    {
        // The finally block puts this value back, so that the changed volume does not outlast the
        // test.
        float before = Entry.MusicVolume;
        Entry.MusicVolume = 0.4f;
        try
        {
            Open(1);
            var music = GameManager.Instance!.music!.BGM_AS;
            // The product of the source's volume and its output's gain is compared, so the check
            // holds whichever of the two carries the host's setting.
            Assert.Equal(0.4f, music.Volume * music.Output!.Gain, 4);
            // A change made while the music is playing must be heard without opening the level
            // again.
            Entry.MusicVolume = 0.7f;
            Assert.Equal(0.7f, music.Volume * music.Output!.Gain, 4);
        }
        finally
        {
            Entry.MusicVolume = before;
        }
    }

    [Fact]
    public void Each_opening_has_the_progress_from_the_store_where_the_last_one_kept_it()
    {
        Open(2);
        Player.Lose();
        Entry.Close();
        Assert.Equal(1, reads);

        // The stored record is replaced between two openings. Reading 7 at index 1, level 2's
        // place, shows that the store won over the count kept from the loss just played.
        store["279"] = """{"failNumber":[0,7]}""";
        Open(2);
        Assert.Equal(2, reads);
        Assert.Equal(7L, Entry.originData.failNumber[1]);

        // Without a store nothing is kept, and the next opening starts from a new record.
        Entry.Close();
        Entry.SetupNetAPI(null, null);
        Open(2);
        Assert.Equal(0L, Entry.originData.failNumber[1]);
    }

    [Fact]
    public void A_duel_lost_on_the_numbers_says_so_on_the_loss_panel()
    {
        Open(2);
        Player.Lose();
        Assert.Equal(BattleManager.WeakerText, Entry.LossReason);
    }

    [Fact]
    public void A_level_past_the_last_is_lost_at_once()
    {
        // Level 49 is one past the last of 48. A single step must report the loss, and the store
        // must not have been read by then.
        Begin(49);
        Step();
        Assert.Equal(new object[] { false, 51 }, FinishValues);
        Assert.Equal(0, reads);
    }

    [Fact]
    public void Each_attempt_reports_once_and_a_restart_that_opens_anew_reads_the_store_again()
    {
        Open(1);
        Player.Win();
        Assert.Equal(new object[] { true, 51 }, FinishValues);
        // The attempt is already won, so neither a failure nor a suspension may add a second
        // finish.
        Entry.Fail();
        Entry.Suspend();
        Assert.Single(Finishes);
        // Starts a second attempt, which may report its own verdict and reads the store again;
        // hence two finishes and two reads at the end.
        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Player.Lose();
        Entry.Suspend();
        Assert.Equal([true, false], Finishes.Select(values => (bool)values![0]));
        Assert.Equal(2, reads);
    }

    [Fact]
    public void A_stroke_grows_only_into_neighbours_steps_back_and_a_lone_box_starts_no_walk()
    {
        Open(5);
        StepUntil(() => Draw.isCanDraw);
        var boxes = Scenes.Find<GenerateDrawBoxManager>()!.allDrawBoxs;
        var unit = boxes.First(box => box.propName.IsUnit());
        DrawBox At(int line, int column) => boxes.First(box => box.line == line && box.column == column);
        // Picks a column that exists beside the unit: to the right from column 0, otherwise to the
        // left.
        int side = unit.column == 0 ? 1 : -1;
        var pointer = new Pointer(this);
        var camera = GameManager.Instance!.mainCamera!;
        Vector2 Pixel(DrawBox box) => Pointer.PixelOf(camera, box.Transform.Position);

        pointer.Down(Pixel(unit));
        pointer.Wait(2);
        // This box touches the unit only at a corner, so the stroke must refuse it and keep the
        // unit alone.
        pointer.Move(Pixel(At(unit.line - 1, unit.column + side)));
        pointer.Wait(2);
        Assert.Equal([unit], Draw.currentSelectDrawBoxs);
        // By way of the box straight above, the same corner box becomes a neighbour of the
        // stroke's end, and the selection grows to three: unit, box above, corner box.
        pointer.Move(Pixel(At(unit.line - 1, unit.column)));
        pointer.Wait(2);
        pointer.Move(Pixel(At(unit.line - 1, unit.column + side)));
        pointer.Wait(2);
        Assert.Equal(3, Draw.currentSelectDrawBoxs.Count);
        // Moving back over boxes already drawn takes the later ones off again, until only the unit
        // is left.
        pointer.Move(Pixel(At(unit.line - 1, unit.column)));
        pointer.Wait(2);
        pointer.Move(Pixel(unit));
        pointer.Wait(2);
        Assert.Equal([unit], Draw.currentSelectDrawBoxs);
        // Releasing with the unit alone must clear the selection, start no walk and leave no line
        // under the unit.
        pointer.Up(Pixel(unit));
        pointer.Wait(2);
        Assert.Empty(Draw.currentSelectDrawBoxs);
        Assert.False(Draw.playerMoveing);
        Assert.Empty(unit.GetComponentsInChildren<LineRenderer>());
    }

    [Fact]
    public void A_restart_during_the_march_rebuilds_the_grid_and_no_duel_follows()
    {
        Open(4);
        var pointer = new Pointer(this);
        var camera = GameManager.Instance!.mainCamera!;
        StepUntil(() => Draw.isCanDraw);
        var path = ArmyPlayer.SolutionBoxes();
        pointer.Down(Pointer.PixelOf(camera, path[0].Transform.Position));
        foreach (var box in path.Skip(1))
            pointer.Move(Pointer.PixelOf(camera, box.Transform.Position));
        pointer.Up(Pointer.PixelOf(camera, path[^1].Transform.Position));
        // The walk over the boxes is done once the player has stopped and the selection is empty;
        // the 0.4 seconds after it put the restart into the march that comes before the duel.
        StepUntil(() => !Draw.playerMoveing && Draw.currentSelectDrawBoxs.Count == 0);
        StepSeconds(0.4f);
        var ui = UIManager.Instance!;
        pointer.Tap(Pointer.PixelOf((LayoutRect)ui.restartBtn!.Transform));
        pointer.Wait(2);
        Assert.True(Draw.isCanDraw);
        Assert.True(GameManager.Instance!.generateDrawBoxManager!.Owner.IsActive);
        Assert.Contains(GameManager.Instance.generateDrawBoxManager.allDrawBoxs, box => box.Unit is not null);
        // Gives a duel left over from the abandoned march time to begin; neither a battle nor a
        // verdict may come of it.
        StepSeconds(6);
        Assert.Null(Verdict);
        Assert.False(BattleManager.Instance!.battleing);
    }

    /// <summary>
    /// The restart button, pressed under the confetti of a duel won, starts the level again in place and begins a new
    /// attempt at the host: the win on its way decides nothing, and the new attempt's own win is reported.
    /// </summary>
    [Fact]
    public void A_restart_under_the_victory_is_a_new_attempt_that_the_win_on_its_way_does_not_decide()
    {
        Open(2);
        // Kept so that the test can report a win on this attempt after the restart has replaced
        // it.
        var first = Entry.Context.Attempt;
        var ui = UIManager.Instance!;
        var pointer = new Pointer(this);
        var camera = GameManager.Instance!.mainCamera!;
        StepUntil(() => Draw.isCanDraw);
        var path = ArmyPlayer.SolutionBoxes();
        pointer.Down(Pointer.PixelOf(camera, path[0].Transform.Position));
        foreach (var box in path.Skip(1))
            pointer.Move(Pointer.PixelOf(camera, box.Transform.Position));
        pointer.Up(Pointer.PixelOf(camera, path[^1].Transform.Position));
        // The confetti shows that the duel is won while the host has not yet been told, which is
        // the gap the restart has to hit.
        StepUntil(() => ui.confettiBlastRainbow!.IsActive, 20);
        Assert.Null(Verdict);

        pointer.Tap(Pointer.PixelOf((LayoutRect)ui.restartBtn!.Transform));
        Assert.NotSame(first, Entry.Context.Attempt);
        // A win reported on the replaced attempt must be ignored, and so must one that the game
        // itself still had under way during the next three seconds.
        first.Win();
        StepSeconds(3);
        Assert.Null(Verdict);
        Player.Win();
        Assert.Equal([true], Finishes.Select(values => (bool)values![0]));
    }

    [Fact]
    public void A_pause_ends_the_countdown_the_third_press_unlocks_the_hint_and_the_fourth_shows_it()
    {
        Open(9);
        var ui = UIManager.Instance!;
        Assert.Equal(HintBtnState.CountDown, ui.hintBtnState);
        // Pausing cuts the countdown short: after one step the button is Readying, though the
        // waiting time has not run out.
        Entry.Pause();
        Step();
        Assert.Equal(HintBtnState.Readying, ui.hintBtnState);
        Entry.Resume();
        var pointer = new Pointer(this);
        var button = Pointer.PixelOf((LayoutRect)ui.hintBtn!.Transform);
        // The first two presses leave the button Readying and the third makes it Ready. No line
        // may be drawn before the press that follows.
        foreach (var expected in new[] { HintBtnState.Readying, HintBtnState.Readying, HintBtnState.Ready })
        {
            pointer.Tap(button);
            pointer.Wait(10);
            Assert.Equal(expected, ui.hintBtnState);
        }
        Assert.Empty(Scenes.Find<HintManager>()!.lineRenderers);
        pointer.Tap(button);
        StepSeconds(2);
        Assert.Equal(HintBtnState.Ready, ui.hintBtnState);
        Assert.NotEmpty(Scenes.Find<HintManager>()!.lineRenderers);
    }

    [Fact]
    public void The_hint_draws_the_solution_segment_by_segment()
    {
        Open(9);
        var hints = Scenes.Find<HintManager>()!;
        hints.GetPath();
        int steps = hints.FilledSteps();
        // The list starts at index 0, so index 8 is level 9, the one opened above.
        Assert.Equal(LevelMaker.All[8].Solution.Count, steps);
        hints.StartHint();
        // Waits one pause for each step and half a second more. With 12 steps the pause is 0.07 s,
        // which makes 12 × 0.07 + 0.5 = 1.34 s.
        StepSeconds(steps * HintManager.PauseFor(steps) + 0.5f);
        // A path of n boxes is joined by n - 1 segments.
        Assert.Equal(steps - 1, hints.lineRenderers.Count);
        hints.ClearHint();
        Assert.Empty(hints.lineRenderers);
    }

    protected override EngineObject? Asset(string path) => DrawTheArmyContent.AssetAt(path);
}
