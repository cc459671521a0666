/*
 * Plays whole rounds of two tally games through their entries, from Open to Close, to show that
 * nothing leaks from one round into the next. Play opens an entry with the shared loader and steps
 * until the game is playing; the test then taps coins with a simulated hand and reads the host
 * messages that Open's callback collected. The running game is found through the static
 * RuvGame.Instance, so a test closes one game before it opens another.
 */
using xq;

namespace DezeveRera.RuvG.Tests;

public sealed class LaunchTests : EngineTest
{
    /// <summary>
    /// Differs from the framework options in language choice and in leaving returned objects
    /// active; the last test relies on both.
    /// </summary>
    private static readonly RuvGameOptions SampleCopy = new()
    {
        LanguageDialect = LanguageDialect.Sample,
        PoolReturn = PoolReturn.KeepActive,
    };

    private readonly List<string> messages = [];
    private readonly HostLoader loader = TallyGame.Loader(
        (TallyGame.TemplatePath, TallyGame.Template(RuvGameOptions.Framework)),
        (TallyGame.SampleTemplatePath, TallyGame.Template(SampleCopy))
    );
    private readonly Hand hand;

    public LaunchTests()
    {
        hand = new Hand(this);
        Application.Language = "en-US";
    }

    private void Play<T>(RuvGameEnter<T> entry, int level)
        where T : RuvGameEnter<T>, new()
    {
        entry.Open(level, loader, (message, values) => messages.Add($"{message} {string.Join(' ', values ?? [])}"));
        // Opening does not finish within the call, so the state has to be awaited frame by frame.
        Assert.False(RuvGame.IsInited);
        StepUntil(() => entry.State() == GAME_STATE.PLAYING);
    }

    /// <summary>
    /// Looked up anew at each use, because a label belongs to the game that is running at that
    /// moment.
    /// </summary>
    private static Label Hint => RuvGame.Instance!.Owner.GetComponentInChildren<RuvLocalizer>()!.text!;

    private void TapLastCoin()
    {
        var coin = RuvGame.GetMgr<ProgressMgr>()!.coins[^1];
        var point = RuvGame.Instance!.mainCam!.WorldToScreenPoint(coin.Transform.Position);
        hand.Click(new Vector2(point.X, point.Y));
    }

    [Fact]
    public void A_game_plays_twice_in_one_process_each_time_from_its_own_start()
    {
        var entry = TallyEnter.Instance;
        foreach (var (level, language, hint) in new[] { (3, "CN", "点硬币"), (2, "EN", "Tap the coin, please") })
        {
            Play(entry, level);
            var pools = RuvGame.GetMgr<RuvPoolMgr>()!.prefabLookup[ProgressMgr.CoinPool];
            Assert.Equal(level, pools.CountUsedItems);
            // The first round ends in CN, so English here in the second round shows that the
            // choice was not carried over.
            Assert.Equal("Tap the coin, please", Hint.Text);

            RuvGame.GetMgr<RuvLocalizeMgr>()!.ChangeLanguage(language);
            Assert.Equal(hint, Hint.Text);
            TapLastCoin();
            // Read before the close, as closing may add a message of its own.
            Assert.Equal("Finish True 51", messages[^1]);
            entry.Close();
            Step();
            Assert.Null(RuvGame.Instance);
        }
        Assert.Equal(2, messages.Count(message => message.StartsWith("Finish")));
    }

    [Fact]
    public void A_tap_beside_the_coin_does_not_win_and_the_host_can_end_the_run()
    {
        var entry = TallyEnter.Instance;
        Play(entry, 4);
        // A point away from the coins; the round has to go on until the host itself calls Fail.
        hand.Click(new Vector2(30, 30));
        Assert.DoesNotContain(messages, message => message.StartsWith("Finish"));
        entry.Fail();
        Assert.Equal(["Finish False 51"], messages);
        Assert.False(RuvGame.Running);
        entry.Close();
    }

    [Fact]
    public void Two_different_framework_games_keep_their_own_state()
    {
        var (first, second) = (TallyEnter.Instance, TallySampleEnter.Instance);
        Play(first, 2);
        var firstGame = RuvGame.Instance!;
        RuvGame.GetMgr<RuvLocalizeMgr>()!.ChangeLanguage("CN");
        TapLastCoin();
        first.Close();
        Step();

        Play(second, 2);
        var secondGame = RuvGame.Instance!;
        Assert.NotSame(firstGame, secondGame);
        Assert.Equal("EN", secondGame.Language);
        // The sample dialect leaves the caret in the text, where the framework game shows a comma.
        Assert.Equal("Tap the coin^ please", Hint.Text);
        Assert.Same(secondGame.mgrDict!["ProgressMgr"], RuvGame.GetMgr<ProgressMgr>());
        var coin = RuvGame.GetMgr<ProgressMgr>()!.coins[0];
        // Returning coin 0 leaves it visible under KeepActive. The win below comes from coin 1,
        // the last of the two.
        RuvGame.ReturnObject(coin);
        Assert.True(coin.IsActive);
        TapLastCoin();
        Assert.Equal(["Finish True 51", "Finish True 51"], messages.Where(message => message.StartsWith("Finish")));
        second.Close();
    }
}
