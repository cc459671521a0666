/*
 * Drives the tally game from Lua, the way a host script does, and reads the outcome in both
 * languages. The constructor registers the game's template and defines the Lua names the tests
 * use: the entry, a messager that turns each message into a note, and the loaders. A test then
 * opens the game in Lua, steps the engine until it plays, taps a coin and compares the notes.
 */
using Krin.Client.Tests.Script;

namespace DezeveRera.RuvG.Tests;

/// <summary>The host's scripts open a framework game through the contract, with a loader that answers late or at once.</summary>
public sealed class LaunchFromScriptTests : ScriptHostTest
{
    private readonly Hand hand;

    public LaunchFromScriptTests()
    {
        hand = new Hand(this);
        Application.Language = "en-US";
        TallyGame.Assets[TallyGame.TemplatePath] = TallyGame.Template(RuvGameOptions.Framework);
        Lua.Run(
            """
            Tally = Native.DezeveRera.RuvG.Tests.TallyGame
            entry = Native.DezeveRera.RuvG.Tests.TallyEnter.Instance
            function messager(name, values)
              if values == nil then note(name) else note(name, tostring(values[0])) end
            end
            """
        );
        DefineLoaders("function(path) return Tally.Asset(path) end");
    }

    private static string State() => (string)Lua.Run("return tostring(entry:State())")[0]!;

    /// <summary>
    /// Needs a game that is already playing, since the coin, its place and the camera are taken
    /// from the running instance. Tapping the last coin wins.
    /// </summary>
    private void TapLastCoin()
    {
        var coin = RuvGame.GetMgr<ProgressMgr>()!.coins[^1];
        var point = RuvGame.Instance!.mainCam!.WorldToScreenPoint(coin.Transform.Position);
        hand.Click(new Vector2(point.X, point.Y));
    }

    [Theory]
    [InlineData("late")]
    [InlineData("inline")]
    public void The_scripts_open_pause_win_close_and_open_again(string kind)
    {
        for (int visit = 0; visit < 2; visit++)
        {
            // The level is also the number of coins, so the visits have 2 and 3. A late loader
            // holds its result until answer() is called.
            Lua.Run($"entry:Open({visit + 2}, loaders.{kind}, messager) answer()");
            StepUntil(() => State() == "PLAYING");
            Assert.Equal(visit + 2, RuvGame.GetMgr<ProgressMgr>()!.coins.Count);

            Lua.Run("entry:Pause()");
            Assert.Equal(0f, Time.Scale);
            Lua.Run("entry:Resume()");
            Assert.Equal(1f, Time.Scale);
            TapLastCoin();
            Lua.Run("entry:Close()");
            Step();
            // Both visits expect the same notes, so taking them has to empty the list.
            Assert.Equal("Finish true; Close", TakeNotes());
            Assert.Null(RuvGame.Instance);
        }
    }

    [Fact]
    public void A_load_that_answers_after_the_close_is_dropped()
    {
        // The close comes before the loader's answer, so the template that arrives must start no
        // game and send no further message.
        Lua.Run("entry:Open(2, loaders.late, messager) entry:Close() answer()");
        Step(3);
        Assert.Null(RuvGame.Instance);
        Assert.Equal("Close", TakeNotes());
    }
}
