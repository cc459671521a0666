/*
 * Launches games from templates and steps frames by hand to check how managers are registered,
 * when the game counts as started and what becomes of managers when their game goes. Managers
 * register first; the game starts only when they have all reported, and callbacks registered
 * before then wait for it. Much of the state is reached through static members of RuvGame and of
 * the manager classes, so several tests destroy one game and launch another to see that nothing
 * carries over.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class StartTests : EngineTest
{
    [Fact]
    public void A_game_registers_its_managers_and_starts_a_frame_later_running_the_waiting_callbacks_in_order()
    {
        var game = GameTree.Launch(GameTree.Template("Game", new NoteMgr(), new RuvPoolMgr()));
        var order = new List<string>();
        RuvGame.RegisterOnAsyncInited(() => order.Add("first"));
        RuvGame.RegisterOnAsyncInited(() => order.Add("second"));

        Step();
        // DelegateMgr was not passed in: it comes with the template and registers ahead of the
        // others.
        Assert.Equal(["DelegateMgr", "NoteMgr", "RuvPoolMgr"], game.mgrNameList);
        // Registration puts the manager's place in the order, counted from one, before its name.
        Assert.Equal("1:DelegateMgr", game.Transform.GetChild(2).Owner.Name);
        Assert.False(RuvGame.IsInited);
        Step();
        Assert.True(RuvGame.IsInited);
        Assert.Equal(["first", "second"], order);
        Assert.Equal(["NoteMgr"], RuvGame.GetMgr<NoteMgr>()!.notes);

        // Once the game has started, a callback runs inside the registering call, so no step is
        // needed before the check.
        RuvGame.RegisterOnAsyncInited(() => order.Add("late"));
        Assert.Equal("late", order[^1]);
    }

    [Fact]
    public void The_start_waits_for_a_manager_that_starts_late()
    {
        GameTree.Launch(GameTree.Template("Game", new LateMgr()));
        Step(5);
        Assert.False(RuvGame.IsInited);
        Assert.False(RuvGame.IsAllAysncInited());

        RuvGame.GetMgr<LateMgr>()!.Report();
        // The report shows at once in this check, but the start itself follows two frames later:
        // IsInited is still false after the first.
        Assert.True(RuvGame.IsAllAysncInited());
        Step();
        Assert.False(RuvGame.IsInited);
        Step();
        Assert.True(RuvGame.IsInited);
    }

    [Fact]
    public void A_second_launch_starts_after_its_own_managers_not_at_once()
    {
        var template = GameTree.Template("Game", new LateMgr());
        var first = GameTree.Launch(template);
        // The first game's manager reports before any frame has run, so three steps are enough to
        // start it.
        RuvGame.GetMgr<LateMgr>()!.Report();
        Step(3);
        Assert.True(RuvGame.IsInited);
        first.Owner.DestroyNow();

        var second = GameTree.Launch(template);
        bool ran = false;
        RuvGame.RegisterOnAsyncInited(() => ran = true);
        // Had the first game's started mark carried over, the callback would have run at once, as
        // it does for a started game.
        Assert.False(RuvGame.IsInited);
        Assert.False(ran);
        Assert.NotNull(RuvGame.GetMgr<LateMgr>());
        // The same three frames started the first game, but this one's own manager has not
        // reported yet.
        Step(3);
        Assert.False(ran);
        RuvGame.GetMgr<LateMgr>()!.Report();
        Step(2);
        Assert.True(ran);
        Assert.Same(second, RuvGame.Instance);
    }

    [Fact]
    public void A_game_that_looks_in_the_scene_finds_a_manager_outside_its_tree_and_makes_none()
    {
        GameTree.Launch(GameTree.Template("Game", new RuvGameOptions { SingletonsInScene = true }));
        var outside = new SceneObject("Elsewhere").AddComponent<Probe>();
        // A second candidate shows that the lookup settles on the first one and that asking adds
        // no third.
        new SceneObject("Elsewhere too").AddComponent<Probe>();
        Assert.Same(outside, Probe.Instance);
        Assert.Equal(2, Scenes.FindAll<Probe>().Length);
    }

    [Fact]
    public void A_manager_class_keeps_its_instance_and_quitting_mark_for_its_own_game()
    {
        var first = GameTree.Launch(GameTree.Template("Game"));
        var made = Probe.Instance;
        Assert.Same(made, Probe.Instance);
        Assert.Equal("(singleton) DezeveRera.RuvG.Tests.Probe", made!.Owner.Name);
        // Destroying the instance while its game is open marks the class as quitting, so the next
        // ask gives null instead of making a new one. The mark belongs to that game, and the next
        // game gets an instance again.
        made.Owner.DestroyNow();
        Assert.Null(Probe.Instance);

        first.Owner.DestroyNow();
        GameTree.Launch(GameTree.Template("Game"));
        Assert.NotNull(Probe.Instance);
    }

    /// <summary>With no game open there is no manager to hand out, and asking makes no object that outlives the ask.</summary>
    [Fact]
    public void A_manager_asked_for_while_no_game_is_open_is_none_and_makes_nothing()
    {
        var game = GameTree.Launch(GameTree.Template("Game"));
        game.Owner.DestroyNow();

        Assert.Null(Probe.Instance);
        // Inactive objects are searched too, so a hidden leftover would also fail the test.
        Assert.Empty(Scenes.FindAll<Probe>(includeInactive: true));
        GameTree.Launch(GameTree.Template("Next"));
        Assert.NotNull(Probe.Instance);
    }

    /// <summary>A manager made on an object of its own outlives its game, but serves it alone.</summary>
    [Fact]
    public void A_manager_made_for_a_game_that_has_gone_leaves_the_next_game_alone()
    {
        var first = GameTree.Launch(GameTree.Template("First"));
        var made = Probe.Instance!;
        Assert.Same(first, made.Served);

        first.Owner.DestroyNow();
        GameTree.Launch(GameTree.Template("Next"));
        var next = Probe.Instance;
        // The first manager sits on an object of its own and is still alive here, but it is
        // neither handed to the new game nor bound to it.
        Assert.NotSame(made, next);
        Assert.Null(made.Served);

        // The old manager's end must not clear the new game's instance or set its quitting mark.
        made.Owner.DestroyNow();
        Assert.Same(next, Probe.Instance);
    }

    [Fact]
    public void Registering_keeps_the_first_manager_of_a_class()
    {
        var game = GameTree.Launch(GameTree.Template("Game", new NoteMgr()));
        Step();
        var added = RuvGame.AddMgr<Probe>();
        Assert.Same(added, RuvGame.AddMgr<Probe>());
        // DelegateMgr and NoteMgr took places one and two. The repeated add made no second object,
        // as the single Probe below confirms.
        Assert.Equal("3:Probe", added!.Owner.Name);
        Assert.Single(game.Owner.GetComponentsInChildren<Probe>());

        // The class is already registered, so the call does not hand back the manager it was
        // given.
        var stray = new SceneObject("Stray", game.Transform).AddComponent<NoteMgr>();
        Assert.NotSame(stray, RuvGame.AddMgr(stray));
    }

    [Fact]
    public void A_manager_on_an_inactive_child_is_found_once_and_registered()
    {
        var game = GameTree.Launch(GameTree.Template("Game"));
        var hidden = new SceneObject("Hidden", game.Transform);
        // The object is made inactive before the manager is added, so the lookup has to reach into
        // inactive children to find it.
        hidden.SetActive(false);
        var manager = hidden.AddComponent<Probe>();

        Assert.Same(manager, RuvGame.GetMgr<Probe>());
        Assert.Contains("Probe", game.mgrNameList);
        // GetMgr, unlike AddMgr, makes nothing when the class is missing.
        Assert.Null(RuvGame.GetMgr<LateMgr>());
    }

    [Fact]
    public void Removing_a_manager_destroys_its_object_but_its_start_still_counts()
    {
        var game = GameTree.Launch(GameTree.Template("Game", new LateMgr()));
        Step();
        Assert.False(RuvGame.RemoveMgr<Probe>());
        var late = RuvGame.GetMgr<LateMgr>()!;

        Assert.True(RuvGame.RemoveMgr<LateMgr>());
        Step();
        // The variable still holds its reference, so the comparison with null, not Assert.Null, is
        // what tells that the object was destroyed.
        Assert.True(late == null);
        Assert.DoesNotContain("LateMgr", game.mgrNameList);
        // The removed manager never reported, and its missing report goes on holding the start
        // back.
        Assert.False(RuvGame.IsAllAysncInited());
    }

    [Fact]
    public void The_event_shortcuts_look_for_the_bus_once()
    {
        // This template is built by hand to leave out the DelegateMgr that GameTree.Template
        // brings, so the first shortcut finds no bus.
        var game = GameTree.Launch(new Template("Bare").With(new RuvGame()));
        game.SetAsInstance();
        var suber = game;
        int fired = 0;
        RuvGame.SubAcion(suber, () => fired++, "Go");
        Assert.Contains(Logged, entry => entry.Message == "no delegate Mgr ,Tried");

        RuvGame.AddMgr<DelegateMgr>()!.SubAcion(suber, () => fired++, "Go");
        // The miss is remembered: a bus added afterwards is not reached through the shortcut,
        // though a handler was subscribed on it directly. The count of zero also shows that the
        // first subscription was dropped.
        RuvGame.FireAction("Go");
        Assert.Equal(0, fired);
    }

    [Fact]
    public void The_pool_shortcuts_ignore_returns_while_the_game_goes()
    {
        var game = GameTree.Launch(GameTree.Template("Game", new RuvPoolMgr()));
        var bullet = new SceneObject("Bullet");
        RuvGame.WarmPool("Bullet", bullet, 2);
        var spawned = RuvGame.PoolObject("Bullet")!;
        game._applicationIsQuitting = true;
        // While the quitting mark is set the return does nothing, so the object stays active.
        RuvGame.ReturnObject(spawned);
        Assert.True(spawned.IsActive);
        game._applicationIsQuitting = false;
        spawned.DestroyNow();
        // Returning a destroyed object is ignored before any pool is searched, so no message about
        // a missing pool is logged.
        RuvGame.ReturnObject(spawned);
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("No pool contains"));
    }
}

/// <summary>A manager that the tests add and look for.</summary>
public sealed class Probe : RuvMonoSingleton<Probe>
{
    public static Probe? Instance => _Instance;

    public RuvGame? Served => Game;
}
