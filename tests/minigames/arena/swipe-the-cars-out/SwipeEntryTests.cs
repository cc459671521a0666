/*
 * Drives the game through the entry that the host holds and checks what comes back: the finish
 * values, the stored coins, the time scale and the frame rate. Most wins here need no driving, as
 * the tests report the lot's cars to LevelController as finished. An attempt is decided once, as
 * [true, true, 100] or [false, false, 0], and what arrives after that is not sent; Reset or a
 * replay begins the next attempt.
 */
using QdCarPark;
using xq;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>What the host hears and what the entry puts back.</summary>
public sealed class SwipeEntryTests : SwipeGameTest
{
    [Fact]
    public void A_win_sends_the_flag_twice_and_100_and_a_later_fail_sends_nothing_more()
    {
        OpenLevel(2);
        foreach (var car in Spawner.movables.ToList())
            LevelController.Instance!.MovableFinished(car);
        Assert.Equal([true, true, 100], FinishValues!);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Entry.Fail();
        Assert.Single(Finishes);
    }

    [Fact]
    public void A_win_adds_its_reward_to_the_coins_in_the_games_own_store_key()
    {
        var store = new Dictionary<string, string> { [QdCarParkEnter.StoreKey] = "{\"coinsCount\":10}" };
        // The store is connected before the level opens, so that the 10 coins are there to be
        // read. A missing key is answered with an empty text, and a write with "0".
        Entry.SetupNetAPI(
            (key, text, answer) =>
            {
                store[key] = text;
                answer("0");
            },
            (key, answer) => answer(store.GetValueOrDefault(key, ""))
        );
        OpenLevel(2);
        foreach (var car in Spawner.movables.ToList())
            LevelController.Instance!.MovableFinished(car);
        // The level id counts from zero, so level 2 passes 1. A lot of six cars, for example,
        // would pay 45 and leave 55 coins.
        int reward = GameController.Reward(LevelController.CurrentLevel!.movableObjects.Length, 1);
        Assert.Equal($"{{\"coinsCount\":{10 + reward}}}", store[QdCarParkEnter.StoreKey]);
        Assert.DoesNotContain("25", store.Keys);
    }

    [Fact]
    public void Skipping_and_the_hosts_fail_each_send_a_loss_of_three_values()
    {
        OpenLevel(3);
        GameController.Instance!.SkipLevel();
        Assert.Equal([false, false, 0], FinishValues!);
        // Without the reset the attempt would already be decided by the skip, and the host's fail
        // would send nothing.
        Entry.Reset();
        Step();
        Entry.Fail();
        Assert.Equal([false, false, 0], FinishValues!);
        Assert.Equal(2, Finishes.Count());
    }

    /// <summary>
    /// The replay button replays the level as the host's reset does: a new attempt begins, so that a verdict still on
    /// its way from the attempt before decides nothing, and the replayed level's own win is reported.
    /// </summary>
    [Fact]
    public void The_replay_button_begins_a_new_attempt_that_the_one_before_does_not_decide()
    {
        OpenLevel(2);
        var first = Entry.Context.Attempt;
        UITouchHandler.CanReplay = true; // as the first swipe of a car leaves it
        GameUIController.Instance!.Replay();
        Assert.NotSame(first, Entry.Context.Attempt);
        // A win on the attempt that was replaced must leave the current one undecided.
        first.Win();
        Assert.Null(Verdict);

        // The cars are reported only once the replay is through, so that they count for the new
        // attempt.
        StepUntil(() => !LevelController.Instance!.isReplaying);
        foreach (var car in Spawner.movables.ToList())
            LevelController.Instance!.MovableFinished(car);
        Assert.Equal([true, true, 100], FinishValues!);
    }

    [Fact]
    public void Pause_stops_the_cars_until_resume_and_close_puts_back_time_and_frame_rate()
    {
        // Both values are taken before the level opens, since they are what Close has to put back.
        int frameRate = Application.TargetFrameRate;
        float scale = Time.Scale;
        OpenLevel(2);
        var car = Car(0);
        var start = car.Position;
        Entry.Pause();
        // The swipe is given during the pause, and a second later the car must stand exactly where
        // it stood.
        car.TryMove(new Vector2(0, -100));
        StepSeconds(1);
        Assert.Equal(start, car.Position);
        Entry.Resume();
        Assert.Equal(scale, Time.Scale);
        // Paused again on purpose: Close then has to restore the time scale itself, with no resume
        // before it.
        Entry.Pause();
        Entry.Close();
        Assert.Equal(scale, Time.Scale);
        Assert.Equal(frameRate, Application.TargetFrameRate);
        Assert.Equal("Close", Reports[^1].Message);
    }

    [Fact]
    public void An_unknown_level_is_a_loss_of_itself()
    {
        // Begin only starts the level. The wait is for a verdict, because no cars come that could
        // open the touches OpenLevel waits for.
        Begin(99);
        StepUntil(() => Verdict is not null);
        Assert.Equal([false, false, 0], FinishValues!);
    }
}
