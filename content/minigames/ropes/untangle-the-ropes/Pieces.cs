/*
 * Builds the templates that the board is put together from, with their shapes, colliders and game
 * components. The public builders each return a new, inactive template, so a piece stays hidden
 * until something activates it. Rope is the largest: it takes in the plug, which in turn holds the
 * bomb, and then links the components to each other, since they refer to one another in both
 * directions. Two layers keep touch and physics apart: plugs, slots and padlocks lie on the tap
 * layer, while the simulated rope collides only with the stop layer. The depth axis points away
 * from the player, so a smaller Z is nearer.
 */
using Krin.Engine.Motion;
using VodiveVirovaMiniGame;
using static Krin.Content.Palette;
using Rope = VodiveVirovaMiniGame.Rope;
using SimRope = Krin.Engine.Physics.Rope;

namespace Krin.Content.UntangleTheRopes;

/// <summary>The board's pieces: the rope with its plug, nut, key and bomb; the plug place; the hangers; the padlock.</summary>
public static class Pieces
{
    /// <summary>The colours of the ropes, by colour ID; the last is the plain colour of a place that is nobody's home.</summary>
    public static readonly Color[] RopeColors = [Red, Blue, Yellow, Green, Purple, Steel];

    /// <summary>The rope colours by colour ID, as the player reads them.</summary>
    public static readonly string[] RopeColourNames = ["red", "blue", "yellow", "green", "purple", "grey"];

    /// <summary>
    /// Index of the last entry of RopeColors, and of RopeColourNames, which runs parallel to it. A
    /// rope colour added to both must go before that entry and raise this number;
    /// UntanglePlan.ColorOfPlace returns it for a place without a home colour.
    /// </summary>
    public const int PlainPlace = 5;

    /// <summary>The layer of what a tap reaches, which the ropes do not meet.</summary>
    public const int TapLayer = 8;

    /// <summary>The layer of what the ropes meet: the hanger's bar and the table under the slots.</summary>
    public const int StopLayer = 9;

    private const float RopeRadius = 0.055f;
    /// <summary>
    /// Less than a particle's diameter of 2 * 0.055 = 0.11, so neighbours along the rope overlap by
    /// 0.01 and leave no gap for another rope to slip through.
    /// </summary>
    private const float Spacing = 0.1f;

    public static Template Rope(float reelSpeed)
    {
        // The rope's collider mask names the stop layer alone, so the tap boxes of plugs and
        // slots, though they lie in its way, do not push it.
        var actor = new Template("Actor").With(
            new SimRope
            {
                Radius = RopeRadius,
                Spacing = Spacing,
                ParticleMass = 0.05f,
                BendCompliance = 0.5f,
                ColliderLayers = LayerMask.Of(StopLayer),
                SelfCollisions = true,
            },
            new RopeView(),
            new MeshRenderer { SharedMaterial = Model.Matte },
            new RopeParticleView { Texture = Skin.Disc.Texture, Enabled = false },
            // The tube shows the rope; its particles are drawn only for a look at the simulation.
            new RopeChecker { render = false },
            new RopeLengthController { speed = reelSpeed }
        );
        actor.RequireComponent<RopeView>().Tube.Sides = 10;
        // Two emitters, because one becomes a child of the nut and the other of the plug, and the
        // rope keeps a reference to each.
        var (nutSparks, plugSparks) = (Freed(), Freed());
        // The dark core is 0.125 high against the nut's 0.12, so its ends stand just clear of the
        // white faces instead of lying in the same plane.
        var nut = new Model()
            .Cylinder(0.13f, 0.12f, Color.White, sides: 6)
            .Cylinder(0.05f, 0.125f, Ink)
            .ToTemplate("Nut")
            .With(new NutController())
            .WithChildren(nutSparks);
        var knot = new Model().Ball(0.16f, Color.White).ToTemplate("Knut").At(0, -0.1f, 0);
        // The shaft spans y from -0.06 to -0.26 and so runs into the ring, whose radius is 0.07;
        // the tooth sits near its lower end. The key starts inactive, since only a rope with a
        // lock to open needs it.
        var key = new Model()
            .Ring(0.07f, 0.025f, Color.White, turn: (90, 0, 0))
            .Box((0.035f, 0.2f, 0.02f), Color.White, at: (0, -0.16f, 0))
            .Box((0.07f, 0.03f, 0.02f), Color.White, at: (0.03f, -0.22f, 0))
            .ToTemplate("anahtar")
            .At(0, 0.28f, -0.2f)
            .Inactive();
        var plug = Plug().WithChildren(plugSparks);
        // A sibling of the plug, not its child, so it does not move along with the plug; it knows
        // the plug only by its transform.
        var end = new Template("PlugEnd").With(new PlugPath { plug = plug.Transform });
        var rope = new Rope
        {
            _ropeActor = actor.RequireComponent<SimRope>(),
            _ropeChecker = actor.RequireComponent<RopeChecker>(),
            ropeLengthController = actor.RequireComponent<RopeLengthController>(),
            ropeRenderer = actor.RequireComponent<MeshRenderer>(),
            _ropePlugger = plug.RequireComponent<RopePlugger>(),
            plugEnd = end.RequireComponent<PlugPath>(),
            nut = nut.RequireComponent<NutController>(),
            nutMeshRenderer = nut.RequireComponent<MeshRenderer>(),
            knut = knot.RequireComponent<MeshRenderer>(),
            Key = key,
            keyRenderer = key.RequireComponent<MeshRenderer>(),
        };
        (rope.tangleParticleEffectKnut, rope.tangleParticleEffectPlugger) = (
            nutSparks.RequireComponent<ParticleEmitter>(),
            plugSparks.RequireComponent<ParticleEmitter>()
        );
        // The links back to the rope can be set only now, when the rope exists. The checker, the
        // plug and the plug's follower must all point to this same rope, or they would act on
        // another one or on none.
        rope._ropeChecker._hostRope = rope;
        rope._ropeChecker.impostors = actor.RequireComponent<RopeParticleView>();
        rope._ropePlugger._rodHost = rope;
        rope._ropePlugger.ropeAttach!.Rope = rope._ropeActor;
        return new Template("Rope").With(rope).WithChildren(actor, nut, knot, key, plug, end).Inactive();
    }

    /// <summary>The sparks of a freed rope, which wait to be played.</summary>
    private static Template Freed()
    {
        var sparks = Effects.Sparkle("Freed", Gold, 0.7f);
        // Otherwise the sparks would fly as soon as the inactive rope is switched on, before it is
        // freed.
        sparks.RequireComponent<ParticleEmitter>().PlayOnEnable = false;
        return sparks;
    }

    private static Template Plug()
    {
        var body = new Model()
            .Cylinder(0.13f, 0.32f, Color.White, at: (0, 0.16f, 0))
            .Cylinder(0.09f, 0.1f, Steel, at: (0, -0.04f, 0))
            .ToTemplate("Body");
        // One instance in two roles: a component of the plug and the plugger's ropeAttach, through
        // which Rope gives it the simulated rope. It starts disabled, so it does not move the plug
        // until something enables it.
        var follower = new RopeCurveFollower { Offset = new Vector3(0, -0.1f, 0), Enabled = false };
        // The box is 0.45 wide round a body 0.26 wide, and spans y from -0.1 to 0.5, so a tap that
        // lands beside the plug still counts.
        var plug = new Template("Plugger")
            .OnLayer(TapLayer)
            .With(
                new RopePlugger { meshRenderer = body.RequireComponent<MeshRenderer>(), ropeAttach = follower },
                new BoxCollider { Size = new(0.45f, 0.6f, 0.45f), Center = new(0, 0.2f, 0) },
                follower
            )
            .WithChildren(body, Bomb());
        return plug;
    }

    /// <summary>
    /// The cord's rod is one unit long and starts at its own origin, so its scale along Y is its
    /// length.
    /// </summary>
    private const float BombCordThickness = 0.012f;

    private static Template Bomb()
    {
        // The ball's 0.3 is twice the collider's radius of 0.15. The count at Z = -0.17 therefore
        // stands just in front of the shell, and the spark at 0.24 just above the cap, which ends
        // at 0.21.
        var shell = new Model()
            .Ball(0.3f, Color.White)
            .Cylinder(0.04f, 0.08f, Ink, at: (0, 0.17f, 0))
            .ToTemplate("Shell");
        var spark = Effects.Sparkle("Spark", Gold, 0.25f, loops: true).At(0, 0.24f, 0);
        var count = Ui.Sign("Count", "3", 0.2f).At(0, 0, -0.17f);
        var look = new Template("Look").WithChildren(shell, spark, count);
        // Shown only where the bomb hangs away from its rope's plug.
        var cord = new Model().Rod((0, 0, 0), (0, 1, 0), BombCordThickness, Ink).ToTemplate("Cord").Inactive();
        // The blast is held by its field alone and is not made a child of the bomb, unlike the
        // spark.
        var boomer = new Boomer
        {
            boomerRope = cord,
            text = count.RequireComponent<Text3D>(),
            sparkPartical = spark,
            boomPartical = Effects.Explosion("Blast", 0.6f),
            shell = shell.RequireComponent<MeshRenderer>(),
            look = look.Transform,
        };
        // Every plug carries a bomb, inactive until a rope needs it. The body starts kinematic and
        // without gravity, so the simulation leaves the bomb at its place by the plug until those
        // flags change.
        var bomb = new Template("Boomer")
            .At(0, 0.55f, -0.25f)
            .With(
                boomer,
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Mass = 0.2f,
                },
                new SphereCollider { Radius = 0.15f }
            )
            .WithChildren(look, cord)
            .Inactive();
        // The body is created inside the template that already holds the boomer, so this link has
        // to come last.
        boomer.rig = bomb.RequireComponent<Body>();
        return bomb;
    }

    public static Template PlugPlace()
    {
        // The two poses of a plug at this slot. The lifted one is 0.75 up and 0.9 nearer the
        // player, which is what carries a plug past the ropes in front of them.
        var plugged = new Template("Plugged").At(0, 0.05f, 0);
        var lifted = new Template("Unplugged").At(0, 0.75f, -0.9f);
        // The top of the box lies at y = 0. A plug put at 0.05 has its steel pin reaching down to
        // -0.09, so the pin sinks 0.04 into the socket.
        var socket = new Model()
            .Box((0.56f, 0.12f, 0.56f), Color.White, at: (0, -0.06f, 0))
            .Cylinder(0.16f, 0.02f, Ink, at: (0, 0.005f, 0));
        return socket
            .ToTemplate("PlugPlace")
            .OnLayer(TapLayer)
            .With(
                new PlugPlace { _pluggedPlace = plugged.Transform, _unplugPlace = lifted.Transform },
                new BoxCollider { Size = new(0.62f, 0.3f, 0.62f), Center = new(0, 0, 0) }
            )
            .WithChildren(plugged, lifted)
            .Inactive();
    }

    /// <summary>A bar on two posts, with the solver of its ropes at the bar.</summary>
    /// <param name="ropesMeetBar">
    /// The ropes meet the bar, so that a rope whipped up by a quick plug move cannot pass over another rope's nut and
    /// wind round its end.
    /// </param>
    public static Template Hanger(int id, Color wood, float width = 2.2f, bool ropesMeetBar = false)
    {
        // Shared by the drawn bar and its collider, so the two cannot drift apart. The bar's top
        // is at 0.12 + 0.08 = 0.2, and so is that of the posts, at -1.9 + 2.1.
        var (barSize, barAt) = (new Vector3(width, 0.16f, 0.2f), new Vector3(0, 0.12f, 2.11f));
        var bar = new Model()
            .Box(barSize, wood, at: barAt)
            .Box((0.18f, 4.2f, 0.18f), wood.Darker(0.2f), at: (-width / 2, -1.9f, 2.11f))
            .Box((0.18f, 4.2f, 0.18f), wood.Darker(0.2f), at: (width / 2, -1.9f, 2.11f));
        // The type's name is written in full because in an expression a bare Hanger means the
        // method of this class.
        var solver = new Template(VodiveVirovaMiniGame.Hanger.SolverName).With(
            new RopeSolver
            {
                Settings = new RopeSettings
                {
                    Damping = 0.6f,
                    Substeps = 6,
                    DistanceIterations = 2,
                    CollisionIterations = 2,
                },
            }
        );
        var hanger = bar.ToTemplate($"Hanger{id}").With(new Hanger { ID = id }).WithChildren(solver);
        // The collider needs a child of its own, as the stop layer is set per template. Only the
        // bar gets one; the posts stay without.
        if (ropesMeetBar)
            hanger.WithChildren(
                new Template("Bar").OnLayer(StopLayer).At(barAt).With(new BoxCollider { Size = barSize })
            );
        return hanger.Inactive();
    }

    public static Template Padlock()
    {
        var model = new Model()
            .Box((0.4f, 0.34f, 0.16f), Color.White)
            .Ring(0.13f, 0.035f, Steel, at: (0, 0.2f, 0), turn: (90, 0, 0))
            .Cylinder(0.04f, 0.17f, Ink, at: (0, -0.02f, -0.08f), turn: (90, 0, 0));
        // Made in two steps, since the Lock component needs the renderer of the template that it
        // is then added to.
        var padlock = model.ToTemplate("Lock").OnLayer(TapLayer);
        padlock.With(new VodiveVirovaMiniGame.Lock { LockRenderers = [padlock.RequireComponent<MeshRenderer>()] });
        return padlock.Inactive();
    }
}
