using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>The parts of the machines: cages, stones, explosives, water, fire, spikes, sockets and hooks.</summary>
internal static class Parts
{
    public const float CageWidth = 1.2f;
    public const float CageHeight = 1.45f;
    private const float Bar = 0.08f;
    private const float SocketRadius = 0.3f;
    private const string Ele3Finish = "Finish";

    /// <summary>A cage standing on its bottom, with a claw on its top that snaps to hooks.</summary>
    public static Template Cage(string name, float x, float y)
    {
        var look = new Model()
            .Box((CageWidth, Bar * 1.5f, 0.5f), CageColor, (0, CageHeight - Bar, 0), bevel: 0.02f)
            .Box((CageWidth, Bar, 0.5f), CageColor, (0, Bar / 2, 0));
        for (int i = 0; i <= 5; i++)
            look.Box(
                (Bar, CageHeight, Bar),
                CageColor.Lighter(0.15f),
                (-CageWidth / 2 + i * CageWidth / 5, CageHeight / 2, -0.2f)
            );
        look.Ring(0.13f, 0.04f, Metal, (0, CageHeight + 0.12f, 0), (90, 0, 0));
        var walls = new Template("Walls").WithChildren(
            new Template("Roof").WithSolidBox((CageWidth, Bar * 1.5f, 0.5f), (0, CageHeight - Bar, 0)),
            new Template("Left").WithSolidBox((Bar, CageHeight, 0.5f), (-CageWidth / 2 + Bar / 2, CageHeight / 2, 0)),
            new Template("Right").WithSolidBox((Bar, CageHeight, 0.5f), (CageWidth / 2 - Bar / 2, CageHeight / 2, 0))
        );
        return Free(
                new Template($"笼子 {name}").Tagged("Obstacle").At(x, y),
                Body(2, Upright),
                EMagnet.Claw,
                (CageWidth, CageHeight, 0.1f),
                (0, CageHeight / 2, 0)
            )
            .With(new Ele_Cage { targetMin = 0.3f, targetMax = 1.6f })
            .WithTriggerBox((CageWidth - 0.3f, CageHeight - 0.3f, 0.4f), (0, CageHeight / 2, 0))
            .WithChildren(look.ToTemplate("Look"), walls);
    }

    /// <summary>
    /// A cage whose ring the end of a spring can catch: its magnet waits there for the spring's. A join switches off
    /// the first collider of the waiting side, so the cage's first is a small one over its ring, out of the hostage's
    /// reach, and the area in which it holds the hostage stays.
    /// </summary>
    public static Template CatchableCage(string name, float x, float y)
    {
        var cage = Cage(name, x, y);
        var holds = cage.RequireComponent<BoxCollider>();
        var (size, center) = (holds.Size, holds.Center);
        holds.DestroyNow();
        var ring = new Template("Ring").At(0, CageHeight + 0.12f);
        cage.With(
                new SphereCollider
                {
                    Radius = 0.05f,
                    IsTrigger = true,
                    Center = new Vector3(0, CageHeight + 0.3f, 0),
                }
            )
            .With(
                new BoxCollider
                {
                    Size = size,
                    Center = center,
                    IsTrigger = true,
                }
            );
        var magnet = cage.RequireComponent<Ele2_Magnet>();
        (magnet.isMagnetStatic, magnet.posTran) = (true, ring.Transform);
        return cage.WithChildren(ring);
    }

    public static Template Stone(float x, float y, float size = 0.6f) =>
        Free(
                new Template("石头 Stone").Tagged("Obstacle2").At(x, y),
                Body(3, Upright),
                EMagnet.Ball,
                (size + 0.1f, size, 0.1f),
                (0, size / 2, 0)
            )
            .With(
                new BoxCollider
                {
                    Size = new Vector3(size, size * 0.85f, 0.5f),
                    Center = new Vector3(0, size * 0.425f, 0),
                }
            )
            .With(new Ele_Stone { targetMin = 0.4f, targetMax = 1.5f })
            .WithChildren(Props.Rock(Palette.Stone).ToTemplate("Look").At(0, size * 0.4f).Scaled(size * 1.3f));

    public static Template Tnt(float x, float y) =>
        Free(new Template("TNT").At(x, y), Body(1, InPlane), EMagnet.Ball, (0.55f, 0.55f, 0.1f), (0, 0.25f, 0))
            .With(new BoxCollider { Size = new Vector3(0.45f, 0.45f, 0.45f), Center = new Vector3(0, 0.25f, 0) })
            .With(new Ele_Tnt())
            .WithChildren(
                new Model()
                    .Box((0.45f, 0.45f, 0.45f), Danger, (0, 0.25f, 0), bevel: 0.04f)
                    .Box((0.47f, 0.1f, 0.47f), Ink, (0, 0.25f, 0))
                    .Cylinder(0.02f, 0.15f, Ink, (0, 0.55f, 0))
                    .ToTemplate("Look")
            );

    /// <summary>A block of water that puts out a fire it touches.</summary>
    public static Template Water(float x, float y) =>
        Free(new Template("水雾 Water").At(x, y), Body(1, Upright), EMagnet.Ball, (0.6f, 0.5f, 0.1f), (0, 0.25f, 0))
            .With(new BoxCollider { Size = new Vector3(0.5f, 0.45f, 0.45f), Center = new Vector3(0, 0.23f, 0) })
            .WithTriggerBox((0.7f, 0.65f, 0.6f), (0, 0.25f, 0))
            .With(new Ele_Water())
            .WithChildren(
                new Model()
                    .Box((0.5f, 0.45f, 0.45f), Palette.Water.WithAlpha(0.9f), (0, 0.23f, 0), bevel: 0.08f)
                    .Ball((0.18f, 0.18f, 0.18f), Snow, (-0.1f, 0.3f, -0.2f))
                    .ToTemplate("Look")
            );

    /// <summary>A burning fire on the ground; water puts it out.</summary>
    public static Template Fire(float x, float y, bool burning = true)
    {
        var fire = new Ele_Fire { isBurning = burning };
        var flames = Effects.Fire("Flames", 0.8f).At(0, 0.1f);
        fire.particle = flames.RequireComponent<ParticleEmitter>();
        return new Template("火焰 Fire")
            .Tagged(Ele_Fire.WaterTarget)
            .At(x, y)
            .With(Fixed())
            .WithTriggerBox((0.6f, 0.8f, 0.6f), (0, 0.4f, 0))
            .WithSolidBox((0.55f, 0.12f, 0.4f), (0, 0.06f, 0))
            .With(fire)
            .WithChildren(
                new Model().Box((0.7f, 0.12f, 0.5f), Bark, (0, 0.06f, 0), bevel: 0.03f).ToTemplate("Logs"),
                flames
            );
    }

    /// <summary>A brazier whose flames kill whoever falls into them, and then go out; water does not reach them.</summary>
    public static Template Brazier(float x, float y)
    {
        var flames = Effects.Fire("Flames", 0.6f).At(0, 0.35f);
        return new Template("火盆 Brazier")
            .At(x, y)
            .With(Fixed())
            .WithSolidBox((0.6f, 0.35f, 0.5f), (0, 0.175f, 0))
            .With(new Ele_Fire2 { particle = flames.RequireComponent<ParticleEmitter>() })
            .WithChildren(
                new Model()
                    .Cylinder(0.3f, 0.2f, Metal, (0, 0.25f, 0))
                    .Cylinder(0.08f, 0.2f, Ink, (0, 0.08f, 0))
                    .ToTemplate("Bowl"),
                flames
            );
    }

    /// <summary>
    /// A gauge over a spot that measures how far down a cage has come, by the roof of a cage marked with its key.
    /// </summary>
    public static Template DropGauge(float x, float y, float height, Template cage, int key)
    {
        cage.With(new Ele3_Enter { key = key }).Child("Walls/Roof").Tagged(Ele3Finish);
        return new Template("Drop Gauge")
            .At(x, y)
            .With(Fixed())
            .WithTriggerBox((1.4f, height, 0.6f), (0, height / 2, 0))
            .With(
                new Ele3_Trigger
                {
                    key = key,
                    min = 0,
                    max = height,
                }
            );
    }

    /// <summary>Spikes on the floor: a character falling on them dies, a balloon pops.</summary>
    public static Template Spikes(float x, float y, float width)
    {
        var look = new Model().Box((width, 0.1f, 0.5f), Slate, (0, 0.05f, 0));
        int count = (int)(width / 0.2f);
        for (int i = 0; i < count; i++)
            look.Cone(0.08f, 0.3f, Steel, (-width / 2 + 0.1f + i * width / count, 0.25f, 0));
        return new Template("Spikes")
            .At(x, y)
            .WithTriggerBox((width, 0.45f, 0.6f), (0, 0.25f, 0))
            .With(new Ele_Dici())
            .WithChildren(look.ToTemplate("Look"));
    }

    /// <summary>A block of spikes that the player can carry.</summary>
    public static Template SpikeBlock(float x, float y)
    {
        var spikes = Spikes(0, 0, 0.6f);
        var body = Body(1, Upright);
        return new Template("Spike Block")
            .At(x, y)
            .With(body, new Ele2_Draggable { rb = body })
            .With(new BoxCollider { Size = new Vector3(0.6f, 0.1f, 0.5f), Center = new Vector3(0, 0.05f, 0) })
            .WithChildren(spikes, Handle((0.7f, 0.5f, 0.1f), (0, 0.25f, 0)));
    }

    /// <summary>
    /// A balloon in the air whose knot holds up the hostage under it, by the magnet of its hat, until spikes pop it. The
    /// knot's collider is the one a join switches off; the balloon's own stays for the spikes.
    /// </summary>
    public static Template Balloon(float x, float y, float hangs, out Ele2_Magnet knot)
    {
        var snap = new Template("Knot").At(0, -hangs);
        var balloon = new Template("Balloon")
            .Tagged("Head")
            .At(x, y)
            .With(new Body { Kind = BodyKind.Kinematic })
            .WithTrigger(0.1f)
            .With(new SphereCollider { Radius = 0.35f, Center = new Vector3(0, 0.5f, 0) });
        knot = new Ele2_Magnet
        {
            isMagnetStatic = true,
            magnetType = EMagnet.Ball,
            rb = balloon.RequireComponent<Body>(),
            posTran = snap.Transform,
        };
        balloon.With(knot, new Ele_Balloon { mag = knot });
        return balloon.WithChildren(
            snap,
            new Model()
                .Ball((0.7f, 0.8f, 0.7f), Red, (0, 0.55f, 0))
                .Cone(0.06f, 0.1f, Red.Darker(0.2f), (0, 0.12f, 0), (180, 0, 0))
                .Rod((0, 0.1f, 0), (0, -0.05f, 0), 0.01f, Ink)
                .ToTemplate("Look")
        );
    }

    /// <summary>Puts a hat on the hostage whose magnet, on the hostage's body, joins the knot of a balloon.</summary>
    public static Template WearingHat(Template hostage, Ele2_Magnet knot)
    {
        var magnet = new Ele2_Magnet
        {
            magnetType = EMagnet.Ball,
            rb = hostage.RequireComponent<Body>(),
            initMag = knot,
        };
        var hat = new Template("Hat")
            .At(0, 1.28f)
            .With(new Ele_Hat { hostage = hostage.RequireComponent<Ele_Hostage>(), magnet = magnet })
            .WithChildren(
                new Model()
                    .Cylinder(0.2f, 0.04f, Purple, default)
                    .Cylinder(0.13f, 0.16f, Purple.Lighter(0.2f), (0, 0.08f, 0))
                    .ToTemplate("Look")
            );
        return hostage.With(magnet).WithChildren(hat);
    }

    /// <summary>A small loose rock on the ground.</summary>
    public static Template Rock(float x, float y) =>
        new Template("Little Rock")
            .At(x, y)
            .With(
                Body(0.3f),
                new SphereCollider { Radius = 0.12f, Center = new Vector3(0, 0.12f, 0) },
                new Ele_LittleRock()
            )
            .WithChildren(Props.Rock(Palette.Stone.Darker(0.1f)).ToTemplate("Look").At(0, 0.1f).Scaled(0.3f));

    /// <summary>A seesaw standing idle on the ground.</summary>
    public static Template Seesaw(float x, float y) =>
        new Template("Seesaw")
            .At(x, y)
            .With(new Ele_Seesaw())
            .WithSolidBox((1.0f, 0.08f, 0.4f), (0, 0.32f, 0))
            .WithChildren(
                new Model()
                    .Cone(0.2f, 0.3f, Metal, (0, 0.14f, 0))
                    .Box((1.0f, 0.08f, 0.4f), Wood, (0, 0.32f, 0), bevel: 0.02f)
                    .ToTemplate("Look")
            );

    /// <summary>A saw-tooth rim along the edge of a ledge.</summary>
    public static Template SawTooth(float x, float y)
    {
        var look = new Model();
        for (int i = 0; i < 5; i++)
            look.Cone(0.06f, 0.14f, Steel, (-0.4f + i * 0.2f, -0.32f, -0.4f), (180, 0, 0));
        return new Template("Saw Tooth").At(x, y).With(new Ele_SawTooth()).WithChildren(look.ToTemplate("Look"));
    }

    /// <summary>A static socket whose snap point is its own place; <paramref name="look"/> is drawn around it.</summary>
    public static Template Socket(string name, float x, float y, EMagnet kind, Template? look = null)
    {
        var socket = new Template(name)
            .OnLayer(SocketLayer)
            .At(x, y)
            .With(new SphereCollider { Radius = SocketRadius, IsTrigger = true }, Fixed());
        var magnet = new Ele2_Magnet
        {
            isMagnetStatic = true,
            magnetType = kind,
            rb = socket.RequireComponent<Body>(),
        };
        socket.With(magnet);
        if (look != null)
            socket.WithChildren(look);
        return socket;
    }

    /// <summary>A hook hanging from the ceiling; a cage hangs from it by its claw, its bottom at the socket.</summary>
    public static Template Hook(float x, float y, EMagnet kind, float drop)
    {
        var look = new Model()
            .Rod((0, drop + 0.05f, 0), (0, drop + 1.2f, 0), 0.03f, Metal)
            .Ring(0.12f, 0.035f, Gold, (0, drop, 0), (90, 0, 0))
            .Ball((0.16f, 0.16f, 0.16f), Gold.Darker(0.2f), (0, drop + 1.2f, 0));
        // Cast on the back wall, the hook's shadow reads as a second hook lower down, where the cage or stone would
        // then be dropped in vain.
        return Socket(kind == EMagnet.Claw ? "Hook" : "Ball Hook", x, y, kind, look.ToTemplate("Look").Shadowless())
            .With(new Ele_Hook());
    }

    public static Template Ledge(string name, float x, float y, float width, float height = 0.3f) =>
        new Template($"Cube {name}")
            .At(x, y)
            .WithSolidBox((width, height, 1), (0, -height / 2, 0))
            .With(new Ele_Cube())
            .With(new Model().Box((width, height, 1), Earth, (0, -height / 2, 0), bevel: 0.04f).ToRenderer());

    // A part the finger can pick and drag, whose magnet is on its body.
    private static Template Free(Template part, Body body, EMagnet kind, Xyz handle, Xyz handleAt)
    {
        part.With(body);
        var draggable = new Ele2_Draggable { rb = body };
        var magnet = new Ele2_Magnet
        {
            magnetType = kind,
            rb = body,
            colParent = part.Transform,
        };
        return part.With(draggable, magnet).WithChildren(Handle(handle, handleAt));
    }
}
