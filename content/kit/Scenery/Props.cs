/*
 * Builds furnishings out of simple solids: each method starts a fresh Model and chains calls that
 * add one coloured part and hand the model on. Tree and Fir grow from the shared Trunk, and
 * colours left null fall back to the palette. Nothing is cached, so a caller may go on adding to
 * what it gets. Heights given for boxes, cylinders and cones are those of their centres, so a part
 * stands on the ground when its y is half its height. Neighbouring parts overlap a little to leave
 * no gaps.
 */
using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>Things to furnish a level with, standing on the origin and sized for figures one unit tall. Fronts face the camera, towards -z.</summary>
public static class Props
{
    public static Model Tree(Color? leaves = null)
    {
        var color = leaves ?? Leaf;
        return Trunk()
            .Ball((1.15f, 1, 1.15f), color, (0, 1.05f, 0), sides: 10)
            .Ball(0.72f, color.Lighter(0.12f), (0.2f, 1.5f, -0.08f), sides: 9)
            .Ball(0.6f, color.Darker(0.08f), (-0.42f, 0.88f, -0.22f), sides: 8);
    }

    /// <summary>
    /// Three cones 0.8 high, each raised only 0.42 above the last, so that they overlap: 0.4 to
    /// 1.2, 0.82 to 1.62 and 1.24 to 2.04. Their radii shrink from 0.62 to 0.48 and 0.34; at a
    /// sixth tier the radius would fall below zero.
    /// </summary>
    public static Model Fir(Color? needles = null) =>
        Enumerable
            .Range(0, 3)
            .Aggregate(
                Trunk(),
                (fir, tier) =>
                    fir.Cone(
                        0.62f - tier * 0.14f,
                        0.8f,
                        (needles ?? Pine).Lighter(tier * 0.08f),
                        (0, 0.8f + tier * 0.42f, 0),
                        sides: 8
                    )
            );

    public static Model Bush(Color? leaves = null) =>
        new Model()
            .Ball((0.6f, 0.5f, 0.6f), leaves ?? Leaf, (0, 0.18f, 0), sides: 9)
            .Ball(0.38f, (leaves ?? Leaf).Lighter(0.14f), (0.3f, 0.12f, -0.1f), sides: 8);

    /// <summary>
    /// The arm's two rods share the point (0.32, 0.5, 0); move both ends together or the elbow
    /// comes apart.
    /// </summary>
    public static Model Cactus() =>
        new Model()
            .Rod((0, 0, 0), (0, 1, 0), 0.16f, Leaf)
            .Rod((0, 0.45f, 0), (0.32f, 0.5f, 0), 0.09f, Leaf)
            .Rod((0.32f, 0.5f, 0), (0.34f, 0.82f, 0), 0.09f, Leaf);

    public static Model Rock(Color? color = null)
    {
        // One mesh serves both stones; differing turns and scales keep them from looking alike.
        var lump = Shapes.Ball(sides: 6).Faceted();
        return new Model()
            .Add(lump, color ?? Stone, (0, 0.17f, 0), (10, 20, 12), (0.75f, 0.58f, 0.65f))
            .Add(lump, (color ?? Stone).Lighter(0.15f), (0.33f, 0.07f, -0.2f), (0, 50, 20), 0.3f);
    }

    /// <summary>
    /// The star is tipped 75 degrees about x, so that it lies nearly flat on the stem yet leans to
    /// the camera.
    /// </summary>
    public static Model Flower(Color petals) =>
        new Model()
            .Cone(0.025f, 0.2f, Leaf, (0, 0.1f, 0), sides: 4)
            .Slab(Outlines.Star(0.11f, 6, 0.7f), 0.025f, petals, (0, 0.18f, 0), (75, 0, 0))
            .Ball(0.07f, Gold, (0, 0.2f, -0.005f), sides: 5);

    public static Model Tuft() =>
        new Model()
            .Cone(0.045f, 0.24f, Leaf, (0, 0.11f, 0), sides: 4)
            .Pair(side => side.Cone(0.04f, 0.18f, Leaf.Lighter(0.15f), (0.06f, 0.08f, 0), (0, 0, -22), sides: 4));

    /// <summary>
    /// Its balls lie round the origin and not above it, so whoever places the cloud sets its
    /// height.
    /// </summary>
    public static Model Cloud() =>
        new Model()
            .Ball((1.5f, 1, 1.1f), White, sides: 10)
            .Pair(side => side.Ball((1.1f, 0.7f, 0.9f), White, (0.75f, -0.13f, 0), sides: 9));

    /// <summary>Along x.</summary>
    public static Model Fence(float length = 1, Color? wood = null)
    {
        var color = wood ?? Wood;
        var fence = new Model()
            .Box((length, 0.08f, 0.05f), color.Lighter(0.15f), (0, 0.2f, 0), bevel: 0)
            .Box((length, 0.08f, 0.05f), color.Lighter(0.15f), (0, 0.38f, 0), bevel: 0);
        // At least one gap, since a length of 0.3 rounds to 0 and would be divided by below.
        int gaps = Math.Max(Maths.RoundToInt(length), 1);
        // One post more than gaps, the outer two centred on the rails' ends: length 3 puts them at
        // -1.5, -0.5, 0.5 and 1.5. The cast keeps the division from dropping its fraction.
        return Enumerable
            .Range(0, gaps + 1)
            .Aggregate(
                fence,
                (built, post) =>
                    built.Box((0.12f, 0.52f, 0.12f), color, (length * ((float)post / gaps - 0.5f), 0.26f, 0))
            );
    }

    /// <summary>
    /// The top panel rises 0.01 above the rim, to 0.81, so that the two faces don't coincide. The
    /// slanting brace is 0.78 deep, between the core's 0.74 and the rims' 0.8, so it shows at front
    /// and back without passing the rims.
    /// </summary>
    public static Model Crate() =>
        new Model()
            .Box(0.74f, Wood, (0, 0.4f, 0))
            .Box((0.8f, 0.12f, 0.8f), Earth, (0, 0.06f, 0))
            .Box((0.8f, 0.12f, 0.8f), Earth, (0, 0.74f, 0))
            .Box((0.66f, 0.02f, 0.66f), Wood, (0, 0.8f, 0), bevel: 0)
            .Box((0.85f, 0.11f, 0.78f), Earth, (0, 0.4f, 0), (0, 0, 42));

    /// <summary>
    /// The profile lists radius and height, and starts and ends at radius 0 to close both ends. At
    /// the hoops' heights, 0.17 and 0.53, the wall's radius is about 0.29, which is theirs too;
    /// reshape one and the other must follow.
    /// </summary>
    public static Model Barrel(Color? color = null) =>
        new Model()
            .Add(
                Shapes.Lathe([
                    new(0, 0),
                    new(0.25f, 0),
                    new(0.31f, 0.25f),
                    new(0.31f, 0.45f),
                    new(0.25f, 0.7f),
                    new(0, 0.7f),
                ]),
                color ?? Earth
            )
            .Ring(0.29f, 0.05f, Slate, (0, 0.17f, 0))
            .Ring(0.29f, 0.05f, Slate, (0, 0.53f, 0));

    /// <summary>
    /// The lid starts at 0.33, inside the body that ends at 0.36. The gold bands are a little
    /// deeper and taller than both, or they would sink into the wood.
    /// </summary>
    public static Model Chest() =>
        new Model()
            .Box((0.8f, 0.36f, 0.55f), Earth, (0, 0.18f, 0))
            .Box((0.82f, 0.26f, 0.57f), Wood, (0, 0.46f, 0), bevel: 0.12f)
            .Pair(side => side.Box((0.09f, 0.61f, 0.6f), Gold, (0.25f, 0.305f, 0)))
            .Box((0.13f, 0.16f, 0.06f), Gold, (0, 0.34f, -0.29f));

    /// <summary>Centred on the origin, unlike the rest, so that it can spin.</summary>
    public static Model Coin() =>
        new Model()
            .Cylinder(0.25f, 0.07f, Gold, turn: (90, 0, 0))
            .Slab(Outlines.Star(0.16f), 0.1f, Yellow.Lighter(0.3f));

    /// <inheritdoc cref="Coin"/>
    public static Model Gem(Color color) =>
        new Model().Add(
            Shapes.Lathe([new(0, -0.25f), new(0.26f, 0.07f), new(0.16f, 0.2f), new(0, 0.2f)], sides: 6).Faceted(),
            color
        );

    /// <summary>
    /// The pennant's straight edge is at x = 0, inside the pole, and spans 0.92 to 1.34, below the
    /// pole's end at 1.4.
    /// </summary>
    public static Model Flag(Color color) =>
        new Model()
            .Rod((0, 0, 0), (0, 1.4f, 0), 0.03f, Cream)
            .Ball(0.11f, Gold, (0, 1.44f, 0))
            .Slab([new(0, 0), new(0, 0.42f), new(0.62f, 0.21f)], 0.03f, color, (0, 0.92f, 0));

    /// <summary>
    /// The gable rises 0.6 over 0.75, about 38 degrees, which is the roof's turn; change them
    /// together. Door and window are centred on the front wall at z = -0.65, so half their depth
    /// stands out.
    /// </summary>
    public static Model House(Color roof) =>
        new Model()
            .Box((1.5f, 1.1f, 1.3f), Cream, (0, 0.55f, 0), bevel: 0.05f)
            .Slab([new(-0.75f, 0), new(0, 0.6f), new(0.75f, 0)], 1.28f, Cream, (0, 1.08f, 0))
            .Pair(side => side.Box((1.2f, 0.13f, 1.55f), roof, (0.44f, 1.38f, 0), (0, 0, -38)))
            .Box((0.38f, 0.68f, 0.08f), Earth, (-0.3f, 0.34f, -0.65f))
            .Box((0.36f, 0.36f, 0.08f), Sky, (0.34f, 0.62f, -0.65f))
            .Box((0.22f, 0.5f, 0.22f), Stone, (0.42f, 1.62f, 0.25f));

    /// <summary>
    /// The wall narrows upwards, so the window sits at z = -0.46 where the door has -0.5; at the
    /// door's depth it would stand out further.
    /// </summary>
    public static Model Tower(Color roof) =>
        new Model()
            .Cylinder(0.55f, 1.6f, Steel, (0, 0.8f, 0), topRadius: 0.46f)
            .Cylinder(0.62f, 0.28f, Steel.Lighter(), (0, 1.68f, 0))
            .Cone(0.68f, 0.9f, roof, (0, 2.26f, 0), sides: 14)
            .Box((0.32f, 0.55f, 0.12f), Bark, (0, 0.27f, -0.5f))
            .Box((0.15f, 0.26f, 0.1f), Navy, (0, 1.1f, -0.46f));

    /// <summary>A town block with rows of windows on all four sides.</summary>
    public static Model Building(Color walls, int floors = 3)
    {
        const float FloorHeight = 0.7f;
        var block = new Model()
            .Box((1.8f, floors * FloorHeight, 1.8f), walls, (0, floors * FloorHeight / 2, 0), bevel: 0.05f)
            .Box((1.95f, 0.14f, 1.95f), walls.Darker(), (0, floors * FloorHeight, 0));
        for (int floor = 0; floor < floors; floor++)
        for (int column = -1; column <= 1; column++)
        {
            float y = (floor + 0.55f) * FloorHeight;
            // Each box is 1.83 long and runs right through the 1.8 block, so one makes a window on
            // two opposite sides. The result is dropped: this counts on Box changing the model
            // itself.
            block
                .Box((0.3f, 0.34f, 1.83f), Sky.Lighter(), (column * 0.52f, y, 0), bevel: 0)
                .Box((1.83f, 0.34f, 0.3f), Sky.Lighter(), (0, y, column * 0.52f), bevel: 0);
        }
        return block;
    }

    /// <summary>
    /// Made anew for each tree, as the crowns are added to this very model. It reaches 0.8, high
    /// enough to end inside them.
    /// </summary>
    private static Model Trunk() =>
        new Model().Cylinder(0.14f, 0.8f, Bark.Lighter(0.1f), (0, 0.4f, 0), topRadius: 0.1f, sides: 7);
}
