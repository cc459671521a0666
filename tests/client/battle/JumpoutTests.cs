/*
 * Covers fighters that jump out of the field during a skill: the areas they jump into, the pool of
 * holder objects, and the timeline clip that fades a fighter out while a copy of it fades in under
 * a holder. The clip tests share one scene builder, which binds a single one-unit clip to a node,
 * and then drive the director by hand. A copy comes from the game object pool and a holder from
 * the manager's cache, so these tests check that both are returned. The last theory calls the edge
 * correction directly, without a timeline.
 */
using Krin.Base;
using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Battle;

public sealed class JumpoutTests : BundleTest
{
    private const string Fighter = "fighter";

    public JumpoutTests()
    {
        // The switch is static and some tests turn it off, so it is set again here before each
        // test. The fighter template must be in the bundles before the loader starts, as copies
        // are loaded by that name.
        Config.EnableJumpOut = true;
        Bundles.Add(Fighter, new Template("Fighter").With(new CardConfig(), new Animator(), new Card()));
        StartLoader();
    }

    [Theory]
    [InlineData(5, -1f)]
    [InlineData(6, 1f)]
    public void Actors_above_the_fifth_position_jump_into_the_upper_area_in_world_space(int position, float y)
    {
        var manager = Manager();
        // The areas are given relative to the manager. With the manager at x = 10, the upper
        // centre (0, 1, 0) becomes (10, 1, 0) in the world, while the size is unchanged. Position
        // 5 still belongs to the lower area and 6 is the first of the upper one.
        manager.Transform.Position = new Vector3(10, 0, 0);
        (manager.upper, manager.lower) = (new(new Vector3(0, 1, 0), Vector3.One), new(new(0, -1, 0), Vector3.One));

        var bounds = manager.GetJumpBounds(new SceneObject("Node").AddComponent<BattleActorNode>().With(position));

        Assert.Equal(new Vector3(10, y, 0), bounds.Center);
        Assert.Equal(Vector3.One, bounds.Size);
    }

    [Fact]
    public void Holders_are_made_when_none_is_free_and_reused_last_in_first_out()
    {
        var manager = Manager();
        var (first, second) = (manager.AllocJumpoutNode(), manager.AllocJumpoutNode());
        Assert.Equal(("JumpNode", manager.Transform), (first.Name, first.Parent));
        Assert.NotSame(first, second);

        second.LocalPosition = new Vector3(3, 0, 0);
        // Releasing first and then second puts second on top, so it is handed out next. Its local
        // position of 3 shows that a reused holder isn't moved back to the origin, so a caller has
        // to place it.
        manager.ReleaseJumpoutNode(first);
        manager.ReleaseJumpoutNode(second);

        Assert.Same(second, manager.AllocJumpoutNode());
        Assert.Equal(new Vector3(3, 0, 0), second.LocalPosition);
        Assert.Same(first, manager.AllocJumpoutNode());
    }

    [Theory]
    [InlineData(true, 2, "B")]
    [InlineData(false, 0, "JumpNode")]
    public void Preplaced_holders_are_kept_only_while_jumping_out_is_on(bool enabled, int kept, string handedOut)
    {
        Config.EnableJumpOut = enabled;
        var host = new SceneObject("Jumpout");
        // The children exist before the manager is added, because it collects them as holders at
        // that moment. With the switch on it caches both and hands out B, the last one. With it
        // off the cache is empty, and a request makes a new JumpNode.
        new SceneObject("A", host.Transform);
        new SceneObject("B", host.Transform);

        var manager = host.AddComponent<BattleJumpoutManager>();

        Assert.Equal(kept, manager.jumpoutNodeCache.Count);
        Assert.Equal(handedOut, manager.AllocJumpoutNode().Name);
    }

    [Fact]
    public void A_cached_copy_stands_under_its_holder_for_the_clip_and_goes_back_to_the_cache_after()
    {
        var (manager, node, director, timeline) = Scene();
        var own = node.Card!;
        director.Play(timeline);
        // The copy isn't there as soon as the clip starts, so the test steps until the card has
        // its avatar.
        StepUntil(() => own.avatar is not null);

        var copy = own.avatar!;
        var holder = copy.Transform.Parent!;
        Assert.Equal("JumpNode", holder.Name);
        Assert.Equal(node.Transform.Position, holder.Position);
        Step(30);
        // The copy's alpha curve runs straight from 0 to 1, so its alpha doubles as the clip's
        // progress t, and the other curves can be checked without knowing the exact time. At t =
        // 0.5 the holder's scale would be 2 and the fighter's own alpha 0.5. Any t in the accepted
        // range is also past the 0.25 delay, so the animator flag must be set.
        float t = copy.Alpha;
        Assert.InRange(t, 0.4f, 0.8f);
        Assert.Equal(1 + 2 * t, holder.LocalScale.X, 3);
        Assert.Equal(1 - t, own.Alpha, 3);
        Assert.True(copy.animator!.GetBool("leap"));

        director.Stop();
        Assert.Null(own.avatar);
        // The copy goes back to the pool opaque, or its next user would get it half faded. Its
        // holder returns to the manager's cache separately.
        Assert.Equal(1, copy.Alpha);
        Assert.Single(GameObjectPool.GetUnusedCachedGameObjectPool());
        Assert.Same(holder.Owner, Assert.Single(manager.jumpoutNodeCache));
    }

    [Fact]
    public void A_copy_that_arrives_after_the_stop_goes_straight_back_unseen()
    {
        var (manager, node, director, timeline) = Scene();
        director.Play(timeline);
        // No step runs between play and stop, so the load is still pending when the clip ends. The
        // arriving copy must then go to the pool without ever becoming the card's avatar, and its
        // holder must be freed too.
        director.Stop();

        StepUntil(() => GameObjectPool.GetUnusedCachedGameObjectPool().Count == 1);
        Assert.Null(node.Card!.avatar);
        Assert.Single(manager.jumpoutNodeCache);
    }

    [Fact]
    public void With_jumping_out_off_the_clip_does_nothing()
    {
        var (manager, node, director, timeline) = Scene();
        // The switch goes off only after the scene is built, so the clip itself has to respect it:
        // no copy, and not even a holder made under the manager.
        Config.EnableJumpOut = false;
        director.Play(timeline);
        Step(30);

        Assert.Null(node.Card!.avatar);
        Assert.Empty(manager.jumpoutNodeCache);
        Assert.Equal(0, manager.Transform.ChildCount);
    }

    [Theory]
    [InlineData(-1.3f, 1.3f, -0.3f)]
    [InlineData(-1.3f, 0.5f, 0.3f)]
    [InlineData(-0.5f, 0.5f, 0f)]
    public void A_copy_is_moved_back_inside_the_scene_testing_the_right_edge_first(float lo, float hi, float shift)
    {
        var holder = new SceneObject("Holder", new SceneObject("Manager").Transform);
        var model = new SceneObject("Copy", holder.Transform);
        // The card's extent is given by centre and width, so edges of -1.3 and 0.5 become a centre
        // of -0.4 and a size of 1.8.
        var config = model.AddComponent<CardConfig>();
        (config.center, config.size) = (new Vector3((lo + hi) / 2, 0, 0), hi - lo);
        var card = model.AddComponent<Card>();

        // The scene is 2 wide, from -1 to 1. A copy from -1.3 to 1.3 sticks out on both sides and
        // is moved by -0.3, as the right edge is tested first. One from -1.3 to 0.5 is moved by
        // 0.3, and one that fits stays. The shift goes to the holder, not to the copy.
        JumpoutBehaviour.KeepInside(card, new Bounds(Vector3.Zero, new Vector3(2, 10, 10)));

        Assert.Equal(shift, holder.Transform.LocalPosition.X, 3);
        Assert.Equal(0, holder.Transform.LocalPosition.Y, 3);
    }

    private static BattleJumpoutManager Manager() => new SceneObject("Jumpout").AddComponent<BattleJumpoutManager>();

    /// <summary>
    /// Puts the manager and the node under one hub, whose component points to the manager. The
    /// role's res names the bundle from which the copy is loaded. The curves mirror each other: the
    /// fighter's alpha falls from 1 to 0 while the copy's rises from 0 to 1 and its scale grows
    /// from 1 to 3.
    /// </summary>
    private (BattleJumpoutManager, BattleActorNode, Director, Timeline) Scene()
    {
        var hub = new SceneObject("Hub");
        var jumpout = new SceneObject("Jumpout", hub.Transform);
        var manager = jumpout.AddComponent<BattleJumpoutManager>();
        hub.AddComponent<BattleComponentHub>().jumpoutManager = manager;
        var node = new SceneObject("Node", hub.Transform).AddComponent<BattleActorNode>();
        node.Transform.Position = new Vector3(1, 2, 0);
        var model = new SceneObject("Model", node.Transform);
        model.AddComponent<CardConfig>();
        node.card = model.AddComponent<Card>();
        node.role = new Role(null) { res = Fighter };
        var behaviour = new JumpoutBehaviour
        {
            inner = new() { alphaCurve = Curve.Linear((0, 1), (1, 0)) },
            outter = new()
            {
                alphaCurve = Curve.Linear((0, 0), (1, 1)),
                scaleCurve = Curve.Linear((0, 1), (1, 3)),
                animatorTrigger = "leap",
                animationDelay = 0.25f,
            },
        };
        var track = new JumpoutTrack { Clips = [new TimelineClip(0, 1, new JumpoutClip { template = behaviour })] };
        var director = new SceneObject("Skill").AddComponent<Director>();
        director.AtEnd = TimelineEnd.Hold;
        director.SetBinding(track, node);
        return (manager, node, director, new Timeline("skill") { Tracks = [track] });
    }
}

internal static class JumpoutNodes
{
    /// <summary>
    /// Returns the node itself, so that a position can be set within the expression that creates
    /// it.
    /// </summary>
    public static BattleActorNode With(this BattleActorNode node, int position)
    {
        node.Position = position;
        return node;
    }
}
