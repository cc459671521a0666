/*
 * Puts a dictionary in place of the host's store and checks what the game takes from it at opening
 * and leaves in it at closing. The constructor hands Write and Read to the entry before a test
 * opens a level. Read's answer fills the game manager, and Close sends the progress to Write; the
 * tests compare the manager's values or the stored text. Read can also hold its answers back, to
 * act as a store that is late or silent.
 */
using JetpackJump;
using Krin.Content.JetpackLongJump;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The progress in the host's store: read once an opening, written at close only over a record that was read.</summary>
public sealed class JetpackJumpStoreTests : HostedGameTest<JetpackJumpEnter>
{
    private const string Key = "common";
    private const string Saved =
        "{\"JetpackJump_money\":700,\"JetpackJump_jumpLevel\":5,\"JetpackJump_jetLevel\":6,\"JetpackJump_level\":3}";

    private readonly Dictionary<string, string> store = [];
    private readonly List<Action> heldAnswers = [];
    private bool holdsAnswers;

    public JetpackJumpStoreTests() => Entry.SetupNetAPI(Write, Read);

    [Fact]
    public void An_empty_store_starts_the_player_with_100_money_and_both_upgrades_at_one()
    {
        Open(4);
        Assert.Equal((100f, 1f, 1f, 4), Manager);
    }

    [Fact]
    public void A_stored_record_reaches_the_game_manager_however_late_the_store_answers()
    {
        store[Key] = Saved;
        holdsAnswers = true;
        Open(9);
        heldAnswers.ForEach(answer => answer());
        // The record says level 3, yet the manager keeps the 9 that was opened: money and the two
        // upgrade levels come from the store.
        Assert.Equal((700f, 5f, 6f, 9), Manager);
    }

    /// <summary>
    /// Null makes the store silent: Read queues its answer and the test never releases it. The
    /// other row is answered at once, with text that is no record.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData(null)]
    public void Closing_before_a_good_read_leaves_the_stored_record_as_it_was(string? answer)
    {
        store[Key] = answer ?? Saved;
        holdsAnswers = answer is null;
        Open(2);
        Entry.Close();
        Assert.Equal(answer ?? Saved, store[Key]);
    }

    /// <summary>
    /// Levels count from 1 and Rewards from 0, so a jump on level 5 adds element 4 to the saved
    /// 700. The other two rows expect the 700 unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(5, false, false)]
    [InlineData(9, true, false)]
    public void An_early_level_closed_unwon_pays_only_for_a_try_that_jumped(int level, bool jumps, bool pays)
    {
        store[Key] = Saved;
        Open(level);
        if (jumps)
            new JetpackJumpPlayer(new Pointer(this), () => JetpackJumpGameManager.Ins!._Player!.HasTakenOff).Win();
        Entry.Close();
        float reward = pays ? Tuning.Rewards.ElementAt(level - 1) : 0;
        Assert.Contains($"\"JetpackJump_money\":{700 + reward}", store[Key]);
    }

    [Fact]
    public void The_stored_record_holds_the_four_values_and_nothing_else()
    {
        // The store is empty here, and its null answer still counts as a read, since Close writes
        // a record.
        Open(3);
        Entry.Close();
        using var stored = System.Text.Json.JsonDocument.Parse(store[Key]);
        Assert.Equal(
            ["JetpackJump_money", "JetpackJump_jumpLevel", "JetpackJump_jetLevel", "JetpackJump_level"],
            stored.RootElement.EnumerateObject().Select(member => member.Name)
        );
    }

    [Fact]
    public void Restarting_a_level_before_its_run_pays_nothing()
    {
        store[Key] = Saved;
        Open(1);
        for (int restart = 0; restart < 3; restart++)
        {
            Entry.Reset();
            StepUntil(() => Stands);
        }
        Assert.Equal(700f, JetpackJumpGameManager.Ins!.money);
    }

    [Fact]
    public void After_a_reset_a_fresh_opening_reads_the_store_again()
    {
        Open(3);
        Entry.Reset();
        StepUntil(() => Stands);
        Entry.Close();
        // Must come after Close, whose own write would otherwise replace this record.
        store[Key] = Saved;
        Open(3);
        Assert.Equal((700f, 5f, 6f, 3), Manager);
    }

    [Fact]
    public void A_level_past_the_last_is_refused_as_a_loss()
    {
        Begin(JetpackJumpEnter.LevelCount + 1);
        Step(2);
        Assert.False(Verdict);
    }

    private static (float, float, float, int) Manager =>
        JetpackJumpGameManager.Ins is { } manager
            ? (manager.money, manager.jumpLevel, manager.jetLevel, manager.Level)
            : default;

    private void Write(string key, string text, Action<string?> answer)
    {
        store[key] = text;
        answer("0");
    }

    private void Read(string key, Action<string?> answer)
    {
        // The lookup runs when the answer is given, so a held answer returns what the store
        // contains on release.
        void Answer() => answer(store.GetValueOrDefault(key));
        if (holdsAnswers)
            heldAnswers.Add(Answer);
        else
            Answer();
    }

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
