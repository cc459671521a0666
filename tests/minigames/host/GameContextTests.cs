/*
 * Checks how a game's reports travel from its context through its entry to the host. The tests
 * open an entry with a callback, act through Context or Attempt, and read what the callback
 * gathered: the values of Finish messages and a count of Close messages. NotingEnter shows that
 * the entry's own win and fail methods are used, and CeremonyEnter shows what a restart does where
 * a reset in place is not allowed. A restart makes a new context, so old ones are kept to show
 * that they no longer decide anything.
 */
namespace Krin.MiniGames.Host.Tests;

/// <summary>What a game reports through the context that its entry hands it is what the host hears of the entry.</summary>
public class GameContextTests : EngineTest
{
    private readonly List<object[]?> finishes = [];
    private int closes;

    /// <summary>
    /// Notes its win, and quits a running level before the host's loss, as some games do: it lists the contract again,
    /// so that the host's Fail is its own.
    /// </summary>
    public sealed class NotingEnter : MiniGameEntry<NotingEnter>, IFGame
    {
        public int wins;
        public int quits;
        public bool running;

        /// <summary>
        /// The first call on a running level only ends the run and counts a quit, with nothing
        /// reported. The next call finds it stopped and goes on to the base, which reports the
        /// loss.
        /// </summary>
        public new void Fail()
        {
            if (running)
            {
                (running, quits) = (false, quits + 1);
                return;
            }
            base.Fail();
        }

        protected internal override void DeclareWin()
        {
            wins++;
            // This call sends the verdict; without it the win would be counted here and the host
            // would hear nothing.
            Finish();
        }

        /// <summary>
        /// The instance is shared by the tests and their openings, so its counts start over with
        /// each opening.
        /// </summary>
        protected override void OnOpen()
        {
            (wins, quits, running) = (0, 0, true);
            BeginPlay();
        }

        protected override void OnClose() => running = false;
    }

    private static NotingEnter Entry => NotingEnter.Instance;

    /// <summary>
    /// Clears what was heard before and returns the context of the new opening, which has to be
    /// read after Open because each opening has its own.
    /// </summary>
    private GameContext Open()
    {
        finishes.Clear();
        closes = 0;
        Entry.Open(2, (_, done) => done(null), (message, values) => Heard(message, values));
        return Entry.Context;
    }

    private void Heard(string message, object[]? values)
    {
        // The values of a Finish start with the win flag, which the tests read as values[0].
        if (message == nameof(MiniGameEntry.Finish))
            finishes.Add(values);
        if (message == nameof(MiniGameEntry.Close))
            closes++;
    }

    [Fact]
    public void A_win_goes_through_the_entrys_own_win_and_is_heard_once()
    {
        var context = Open();
        Assert.Equal(2, context.Level);
        context.Win();
        // The win has already decided the level, so this loss and the second win send nothing and
        // leave no loss reason.
        context.Lose("too late");
        context.Win();
        Assert.NotEqual(0, Entry.wins);
        Assert.Equal([true], finishes.Select(values => (bool)values![0]));
        Assert.Null(Entry.LossReason);
        Entry.Close();
    }

    [Theory]
    [InlineData("The sheep got out.")]
    [InlineData(null)]
    public void A_loss_is_heard_with_its_reason_where_the_game_gives_one(string? reason)
    {
        var context = Open();
        context.Lose(reason);
        Assert.Equal([false], finishes.Select(values => (bool)values![0]));
        Assert.Equal(reason, Entry.LossReason);
        Assert.True(context.IsDecided);
        Entry.Close();
    }

    [Fact]
    public void A_level_that_cannot_be_played_is_lost_with_why_for_the_person_to_read()
    {
        var context = Open();
        // GiveUp sets the given text into a whole sentence with a lead and a full stop, so the
        // caller passes only the cause.
        context.GiveUp("the enemy file's HP of enemy 1 is not a number");
        Assert.Equal([false], finishes.Select(values => (bool)values![0]));
        Assert.Equal("This level cannot be played: the enemy file's HP of enemy 1 is not a number.", Entry.LossReason);
        Entry.Close();
    }

    /// <summary>The loss that leaving takes says that the player gave up; a leave that only quits the run says nothing.</summary>
    [Fact]
    public void Leaving_takes_the_road_of_the_hosts_loss_that_the_entry_gives_and_says_the_player_gave_up()
    {
        var context = Open();
        // The level is running, so the entry's own Fail takes this as a quit: no verdict goes out
        // and no reason is kept. The second Leave reaches the base Fail and is reported with
        // LeftReason.
        context.Leave();
        Assert.Equal(1, Entry.quits);
        Assert.Empty(finishes);
        Assert.Null(Entry.LossReason);
        context.Leave();
        Assert.Equal([false], finishes.Select(values => (bool)values![0]));
        Assert.Equal(MiniGameEntry.LeftReason, Entry.LossReason);
        Entry.Close();
    }

    [Fact]
    public void A_closed_game_reports_nothing_more()
    {
        var context = Open();
        Assert.True(context.IsOpen);
        Entry.Close();
        Assert.False(context.IsOpen);
        // The level was still undecided when it closed, so it is the close that silences these two
        // calls and not an earlier verdict.
        context.Win();
        context.Lose("after the close");
        Assert.Empty(finishes);
    }

    [Fact]
    public void The_games_own_pause_restart_and_close_are_the_entrys()
    {
        var context = Open();
        context.Pause();
        Assert.True(context.IsPaused);
        context.Resume();
        Assert.False(context.IsPaused);

        context.Win();
        // A restart after the verdict gives an undecided context, so the second win is reported as
        // well.
        context.Reset();
        var again = Entry.Context;
        Assert.False(again.IsDecided);
        again.Win();
        Assert.Equal([true, true], finishes.Select(values => (bool)values![0]));

        // This context belongs to the opening before the restart, so its Close does nothing; the
        // one from the new context is heard.
        context.Close();
        Assert.Equal(0, closes);
        again.Close();
        Assert.Equal(1, closes);
        Assert.False(Entry.running);
        Assert.Equal(2, finishes.Count);
    }

    /// <summary>Refuses to start over in place while its win plays out, as some games do.</summary>
    public sealed class CeremonyEnter : MiniGameEntry<CeremonyEnter>
    {
        public bool ceremony;
        public int openings;

        /// <summary>
        /// While this is false a restart cannot happen in place, so the entry is opened afresh, or
        /// left alone if the level is already decided.
        /// </summary>
        protected override bool AllowsReset => !ceremony;

        protected override void OnOpen()
        {
            (ceremony, openings) = (false, openings + 1);
            BeginPlay();
        }
    }

    [Fact]
    public void A_late_verdict_of_an_attempt_or_an_opening_before_a_restart_decides_nothing()
    {
        var context = Open();
        var first = context.Attempt;
        Assert.True(first.IsCurrent);

        context.Reset();
        var reopened = Entry.Context;
        Assert.NotSame(context, reopened);
        Assert.False(first.IsCurrent);
        first.Win();
        first.Lose("the earlier attempt's timer");
        first.Leave();
        context.Win();
        context.Lose("a part of the earlier opening");
        Assert.Empty(finishes);
        // A context that was replaced says that it is decided and not open, although its own level
        // had no verdict. A late part that asks it first learns that nothing is left to do.
        Assert.True(context.IsDecided);
        Assert.False(context.IsOpen);
        Assert.False(reopened.IsDecided);

        reopened.Attempt.Win();
        Assert.Equal([true], finishes.Select(values => (bool)values![0]));

        // A new opening supplies a fresh attempt, this time to show that a close ends an attempt
        // just as a restart does.
        Entry.Reopen();
        var second = Entry.Context.Attempt;
        Entry.Close();
        second.Win();
        Assert.Single(finishes);
    }

    [Fact]
    public void A_restart_while_the_verdict_is_on_its_way_opens_the_level_afresh_and_one_after_it_is_refused()
    {
        var entry = CeremonyEnter.Instance;
        entry.openings = 0;
        entry.Open(1, (_, done) => done(null), (message, values) => Heard(message, values));
        var playing = entry.Context.Attempt;
        entry.ceremony = true;

        // No verdict has been given yet, so the level opens again and the count goes from 1 to 2.
        // The attempt held from before can then no longer win.
        entry.Reset();
        Assert.Equal(2, entry.openings);
        Assert.False(playing.IsCurrent);
        playing.Win();
        Assert.Empty(finishes);

        // The new opening cleared the flag, so it is set again. This time the win comes before the
        // Reset, which is then refused, and the count stays at 2.
        entry.ceremony = true;
        entry.Context.Win();
        entry.Reset();
        Assert.Equal(2, entry.openings);
        Assert.True(entry.IsDecided);
        entry.Close();
    }
}
