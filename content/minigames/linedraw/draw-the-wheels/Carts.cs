using RadiVoduz;

namespace Krin.Content.DrawTheWheels;

/// <summary>
/// The two carts: a chassis with a driver, two axles hinged under it, and holders for the wheel pieces on both
/// sides. The rival's holders come with ready-made round wheels.
/// </summary>
internal static class Carts
{
    public const float AxleHeight = 1.1f;
    public const float AxleSpan = 1.1f;
    public const float HolderSide = 0.5f;
    public const float EnemyLane = -3;
    public const float PieceRadius = 0.1f;
    public const float EnemyWheelRadius = 0.7f;
    private const int EnemyWheelPieces = 12;
    private const float PlayerDrive = 8;
    private const float EnemyDrive = 8;
    private const float AxleRadius = 0.14f;
    private const float AxleLength = 1.3f;
    private const float ChassisLift = 0.35f;
    private const int AxleLayer = 13;
    private const int PieceLayer = 15;
    private const int HullLayer = 14;
    private const int ChassisLayer = 12;

    /// <summary>The carts race in the plane of the course: they turn and move only within it.</summary>
    private const Freeze InPlane = Freeze.PositionX | Freeze.RotationY | Freeze.RotationZ;

    public static Template Player() => Cart("Player", "chair_Player", Course.PlayerTag, Palette.Blue, new PlayerCtrl());

    public static Template Enemy(float wheelRadius = EnemyWheelRadius)
    {
        var cart = Cart(
            "Enemy",
            "chair_Enemy",
            Course.RivalTag,
            Palette.Red,
            new EnemyCtrl { carType = CarType.Enemy }
        );
        cart.Transform.LocalPosition = new Vector3(EnemyLane, AxleHeight, 0);
        foreach (var side in new[] { "Car/CarL", "Car/CarR" })
        {
            var holder = cart.Child(side);
            foreach (var axle in new[] { -AxleSpan, AxleSpan })
                holder.WithChildren(RoundWheel(axle, wheelRadius));
        }
        return cart;
    }

    /// <summary>The piece template: a capsule from its origin up, with its colliders and body on its first child.</summary>
    public static Template Piece(Color color)
    {
        var item = new CarItem
        {
            radius = PieceRadius,
            triggerRadiusAdd = 0.05f,
            triggerLengthAdd = 0.2f,
        };
        var solid = new CapsuleCollider { IsTrigger = true };
        var trigger = new CapsuleCollider { IsTrigger = true };
        // The solid capsule sits on a layer that meets neither another piece nor a chassis: pieces welded into one
        // wheel hold each other where they lie, and two of them that were not welded to each other but overlap would
        // otherwise push apart against the welds in every step, shaking the wheel until it flies apart. The trigger
        // stays on the layer by which the pieces find each other to weld.
        var hull = new Template("Solid").OnLayer(HullLayer).With(solid);
        // Parts of unit radius, which the piece's radius scales.
        var bot = new Model().Ball(2, color).ToTemplate("bot").Scaled(PieceRadius);
        var mid = new Model()
            .Cylinder(1, 1, color, at: (0, 0.5f, 0))
            .ToTemplate("mid")
            .Scaled(PieceRadius, 1, PieceRadius);
        var top = new Model().Ball(2, color).ToTemplate("top").Scaled(PieceRadius).At(0, 1, 0);
        var body = new Template("Ball")
            .OnLayer(PieceLayer)
            .With(
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Freeze = InPlane,
                    Mass = 0.2f,
                },
                trigger
            )
            .WithChildren(bot, mid, top, hull);
        (item.bot, item.mid, item.top, item.collider, item.trigger) = (
            bot.Transform,
            mid.Transform,
            top.Transform,
            solid,
            trigger
        );
        var piece = new Template("CarItem").With(item).WithChildren(body);
        item.Length = 1;
        return piece;
    }

    private static Template Cart(string name, string seatName, string tag, Color paint, CharactorCtrl driver)
    {
        driver.moveSpeed = driver is PlayerCtrl ? PlayerDrive : EnemyDrive;
        var chassis = Chassis(seatName, tag, paint);
        var chassisBody = chassis.RequireComponent<Body>();
        driver.chairPlayer = chassis.Transform;
        var carType = driver.carType;
        var car = new Template("Car").WithChildren(
            new Template("WheelModel").WithChildren(
                WheelGroup("Back", -AxleSpan, chassisBody, carType, paint),
                WheelGroup("Front", AxleSpan, chassisBody, carType, paint)
            ),
            new Template("CarL").At(HolderSide, 0, 0),
            new Template("CarR").At(-HolderSide, 0, 0)
        );
        return new Template(name)
            .At(0, AxleHeight, 0)
            .With(driver)
            .WithChildren(car, new Template("Chair").WithChildren(chassis), new Template("OtherAxis"));
    }

    private static Template Chassis(string name, string tag, Color paint)
    {
        var look = new Model()
            .Box((1.1f, 0.3f, 2.9f), paint, bevel: 0.08f)
            .Box((0.9f, 0.35f, 0.8f), paint.Darker(0.2f), at: (0, 0.3f, -0.5f), bevel: 0.06f)
            .Box((0.6f, 0.5f, 0.12f), paint.Lighter(0.3f), at: (0, 0.45f, -0.95f), bevel: 0.04f);
        var driver = Figure.Person("Driver", paint.Lighter(0.2f)).Scaled(0.55f).At(0, 0.2f, -0.4f);
        return new Template(name)
            .At(0, ChassisLift, 0)
            .Tagged(tag)
            .OnLayer(ChassisLayer)
            .With(
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Freeze = InPlane,
                    Mass = 3,
                },
                new BoxCollider { Size = new(1.1f, 0.3f, 2.9f) }
            )
            .WithChildren(look.ToTemplate("Look"), driver);
    }

    private static Template WheelGroup(string name, float along, Body chassis, CarType carType, Color paint)
    {
        var hub = new Model()
            .Cylinder(AxleRadius, AxleLength, Palette.Slate, at: (-HolderSide, 0, 0), turn: (0, 0, 90))
            .Cylinder(0.22f, 0.08f, paint.Darker(0.3f), at: (0.08f, 0, 0), turn: (0, 0, 90))
            .Cylinder(0.22f, 0.08f, paint.Darker(0.3f), at: (-2 * HolderSide - 0.08f, 0, 0), turn: (0, 0, 90))
            .ToRenderer();
        var axis = new RadiVoduz.Axis
        {
            carType = carType,
            changeMR = [hub],
            changeMat = Glow,
        };
        // The axle's origin lies on the drawing plane, by the left holder, where the stroke must reach it.
        var axle = new Template("Axis")
            .At(HolderSide, 0, 0)
            .OnLayer(AxleLayer)
            .With(
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Freeze = InPlane,
                    Mass = 0.5f,
                },
                // The axle runs across the cart from one holder to the other, so that the pieces on both sides
                // weld to it.
                new CapsuleCollider
                {
                    Center = new Vector3(-HolderSide, 0, 0),
                    Radius = AxleRadius,
                    Height = AxleLength,
                    Axis = CapsuleAxis.X,
                },
                axis,
                hub,
                new HingeJoint { ConnectedBody = chassis, Axis = Vector3.UnitX }
            );
        var wheel = new Template("Wheel")
            .With(new WheelCtrl { carType = carType, axis = axis })
            .WithChildren(new Template("Model"));
        return new Template(name).At(0, 0, along).With(new WheelMgr()).WithChildren(axle, wheel);
    }

    /// <summary>A ring of pieces round an axle, with two spokes that hold it to the axle.</summary>
    private static IEnumerable<Template> RoundWheel(float along, float radius)
    {
        var centre = new Vector3(0, 0, along);
        var step = MathF.Tau / EnemyWheelPieces;
        var chord = 2 * radius * MathF.Sin(step / 2);
        for (var i = 0; i < EnemyWheelPieces; i++)
        {
            var start = centre + Rim(i * step, radius);
            yield return PlacedPiece(start, Rim((i + 1) * step, radius) + centre - start, chord);
        }
        foreach (var angle in new[] { 0, MathF.PI })
            yield return PlacedPiece(centre, Rim(angle, radius), radius);
    }

    private static Vector3 Rim(float angle, float radius) =>
        new(0, MathF.Sin(angle) * radius, MathF.Cos(angle) * radius);

    private static Template PlacedPiece(Vector3 start, Vector3 direction, float length)
    {
        var piece = Piece(Palette.Ink);
        piece.Transform.LocalPosition = start;
        piece.Transform.LocalRotation = Quaternion.FromTo(Vector3.Up, direction);
        piece.RequireComponent<CarItem>().Length = length;
        piece.Child("Ball").With(new BallCtrl { carType = CarType.Enemy });
        return piece;
    }

    private static Material Glow => field ??= new Material(Shader.Lit) { Name = "Connected", Color = Palette.Gold };
}
