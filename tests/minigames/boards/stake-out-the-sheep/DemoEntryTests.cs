/*
 * Drives DemoEnter through its entry calls, with a dictionary in place of the network store. Saves
 * are answered at once but loads are queued, so the first test can hold the entry in LOADING and
 * release it. The second checks the panel's labels and what reaches Finishes and Reports.
 */
using System.Text.Json;
using Krin.Content.StakeOutTheSheep;
using Krin.Testing.Games;
using xq;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

public sealed class DemoEntryTests : HostedGameTest<DemoEnter>
{
    private readonly Dictionary<string, string> store = [];
    private readonly List<Action> unanswered = [];

    protected override EngineObject? Asset(string path) => path == DemoEnter.TemplatePath ? DemoPanel.Build() : null;

    [Fact]
    public void The_record_is_written_under_its_own_key_only_once_the_store_has_answered()
    {
        store["25"] = """{"gold":5,"score":6}""";
        // The lookup sits inside the queued action, so a load sees the store as it is when
        // answered, not when asked.
        Entry.SetupNetAPI(
            (key, text, answer) =>
            {
                store[key] = text;
                answer("0");
            },
            (key, answer) => unanswered.Add(() => answer(store.GetValueOrDefault(key, "")))
        );
        Begin(1);
        Assert.Equal(GAME_STATE.LOADING, Entry.State());
        Assert.False(store.ContainsKey(DemoEnter.StoreKey));

        // ForEach throws if the list grows while it runs, so an answer must not request another
        // load synchronously.
        unanswered.ForEach(answer => answer());
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Assert.Contains(Logged, entry => entry.Message == "score=0,gold=100");
        var written = JsonDocument.Parse(store[DemoEnter.StoreKey]).RootElement;
        Assert.Equal((888, 999), (written.GetProperty("gold").GetInt64(), written.GetProperty("score").GetInt64()));
        Assert.Equal("""{"gold":5,"score":6}""", store["25"]);
    }

    [Fact]
    public void The_panel_calls_the_operations_and_a_suspension_reports_nothing()
    {
        Open(3);
        var labels = Entry.gameObj!.GetComponentsInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("3", labels);
        // The length filter drops the one-character level label; a two-digit level would pass it
        // and break this sequence.
        Assert.Equal(
            ["Open", "State", "Reset", "Pause", "Fail", "Suspend", "Close"],
            labels.Where(text => text.Length > 1)
        );

        Entry.Suspend();
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());
        Assert.Empty(Finishes);
        Entry.Reset();
        Entry.Fail();
        Entry.Close();
        Assert.Equal([false], Finishes.Select(values => (bool)values![0]));
        Assert.Equal("Close", Reports[^1].Message);
    }
}
