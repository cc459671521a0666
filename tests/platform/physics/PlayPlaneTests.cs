using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>Machines played in the x-y plane of the solid world: parts snapped to magnets, gears on sockets.</summary>
public sealed class PlayPlaneTests : EngineTest
{
    private const Freeze InPlane = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY;

    [Fact]
    public void A_part_teleported_onto_a_magnet_and_hinged_there_holds_and_breaks_off_under_too_much_force()
    {
        var magnet = Magnet(0, 2);
        var part = Part(3, 5);
        StepSeconds(0.2f);
        Assert.True(part.Position.Y < 5, "the part falls while free");

        part.Velocity = Vector3.Zero;
        part.Position = magnet.Position;
        var hinge = part.Owner.AddComponent(
            new HingeJoint
            {
                ConnectedBody = magnet,
                Axis = Vector3.UnitZ,
                BreakForce = 500 * part.Mass,
            }
        );
        var ear = Ear.On(part);
        StepSeconds(1);
        Near(magnet.Position, part.Position, 0.02f);
        Near(Vector3.Up * 9.81f * part.Mass, hinge.ReactionForce, 0.3f);

        var pull = part.Owner.AddComponent(new Pull { Force = new Vector3(200, 0, 0) });
        StepSeconds(0.5f);
        Assert.True(hinge.IsAlive, "a load below the break force holds");
        Near(magnet.Position, part.Position, 0.05f);

        pull.Force = new Vector3(2000, 0, 0);
        StepUntil(() => !hinge.IsAlive, 1);
        Assert.Equal("break", ear.Heard);
        StepSeconds(0.3f);
        Assert.True(part.Position.X > magnet.Position.X + 1, $"the part flies off, at {part.Position}");
    }

    [Fact]
    public void A_hinge_made_at_run_time_can_be_moved_to_another_magnet_and_destroyed()
    {
        var (first, second) = (Magnet(0, 2), Magnet(4, 2));
        var part = Part(0, 2);
        var hinge = part.Owner.AddComponent(new HingeJoint { ConnectedBody = first, Axis = Vector3.UnitZ });
        StepSeconds(0.5f);
        Near(first.Position, part.Position, 0.02f);

        part.Position = second.Position;
        hinge.ConnectedBody = second;
        StepSeconds(0.5f);
        Near(second.Position, part.Position, 0.02f);

        hinge.Destroy();
        StepSeconds(0.5f);
        Assert.True(part.Position.Y < 1, $"the part falls once the hinge is gone, at {part.Position}");
    }

    [Fact]
    public void A_gear_on_a_socket_drives_the_gear_it_meshes_with_the_other_way()
    {
        var driver = Gear(0, 2, speed: 3);
        var driven = Gear(1.05f, 2);
        StepSeconds(1);

        Assert.Equal(3, driver.Body.AngularVelocity.Z, 2);
        Assert.Equal(-3, driven.Body.AngularVelocity.Z, 2);
        var hinge = driven.Body.Owner.GetComponent<HingeJoint>()!;
        var angle = hinge.Angle;
        Step(6);
        Assert.Equal(-float.RadiansToDegrees(3 * 0.1f), (hinge.Angle - angle + 540) % 360 - 180, 1f);
        Near(new Vector3(1.05f, 2, 0), driven.Body.Position, 0.01f);
        Near(new Vector3(0, 2, 0), driver.Body.Position, 0.01f);

        driver.Owner.Destroy();
        StepSeconds(0.2f);
        Assert.Equal(0, driven.Body.AngularVelocity.Z, 2);
    }

    [Fact]
    public void A_long_chain_of_hinged_links_hangs_without_stretching()
    {
        var anchor = Magnet(0, 10);
        var above = anchor;
        for (var i = 1; i <= 12; i++)
        {
            var link = Part(0, 10 - 0.5f * i, size: 0.4f);
            link.Owner.AddComponent(
                new HingeJoint
                {
                    ConnectedBody = above,
                    Axis = Vector3.UnitZ,
                    Anchor = new Vector3(0, 0.25f, 0),
                }
            );
            above = link;
        }
        above.Mass = 5;
        above.AddForce(new Vector3(5, 0, 0), ForceKind.VelocityChange);
        var longest = 0f;
        for (var frame = 0; frame < 360; frame++)
        {
            Step();
            longest = MathF.Max(longest, Vector3.Distance(anchor.Position, above.Position));
        }
        Assert.InRange(longest, 5.5f, 6.1f);
    }

    [Fact]
    public void A_contact_names_the_collider_of_a_compound_body_its_body_and_its_first_point()
    {
        var floor = At(0, -0.5f).AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
        var stone = At(3, 2).AddComponent(new Body());
        var (left, right) = (At(0, 0, parent: stone.Transform), At(0, 0, parent: stone.Transform));
        left.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        right.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        left.AddComponent(new BoxCollider());
        right.AddComponent(new BoxCollider());
        var heard = new List<Contact>();
        floor.Owner.AddComponent(new ContactLog { Heard = heard });
        StepUntil(() => heard.Count > 0, 2);

        var contact = heard[0];
        Assert.Equal(
            (left.GetComponent<BoxCollider>(), stone, stone.Owner),
            (contact.Other, contact.OtherBody, contact.OtherObject)
        );
        Assert.Equal(floor, contact.Own);
        Near(new Vector3(2.5f, 0, 0), contact.Point.WithZ(0), 0.6f);
        Assert.Equal(0, contact.Point.Y, 0.05f);
    }

    [Fact]
    public void Freezes_gravity_damping_and_mass_rewritten_every_step_hold_and_let_go()
    {
        var part = Part(0, 2);
        var hold = part.Owner.AddComponent(new Hold());
        part.AddForce(new Vector3(3, 0, 0), ForceKind.VelocityChange);
        part.AddTorque(new Vector3(0, 0, 5), ForceKind.VelocityChange);
        StepSeconds(1);
        Near(new Vector3(0, 2, 0), part.Position, 0.01f);
        Assert.Equal(Quaternion.Identity, part.Rotation);
        Assert.Equal(10, part.Mass);

        hold.Enabled = false;
        (part.Freeze, part.UseGravity, part.Mass, part.Drag, part.AngularDrag) = (Freeze.PositionZ, true, 1, 0, 0);
        part.AngularVelocity = new Vector3(0, 0, 2);
        StepSeconds(0.5f);
        Assert.True(part.Position.Y < 1, $"the part falls once let go, at {part.Position}");
        Assert.Equal(2, part.AngularVelocity.Z, 2);
        Assert.Equal(0, part.Position.Z);
    }

    private static Body Magnet(float x, float y)
    {
        var magnet = At(x, y).AddComponent(new Body { Kind = BodyKind.Static });
        magnet.Owner.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        return magnet;
    }

    private static Body Part(float x, float y, float size = 0.5f)
    {
        var part = At(x, y).AddComponent(new Body { Freeze = InPlane });
        part.Owner.AddComponent(new BoxCollider { Size = new Vector3(size, size, size) });
        return part;
    }

    /// <summary>A wheel pinned by a hinge to a static socket, its rim a solid disc and its teeth a trigger ring.</summary>
    private static GearDrive Gear(float x, float y, float speed = 0)
    {
        var socket = At(x, y).AddComponent(new Body { Kind = BodyKind.Static });
        var wheel = At(x, y).AddComponent(new Body { Freeze = Freeze.Position | Freeze.RotationX | Freeze.RotationY });
        wheel.Owner.AddComponent(new SphereCollider { Radius = 0.5f });
        var teeth = new SceneObject("Teeth", wheel.Transform);
        teeth.Transform.LocalPosition = Vector3.Zero;
        teeth.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        wheel.Owner.AddComponent(new HingeJoint { ConnectedBody = socket, Axis = Vector3.UnitZ });
        return wheel.Owner.AddComponent(new GearDrive { Speed = speed });
    }
}

/// <summary>Holds its body as a dragged part is held: pinned along x, unturned, weightless, damped and heavy.</summary>
public sealed class Hold : Component
{
    protected override void OnPhysicsStep()
    {
        var body = GetComponent<Body>()!;
        (body.Freeze, body.UseGravity, body.Drag, body.Mass) = (
            Freeze.PositionX | Freeze.PositionZ | Freeze.Rotation,
            false,
            5,
            10
        );
    }
}

/// <summary>Keeps every contact its object hears begin.</summary>
public sealed class ContactLog : Component, IContactEnter
{
    public List<Contact> Heard { get; init; } = [];

    public void OnContactEnter(Contact contact) => Heard.Add(contact);
}

/// <summary>Pushes its body steadily, every physics step.</summary>
public sealed class Pull : Component
{
    public Vector3 Force { get; set; }

    protected override void OnPhysicsStep() => GetComponent<Body>()!.AddForce(Force);
}

/// <summary>
/// Turns its gear at its own speed, or against the fastest gear that meshed with it in the last step. The drivers
/// are gathered by the touches of one step and used up in the physics update of the next.
/// </summary>
public sealed class GearDrive : Component, ITriggerStay
{
    private readonly List<GearDrive> drivers = [];

    public float Speed { get; set; }

    public Body Body => GetComponent<Body>()!;

    public void OnTriggerStay(Collider other)
    {
        if (other.Body?.Owner.GetComponent<GearDrive>() is { } meshed && meshed != this)
            meshed.Drive(this);
    }

    protected override void OnPhysicsStep()
    {
        Body.Freeze &= ~Freeze.RotationZ;
        if (Speed != 0)
            Body.AngularVelocity = new Vector3(0, 0, Speed);
        else if (drivers.Count > 0)
            Body.AngularVelocity = new Vector3(
                0,
                0,
                -drivers.MaxBy(each => MathF.Abs(each.Body.AngularVelocity.Z))!.Body.AngularVelocity.Z
            );
        else
            Body.AngularVelocity = Vector3.Zero;
        drivers.Clear();
    }

    private void Drive(GearDrive driver)
    {
        if (!drivers.Contains(driver))
            drivers.Add(driver);
    }
}
