/*
 * Drives one hosted level at a time through the entry's calls for the host and checks the verdict
 * and the values sent with it. Most tests start with OpenLevel, which steps until the manager has
 * its tray, and then let JellyPlayer drop pieces through the pointer. Dropping the last piece does
 * not settle a level at once, so the tests step on before they read Verdict.
 */
using RarovAror;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>The entry's answers to the host: results held through a pause, the host's loss, unknown levels, and settings.</summary>
public sealed class JellyEntryTests : JellyGameTest
{
    /// <summary>Well past the end test's wait and the line's red show.</summary>
    private const float ShowSeconds = 8;

    /// <summary>
    /// Levels run from 1 to 48, so 0 and 49 are the nearest numbers outside either end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(49)]
    public void An_unknown_level_is_refused_as_a_loss(int level)
    {
        // Begin stands in for OpenLevel, whose wait for a manager's tray could not end here.
        Begin(level);
        Step(2);
        Assert.False(Verdict);
        Assert.Equal(51, FinishValues![1]);
        Assert.Null(RarovArorManager.Instance);
    }

    [Fact]
    public void The_level_label_names_the_level()
    {
        OpenLevel(7);
        Assert.Equal("Level 7", Manager.Owner.GetComponentsInChildren<GamingPanel>()[0].levelText!.Text);
    }

    /// <summary>Before the loss panel covers the mould, the jelly that sticks up past the line blinks red with it.</summary>
    [Fact]
    public void The_jelly_over_the_line_turns_red_before_the_loss_comes()
    {
        OpenLevel(2);
        Player(2).PileUp();
        // Alpha is set to 1 before comparing, so a jelly counts as red however faint the blink
        // makes it.
        SceneObject? Red() =>
            Manager.tempJellyList.FirstOrDefault(jelly =>
                jelly.GetComponent<SpriteRenderer>()!.Color with { A = 1 } == Color.Red
            );
        // Stopping on a verdict too lets a loss that comes without any red fail the next check.
        StepUntil(() => Red() is not null || Verdict is not null);
        Assert.Null(Verdict);
        Assert.Equal(Manager.JellyOnLine(), Red());
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
    }

    [Fact]
    public void A_loss_reached_in_a_pause_is_reported_on_resume_with_its_reason()
    {
        OpenLevel(2);
        Player(2).PileUp();
        // PileUp breaks off once the game is decided, so a count of 0 shows that every piece was
        // dropped.
        Assert.Equal(0, Manager.interactionObjCount);
        Entry.Pause();
        StepSeconds(ShowSeconds);
        Assert.Null(Verdict);
        Entry.Resume();
        Step();
        Assert.False(Verdict);
        Assert.Single(Finishes);
        Assert.Equal(RarovArorManager.OverTheLine, Entry.LossReason);
    }

    [Fact]
    public void The_hosts_loss_is_answered_in_a_pause_and_a_later_result_is_not_sent()
    {
        OpenLevel(1);
        Entry.Pause();
        Entry.Fail();
        Assert.Equal([false, 51], FinishValues!);
        Entry.Resume();
        Player(1).PlacePieces(2);
        StepSeconds(ShowSeconds);
        Assert.Single(Finishes);
    }

    [Fact]
    public void A_level_whose_pieces_make_no_jelly_is_decided_by_the_line_alone()
    {
        OpenLevel(1);
        Manager.jellyList = [];
        // These two pieces are the first level's whole tray; no jelly stands over the line, so the
        // level is won.
        Player(1).PlacePieces(2);
        StepSeconds(ShowSeconds);
        Assert.Empty(Manager.tempJellyList);
        Assert.True(Verdict);
    }

    [Fact]
    public void Multi_touch_is_off_while_the_game_stands_and_back_after_it_closes()
    {
        Input.MultiTouch = true;
        OpenLevel(1);
        Assert.False(Input.MultiTouch);
        Entry.Close();
        Assert.True(Input.MultiTouch);
        Assert.Equal("Close", Reports[^1].Message);
    }

    [Fact]
    public void A_reset_builds_the_level_anew_with_a_full_tray()
    {
        OpenLevel(1);
        Player(1).PlacePieces(1);
        Assert.Equal(1, Manager.interactionObjCount);
        Entry.Reset();
        // The pattern also fails on a null Manager, so the wait lasts through frames in which no
        // manager stands.
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING && Manager is { interactionObjParent: not null });
        Assert.Equal(2, Manager.interactionObjCount);
        Assert.Empty(Manager.tempJellyList);
        Assert.Null(Verdict);
    }
}
