using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>The springs: a launcher that throws what stands on it, and a spring whose end carries what it catches.</summary>
internal static class Coils
{
    private const float TurnSpacing = 0.1f;
    private const float LauncherStiffness = 400;
    private const float CatcherStiffness = 80;
    private const float CatcherReach = 0.4f;
    private const float CatchRadius = 0.8f;
    private const float CatcherDamping = 6;

    // The finger pulls the catcher's end hard, for its spring is stiff enough to carry a cage.
    private const float CatcherPull = 12;

    // Both springs measure their length from the middle of what they hang from, not from where their end starts.

    /// <summary>
    /// A spring launcher on a bracket at (<paramref name="x"/>, <paramref name="y"/>): a plate <paramref name="length"/>
    /// above it, and under the bracket a handle that pulls the plate down.
    /// </summary>
    public static Template Launcher(float x, float y, float length)
    {
        var bracket = new Template("Bracket")
            .With(Body(1, Freeze.All, gravity: false), new HingeJoint { Axis = Vector3.UnitZ })
            .WithChildren(new Model().Box((0.9f, 0.15f, 0.5f), Metal, default, bevel: 0.03f).ToTemplate("Look"));
        var plateBody = Body(0.5f, Upright | Freeze.PositionX);
        var handle = new Template("Handle")
            .With(new Ele2_Draggable { rb = plateBody })
            .WithChildren(
                new Model().Box((0.5f, 0.16f, 0.3f), Red, default, bevel: 0.05f).ToTemplate("Look"),
                Handle((0.8f, 0.5f, 0.1f))
            );
        var rod = new Template("Rod").WithChildren(new Model().Cylinder(0.5f, 2, Steel, default).ToTemplate("Look"));
        var spring = new SpringJoint
        {
            ConnectedBody = bracket.RequireComponent<Body>(),
            AutoConnectedAnchor = false,
            Stiffness = LauncherStiffness,
        };
        var plate = new Template("Plate")
            .At(0, length)
            .With(plateBody, spring)
            .With(new BoxCollider { Size = new Vector3(0.9f, 0.12f, 0.5f), Center = new Vector3(0, -0.06f, 0) })
            .WithChildren(
                new Model().Box((0.9f, 0.12f, 0.5f), Gold, (0, -0.06f, 0), bevel: 0.03f).ToTemplate("Look"),
                rod,
                handle
            );
        var launcher = new Ele_SpringFire
        {
            distance = length,
            drag = handle.RequireComponent<Ele2_Draggable>(),
            dragBar = rod.Transform,
            begin = bracket.RequireComponent<HingeJoint>(),
            end = spring,
            ropePart = Turn(),
            partDistance = TurnSpacing,
            initLength = length,
        };
        return new Template("Launcher").At(x, y).With(launcher).WithChildren(bracket, plate);
    }

    /// <summary>
    /// A spring that hangs from a mount in the ceiling; its end, pulled down onto a part's claw, catches the part and
    /// carries it back up.
    /// </summary>
    public static Template Catcher(float x, float y, float length)
    {
        var mount = new Template("Mount")
            .With(Body(1, Freeze.All, gravity: false), new HingeJoint { Axis = Vector3.UnitZ })
            .WithChildren(new Model().Box((0.7f, 0.15f, 0.5f), Metal, (0, 0.07f, 0), bevel: 0.03f).ToTemplate("Look"));
        var endBody = Body(0.5f, Upright);
        var snap = new Template("Snap");
        var spring = new SpringJoint
        {
            ConnectedBody = mount.RequireComponent<Body>(),
            AutoConnectedAnchor = false,
            Stiffness = CatcherStiffness,
            Damping = CatcherDamping,
            MinDistance = length,
            MaxDistance = length,
        };
        var magnet = new Ele2_Magnet
        {
            magnetType = EMagnet.Claw,
            rb = endBody,
            colParent = snap.Transform,
            overlapRadius1 = CatchRadius,
        };
        var end = new Template("Spring End")
            .At(0, -length)
            .With(endBody, spring)
            .With(new SphereCollider { Radius = CatcherReach, IsTrigger = true })
            .With(new Ele2_Draggable { rb = endBody, dragingForce1 = CatcherPull }, magnet)
            .WithChildren(
                new Model()
                    .Ball((0.2f, 0.2f, 0.2f), Gold, default)
                    .Ring(0.1f, 0.03f, Gold.Darker(0.2f), (0, -0.12f, 0), (90, 0, 0))
                    .ToTemplate("Look"),
                snap,
                Handle((0.6f, 0.6f, 0.1f))
            );
        var catcher = new Ele_SpringDrag
        {
            endMag = magnet,
            begin = mount.RequireComponent<HingeJoint>(),
            end = spring,
            ropePart = Turn(),
            partDistance = TurnSpacing,
            initLength = length,
        };
        return new Template("Spring").At(x, y).With(catcher).WithChildren(mount, end);
    }

    // One turn of a drawn coil; it touches nothing.
    private static Template Turn() =>
        new Model().Ring(0.16f, 0.025f, Steel, (0, -TurnSpacing / 2, 0)).ToTemplate("Turn");
}
