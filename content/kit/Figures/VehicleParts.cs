/*
 * Builds the wheel and the body of a vehicle from simple solids, with the front toward +z. Body
 * picks by kind what to set on a common Chassis, in most cases a Cabin, and makes a new model at
 * each call, while Wheel is a single model made once.
 */
using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>The wheeled vehicles that the kit can make.</summary>
public enum VehicleKind
{
    Car,
    PoliceCar,
    Truck,
    Bus,
    Tank,
}

/// <summary>The models of a vehicle's parts.</summary>
internal static class VehicleParts
{
    public const float WheelRadius = 0.115f;

    private static readonly Color Glass = Sky.Lighter(0.3f);

    /// <summary>
    /// Shared by its users, so adding to it would change their wheels too; add it to another model
    /// instead. The hub is 0.11 wide against the tyre's 0.1, so it shows on both sides.
    /// </summary>
    public static Model Wheel { get; } =
        new Model()
            .Cylinder(WheelRadius, 0.1f, Ink, turn: (0, 0, 90), sides: 12)
            .Cylinder(0.06f, 0.11f, Steel, turn: (0, 0, 90), sides: 5);

    /// <summary>
    /// Car has no case of its own and takes the last one, as would an undefined value.
    /// </summary>
    public static Model Body(VehicleKind kind, Color paint) =>
        kind switch
        {
            VehicleKind.Truck => Chassis(paint)
                .Add(Cabin(0.3f, paint), (0, 0, 0.27f))
                .Box((0.54f, 0.42f, 0.58f), Snow, (0, 0.5f, -0.2f), bevel: 0.04f),
            VehicleKind.Bus => Chassis(paint).Add(Cabin(0.94f, paint)),
            VehicleKind.Tank => Chassis(paint)
                .Cylinder(0.21f, 0.17f, paint.Darker(0.15f), (0, 0.41f, -0.05f), topRadius: 0.17f)
                .Cylinder(0.04f, 0.5f, Slate, (0, 0.42f, 0.32f), (90, 0, 0), sides: 8),
            VehicleKind.PoliceCar => Chassis(paint)
                .Add(Cabin(0.5f, White), (0, 0, -0.06f))
                .Box((0.13f, 0.06f, 0.1f), Red, (0.07f, 0.57f, -0.06f))
                .Box((0.13f, 0.06f, 0.1f), Blue, (-0.07f, 0.57f, -0.06f)),
            _ => Chassis(paint).Add(Cabin(0.5f, paint), (0, 0, -0.06f)),
        };

    private static Model Chassis(Color paint) =>
        new Model()
            .Box((0.52f, 0.23f, 1), paint, (0, 0.225f, 0), bevel: 0.08f)
            .Pair(side =>
                side.Ball((0.11f, 0.08f, 0.05f), Cream, (0.15f, 0.25f, 0.49f))
                    .Ball((0.11f, 0.06f, 0.04f), Red.Darker(), (0.15f, 0.25f, -0.49f))
            );

    /// <summary>
    /// The roof's underside, at 0.485, sinks into the glass, which ends at 0.51, so no gap shows.
    /// Its top is at 0.545, the height on which the police lights rest.
    /// </summary>
    private static Model Cabin(float length, Color roof) =>
        new Model()
            .Box((0.44f, 0.24f, length), Glass, (0, 0.39f, 0), bevel: 0.06f)
            .Box((0.45f, 0.06f, length - 0.04f), roof, (0, 0.515f, 0), bevel: 0.03f);
}
