/*
 * Opens the game through its shared entry, feeds it content from a dictionary and plays it with
 * clicks or calls on the entry. Each test follows the same path: Open waits until loading is over,
 * the test steps frames, and the checks compare the entry's state, Time.Scale and the messages
 * sent to the host. Tests end with Close because the entry outlives them.
 */
using Krin.Content.Marbles;
using Krin.Testing.Games;

namespace Krin.MiniGames.Marbles.Tests;

/// <summary>The game as a host opens it, with its own content, played through the pointer.</summary>
public class GameTests : EngineTest
{
    /// <summary>
    /// One string a message, with its values joined by spaces: a loss reads "Finish False 0", and a
    /// message with null values is its bare name.
    /// </summary>
    private readonly List<string> messages = [];

    private static QdMarbleEnter Entry => QdMarbleEnter.Instance;

    private static readonly Dictionary<string, EngineObject> Content = BuildContent();

    private static Dictionary<string, EngineObject> BuildContent()
    {
        var content = new Dictionary<string, EngineObject>
        {
            [QdMarbleEnter.MainUiPath] = MainScreen.Wired(MainScreen.Build()),
        };
        // Index counts from 0 and level paths from 1, so the first level is stored under
        // LevelPath(1).
        foreach (var (index, level) in Levels.All.Index())
            content[QdMarbleEnter.LevelPath(index + 1)] = new TextAsset(level.ToJson());
        return content;
    }

    private void Open(int level)
    {
        // Content is handed over within the call, and a path that is not in the dictionary gives
        // null, which is how level 99 comes to be unknown.
        Entry.Open(level, (path, done) => done(Content.GetValueOrDefault(path)), Note);
        StepUntil(() => Entry.State() != GAME_STATE.LOADING);
    }

    private void Note(string name, object[]? values) =>
        messages.Add(values is null ? name : $"{name} {string.Join(" ", values)}");

    [Fact]
    public void A_close_reports_at_once_and_the_root_goes_at_the_end_of_the_frame()
    {
        Open(1);
        // Kept beforehand, because the entry drops its reference during Close while the object
        // itself lives until the next step.
        var root = Entry.gameObj!;

        Entry.Close();
        Assert.Equal(["Close"], messages);
        Assert.Null(Entry.gameObj);
        Assert.True(root.IsAlive);

        Step();
        Assert.False(root.IsAlive);
    }

    [Fact]
    public void A_player_who_never_shoots_loses_and_is_told_why()
    {
        Open(2);
        StepUntil(() => Entry.State() == GAME_STATE.FINISH, seconds: 300);
        Assert.Equal(["Finish False 0"], messages);
        // The count must stop exactly at the limit: balls that fell in after the loss would make
        // it larger.
        Assert.Equal(MarbleBoard.FallsToLose, MarblePlayer.Level!.Board!.Fallen);
        Assert.Equal(MarbleLevel.FallenLoss, Entry.LossReason);
        Entry.Close();
    }

    [Fact]
    public void Once_the_how_to_has_gone_the_screen_still_says_how_many_fallen_marbles_lose()
    {
        Open(1);
        new Hand(this).Click(new Vector2(360, 1000));
        Step(5);
        Assert.False(MarblePlayer.Level!.hud!.hint!.IsActive);
        Assert.Contains($"Lose at {MarbleBoard.FallsToLose} in a hole", DrawnTexts.All());
        Entry.Close();
    }

    [Fact]
    public void The_pause_dialog_freezes_the_board_and_its_menu_button_loses()
    {
        Open(3);
        var hand = new Hand(this);
        Step(30);
        Entry.Pause();
        var dialog = Scenes.Find("Shoot the Marbles(Clone)/Dialogs/Pause Dialog")!;
        Assert.True(dialog.IsActive);
        Assert.Equal(0f, Time.Scale);
        // The last ball is the chain's front one. Frames still run during the pause, so an
        // unchanged distance shows that the board stands still with the time scale at 0.
        float front = MarblePlayer.Level!.Board!.Chains[0].Balls[^1].Distance;
        Step(30);
        Assert.Equal(front, MarblePlayer.Level!.Board!.Chains[0].Balls[^1].Distance);

        hand.Click(ScreenPointOf(dialog.Transform.Find("Panel/Menu")!.Owner));
        Assert.Equal(["Finish False 0"], messages);
        // The time scale must be back at 1 as soon as the level is lost, before Close, or the host
        // would be left frozen.
        Assert.Equal((GAME_STATE.FINISH, 1f), (Entry.State(), Time.Scale));
        Entry.Close();
        // Close adds its own message but must not report the loss a second time.
        Assert.Equal(["Finish False 0", "Close"], messages);
    }

    [Fact]
    public void The_pause_dialogs_continue_goes_on_and_its_replay_starts_the_level_again()
    {
        Open(3);
        var hand = new Hand(this);
        var first = Entry.gameObj;
        Step(30);
        Entry.Pause();
        Step();
        var dialog = Scenes.Find("Shoot the Marbles(Clone)/Dialogs/Pause Dialog")!;
        hand.Click(ScreenPointOf(dialog.Transform.Find("Panel/Continue")!.Owner));
        Assert.Equal((false, 1f, false), (Entry.IsPaused, Time.Scale, dialog.IsActive));
        float front = MarblePlayer.Level!.Board!.Chains[0].Balls[^1].Distance;
        Step(30);
        Assert.True(MarblePlayer.Level!.Board!.Chains[0].Balls[^1].Distance > front);

        Entry.Pause();
        Step();
        hand.Click(ScreenPointOf(dialog.Transform.Find("Panel/Replay")!.Owner));
        // The comparison with the first root makes sure that the PLAYING state belongs to the new
        // screen and not to the one being replaced.
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING && Entry.gameObj != first);
        Assert.Equal((3, 1f, false), (Entry.levelID, Time.Scale, Entry.IsPaused));
        Assert.Empty(messages);
        Entry.Close();
    }

    [Fact]
    public void Replay_makes_a_fresh_screen_for_the_same_level_and_suspend_hides_it_until_resumed()
    {
        Open(4);
        var first = Entry.gameObj;
        Entry.Pause();
        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Assert.NotSame(first, Entry.gameObj);
        Assert.Equal((4, 1f), (Entry.levelID, Time.Scale));

        Entry.Suspend();
        Assert.Equal((GAME_STATE.SUSPEND, 0f, false), (Entry.State(), Time.Scale, Entry.gameObj!.IsActive));
        Entry.Resume();
        Assert.Equal((GAME_STATE.PLAYING, 1f, true), (Entry.State(), Time.Scale, Entry.gameObj!.IsActive));
        // Replay, suspend and resume are no outcome, so the host hears nothing of them.
        Assert.Empty(messages);
        Entry.Close();
    }

    [Fact]
    public void An_unknown_level_is_a_loss()
    {
        Open(99);
        Assert.Equal(["Finish False 0"], messages);
        Entry.Close();
        // The root goes only at the end of a frame, so a step is needed before looking for
        // leftovers.
        Step();
        Assert.DoesNotContain(Scenes.Roots, root => root.Name.StartsWith("Shoot the Marbles"));
        TakeExceptions();
    }

    private static Vector2 ScreenPointOf(SceneObject button)
    {
        var rect = (LayoutRect)button.Transform;
        // The mean of the four corners is the middle: (0,0), (0,2), (4,2) and (4,0) sum to (8,4),
        // which gives (2,1).
        return rect.WorldCorners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.AsVector2()) / 4;
    }
}
