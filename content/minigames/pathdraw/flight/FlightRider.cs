using static Krin.Content.Palette;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.Flight;

/// <summary>How a carried figure looks: its top, its legs, and what it wears on its head or chest.</summary>
public sealed record RiderLook(Color Top, Color Legs, Color? Hair = null, Color? Hat = null, Color? Tie = null);

/// <summary>The carried figure: a rag doll of five bodies that hangs by both hands from the carrying balloon.</summary>
internal sealed class FlightRider(FlightKinds kinds)
{
    /// <summary>Where the hands meet the handle, below the player's point.</summary>
    public const float HandsBelow = 0.15f;

    /// <summary>How far the feet hang below the handle.</summary>
    public const float FeetBelow = 2.35f;

    public static readonly RiderLook Plain = new(Orange, Navy);

    public static readonly int Layer = Engine.Layers.Number("L12");

    private static readonly Material Burnt = new(Shader.Lit) { Name = "Burnt", Color = new Color(0.18f, 0.16f, 0.15f) };

    /// <summary>
    /// The role, laid out so that it hangs from the handle when its root stands at <paramref name="root"/> under
    /// the player controller.
    /// </summary>
    public Template Role(RiderLook look, ERoleType type = ERoleType.Female, Xyz root = default)
    {
        var (dx, dy) = (-root.Value.X, -root.Value.Y);
        var head = new Model()
            .Box((0.5f, 0.7f, 0.3f), look.Top)
            .Ball((0.42f, 0.42f, 0.42f), Palette.Skin, at: (0, 0.6f, 0))
            .Ball((0.08f, 0.08f, 0.05f), Ink, at: (0.1f, 0.65f, -0.19f))
            .Ball((0.08f, 0.08f, 0.05f), Ink, at: (-0.1f, 0.65f, -0.19f));
        Dress(head, look);
        var torso = Part(
            "Torso",
            head,
            (dx, -1.3f + dy, 0),
            new BoxCollider { Size = new Vector3(0.5f, 0.7f, 0.3f) },
            new SphereCollider { Radius = 0.21f, Center = new Vector3(0, 0.6f, 0) }
        );
        var armLeft = Limb("ArmLeft", (-0.2f + dx, -0.55f + dy, 0), Palette.Skin);
        var armRight = Limb("ArmRight", (0.2f + dx, -0.55f + dy, 0), Palette.Skin);
        var legLeft = Limb("LegLeft", (-0.13f + dx, -2.0f + dy, 0), look.Legs);
        var legRight = Limb("LegRight", (0.13f + dx, -2.0f + dy, 0), look.Legs);
        var role = new Template("Role").At(root).WithChildren(torso, armLeft, armRight, legLeft, legRight);
        var behaviour = kinds.Make<FlightRoleBehaviour>();
        behaviour.mRoleType = type;
        behaviour.mLeftArmRigidbody = armLeft.RequireComponent<Body>();
        behaviour.mRightArmRigidbody = armRight.RequireComponent<Body>();
        (behaviour.mNormalMat, behaviour.mCharringMat) = (Model.Matte, Burnt);
        role.With(behaviour);
        var body = torso.RequireComponent<Body>();
        Hinge(armLeft, body, top: false);
        Hinge(armRight, body, top: false);
        Hinge(legLeft, body, top: true);
        Hinge(legRight, body, top: true);
        behaviour.mBodyRenderer =
        [
            .. new[] { torso, armLeft, armRight, legLeft, legRight }.Select(part =>
                part.RequireComponent<MeshRenderer>()
            ),
        ];
        return role;
    }

    /// <summary>The balloon and its bar, whose two joints hold the given arms, or nothing until a role is hung.</summary>
    public Template Handle(Body? left, Body? right)
    {
        var balloon = new Model()
            .Ball((0.9f, 1.05f, 0.9f), Red, at: (0, 1.25f, 0))
            .Cone(0.12f, 0.15f, Red.Darker(0.2f), at: (0, 0.68f, 0), turn: (180, 0, 0))
            .Rod((0, 0.66f, 0), (0, 0.05f, 0), 0.015f, White)
            .Box((0.6f, 0.08f, 0.08f), Wood, at: (0, 0, 0));
        return balloon
            .ToTemplate("Handle")
            .OnLayer(Engine.Layers.Number("L13"))
            .With(
                new Body { IsKinematic = true, UseGravity = false },
                new SphereCollider { Radius = 0.1f },
                new FixedJoint { ConnectedBody = left, Anchor = new Vector3(-0.2f, -HandsBelow - 0.05f, 0) },
                new FixedJoint { ConnectedBody = right, Anchor = new Vector3(0.2f, -HandsBelow - 0.05f, 0) },
                kinds.Make<FlightHandleBehaviour>()
            );
    }

    /// <summary>Hair, a hat or a tie over the plain figure.</summary>
    private static void Dress(Model head, RiderLook look)
    {
        if (look.Hair is { } hair)
            head.Ball((0.46f, 0.3f, 0.46f), hair, at: (0, 0.74f, 0.02f))
                .Box((0.4f, 0.34f, 0.1f), hair, at: (0, 0.5f, 0.17f));
        if (look.Hat is { } hat)
            head.Cylinder(0.36f, 0.04f, hat, at: (0, 0.8f, 0)).Cylinder(0.2f, 0.22f, hat, at: (0, 0.92f, 0));
        if (look.Tie is { } tie)
            head.Box((0.08f, 0.4f, 0.02f), tie, at: (0, 0.1f, -0.16f))
                .Box((0.22f, 0.16f, 0.02f), White, at: (0, 0.27f, -0.155f));
    }

    /// <summary>A limb 0.7 long, hanging from its top.</summary>
    private static Template Limb(string name, Xyz center, Color color) =>
        Part(
            name,
            new Model().Box((0.16f, 0.7f, 0.16f), color),
            center,
            new BoxCollider { Size = new Vector3(0.16f, 0.7f, 0.16f) }
        );

    private static Template Part(string name, Model model, Xyz center, params Collider[] colliders) =>
        model
            .ToTemplate(name)
            .At(center)
            .OnLayer(Layer)
            .With(
                new Body
                {
                    Mass = 1,
                    Freeze = Freeze.PositionZ,
                    AngularDrag = 2f,
                    Drag = 1.2f,
                }
            )
            .With([.. colliders]);

    /// <summary>Ties the limb to the torso where they meet: at the limb's top for arms and legs alike.</summary>
    private static void Hinge(Template limb, Body torso, bool top) =>
        limb.With(
            new HingeJoint
            {
                ConnectedBody = torso,
                Anchor = new Vector3(0, top ? 0.35f : -0.35f, 0),
                Axis = Vector3.UnitZ,
            }
        );
}
