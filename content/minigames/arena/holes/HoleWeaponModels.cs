/*
 * Builds a weapon's model from its kind number by way of Of, which looks up the kind's width in
 * HalfSizes and measures the parts as fractions of it. A changed entry in HalfSizes therefore
 * rescales that whole model with its proportions kept. Spiky does the same for the one kind whose
 * parts are laid out in a loop.
 */
using static Krin.Content.Palette;

namespace Krin.Content.Holes;

/// <summary>The eight weapon kinds as small models, each as wide as the opening is when the kind may first fall.</summary>
internal static class HoleWeaponModels
{
    /// <summary>Half the width of each kind, in the field's units.</summary>
    public static readonly float[] HalfSizes = [0.012f, 0.022f, 0.03f, 0.04f, 0.05f, 0.06f, 0.07f, 0.08f];

    public static Model Of(int kind)
    {
        // The full width: kind 0 gives 0.024 and kind 7 gives 0.16. A kind outside 0 to 7 throws
        // here, before the switch, so the last arm is reached only by kind 7.
        var s = HalfSizes[kind] * 2;
        return kind switch
        {
            0 => new Model()
                .Cylinder(s * 0.28f, s, Gold, turn: (90, 0, 0))
                .Cone(s * 0.28f, s * 0.3f, Orange, at: (0, 0, s * 0.6f), turn: (90, 0, 0)),
            1 => new Model()
                .Ball(s * 0.5f, Slate, at: (-s * 0.2f, 0, 0))
                .Ball(s * 0.5f, Steel, at: (s * 0.2f, 0, s * 0.1f))
                .Ball(s * 0.45f, Stone, at: (0, s * 0.15f, -s * 0.2f)),
            2 => new Model()
                .Cylinder(s * 0.08f, s * 0.8f, Wood, turn: (90, 0, 0))
                .Cone(s * 0.14f, s * 0.3f, Steel, at: (0, 0, s * 0.5f), turn: (90, 0, 0))
                .Box((s * 0.4f, s * 0.05f, s * 0.2f), Red, at: (0, 0, -s * 0.35f)),
            3 => Spiky(s),
            4 => new Model()
                .Ball(s * 0.8f, Leaf, at: (0, -s * 0.05f, 0))
                .Cylinder(s * 0.12f, s * 0.2f, Slate, at: (0, s * 0.4f, 0))
                .Ring(s * 0.12f, s * 0.04f, Steel, at: (s * 0.12f, s * 0.45f, 0), turn: (0, 0, 90)),
            5 => new Model()
                .Ball(s * 0.85f, Ink)
                .Cylinder(s * 0.06f, s * 0.3f, Wood, at: (0, s * 0.5f, 0))
                .Ball(s * 0.12f, Yellow, at: (0, s * 0.66f, 0)),
            6 => new Model()
                .Box((s * 0.9f, s * 0.22f, s * 0.3f), Slate, at: (s * 0.05f, s * 0.12f, 0))
                .Box((s * 0.22f, s * 0.45f, s * 0.26f), Bark, at: (-s * 0.3f, -s * 0.12f, 0), turn: (0, 0, -12))
                .Cylinder(s * 0.06f, s * 0.3f, Ink, at: (s * 0.5f, s * 0.15f, 0), turn: (0, 0, 90)),
            _ => new Model()
                .Box((s * 0.7f, s * 0.85f, s * 0.45f), Red, at: (0, 0, 0))
                .Cylinder(s * 0.1f, s * 0.2f, Gold, at: (s * 0.2f, s * 0.5f, 0))
                .Box((s * 0.3f, s * 0.08f, s * 0.1f), Ink, at: (-s * 0.1f, s * 0.45f, 0)),
        };
    }

    private static Model Spiky(float s)
    {
        var ball = new Model().Ball(s * 0.7f, Stone);
        // Spikes sit 0.4 of the width from the middle along the axes: at s = 0.08 the first is at
        // x = 0.032, turned -90 about z. Those on the z axis turn about x instead.
        foreach (
            var (x, y, z) in new (float, float, float)[]
            {
                (1, 0, 0),
                (-1, 0, 0),
                (0, 1, 0),
                (0, -1, 0),
                (0, 0, 1),
                (0, 0, -1),
            }
        )
            ball.Cone(
                s * 0.1f,
                s * 0.25f,
                Steel,
                at: (x * s * 0.4f, y * s * 0.4f, z * s * 0.4f),
                turn: (z * 90, 0, x == 0 ? 0 : -x * 90 + (y < 0 ? 180 : 0))
            );
        // The loop drops what Cone returns, so the spikes are here only because Cone adds to the
        // model it is called on.
        return ball;
    }
}
