/*
 * Launches small games with one or two framework options switched on and checks how subscriptions,
 * manager lookup, registration and singletons then behave. Launch builds a template named Copy
 * from the options and starts it, after which static calls such as RuvGame.GetMgr work on that
 * game. Objects placed outside the game's tree, in another game or under an inactive child show
 * how far each lookup reaches. Where they matter to registration, they are created before the copy
 * is launched.
 */
namespace DezeveRera.RuvG.Tests;

/// <summary>What the games' copies of the framework do differently, each asked for by its game's options.</summary>
public sealed class CopyOptionTests : EngineTest
{
    private static RuvGame Launch(RuvGameOptions options) => GameTree.Launch(GameTree.Template("Copy", options));

    [Fact]
    public void A_copy_that_keeps_one_action_a_subscriber_drops_it_whole()
    {
        Launch(new RuvGameOptions { ActionSubscription = ActionSubscription.FirstOnly });
        var bus = RuvGame.AddMgr<DelegateMgr>()!;
        var suber = new SceneObject("Suber").AddComponent<RuvMono>();
        var heard = new List<string>();
        Action first = () => heard.Add("first");
        // Same subscriber and same key as the line above, so this action is ignored: "second" is
        // missing from the expected list.
        bus.SubAcion(suber, first, "Go");
        bus.SubAcion(suber, () => heard.Add("second"), "Go");
        bus.FireAction("Go");
        // The lambda passed here was never subscribed, yet "first" goes silent: removal goes by
        // subscriber and key, not by the action given.
        bus.UnSubAction(suber, () => { }, "Go");
        bus.FireAction("Go");
        // The subscriber left the key whole, so a new action is its first again.
        bus.SubAcion(suber, () => heard.Add("third"), "Go");
        bus.FireAction("Go");
        Assert.Equal(["first", "third"], heard);
    }

    [Fact]
    public void A_copy_that_looks_in_the_whole_scene_finds_a_manager_outside_the_game_and_says_when_there_is_none()
    {
        Launch(new RuvGameOptions { FindManagersInScene = true, WarnMissingManager = true });
        var outside = new SceneObject("Elsewhere").AddComponent<NoteMgr>();
        Assert.Same(outside, RuvGame.GetMgr<NoteMgr>());
        Assert.Null(RuvGame.GetMgr<LateMgr>());
        Assert.Null(RuvGame.Instance!.GetMgrByName2("Missing"));
        // A lookup by type logs the type's full text, while a lookup by name logs the name as it
        // was given.
        Assert.Contains(Logged, entry => entry.Message == $"mgr not exist : {typeof(LateMgr)}");
        Assert.Contains(Logged, entry => entry.Message == "mgr not exist : Missing");
    }

    /// <summary>
    /// The counterpart of the test above: with the framework's own options a manager elsewhere in
    /// the scene is not found, and the null answer leaves no log entry.
    /// </summary>
    [Fact]
    public void The_framework_itself_stays_silent_about_missing_managers()
    {
        Launch(RuvGameOptions.Framework);
        new SceneObject("Elsewhere").AddComponent<NoteMgr>();
        Assert.Null(RuvGame.GetMgr<NoteMgr>());
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("mgr not exist"));
    }

    [Fact]
    public void A_copy_that_registers_the_scene_takes_active_managers_outside_its_tree_but_not_another_games()
    {
        // Both this manager and the other game must stand before the copy starts, because
        // registration happens while its entry runs.
        var outside = new SceneObject("Elsewhere").AddComponent<NoteMgr>();
        GameTree.Launch(GameTree.Template("Other", new LateMgr()));
        var options = new RuvGameOptions { EntryRegistersSceneManagers = true };
        var inactive = new Template("Sleeping").With(new FpsMgr()).Inactive();
        var game = GameTree.Launch(GameTree.Template("Copy", options).WithChildren(inactive));
        StepUntil(() => RuvGame.IsInited, 2);

        Assert.Same(outside, game.GetMgrByName2(nameof(NoteMgr)));
        Assert.DoesNotContain(nameof(LateMgr), game.mgrNameList);
        Assert.DoesNotContain(nameof(FpsMgr), game.mgrNameList);
        // Being left out of the registered names does not make the manager unreachable: asking by
        // type still gives an answer.
        Assert.NotNull(RuvGame.GetMgr<FpsMgr>());
    }

    [Fact]
    public void A_copy_that_looks_in_its_whole_tree_finds_an_inactive_manager_under_it()
    {
        var inactive = new Template("Sleeping").With(new Probe()).Inactive();
        var game = GameTree.Launch(
            GameTree.Template("Copy", new RuvGameOptions { SingletonsInWholeTree = true }).WithChildren(inactive)
        );
        Assert.Same(game.Owner.GetComponentInChildren<Probe>(includeInactive: true), Probe.Instance);
        // A second Probe would mean that reading Instance had made a new one instead of taking the
        // inactive one.
        Assert.Single(Scenes.FindAll<Probe>(includeInactive: true));
    }

    /// <summary>
    /// Two candidates outside the tree give null, and the count of 2 afterwards shows that reading
    /// Instance added no third.
    /// </summary>
    [Fact]
    public void A_copy_that_looks_in_its_whole_tree_makes_none_while_the_scene_has_several_elsewhere()
    {
        GameTree.Launch(GameTree.Template("Copy", new RuvGameOptions { SingletonsInWholeTree = true }));
        new SceneObject("One").AddComponent<Probe>();
        new SceneObject("Two").AddComponent<Probe>();
        Assert.Null(Probe.Instance);
        Assert.Equal(2, Scenes.FindAll<Probe>().Length);
    }

    /// <summary>
    /// A single Probe outside the tree is neither adopted nor an obstacle, unlike the two in the
    /// test above: a new one is made, on an object named after the type.
    /// </summary>
    [Fact]
    public void A_copy_that_looks_in_its_whole_tree_makes_its_own_when_the_scene_has_one_elsewhere()
    {
        GameTree.Launch(GameTree.Template("Copy", new RuvGameOptions { SingletonsInWholeTree = true }));
        var elsewhere = new SceneObject("One").AddComponent<Probe>();
        var made = Probe.Instance;
        Assert.NotNull(made);
        Assert.NotSame(elsewhere, made);
        Assert.Equal($"(singleton) {typeof(Probe).FullName}", made.Owner.Name);
    }
}
