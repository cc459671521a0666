/*
 * Drives a CharacterMover by the same small displacement each frame and checks where it ends up
 * against ledges, slopes, a mesh floor and a trigger zone. A test builds its scene and then calls
 * Walk, which pairs one Move with one Step so that mover and world advance together. What the
 * mover touches is gathered on its own object, by Bumps or an Ear, and read between walks.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class CharacterTests : EngineTest
{
    [Theory]
    [InlineData(0.25f, 0.3f, true)]
    [InlineData(0.4f, 0.3f, false)]
    [InlineData(0.7f, 0.8f, true)]
    public void It_climbs_steps_up_to_its_offset(float height, float stepOffset, bool climbs)
    {
        var stage = new Stage(Dimensions.Three);
        stage.Floor();
        var ledge = stage.Box(7, height / 2, 10, height);
        var mover = At(0, 1.1f).AddComponent(new CharacterMover { StepOffset = stepOffset });
        var bumps = mover.Owner.AddComponent<Bumps>();
        Walk(mover, 100);

        Assert.True(mover.IsGrounded);
        // The ledge begins at x = 2 and 100 frames of 0.05 cover 5 units, so a climber ends near 5
        // and a blocked one short of 2.
        Assert.Equal(climbs, mover.Transform.Position.X > 4);
        Assert.Equal(climbs ? 1 + height : 1, mover.Transform.Position.Y, 0.04f);
        Assert.Contains(ledge, bumps.Colliders);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void It_climbs_slopes_up_to_its_limit(float degrees, bool climbs)
    {
        var stage = new Stage(Dimensions.Three);
        stage.Floor();
        stage.Box(2, 0, 30, 0.1f).Transform.Rotate(Vector3.Forward, degrees);
        var mover = At(0, 1.1f).AddComponent<CharacterMover>();
        Walk(mover, 100);
        Assert.Equal(climbs, mover.Transform.Position.Y > 1.4f);
    }

    [Fact]
    public void It_stays_on_a_mesh_floor_while_rescaled_and_enters_triggers()
    {
        At(0, 0).AddComponent(new MeshCollider { Mesh = Rendering.Primitives.Plane });
        var zone = At(3, 1).AddComponent(new BoxCollider { IsTrigger = true });
        var ear = Ear.On(zone);
        var mover = At(-1, 1.1f).AddComponent<CharacterMover>();
        var own = Ear.On(mover);
        for (var frame = 0; frame < 80; frame++)
        {
            // The scale grows from 1 to 2 over the 80 frames, so the centre that stood 1 above the
            // floor must end 2 above it.
            mover.Transform.LocalScale = new Vector3(1 + frame / 79f);
            Walk(mover, 1);
        }
        Near(new(3, 2, 0), mover.Transform.Position, 0.05f);
        Assert.Equal("in", ear.Heard);
        Assert.Equal("in", own.Heard);
        Assert.True(own.Stays > 0);

        // Its own object hears it leave as well, once it has walked out of the zone.
        for (var frame = 0; frame < 80; frame++)
            Walk(mover, 1);
        Assert.Equal("in out", own.Heard);
    }

    private void Walk(CharacterMover mover, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The downward part keeps the mover pressed to the ground, without which it could
            // leave a slope or step unnoticed.
            mover.Move(new Vector3(0.05f, -0.05f, 0));
            Step();
        }
    }

    private sealed class Bumps : Component, ICharacterHit
    {
        public HashSet<ColliderBase> Colliders { get; } = [];

        public void OnCharacterHit(CharacterHit hit) => Colliders.Add(hit.Collider);
    }
}
