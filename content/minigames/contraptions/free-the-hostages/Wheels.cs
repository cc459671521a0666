using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>Wheels that a bar couples: rotors on their axles, the pins on their rims, the bar, and the ball shooter.</summary>
internal static class Wheels
{
    public const float Radius = 0.5f;
    private const float MotorSpeed = 4;
    private const float PinReach = 0.3f;
    private const float TipMass = 0.3f;
    private const float RodLength = 2;

    /// <summary>A rotor on a fixed axle; a motor turns by itself, the other only when a bar couples it to one.</summary>
    public static Template Rotor(string name, float x, float y, bool motor)
    {
        var body = Body(2, InPlane | Freeze.PositionX | Freeze.PositionY | Freeze.RotationZ, gravity: false);
        var rotor = new Ele_Rotor
        {
            rotateSelf = motor,
            rotateSelfSpeed = MotorSpeed,
            hasSfx = motor,
            rb = body,
        };
        var look = new Model()
            .Cylinder(Radius, 0.2f, motor ? Gold : Metal, default, (90, 0, 0))
            .Cylinder(Radius * 0.75f, 0.22f, (motor ? Gold : Metal).Darker(0.15f), default, (90, 0, 0))
            .Box((Radius * 1.9f, 0.08f, 0.24f), Ink.Lighter(0.2f), default)
            .Cylinder(0.09f, 0.3f, Ink, default, (90, 0, 0));
        var template = new Template(name)
            .At(x, y)
            .With(body, new SphereCollider { Radius = Radius, IsTrigger = true })
            .With(new Ele2_Draggable { rb = body, isDraggable = false }, rotor)
            .WithChildren(look.ToTemplate("Look"));
        rotor.Author();
        return template;
    }

    /// <summary>A pin fixed on a rotor's rim at an angle and a distance from its axle; a bar's end snaps onto it.</summary>
    public static Template Pin(string name, Template rotor, float angle, float distance, out Ele2_Magnet magnet)
    {
        var axle = rotor.RequireComponent<Body>();
        var body = Body(0.2f, InPlane, gravity: false);
        magnet = new Ele2_Magnet
        {
            isMagnetStatic = true,
            magnetType = EMagnet.Pin,
            rb = body,
        };
        var pin = new Ele_RotarBar
        {
            connectedTo = axle,
            angle = angle,
            distance = distance,
        };
        var template = new Template(name)
            .OnLayer(SocketLayer)
            .With(body, new SphereCollider { Radius = PinReach, IsTrigger = true }, new FixedJoint())
            .With(magnet, pin)
            .WithChildren(
                new Model()
                    .Cylinder(0.08f, 0.35f, Steel, (0, 0, -0.1f), (90, 0, 0))
                    .Ring(0.1f, 0.025f, Orange, (0, 0, -0.25f), (90, 0, 0))
                    .ToTemplate("Look")
            );
        pin.Author();
        return template;
    }

    /// <summary>A bar whose first end sits on <paramref name="startsOn"/>; the player takes its second end to another pin.</summary>
    public static Template Bar(string name, Vector2 from, Vector2 to, Ele2_Magnet startsOn)
    {
        var begin = Tip($"{name} Begin", from, out var beginDrag, out var beginMag);
        var end = Tip($"{name} End", to, out var endDrag, out var endMag);
        beginMag.initMag = startsOn;
        var rod = new Template("Rod").WithChildren(
            new Model().Box((RodLength, 0.06f, 0.1f), Wood, default, bevel: 0.02f).ToTemplate("Look")
        );
        var bar = new Ele_Bar
        {
            begin = beginDrag,
            beginMag = beginMag,
            end = endDrag,
            endMag = endMag,
            center = rod.Transform,
            divide = RodLength,
            minus = 0,
        };
        return new Template(name).With(bar).WithChildren(rod, begin, end);
    }

    /// <summary>
    /// A shooter that fires water balls along its y axis while the body it follows turns, so many a turn.
    /// </summary>
    public static Template BallShooter(float x, float y, float degrees, Template followed)
    {
        var balls = Sprays.Stream("Balls", Palette.Water, speed: 5, spread: 4, hits: true).With(new Ele_Water2());
        var emitter = balls.RequireComponent<ParticleEmitter>();
        (emitter.Rate, emitter.StartSize, emitter.Lifetime) = (5, (0.22f, 0.26f), (1.2f, 1.4f));
        return new Template("Ball Shooter")
            .At(x, y)
            .Turned(0, 0, degrees)
            .With(new Animator { Controller = Recoil() }, out var recoil)
            .With(
                new Ele_BallShooter
                {
                    otherFollowed = followed.RequireComponent<Body>(),
                    sumToShoot = 1,
                    anim = recoil,
                    parList = [emitter],
                }
            )
            .WithChildren(
                new Model()
                    .Cylinder(0.18f, 0.5f, Steel, (0, -0.1f, 0))
                    .Cylinder(0.24f, 0.12f, Ink, (0, -0.35f, 0))
                    .Ball((0.2f, 0.2f, 0.2f), Palette.Water, (0, 0.18f, 0))
                    .ToTemplate("Barrel"),
                balls.At(0, 0.2f)
            );
    }

    // The barrel jerks back at each shot, faster when the shots come closer together.
    private static AnimationController Recoil()
    {
        var ready = new AnimationClip("Ready") { Channels = { Channel.Scale("Barrel", (0, 1)) } };
        var shot = new AnimationClip("Shot")
        {
            Channels = { Channel.Scale("Barrel", (0, 1), (0.08f, 0.8f), (0.3f, 1)) },
        };
        var controller = new AnimationController("Ball Shooter") { Defaults = { ["AnimSpeed"] = 1 } };
        controller.States.Add(
            new ControllerState(ready) { Transitions = { new Transition("Shot", When.Triggered("Shoot")) } }
        );
        controller.States.Add(
            new ControllerState(shot) { SpeedParameter = "AnimSpeed", Transitions = { new Transition("Ready") } }
        );
        return controller;
    }

    // One end of a bar, which the finger takes to a pin.
    private static Template Tip(string name, Vector2 at, out Ele2_Draggable drag, out Ele2_Magnet magnet)
    {
        var body = Body(TipMass, InPlane, gravity: false);
        var tip = new Template(name).At(at.X, at.Y);
        drag = new Ele2_Draggable { rb = body };
        magnet = new Ele2_Magnet
        {
            magnetType = EMagnet.Pin,
            rb = body,
            colParent = tip.Transform,
        };
        return tip.With(body, drag, magnet)
            .WithChildren(
                new Model().Ball((0.22f, 0.22f, 0.22f), Orange, (0, 0, -0.2f)).ToTemplate("Look"),
                Handle((0.6f, 0.6f, 0.1f))
            );
    }
}
