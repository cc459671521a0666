/*
 * Each test takes the game through an opening by way of the base class's helpers, ends or closes
 * it by a direct call, a button or a message, and checks what reached the host. Results are
 * compared as the whole Finishes list, so a second result fails a test just as a wrong one does.
 */
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>What the host hears of an opening: one result an attempt, and one close.</summary>
public sealed class SwordsEntryTests : SwordsGameTest
{
    [Fact]
    public void Table_rows_of_one_opening_are_not_read_in_the_next()
    {
        OpenLevel(1);
        // The maps are reached through their types, not through the opening, so a row planted
        // under key 1 would outlive Close unless something empties them.
        RefShop.cacheMap[1] = new RefShop();
        RefSign.cacheMap[1] = new RefSign();
        RefTask.cacheMap[1] = new RefTask();
        Entry.Close();

        OpenLevel(1);
        Assert.Equal((0, 0, 0), (RefShop.cacheMap.Count, RefSign.cacheMap.Count, RefTask.cacheMap.Count));
    }

    [Fact]
    public void A_win_reports_100_and_nothing_after_it_changes_the_result()
    {
        OpenLevel(1);
        Entry.Finish();
        Entry.GiveUpByPlayer();
        Entry.Fail();
        Assert.Equal(
            [
                [true, 100],
            ],
            Finishes
        );
    }

    [Fact]
    public void The_back_button_loses_with_0_and_says_the_player_gave_up()
    {
        OpenLevel(1);
        BattleWindow.Instance!.btnBack!.Clicked.Invoke();
        Assert.Equal(
            [
                [false, 0],
            ],
            Finishes
        );
        Assert.Equal(WeaponStormEnter.WeaponStormEnter.GaveUpText, Entry.LossReason);
    }

    [Fact]
    public void A_second_end_of_the_level_reports_nothing()
    {
        OpenLevel(1);
        StartBattle();
        // The loss is set before the first LevelOver, which accounts for the single [false, 0];
        // the second must add nothing.
        Level.SetSucceed(false);
        Send.SendMsg(SendType.LevelOver);
        Send.SendMsg(SendType.LevelOver);
        Assert.Equal(
            [
                [false, 0],
            ],
            Finishes
        );
        Assert.Equal(GameState.GameOver, GameStateMgr.Instance.curState);
    }

    [Fact]
    public void Closing_twice_or_before_opening_reports_one_close()
    {
        Entry.Close();
        Assert.Empty(Reports);
        OpenLevel(1);
        Entry.Close();
        Entry.Close();
        Assert.Single(Messages, "Close");
        Assert.Equal(xq.GAME_STATE.NONE, Entry.State());
    }

    [Fact]
    public void A_level_without_a_template_is_lost_at_once()
    {
        // Begin is used because OpenLevel steps until the battle window is up, while this level
        // goes straight to its verdict.
        Begin(70);
        StepUntil(() => Verdict is not null);
        Assert.Equal(
            [
                [false, 0],
            ],
            Finishes
        );
    }
}
