/*
 * Checks when a game may write its record to the host's store. Open wires an in-memory dictionary
 * to KeeperEnter through SetupNetAPI, then opens it, and OnOpen reads the record and starts play
 * from the callback. Reads answer at once or are queued in lateAnswers until a test runs them. The
 * entry is a shared instance, so each test sets the store's delegates anew and closes the entry at
 * the end.
 */
namespace Krin.MiniGames.Host.Tests;

/// <summary>A game's record in the host's store is written only once it has been read.</summary>
public class ProgressTests : EngineTest
{
    private readonly Dictionary<string, string> store = [];
    private readonly List<Action> lateAnswers = [];

    public sealed class Record
    {
        public int bestLevel;
    }

    /// <summary>Reads its record when opened, and stores it when told.</summary>
    public sealed class KeeperEnter : MiniGameEntry<KeeperEnter>
    {
        public Record? originData;

        /// <summary>
        /// Creates a record if none was read, so whether anything gets stored is decided by
        /// WriteProgress and not here.
        /// </summary>
        public void Save(int bestLevel)
        {
            originData ??= new Record();
            originData.bestLevel = bestLevel;
            WriteProgress(originData);
        }

        /// <summary>
        /// Play begins only in the callback, so an unanswered read keeps the game from starting.
        /// The new Record is what the callback receives when there is no store.
        /// </summary>
        protected override void OnOpen() =>
            ReadProgress(
                new Record(),
                record =>
                {
                    originData = record;
                    BeginPlay();
                }
            );
    }

    private static KeeperEnter Entry => KeeperEnter.Instance;

    private void Open(bool answersLate = false)
    {
        // The delegates must be set before Open, because OnOpen reads straight away. A key that
        // was never stored reads as an empty string.
        Entry.SetupNetAPI(
            (key, value, answer) =>
            {
                store[key] = value;
                answer("0");
            },
            (key, answer) =>
            {
                // The text is taken when the read is asked for, so a late answer carries the
                // store's content of that moment.
                string text = store.GetValueOrDefault(key, "");
                if (answersLate)
                    lateAnswers.Add(() => answer(text));
                else
                    answer(text);
            }
        );
        Entry.Open(1, (_, done) => done(null), (_, _) => { });
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_never_overwritten()
    {
        store["25"] = "{ not json";
        Open();
        // A failed read still lets the game start; it is the later write that is held back, which
        // keeps the unreadable text intact.
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Entry.Save(7);
        Assert.Equal("{ not json", store["25"]);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("获取失败，msg="));
        Entry.Close();
    }

    [Fact]
    public void A_read_that_answers_after_close_counts_for_nothing_and_the_next_opening_reads_afresh()
    {
        store["25"] = """{"bestLevel":3}""";
        Open(answersLate: true);
        Entry.Close();
        // The queued answer arrives after Close, and the state staying NONE shows that the
        // callback with its BeginPlay did not take effect.
        lateAnswers.ForEach(answer => answer());
        Assert.Equal(GAME_STATE.NONE, Entry.State());

        Open();
        Assert.Equal(3, Entry.originData!.bestLevel);
        // This opening's read succeeded, so the write goes through and the stored 3 becomes 4.
        Entry.Save(4);
        Assert.Equal("""{"bestLevel":4}""", store["25"]);
        Assert.Contains(Logged, entry => entry.Message == "设置成功");
        Entry.Close();
    }

    [Fact]
    public void Without_a_store_the_game_plays_with_a_new_record_and_saves_nothing()
    {
        // Null delegates leave the entry with no store, so the read falls back to the new record,
        // whose bestLevel is 0.
        Entry.SetupNetAPI(null, null);
        Entry.Open(1, (_, done) => done(null), (_, _) => { });
        Assert.Equal(0, Entry.originData!.bestLevel);
        Entry.Save(9);
        Assert.Empty(store);
        Entry.Close();
    }
}
