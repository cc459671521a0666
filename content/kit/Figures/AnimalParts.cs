/*
 * Builds the meshes for an animal's body, legs, head and tail, with shape and colour chosen by
 * species. Figure.BuildAnimal calls these methods and hangs the results on named joints, so each
 * model's origin is the point it turns about, with y up and z forward. No state is kept between
 * calls. Sizes here must agree with the joint offsets in BuildAnimal, or parts will gap or sink
 * into each other.
 */
using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>The four-legged animals that the kit can make.</summary>
public enum Species
{
    Wolf,
    Dog,
    Bear,
    Sheep,
    Pig,
    Cat,
    Horse,
    Dragon,
}

/// <summary>The models of an animal's parts, each around its joint.</summary>
internal static class AnimalParts
{
    /// <summary>
    /// The sheep's wool is balls set along an arc from -20 to 200 degrees at two depths, which
    /// leaves the underside to the core ball. The dragon's wings are outlines drawn upright, then
    /// pitched 90 degrees to lie flat.
    /// </summary>
    public static Model Body(Species species, Color fur) =>
        species switch
        {
            Species.Sheep => Shapes
                .Arc(Vector2.Zero, 0.13f, -20, 200, 3)
                .SelectMany(spot => new[] { spot.WithZ(-0.14f), spot.WithZ(0.1f) })
                .Aggregate(
                    new Model().Ball((0.44f, 0.4f, 0.6f), fur),
                    (wool, spot) => wool.Ball(0.29f, fur, spot, sides: 8)
                ),
            Species.Bear or Species.Pig => new Model().Ball((0.52f, 0.47f, 0.68f), fur, (0, 0.02f, 0)),
            Species.Dragon => Slim(fur)
                .Pair(side =>
                    side.Slab(
                        [
                            new(0, 0.1f),
                            new(0.3f, 0.2f),
                            new(0.52f, -0.12f),
                            new(0.3f, -0.05f),
                            new(0.2f, -0.2f),
                            new(0, -0.12f),
                        ],
                        0.03f,
                        fur.Darker(),
                        (0.1f, 0.13f, 0),
                        (90, 0, 0)
                    )
                ),
            _ => Slim(fur),
        };

    public static Model Leg(Species species, Color fur)
    {
        var color = species == Species.Sheep ? Navy : fur.Darker(0.15f);
        // BuildAnimal hangs the leg at height 0.23, so a rod 0.17 long ends 0.06 above the ground,
        // which leaves room for its thickness.
        return new Model().Rod((0, 0, 0), (0, -0.17f, 0), species == Species.Bear ? 0.08f : 0.058f, color);
    }

    /// <summary>
    /// Tails run back from the joint, towards negative z. The dragon's cone would stand upright but
    /// for the pitch of -85 degrees that lays it backward.
    /// </summary>
    public static Model Tail(Species species, Color fur) =>
        species switch
        {
            Species.Wolf or Species.Horse => new Model().Ball(
                (0.14f, 0.14f, 0.34f),
                fur.Darker(),
                (0, 0.04f, -0.14f),
                (22, 0, 0),
                sides: 8
            ),
            Species.Dog or Species.Cat => new Model().Rod((0, 0, 0), (0, 0.2f, -0.12f), 0.035f, fur.Darker()),
            Species.Dragon => new Model().Cone(0.1f, 0.45f, fur, (0, 0, -0.18f), (-85, 0, 0)),
            _ => new Model().Ball(0.12f, fur, (0, 0, -0.04f)),
        };

    public static Model Head(Species species, Color fur)
    {
        var face = species == Species.Sheep ? Slate : fur;
        var head = new Model()
            .Ball((0.4f, 0.36f, 0.36f), face)
            .Pair(side =>
                side.Ball((0.1f, 0.11f, 0.06f), White, (0.085f, 0.04f, 0.145f), (0, 22, 0))
                    .Ball((0.055f, 0.07f, 0.04f), Ink, (0.085f, 0.037f, 0.17f))
            )
            .Add(Snout(species, face))
            .Pair(side => Ear(side, species, face));
        // The result of Pair is dropped, so this relies on Model adding in place. The fangs at z
        // 0.26 need the long muzzle, which reaches 0.17 + 0.28 / 2 = 0.31; a short one ends at
        // 0.255.
        if (species is Species.Wolf or Species.Dragon)
            head.Pair(side =>
                side.Box((0.12f, 0.03f, 0.04f), Ink, (0.085f, 0.1f, 0.155f), (0, 22, 22), bevel: 0)
                    .Cone(0.018f, 0.06f, White, (0.045f, -0.135f, 0.26f), (180, 0, 0), sides: 5)
            );
        if (species is Species.Sheep or Species.Horse)
            head.Ball(
                (0.28f, 0.2f, 0.3f),
                species == Species.Sheep ? fur : fur.Darker(0.5f),
                (0, 0.16f, -0.03f),
                sides: 8
            );
        // Sets the skull up and forward of the joint, so that the head nods from the neck and not
        // about its own middle.
        return new Model().Add(head, (0, 0.08f, 0.08f));
    }

    /// <summary>
    /// The lighter ball reaches z 0.2 + 0.13 = 0.33, just past the box's 0.3, so it shows as a
    /// chest patch.
    /// </summary>
    private static Model Slim(Color fur) =>
        new Model()
            .Box((0.34f, 0.32f, 0.6f), fur, bevel: 0.14f)
            .Ball((0.3f, 0.3f, 0.26f), fur.Lighter(0.55f), (0, -0.02f, 0.2f), sides: 10);

    private static Model Snout(Species species, Color face)
    {
        if (species == Species.Pig)
            return new Model()
                .Cylinder(0.075f, 0.08f, face.Darker(0.15f), (0, -0.05f, 0.19f), (90, 0, 0))
                .Pair(side => side.Ball(0.03f, Ink, (0.028f, -0.05f, 0.23f)));
        float length = species is Species.Wolf or Species.Horse or Species.Dragon ? 0.28f : 0.17f;
        // The nose follows the muzzle's length and stays 0.01 behind its tip: at z 0.3 on a long
        // one, 0.245 on a short one.
        return new Model()
            .Ball((0.19f, 0.14f, length), face.Lighter(0.55f), (0, -0.065f, 0.17f), sides: 10)
            .Ball((0.07f, 0.05f, 0.05f), Ink, (0, -0.035f, 0.16f + length / 2));
    }

    private static Model Ear(Model side, Species species, Color face) =>
        species switch
        {
            Species.Bear => side.Ball((0.14f, 0.14f, 0.08f), face.Darker(0.15f), (0.15f, 0.15f, 0), sides: 8),
            Species.Dog => side.Ball((0.08f, 0.24f, 0.14f), face.Darker(0.45f), (0.2f, 0, 0), (0, 0, 18), sides: 8),
            Species.Sheep => side.Ball((0.18f, 0.07f, 0.1f), face, (0.23f, 0.03f, 0), (0, 0, -18), sides: 8),
            _ => side.Cone(
                0.075f,
                0.18f,
                species == Species.Dragon ? Cream : face.Darker(0.2f),
                (0.12f, 0.21f, -0.02f),
                (0, 0, -16),
                sides: 6
            ),
        };
}
