/*
 * Drives ProbeEnter from Lua as a host's scripts would, and compares the engine's state before,
 * during and after a visit. The constructor builds a host with its own music and clock, registers
 * the probe's root asset and defines the Lua helpers through which the tests open the game and
 * read its state. Tests choose an "inline" loader, which answers during Open, or a "late" one,
 * which holds its requests until answer() runs. The game's messages come back as notes, which
 * TakeNotes collects for comparison.
 */
using Krin.Client.Tests.Script;
using Krin.Engine.Motion;
using HostMusic = Krin.Script.MusicController;

namespace Krin.MiniGames.Host.Tests;

/// <summary>The host's scripts drive a game through the contract with a loader that answers late or at once.</summary>
public class HostingFromScriptTests : ScriptHostTest
{
    /// <summary>
    /// Both host values differ from the probe's 0.5 and 1/30, so a clock that Close failed to
    /// restore would show up in the assertions.
    /// </summary>
    private const float HostTimeScale = 0.8f;
    private const float HostFixedStep = 1f / 50f;

    public HostingFromScriptTests()
    {
        var host = new SceneObject("Host");
        host.AddComponent<SoundEngine>();
        host.AddComponent<HostMusic>();
        Step();
        (Time.Scale, Time.FixedStep) = (HostTimeScale, HostFixedStep);
        // Assets is static and outlives a test, and one test clears it, so the root is registered
        // again for each test.
        ProbeEnter.Assets[ProbeEnter.RootPath] = ProbeEnter.Root();
        // The messager notes a bare name when no values come, as for "Close", and otherwise adds
        // the first two values, which gives "Finish true 51".
        Lua.Run(
            """
            Probe = Native.Krin.MiniGames.Host.Tests.ProbeEnter
            entry = Probe.Instance
            function messager(name, values)
              if values == nil then note(name) else note(name, tostring(values[0]), values[1]) end
            end
            function open(kind, level) entry:Open(level or 1, loaders[kind], messager) end
            function state() return tostring(entry:State()) end
            """
        );
        DefineLoaders("function(path) return Probe.Asset(path) end");
    }

    private static bool HostMusicMuted => HostMusic.AS!.Mute;

    private string State() => (string)Lua.Run("return state()")[0]!;

    private void Run(string script) => Lua.Run(script);

    /// <summary>Answers the late loader's requests, if any, and lets the level's first frame run.</summary>
    private void Settle()
    {
        Run("answer()");
        Step();
    }

    [Theory]
    [InlineData("late")]
    [InlineData("inline")]
    public void A_whole_visit_leaves_the_host_as_it_was(string kind)
    {
        var rootsBefore = Scenes.Roots.ToHashSet();
        // The second visit reuses the same entry instance, so anything left over from the first
        // would break the same assertions.
        for (int visit = 0; visit < 2; visit++)
        {
            Run($"open('{kind}')");
            // An inline answer arrives inside Open, so BeginPlay has already run when Open
            // returns; a late one leaves the game loading until Settle.
            Assert.Equal(kind == "late" ? "LOADING" : "PLAYING", State());
            Settle();
            Assert.Equal("PLAYING", State());
            Assert.Equal(ProbeEnter.GameTimeScale, Time.Scale);
            Assert.True(HostMusicMuted);

            Run("entry:Pause()");
            Assert.Equal(("PAUSE", 0f), (State(), Time.Scale));
            // Reset is ordered while the clock stands at 0, so the replay must both load again and
            // bring the scale back to 0.5.
            Run("entry:Reset()");
            Assert.Equal(kind == "late" ? "LOADING" : "PLAYING", State());
            Settle();
            Assert.Equal(("PLAYING", ProbeEnter.GameTimeScale), (State(), Time.Scale));
            Assert.Single(Scenes.Roots, root => root.Name.StartsWith("Probe"));

            // A win while paused reaches the host on resuming, and only once.
            Run("entry:Pause() entry:Win() entry:Win()");
            Assert.Equal("", TakeNotes());
            Run("entry:Resume() entry:Win()");
            Assert.Equal(("Finish true 51", "FINISH"), (TakeNotes(), State()));
            Assert.Equal(ProbeEnter.GameTimeScale, Time.Scale);

            Run("entry:Close()");
            Assert.Equal(("Close", "NONE"), (TakeNotes(), State()));
            Step();
            Assert.Equal((HostTimeScale, HostFixedStep), (Time.Scale, Time.FixedStep));
            Assert.False(HostMusicMuted);
            // Comparing the sets of roots shows both that the probe's root is gone and that no
            // root of the host went with it.
            Assert.Equal(rootsBefore, Scenes.Roots.ToHashSet());
        }
    }

    [Fact]
    public void One_attempt_reports_one_verdict_whatever_the_host_orders_after_it()
    {
        Run("open('inline')");
        Step();
        // The first verdict of an attempt stands: Fail silences the later Fail and Win. Reset
        // begins a new attempt, in which Win comes first and silences the rest.
        Run("entry:Fail() entry:Fail() entry:Win()");
        Assert.Equal("Finish false 51", TakeNotes());
        Run("entry:Reset()");
        Step();
        Run("entry:Win() entry:Fail() entry:Fail() entry:Win()");
        Assert.Equal("Finish true 51", TakeNotes());
        Assert.Equal("FINISH", State());
        Run("entry:Close()");
    }

    [Fact]
    public void An_answer_after_close_or_a_newer_open_is_dropped()
    {
        // Close comes while the request is still waiting, so answer() delivers the root to an
        // opening that has ended, and nothing may be spawned.
        Run("open('late', 1) entry:Close()");
        Run("answer()");
        Step();
        Assert.Equal(("Close", "NONE"), (TakeNotes(), State()));
        Assert.DoesNotContain(Scenes.Roots, root => root.Name.StartsWith("Probe"));

        // Two requests are waiting when Settle answers them, and only the one from the second
        // opening may spawn a root.
        Run("open('late', 1) open('late', 2)");
        Settle();
        Assert.Equal(2, ProbeEnter.Instance.LevelId);
        Assert.Single(Scenes.Roots, root => root.Name.StartsWith("Probe"));
        Run("entry:Close()");
        Assert.Equal((HostTimeScale, HostFixedStep), (Time.Scale, Time.FixedStep));
    }

    [Fact]
    public void A_missing_root_ends_as_a_loss_not_an_endless_load()
    {
        // With no assets, Probe.Asset answers null for the root's path, so the load completes with
        // nothing instead of staying unanswered.
        ProbeEnter.Assets.Clear();
        Run("open('late')");
        Settle();
        Assert.Equal(("Finish false 51", "FINISH"), (TakeNotes(), State()));
        Assert.Contains(LoggedAt(LogLevel.Error), line => line.Contains(ProbeEnter.RootPath));
        Run("entry:Close()");
        Assert.Equal(HostTimeScale, Time.Scale);
    }

    [Fact]
    public void Closing_kills_the_games_tweens_and_leaves_the_hosts()
    {
        var banner = new SceneObject("Banner").Transform;
        banner.MoveXTo(10, 5);
        Run("open('inline')");
        Step();
        var root = Scenes.Roots.Single(root => root.Name.StartsWith("Probe")).Transform;
        root.MoveXTo(10, 5);
        // KillAll is called from script while the game is open, and must not reach the banner's
        // tween, which the host started before.
        Lua.Run("Native.Krin.Engine.Motion.Tweens.KillAll()");
        Run("entry:Close()");
        Step(30);
        // The range holds only for a banner under way: a killed tween would leave it near its
        // start, and a completed one at 10.
        Assert.InRange(banner.Position.X, 0.5f, 9f);
    }
}
