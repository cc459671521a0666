/*
 * Builds the template of one ride from its path and kind. The path's first point becomes the
 * root's position, and pad, rails, pillars and sign are set relative to it. Only CarJiGuan and
 * DianTi get a carrier, under RideView.CarName.
 */
using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>The rides: a pad in the player's colour, the track of the path, and the car or platform that carries.</summary>
internal static class RideParts
{
    private const float TrackRadius = 0.07f;
    private const float LiftSide = RideView.LiftHalf * 2;

    public static Template Build(JiGuan ride, int ground)
    {
        var pad = ride.pathPointsTra[0];
        // Measured from the pad, so the first point becomes zero; the path needs at least one
        // point.
        var local = ride.pathPointsTra.Select(p => p - pad).ToArray();
        var track = new Model();
        // Two rails follow one smooth curve, sampled at eight times the number of path points.
        // They are shifted along x only, which suits a path that runs along z.
        foreach (var side in (float[])[-0.45f, 0.45f])
            track.Tube(
                Paths.Sample(local, local.Length * 8, PathKind.CatmullRom).Select(p => p + new Vector3(side, 0.05f, 0)),
                TrackRadius,
                Palette.Slate
            );
        // Pillars stand under the inner points only and reach from -1.4 up to the point: at a
        // height of 2 the pillar is 3.4 tall with its middle at 0.3.
        for (var i = 1; i < local.Length - 1; i++)
            track.Cylinder(0.08f, local[i].Y + 1.4f, Palette.Stone, at: (0, (local[i].Y - 1.4f) / 2, local[i].Z));
        var root = new Template(RideView.NameOf(ground))
            .At(pad)
            .WithChildren(
                new Model()
                    .Cylinder(Course.PadRadius, 0.12f, Palette.Blue.Lighter(0.3f), at: (0, 0.06f, 0))
                    .Ring(Course.PadRadius - 0.05f, 0.06f, Palette.Gold, at: (0, 0.13f, 0))
                    .ToTemplate("Pad"),
                track.ToTemplate("Track"),
                Ui.Sign("Sign", Label(ride.kind), 0.32f, Palette.Gold).At(0, 1.9f, 0)
            );
        // A slide or chute has no carrier, and its template ends with pad, track and sign.
        if (Carrier(ride.kind) is { } carrier)
            root.WithChildren(carrier);
        return root;
    }

    private static string Label(JiGuanKind kind) =>
        kind switch
        {
            JiGuanKind.CarJiGuan => "COASTER",
            JiGuanKind.DianTi => "LIFT",
            JiGuanKind.HuaDaoJiGuan => "SLIDE",
            _ => "CHUTE",
        };

    /// <summary>The car and the lift's platform are placed in the world, so that the ride can move them with the rider.</summary>
    private static Template? Carrier(JiGuanKind kind) =>
        kind switch
        {
            JiGuanKind.CarJiGuan => new Model()
                .Box((1.1f, 0.4f, 1.3f), Palette.Red, at: (0, 0.3f, 0), bevel: 0.1f)
                .Box((1.15f, 0.12f, 1.35f), Palette.Gold, at: (0, 0.52f, 0))
                .ToTemplate(RideView.CarName),
            JiGuanKind.DianTi => new Model()
                .Box((LiftSide, 0.15f, LiftSide), Palette.Steel, at: (0, 0.08f, 0), bevel: 0.04f)
                .Box((LiftSide, 0.5f, 0.08f), Palette.Gold, at: (0, 0.35f, 0.04f - RideView.LiftHalf))
                .ToTemplate(RideView.CarName),
            _ => null,
        };
}
