/*
 * Plays the dog game through its entry and checks what it loads, when its countdown runs and what
 * it reports to the host. A loss can come from the host's Fail, the last heart, the clock or a
 * level that is not in the table, and the tests hold each to a false verdict. State for one
 * attempt lives in GamePlayParams.Current, which Reset replaces and Close clears. Tap steps until
 * a dog of the wanted kind takes taps, so tests need not time the rounds.
 */
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>The entry's loads, and one report a play whatever reports the loss.</summary>
public sealed class DogEntryTests : DogGame
{
    [Fact]
    public void Opening_asks_for_the_one_template_then_the_texts_then_the_table_and_reads_the_levels_row()
    {
        Open(7);
        // The whole list is compared in order, so a file asked for twice or too early fails the
        // test as well.
        Assert.Equal(
            [
                "dezeverera/rovozodidododared/prefab/level01.prefab",
                "dezeverera/rovozodidododared/tablecsv/lang.csv",
                "dezeverera/rovozodidododared/data/levelinformations.csv",
            ],
            Asked
        );
        Assert.Equal(7, TempGameProcessManager.Instance!.LevelData.LevelIndex);
        Assert.Equal(7, GamePlayParams.Current!.LevelIndex);
    }

    [Fact]
    public void A_fail_from_the_host_is_reported_once_and_stops_play()
    {
        Open(6);
        // Waits for a running countdown, since otherwise the last check would pass without Fail
        // having stopped anything.
        StepUntil(() => Counter is { IsCounting: true });
        Entry.Fail();
        Step();
        Assert.Equal(1, FinishCount);
        Assert.Equal(false, Verdict);
        Assert.Equal(51, FinishValues![1]);
        Assert.Equal(GameCurrentState.HaveFailed, GamePlayParams.Current!.GameCurrentState);
        Assert.False(Counter!.IsCounting);
    }

    [Fact]
    public void A_reset_plays_on_state_of_its_own_that_the_attempt_before_cannot_reach()
    {
        Open(6);
        var first = GamePlayParams.Current!;
        Tap(correct: false);
        Assert.Equal(DogPlay.MAXHEART - 1, first.Heart.Value);

        Entry.Reset();
        StepUntil(() => Counter is { IsCounting: true });
        var again = GamePlayParams.Current!;
        Assert.NotSame(first, again);
        Assert.Equal((DogPlay.MAXHEART, GameCurrentState.InProcess), (again.Heart.Value, again.GameCurrentState));

        // Both would lose a live attempt: a fail event and a heart count of 0. Sent to the old
        // attempt's state, they must leave the new one's hearts and the finish count alone.
        first.MainEventSystem.Send<GameFailEvent>();
        first.Heart.Value = 0;
        Step();
        Assert.Equal(0, FinishCount);
        Assert.Equal(DogPlay.MAXHEART, again.Heart.Value);

        Entry.Close();
        Assert.Null(GamePlayParams.Current);
    }

    [Fact]
    public void Losing_the_last_heart_reports_one_loss_and_says_why()
    {
        Open(6);
        for (int heart = 0; heart < GamePlayParams.MAXHEART; heart++)
            Tap(correct: false);
        Step();
        Assert.Equal(1, FinishCount);
        Assert.Equal(false, Verdict);
        Assert.Equal(DogPlay.WrongDogLoss, Entry.LossReason);
    }

    /// <summary>
    /// Level 6 has the normal field and level 8, a multiple of 4, the scroll field, so both ways of
    /// laying out dogs are covered.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void A_tap_on_a_dog_that_a_round_laid_out_plays_its_sound(int level)
    {
        Open(level);
        var audio = TempGameAudioManager.Instance!;
        Tap(correct: false);
        Assert.True(audio.Wrong!.IsPlaying, "A wrong dog made no sound.");
        Tap(correct: true);
        Assert.True(audio.Correct!.IsPlaying, "The dog to find made no sound.");
    }

    [Fact]
    public void A_loss_by_the_clock_says_so()
    {
        Open(6);
        StepUntil(() => Verdict is not null, seconds: 200);
        Assert.Equal(false, Verdict);
        Assert.Equal(DogPlay.TimeOutLoss, Entry.LossReason);
    }

    [Fact]
    public void A_fail_while_the_win_is_on_its_way_leaves_the_level_lost()
    {
        Open(1);
        Tap(correct: true);
        // Half a second after the right tap the win is not yet reported. Fail comes in between,
        // and the three seconds that follow give a late win time to show up as a second finish.
        StepSeconds(0.5f);
        Entry.Fail();
        StepSeconds(3);
        Assert.Equal(1, FinishCount);
        Assert.Equal(false, Verdict);
    }

    [Fact]
    public void The_first_round_of_level_one_has_no_time_limit_but_a_wrong_tap_starts_the_countdown()
    {
        Open(1);
        // Starts the twenty seconds only once the dog can be tapped, so they measure play and not
        // the laying out.
        StepUntil(() => Dogs(correct: true).Any(dog => dog.TakesTaps));
        StepSeconds(20);
        Assert.False(Counter!.IsCounting);
        Assert.Null(Verdict);
        Tap(correct: false);
        Assert.Equal(2, GamePlayParams.Current!.Heart.Value);
        // The countdown does not have to start with the tap itself, only to be running 1.6 seconds
        // later.
        StepSeconds(1.6f);
        Assert.True(Counter.IsCounting);
    }

    [Fact]
    public void A_level_beyond_the_table_is_lost_without_an_exception()
    {
        Begin(99);
        Step(3);
        Assert.Equal(false, Verdict);
        Assert.Empty(TakeExceptions());
    }
}
