/*
 * Builds the rider as jointed physics bodies and the balloon handle that carries it. Torso and
 * limbs are made first, the limbs are hinged to the torso, and the handle comes last because its
 * fixed joints need the bodies of both arms. All the positions share one space with the handle at
 * its origin, so lengths, centres and joint anchors must be changed together.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheFlight;

/// <summary>The carried figure: a rag doll of six bodies that hangs by both hands from the carrying balloon.</summary>
internal static class Rider
{
    /// <summary>Where the hands meet the handle, below the player's point.</summary>
    public const float HandsBelow = 0.15f;

    /// <summary>How far the feet hang below the handle.</summary>
    public const float FeetBelow = 2.35f;

    /// <summary>
    /// The rider's parts share this layer, while the handle is put on another, so that collisions
    /// can tell them apart.
    /// </summary>
    public static readonly int Layer = Engine.Layers.Number("L12");

    private static readonly Material Burnt = new(Shader.Lit) { Name = "Burnt", Color = new Color(0.18f, 0.16f, 0.15f) };

    /// <summary>The role under the player controller, and the handle that holds its arms.</summary>
    public static (Template Role, Template Handle) Build()
    {
        // The torso spans y -1.65 to -0.95. Its head is a ball 0.42 across, matched by the sphere
        // collider of radius 0.21, and the eyes sit at negative z, the side that faces the camera.
        var torso = Part(
            "Torso",
            new Model()
                .Box((0.5f, 0.7f, 0.3f), Orange)
                .Ball((0.42f, 0.42f, 0.42f), Palette.Skin, at: (0, 0.6f, 0))
                .Ball((0.08f, 0.08f, 0.05f), Ink, at: (0.1f, 0.65f, -0.19f))
                .Ball((0.08f, 0.08f, 0.05f), Ink, at: (-0.1f, 0.65f, -0.19f)),
            (0, -1.3f, 0),
            new BoxCollider { Size = new Vector3(0.5f, 0.7f, 0.3f) },
            new SphereCollider { Radius = 0.21f, Center = new Vector3(0, 0.6f, 0) }
        );
        // Arms reach up from the torso: centred at -0.55 and 0.7 long, they run from -0.9 at the
        // shoulder to -0.2 at the hand. Legs run from -1.65, the torso's bottom edge, to -2.35,
        // which is FeetBelow.
        var armLeft = Limb("ArmLeft", (-0.2f, -0.55f, 0), Palette.Skin);
        var armRight = Limb("ArmRight", (0.2f, -0.55f, 0), Palette.Skin);
        var legLeft = Limb("LegLeft", (-0.13f, -2.0f, 0), Navy);
        var legRight = Limb("LegRight", (0.13f, -2.0f, 0), Navy);
        var role = new Template("Role").WithChildren(torso, armLeft, armRight, legLeft, legRight);
        var look = new RoleBehaviour { mNormalMat = Model.Matte, mCharringMat = Burnt };
        role.With(look);
        var body = torso.RequireComponent<Body>();
        // Arms are hinged at their lower end, since they are raised to the handle, and legs at
        // their upper end. The hinges turn about z, so limbs swing only in the plane of play.
        Hinge(armLeft, body, top: false);
        Hinge(armRight, body, top: false);
        Hinge(legLeft, body, top: true);
        Hinge(legRight, body, top: true);
        // These are the renderers that the role can switch between its normal and charred
        // materials; the balloon is not among them.
        look.mBodyRenderer =
        [
            .. new[] { torso, armLeft, armRight, legLeft, legRight }.Select(part =>
                part.RequireComponent<MeshRenderer>()
            ),
        ];

        var handle = Handle(armLeft.RequireComponent<Body>(), armRight.RequireComponent<Body>());
        return (role, handle);
    }

    private static Template Handle(Body left, Body right)
    {
        // The grip is at the origin, with the string and the balloon above it. The balloon is only
        // drawn: the one collider added below is a small sphere at the grip.
        var balloon = new Model()
            .Ball((0.9f, 1.05f, 0.9f), Red, at: (0, 1.25f, 0))
            .Cone(0.12f, 0.15f, Red.Darker(0.2f), at: (0, 0.68f, 0), turn: (180, 0, 0))
            .Rod((0, 0.66f, 0), (0, 0.05f, 0), 0.015f, White)
            .Box((0.6f, 0.08f, 0.08f), Wood, at: (0, 0, 0));
        // Being kinematic, the handle is moved by code and not by the rider's weight, and its
        // joints pull the arms along. The anchors lie at y -0.15 - 0.05 = -0.2 and x ±0.2, just
        // where the arms' top ends are.
        return balloon
            .ToTemplate("Handle")
            .OnLayer(Engine.Layers.Number("L13"))
            .With(
                new Body { IsKinematic = true, UseGravity = false },
                new SphereCollider { Radius = 0.1f },
                new FixedJoint { ConnectedBody = left, Anchor = new Vector3(-0.2f, -HandsBelow - 0.05f, 0) },
                new FixedJoint { ConnectedBody = right, Anchor = new Vector3(0.2f, -HandsBelow - 0.05f, 0) },
                new HandleBehaviour()
            );
    }

    /// <summary>A limb 0.7 long, hanging from its top.</summary>
    private static Template Limb(string name, Xyz center, Color color) =>
        Part(
            name,
            new Model().Box((0.16f, 0.7f, 0.16f), color),
            center,
            new BoxCollider { Size = new Vector3(0.16f, 0.7f, 0.16f) }
        );

    /// <summary>
    /// Freezing z keeps each body in the plane of play, and the drag damps its swinging.
    /// </summary>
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
