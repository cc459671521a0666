/*
 * Starts the shared framework with the worm's options on a bare object tree and checks how it
 * registers managers and what it logs. Launch builds the root with the given children, and each
 * test steps until RuvGame.IsInited before it asks for managers. The tests then read the manager
 * list or the log to see what the start and the lookups did.
 */
using Krin.Testing;
using VoRevaRodi;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>The worm puzzle's framework is the shared one run with the worm's options.</summary>
public sealed class FrameworkCopyTests : EngineTest
{
    /// <summary>A manager that holds up the start until it reports.</summary>
    private sealed class SlowMgr : RuvMonoSingleton<SlowMgr>
    {
        /// <summary>
        /// Makes the start wait for this manager; nothing in this class reports it ready, so the
        /// start would stall if an inactive one were counted.
        /// </summary>
        public override bool needAysncInit => true;
    }

    private static RuvGame Launch(params Template[] children) =>
        new Template("Worm")
            .With(new RuvGame { options = FrameworkCopy.Options }, new RuvGameEntry(), new RuvGameEntryGenFromPrefab())
            .WithChildren(children)
            .Instantiate()
            .GetComponent<RuvGame>()!;

    [Fact]
    public void An_inactive_manager_neither_holds_up_the_start_nor_is_registered_before_it_is_asked_for()
    {
        var game = Launch(new Template("Slow").With(new SlowMgr()).Inactive());
        StepUntil(() => RuvGame.IsInited, 2);

        // This check has to precede GetMgr, which adds the manager to the list as it finds it.
        Assert.DoesNotContain(nameof(SlowMgr), game.mgrNameList);
        Assert.NotNull(RuvGame.GetMgr<SlowMgr>());
        Assert.Contains(nameof(SlowMgr), game.mgrNameList);
    }

    [Fact]
    public void Unknown_names_are_reported_strangers_are_destroyed_silently_and_missing_paths_are_no_error()
    {
        var game = Launch(new Template("Pools").With(new RuvPoolMgr()));
        StepUntil(() => RuvGame.IsInited, 2);
        var stranger = new SceneObject("Stranger");

        Assert.Null(game.GetMgrByName2("Missing"));
        Assert.Same(RuvGame.GetMgrByName(nameof(RuvPoolMgr)), game.GetMgrByName2(nameof(RuvPoolMgr)));
        RuvGame.ReturnObject(stranger, true);
        Assert.Null(RuvGamePath.Instance);
        Step();

        // The variable still holds its reference; it equals null because a destroyed scene object
        // compares so, once the step above has run.
        Assert.True(stranger == null);
        Assert.Contains(Logged, entry => entry.Message == "mgr not exist : Missing");
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("No pool contains"));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }
}
