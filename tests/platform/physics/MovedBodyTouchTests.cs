using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>
/// Bodies that stay frozen and are moved only by their transforms, as pieces pushed about by a game's rules: they
/// still meet triggers and solids, frozen or static, and both parties hear every enter and exit, also as a collider
/// turns from trigger to solid and back in the middle of a touch. Flat bodies of the kind that only the game moves
/// do the same.
/// </summary>
public sealed class MovedBodyTouchTests : EngineTest
{
    [Fact]
    public void A_frozen_body_moved_by_its_transform_is_told_of_what_it_meets_and_so_is_the_other()
    {
        var driving = Frozen(0, trigger: true);
        var parked = Frozen(3, trigger: false);
        var wall = At(-3, 0.5f).AddComponent(new BoxCollider());
        var (car, other, scenery) = (Ear.On(driving), Ear.On(parked), Ear.On(wall));
        Step(3);
        Assert.Equal(("", "", ""), (car.Heard, other.Heard, scenery.Heard));

        Drive(driving, 2.2f);
        Assert.Equal(("in", "in"), (car.Heard, other.Heard));

        driving.IsTrigger = false;
        Step(3);
        Assert.StartsWith("in out", car.Heard);
        Assert.StartsWith("in out", other.Heard);

        driving.IsTrigger = true;
        Drive(driving, -2.2f);
        Assert.EndsWith("in", car.Heard);
        Assert.Equal("in", scenery.Heard);

        Drive(driving, 0);
        Assert.EndsWith("in out", car.Heard);
        Assert.Equal("in out", scenery.Heard);
    }

    /// <summary>
    /// Flat pieces on kinematic bodies that a board game slides by their transforms: both hear a touch and go on
    /// hearing it while neither moves, a trigger below one body is heard by that body's object, and switching a
    /// collider off ends its touch.
    /// </summary>
    [Fact]
    public void Flat_kinematic_bodies_moved_by_their_transforms_touch_at_rest_and_part_when_switched_off()
    {
        var slider = Kinematic(0);
        var parked = Kinematic(3);
        new SceneObject("Area", parked.Transform)
            .AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 1), IsTrigger = true })
            .Transform.LocalPosition = Vector3.Left * 2;
        var (moving, standing) = (Ear.On(slider), Ear.On(parked));
        Step(3);
        Assert.Equal(("", ""), (moving.Heard, standing.Heard));

        Slide(slider, 1);
        Assert.Equal(("in", "in"), (moving.Heard, standing.Heard));

        Slide(slider, 2.2f);
        Assert.Equal(("in out hit", "in out hit"), (moving.Heard, standing.Heard));
        var (movingStays, standingStays) = (moving.Stays, standing.Stays);
        Step(3);
        Assert.True(moving.Stays > movingStays && standing.Stays > standingStays);

        slider.Enabled = false;
        Step(3);
        Assert.Equal(("in out hit part", "in out hit part"), (moving.Heard, standing.Heard));
    }

    /// <summary>A square on a body that only the game moves.</summary>
    private static BoxCollider2D Kinematic(float x)
    {
        var item = At(x, 0);
        item.AddComponent(new Body2D { Kind = BodyKind.Kinematic });
        return item.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f) });
    }

    private void Slide(Collider2D collider, float x)
    {
        collider.Transform.Position = new Vector3(x, 0, 0);
        Step(3);
    }

    /// <summary>A box on a body that neither falls nor turns, as a parked car's.</summary>
    private static BoxCollider Frozen(float x, bool trigger)
    {
        var item = At(x, 0.5f);
        item.AddComponent(new Body { Freeze = Freeze.All, UseGravity = false });
        return item.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 2), IsTrigger = trigger });
    }

    private void Drive(Collider collider, float x)
    {
        collider.Transform.Position = new Vector3(x, 0.5f, 0);
        Step(3);
    }
}
