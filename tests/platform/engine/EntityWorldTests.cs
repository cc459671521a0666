/*
 * Checks the entity world: handles to entities, queries over component types and the updating of
 * systems. Entities of one archetype share a table whose rows are filled up when one dies, so the
 * tests hold on to ids and reach components through them. Systems note their names in a shared
 * journal, which shows their order across frames and at disposal.
 */
using Krin.Engine.Entities;

namespace Krin.Engine.Tests;

public sealed class EntityWorldTests : EngineTest
{
    private struct Speed
    {
        public float Value;
    }

    private struct Place
    {
        public float Value;
    }

    private readonly EntityWorld world = new("test");

    [Fact]
    public void Handles_follow_their_entities_and_the_dead_never_match_again()
    {
        var kind = world.CreateArchetype(typeof(Speed), typeof(Place));
        // The order in which the types are named makes no difference: the same archetype comes
        // back.
        Assert.Same(kind, world.CreateArchetype(typeof(Place), typeof(Speed)));
        var (a, b, c) = (world.CreateEntity(kind), world.CreateEntity(kind), world.CreateEntity(kind));
        Assert.Equal(new EntityId(0, 1), a);
        world.SetComponent(c, new Speed { Value = 3 });

        world.DestroyEntity(a);
        Assert.Equal(3f, world.GetComponent<Speed>(c).Value); // c moved into a's row
        // Destroying a dead entity again does nothing, so the count stays at two.
        world.DestroyEntity(a);
        Assert.Equal(2, world.EntityCount);
        var reborn = world.CreateEntity(kind);
        // The first number is used again while the second has gone from 1 to 3; that difference is
        // what keeps the old handle from matching.
        Assert.Equal(new EntityId(0, 3), reborn);
        Assert.False(world.Exists(a) || world.Exists(EntityId.Null));
        // The value 3 was set on c before it moved, so a new entity must start with cleared
        // components and not with what a row held before.
        Assert.Equal(0f, world.GetComponent<Speed>(reborn).Value);
        Assert.Throws<ArgumentException>(() => world.GetComponent<Speed>(a));
        Assert.False(world.TryGetComponent<Speed>(a, out _));
        Assert.True(world.Exists(b));
    }

    [Fact]
    public void A_query_finds_the_enabled_entities_that_have_its_types_and_writes_only_what_it_asked_to()
    {
        var moving = world.CreateArchetype(typeof(Speed), typeof(Place));
        var still = world.CreateArchetype(typeof(Place));
        var runner = world.CreateEntity(moving);
        var resting = world.CreateEntity(moving);
        world.CreateEntity(still);
        world.SetComponent(resting, new Speed { Value = 5 });
        var query = world.CreateQuery(ComponentAccess.ReadOnly<Speed>(), ComponentAccess.ReadWrite<Place>());
        // The third entity has no Speed and so isn't counted.
        Assert.Equal(2, query.Count);

        world.SetEnabled(resting, false);
        Assert.Equal([runner], query.Tables.Single().Entities.ToArray());
        var table = query.Tables.Single();
        query.Writable<Place>(table)[0].Value = 7;
        Assert.Equal(7f, world.GetComponent<Place>(runner).Value);
        // The query asked for Speed as read-only, so it refuses to hand it out for writing.
        Assert.Throws<InvalidOperationException>(() => query.Writable<Speed>(table));

        world.SetEnabled(resting, true);
        // Being disabled takes an entity out of queries but keeps its component values.
        Assert.Equal(5f, world.GetComponent<Speed>(resting).Value);
        Assert.Equal(2, query.Count);
    }

    [Fact]
    public void The_active_worlds_systems_update_after_the_late_steps_in_order_and_a_failing_one_is_logged()
    {
        var journal = new List<string>();
        // The highest order is added first, so the journal can't come out right by order of
        // adding; the two with order 0 do keep that order.
        world.AddSystem(new Recording(journal, "last", order: 5));
        world.AddSystem(new Recording(journal, "first", order: 0) { Fails = true });
        world.AddSystem(new Recording(journal, "second", order: 0));
        Step();
        // Systems of a world that isn't the active one are not updated by a frame.
        Assert.Empty(journal);

        EntityWorld.Active = world;
        Step(2);
        Assert.Equal(["first", "second", "last", "first", "second", "last"], journal);
        Assert.Equal(2, TakeExceptions().Count);
        world.Dispose();
        Assert.Null(EntityWorld.Active);
        // Six entries come from the two frames; the next three are the systems' ends, in the same
        // order as their updates.
        Assert.Equal(["first", "second", "last"], journal.Skip(6).Take(3).Select(name => name.Replace("gone ", "")));
    }

    private sealed class Recording(List<string> journal, string name, int order) : EntitySystem
    {
        public bool Fails;

        public override int UpdateOrder => order;

        protected override void OnUpdate()
        {
            journal.Add(name);
            if (Fails)
                throw new InvalidOperationException("broken system");
        }

        protected override void OnDestroy() => journal.Add("gone " + name);
    }
}
