namespace Krin.Engine.Motion.Tests;

public sealed class BoneHoldTests : MotionTest
{
    /// <summary>
    /// An object held by a bone found by its name sits at the bone's point once the frame has posed the figure, turns
    /// with it when asked, and stays where it was let go.
    /// </summary>
    [Fact]
    public void A_held_object_follows_its_named_bone_and_stays_where_it_is_let_go()
    {
        var arm = new SceneObject("Arm", Body).Transform;
        var hand = new SceneObject("Hand", arm).Transform;
        hand.LocalPosition = new Vector3(0, -1, 0);
        var weapon = new SceneObject("Weapon");
        var hold = weapon.AddComponent(
            new BoneHold
            {
                Figure = Body,
                Bone = "Hand",
                Offset = new Vector3(0, -0.5f, 0),
                Turns = true,
            }
        );

        Step();
        AssertNear(new Vector3(0, -1.5f, 0), weapon.Transform.Position);
        Assert.Same(hand, hold.HeldBy);

        Body.Position = new Vector3(2, 0, 0);
        arm.LocalRotation = Quaternion.Euler(0, 0, 90);
        Step();
        AssertNear(new Vector3(3.5f, 0, 0), weapon.Transform.Position);
        AssertNear(Vector3.UnitX, weapon.Transform.Up * -1);

        hold.Enabled = false;
        arm.LocalRotation = Quaternion.Identity;
        Step();
        AssertNear(new Vector3(3.5f, 0, 0), weapon.Transform.Position);
    }

    [Fact]
    public void A_bone_may_be_named_by_its_path_below_the_figure()
    {
        var hand = new SceneObject("Hand", new SceneObject("ArmR", Body).Transform).Transform;
        new SceneObject("Hand", new SceneObject("ArmL", Body).Transform).Transform.LocalPosition = Vector3.One;
        var hold = new SceneObject("Weapon").AddComponent(new BoneHold { Figure = Body, Bone = "ArmR/Hand" });
        Assert.Same(hand, hold.HeldBy);
    }
}
