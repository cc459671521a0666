using VoVudeRozire;
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>What a level stands in: banks, water, zones, the cars, hazards and the themes.</summary>
internal static class Scenery
{
    public const float BankDepth = 10;
    public const float BankWidth = 14;
    public const float WaterLevel = -4;

    /// <summary>A bank stops this short of its edge anchor, so that what is built from the anchor is clear of it.</summary>
    private const float EdgeGap = 0.06f;

    private const float CarScale = 1.5f;
    private const float WheelRadius = 0.28f;

    /// <summary>A bank whose top edge is at <paramref name="edge"/>, reaching away from the gap on the given side.</summary>
    public static Template Bank(string name, float edge, float top, int side, Color grass)
    {
        var inner = edge + side * EdgeGap;
        var centreX = inner + side * BankWidth / 2;
        var size = new Vector2(BankWidth, BankDepth);
        var look = new Model()
            .Box((BankWidth, 0.35f, 4), grass, (0, -0.17f, 0.6f))
            .Box((BankWidth - 0.1f, BankDepth - 0.3f, 3.8f), Earth, (0, -BankDepth / 2 - 0.15f, 0.6f), bevel: 0.2f);
        return new Template(name)
            .Layered(Pieces.BankLayer)
            .At(centreX, top, 0)
            .With(new BoxCollider2D { Size = size, Center = new(0, -BankDepth / 2) }, look.ToRenderer());
    }

    /// <summary>A rock that cars must not touch and nothing may be built into.</summary>
    public static Template Rock(string name, Rect area) =>
        new Template(name)
            .Layered(Pieces.BlockLayer)
            .Tagged(ZuriLevel_Car.ObstacleTag)
            .At(area.Center.X, area.Center.Y, 0)
            .With(
                new BoxCollider2D { Size = area.Size },
                new Model().Box((area.Width, area.Height, 1.6f), Stone, bevel: 0.25f).ToRenderer()
            );

    /// <summary>
    /// The water as the drawing view shows it: a surface whose body reaches below the view, so that nothing of the
    /// banks' feet or of the sky shows beneath the river.
    /// </summary>
    public static Template Water(float left, float right) =>
        new Template("Water")
            .At((left + right) / 2, WaterLevel, 0)
            .With(River(left, right).ToRenderer(), out var surface)
            .With(new ZuriLevel_Water { cube = surface });

    /// <summary>
    /// The water as a run shows it, which the drawing view's surface gives way to: the same body, so that a car or a
    /// piece that falls sinks into it rather than into open sky.
    /// </summary>
    public static Template RunWater(float left, float right) =>
        new Template("Mid")
            .At((left + right) / 2, WaterLevel, 0)
            .With(new ZuriLevel_Mid(), River(left, right).ToRenderer());

    /// <summary>
    /// How far the river runs on past each bank's edge: past both sides of the run's view, which follows the cars from
    /// the first bank, so that neither of its ends shows.
    /// </summary>
    public const float RiverReach = 40;

    /// <summary>How far the river's body reaches below its surface: past the bottom of every level's view.</summary>
    private const float RiverDepth = 30;

    private static Model River(float left, float right) =>
        new Model().Box((right - left, RiverDepth, 30), Palette.Water.WithAlpha(0.9f), (0, -RiverDepth / 2, 10));

    /// <summary>A trigger zone: cars that enter a win zone are through, those that enter a lose zone are lost.</summary>
    public static Template Zone(string name, Rect area, bool isWin) =>
        new Template(name)
            .At(area.Center.X, area.Center.Y, 0)
            .With(
                new BoxCollider2D { Size = area.Size, IsTrigger = true },
                new ZuriLevel_WinLoseCollider { isWin = isWin }
            );

    public static Template Flag(float x, float top) =>
        Props.Flag(Green).ToTemplate("Flag").At(x, top, 0.9f).Scaled(1.4f);

    /// <summary>A car on two wheels, its body and wheels tagged as the player's.</summary>
    public static Template Car(string name, float x, float top, Color paint, float wait = 0)
    {
        float axle = top + WheelRadius;
        var body = new Template("Body")
            .Layered(Pieces.CarLayer)
            .Tagged(ZuriLevel_Car.PlayerTag)
            .At(x, axle + 0.35f, 0)
            .With(
                new Body2D
                {
                    Kind = BodyKind.Static,
                    Mass = 10,
                    Drag = 0.4f,
                },
                out var chassis
            )
            .With(new BoxCollider2D { Size = new(1.5f, 0.45f) }, new ZuriLevel_Wheel())
            .WithChildren(
                Figure.Vehicle("Look", paint).Turned(0, 90, 0).At(0, -0.62f, 0).Scaled(CarScale),
                new Template("Copy")
                    .Tagged(ZuriLevel_Car.PlayerTag)
                    .With(new BoxCollider { Size = new(1.5f, 0.8f, 1) }, out var copyCollider)
                    .With(new PhysicObject3D { col = copyCollider }, out var copy)
            );
        var relays = body.RequireComponent<ZuriLevel_Wheel>();
        Template Wheel(string wheelName, float dx, out Body2D wheelBody, out ZuriLevel_Wheel relay) =>
            new Template(wheelName)
                .Layered(Pieces.CarLayer)
                .Tagged(ZuriLevel_Car.PlayerTag)
                .At(x + dx, axle, 0)
                .With(new Body2D { Kind = BodyKind.Static, Mass = 1 }, out wheelBody)
                .With(new CircleCollider2D { Radius = WheelRadius }, new HingeJoint2D { ConnectedBody = chassis })
                .With(new ZuriLevel_Wheel(), out relay);
        var left = Wheel("WheelL", -0.5f, out var leftBody, out var leftRelay);
        var right = Wheel("WheelR", 0.5f, out var rightBody, out var rightRelay);
        return new Template(name)
            .With(
                new ZuriLevel_Car
                {
                    carRb = chassis,
                    leftWheelRb = leftBody,
                    rightWheelRb = rightBody,
                    wheel1 = leftRelay,
                    wheel2 = rightRelay,
                    bodyRelay = relays,
                    p3d = copy,
                    torque = -240,
                    force = 120,
                    beginSfx = "car_start",
                    endSfx = "car_stop",
                    doingSfx = "car_engine",

                    waitTime = wait,
                }
            )
            .WithChildren(body, left, right);
    }

    /// <summary>A balloon over an anchor: during a run it lifts the anchor it is tied to.</summary>
    public static Template Balloon(Vector2 anchor, float lift)
    {
        var at = anchor + new Vector2(0, 1.6f);
        return new Template("Balloon")
            .At(at.X, at.Y, 0)
            .With(
                new Body2D
                {
                    Kind = BodyKind.Static,
                    Mass = 1,
                    GravityScale = -lift,
                    Drag = 1,
                },
                out var body
            )
            .With(new HingeJoint2D { Anchor = new(0, -1.6f), AutoConnectedAnchor = true }, out var joint)
            .With(
                new ZuriLevel_Balloon
                {
                    rb2d = body,
                    joint = joint,
                    gridPos = anchor,
                }
            )
            .WithChildren(
                new Model()
                    .Ball((1.3f, 1.5f, 1.3f), Red)
                    .Cone(0.12f, 0.2f, Red.Darker(), (0, -0.8f, 0))
                    .ToTemplate("Look"),
                new Model().Cylinder(0.015f, 1.0f, Ink, (0, -1.3f, 0)).ToTemplate("String")
            );
    }

    /// <summary>A plane that crosses the view along z at a height, during the run's opening.</summary>
    public static Template Plane(float x, float y, float wait)
    {
        var plane = new Template("Plane")
            .With(new ZuriLevel_AirPlaner { beginSfx = "plane_pass", size = new(1.6f, 1.2f, 2.5f) })
            .WithChildren(
                new Model()
                    .Box((0.6f, 0.6f, 3), White)
                    .Box((4, 0.12f, 0.9f), Red, (0, 0, 0.2f))
                    .Box((1.4f, 0.1f, 0.5f), Red, (0, 0.1f, -1.3f))
                    .Box((0.1f, 0.7f, 0.5f), Red, (0, 0.4f, -1.3f))
                    .ToTemplate("Look")
                    .Turned(0, 180, 0)
            );
        return new Template("Flight")
            .At(x, y, 14)
            .With(
                new ZuriLevel_Animation
                {
                    wait = wait,
                    duration = 2.4f,
                    move = 14,
                    doneTime = wait + 2.4f,
                }
            )
            .WithChildren(plane)
            .Inactive();
    }

    public static Template Hills(Color color) =>
        new Model()
            .Ball((26, 9, 4), color, (-10, -4, 0))
            .Ball((30, 11, 4), color.Darker(0.1f), (12, -5, 2))
            .ToTemplate("Hills")
            .At(0, 0, 40);
}
