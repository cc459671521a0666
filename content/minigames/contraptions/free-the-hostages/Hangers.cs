using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>What hangs from the ceiling: anchors, ropes of hinged links that carry a part at their end, and a ball on a spring.</summary>
internal static class Hangers
{
    private const float LinkLength = 0.25f;
    private const float LinkMass = 0.05f;
    private const float LinkWidth = 0.06f;

    /// <summary>A plate in the ceiling that a rope hangs from, by a ring at its place.</summary>
    public static Template Anchor(string name, float x, float y) =>
        new Template(name)
            .At(x, y)
            .With(Fixed())
            .WithChildren(
                new Model()
                    .Box((0.6f, 0.12f, 0.5f), Metal, (0, 0.12f, 0), bevel: 0.03f)
                    .Ring(0.07f, 0.025f, Gold, (0, 0.02f, 0), (90, 0, 0))
                    .ToTemplate("Look")
            );

    /// <summary>
    /// A rope that hangs straight down from <paramref name="anchor"/>, the length of the drop to <paramref name="bottom"/>,
    /// where the part whose hinge is <paramref name="end"/> hangs from it.
    /// </summary>
    public static Template Rope(string name, Template anchor, float bottom, HingeJoint end)
    {
        var top = anchor.Transform.LocalPosition;
        var from = new Template("begin").At(top.X, top.Y);
        var to = new Template("end").At(top.X, bottom);
        return new Template(name)
            .With(
                new Ele_Rope
                {
                    rbMass = LinkMass,
                    beginConnected = anchor.RequireComponent<Body>(),
                    jointConnectedToEnd = end,
                    ropePart = Link(),
                    partDistance = LinkLength,
                    tranList = [from.Transform, to.Transform],
                }
            )
            .WithChildren(from, to);
    }

    /// <summary>The hinge by which a part hangs from the end of a rope, at its top.</summary>
    public static HingeJoint Hanging(float top) => new() { Anchor = new Vector3(0, top, 0), Axis = Vector3.UnitZ };

    /// <summary>
    /// A ball held in the air on a drawn spring from a ceiling bracket; the cage hangs from it by its claw, and is held
    /// still while the player drags the ball.
    /// </summary>
    public static Template BallAndCage(float x, float ballY, float ceilingY, out Template cage)
    {
        var body = Body(0.5f, Freeze.All, gravity: false);
        // A claw's part snaps by its foot: the cage's bottom, so far under the ball that its ring is just below it.
        float drop = 0.15f + Parts.CageHeight + 0.12f;
        var snap = new Template("Snap").At(0, -drop);
        var magnet = new Ele2_Magnet
        {
            isMagnetStatic = true,
            magnetType = EMagnet.Claw,
            rb = body,
            posTran = snap.Transform,
        };
        cage = Parts.Cage("Cage", x, ballY - drop);
        cage.RequireComponent<Ele2_Draggable>().DestroyNow();
        cage.RequireComponent<Ele2_Magnet>().initMag = magnet;
        // The ball holds the cage from the start. Held still while its claw takes it, the cage would be held still
        // again whenever the ball lets it go, and hang in the air.
        cage.RequireComponent<Ele_Cage>().waitTime = 0;
        var ball = new Template("End Ball")
            .At(x, ballY)
            .With(body, new SphereCollider { Radius = 0.2f, IsTrigger = true })
            .With(new Ele2_Draggable { rb = body }, magnet)
            .With(new Ele_EndBall { endSetMove = cage.RequireComponent<Ele_Cage>() })
            .WithChildren(
                new Model().Ball((0.36f, 0.36f, 0.36f), Red, default).ToTemplate("Look"),
                snap,
                Handle((0.6f, 0.6f, 0.1f))
            );
        var bracket = new Template("Bracket")
            .At(x, ceilingY)
            .WithChildren(new Model().Box((0.6f, 0.12f, 0.5f), Metal, (0, 0.06f, 0), bevel: 0.03f).ToTemplate("Look"));
        return new Template("Hanger").WithChildren(bracket, ball, DrawnSpring(bracket, ball, ceilingY - ballY));
    }

    // A coil drawn between two objects, which stretches and turns as they move.
    private static Template DrawnSpring(Template from, Template to, float length)
    {
        const int Turns = 10;
        var coil = new Template("Coil");
        var parts = new List<RuvSpringPart>();
        var top = from.Transform.LocalPosition;
        for (int i = 0; i < Turns; i++)
        {
            var turn = new Model()
                .Ring(0.14f, 0.02f, Steel, default)
                .ToTemplate($"Turn {i}")
                .At(top.X, top.Y - length * (i + 0.5f) / Turns)
                .With(new RuvSpringPart(), out var part);
            coil.WithChildren(turn);
            parts.Add(part);
        }
        var spring = new RuvSpring
        {
            from = from.Transform,
            to = to.Transform,
            partList = parts,
        };
        spring.Remember();
        return coil.With(spring);
    }

    // One link, hinged at its top to the link above.
    private static Template Link() =>
        new Template("Link")
            .With(
                Body(LinkMass, Freeze.None),
                new Ruv2DRigidBody(),
                new BoxCollider { Size = new Vector3(LinkWidth, LinkLength, LinkWidth) },
                new HingeJoint { Anchor = new Vector3(0, LinkLength / 2, 0), Axis = Vector3.UnitZ }
            )
            .WithChildren(
                new Model()
                    .Cylinder(LinkWidth / 2, LinkLength * 1.05f, Looks.Rope, default)
                    .Ball((LinkWidth, LinkWidth, LinkWidth), Looks.Rope.Darker(0.2f), (0, LinkLength / 2, 0))
                    .ToTemplate("Look")
            );
}
