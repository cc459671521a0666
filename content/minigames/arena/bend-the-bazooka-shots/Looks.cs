/*
 * Builds the materials and the models, put together from plain boxes, cylinders and balls, that
 * stand for the game's pieces. The model methods make a new model at each call, while the enemy
 * skins and the aim line's material are made on first use and then shared, so a change to one of
 * those shows wherever it is used. Pieces hands the same width and height to a model here and to
 * the collider beside it, so a shape that outgrows its arguments no longer matches what a shot
 * hits.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>The materials and shapes of the game's pieces.</summary>
internal static class Looks
{
    public static Material Tinted(string name, Color color) => new(Shader.Lit) { Name = name, Color = color };

    /// <summary>The enemies' skins, one for each band of ten levels.</summary>
    public static Material[] EnemySkins =>
        field ??= [
            Tinted("Skin Green", Green.Lighter(0.45f)),
            Tinted("Skin Purple", Purple.Lighter(0.45f)),
            Tinted("Skin Orange", Orange.Lighter(0.45f)),
            Tinted("Skin Teal", Teal.Lighter(0.45f)),
            Tinted("Skin Red", Red.Lighter(0.45f)),
        ];

    /// <summary>
    /// The flight and the pull are drawn over everything in the level, so that where a flight crosses a ledge, a wall
    /// or a foe a person sees it cross, and not pass behind and seem to go over.
    /// </summary>
    public static Material AimLine =>
        field ??= new(Shader.Unlit)
        {
            Name = "Aim",
            Color = White,
            State = RenderState.Transparent with { Depth = DepthMode.Ignore },
            RenderQueue = RenderQueue.Overlay,
        };

    /// <summary>
    /// Turned a quarter about z, the cylinders lie along x. The barrel, 0.78 long about x = -0.12,
    /// runs from -0.51 to 0.27, which is where the two end rings sit.
    /// </summary>
    public static Model Bazooka() =>
        new Model()
            .Cylinder(0.09f, 0.78f, Pine.Darker(0.2f), (-0.12f, 0, 0), (0, 0, 90))
            .Cylinder(0.12f, 0.14f, Ink, (-0.52f, 0, 0), (0, 0, 90))
            .Cylinder(0.11f, 0.1f, Ink.Lighter(0.2f), (0.27f, 0, 0), (0, 0, 90))
            .Box((0.07f, 0.16f, 0.07f), Bark, (-0.02f, -0.12f, 0));

    /// <summary>
    /// Stands along y, as the bullet's collider does with its 0.4 length. The body ends at 0.12
    /// (-0.02 + 0.14), where the cone begins.
    /// </summary>
    public static Model Rocket() =>
        new Model()
            .Cylinder(0.07f, 0.28f, Steel, (0, -0.02f, 0))
            .Cone(0.075f, 0.14f, Red, (0, 0.19f, 0))
            .Box((0.2f, 0.05f, 0.05f), Red.Darker(0.2f), (0, -0.14f, 0));

    public static Model Knife() =>
        new Model().Box((0.05f, 0.32f, 0.02f), Steel, (0, 0.16f, 0)).Box((0.06f, 0.1f, 0.05f), Bark, (0, -0.03f, 0));

    /// <summary>
    /// The origin is the walking surface, as for the ground's collider, so the earth hangs half its
    /// depth below. The grass rises 0.02 above it.
    /// </summary>
    public static Model Ground(float width, float depth) =>
        new Model()
            .Box((width, depth, 2.4f), Earth, (0, -depth / 2, 0.8f))
            .Box((width, 0.28f, 2.5f), Grass, (0, -0.12f, 0.8f));

    /// <summary>
    /// The lighter board is centred on the top edge, so it stands 0.05 above the collider and 0.04
    /// past either end.
    /// </summary>
    public static Model Ledge(float width, float height) =>
        new Model()
            .Box((width, height, 1.4f), Wood.Darker(0.1f), (0, 0, 0.4f))
            .Box((width + 0.08f, 0.1f, 1.5f), Wood.Lighter(0.15f), (0, height / 2, 0.4f));

    /// <summary>The walls that a shot bounces off: steel plates with rivets.</summary>
    public static Model BouncyWall(float width, float height) =>
        new Model()
            .Box((width, height, 1.2f), Steel, (0, 0, 0.3f))
            .Box((width * 0.7f, height * 0.92f, 1.25f), Steel.Lighter(0.2f), (0, 0, 0.3f));

    /// <summary>
    /// The small pale ball pokes out towards the front, yet seen from there it stays within the
    /// radius: 0.46 off centre plus 0.5 makes 0.96 of it.
    /// </summary>
    public static Model Rock(float radius) =>
        new Model()
            .Ball((radius * 2, radius * 1.9f, radius * 2), Palette.Stone)
            .Ball(
                (radius, radius * 0.8f, radius),
                Palette.Stone.Lighter(0.25f),
                (-radius * 0.3f, radius * 0.35f, -radius * 0.5f)
            );

    public static Model Plank(float width, float height) =>
        new Model()
            .Box((width, height, 0.8f), Wood)
            .Box((width * 0.96f, height * 0.2f, 0.82f), Wood.Darker(0.15f), (0, height * 0.2f, 0));

    /// <summary>
    /// The label lies on the front, at negative z, and fits between the bands: on a keg 0.7 high it
    /// reaches 0.105 up, and the upper band starts at 0.14.
    /// </summary>
    public static Model Keg(float width, float height) =>
        new Model()
            .Cylinder(width / 2, height, Red.Darker(0.1f))
            .Cylinder(width / 2 + 0.02f, 0.07f, Ink, (0, height * 0.25f, 0))
            .Cylinder(width / 2 + 0.02f, 0.07f, Ink, (0, -height * 0.35f, 0))
            .Box((width * 0.5f, height * 0.3f, 0.02f), Yellow, (0, 0, -width / 2 - 0.01f));

    /// <summary>
    /// The bands are 2% larger than the box, so that their faces do not coincide with its own and
    /// flicker.
    /// </summary>
    public static Model Crate(float size) =>
        new Model()
            .Box((size, size, size), Wood)
            .Box((size * 1.02f, size * 0.16f, size * 1.02f), Bark, (0, size * 0.36f, 0))
            .Box((size * 1.02f, size * 0.16f, size * 1.02f), Bark, (0, -size * 0.36f, 0));

    /// <summary>
    /// The body sits low to leave room for the ring, which the rope's end meets half a size above
    /// the middle.
    /// </summary>
    public static Model Weight(float size) =>
        new Model()
            .Box((size, size * 0.8f, size * 0.7f), Ink.Lighter(0.1f), (0, -size * 0.1f, 0))
            .Ring(size * 0.18f, 0.05f, Slate, (0, size * 0.4f, 0));

    public static Model Rope(float length) => new Model().Rod((0, 0, 0), (0, -length, 0), 0.035f, Bark.Lighter(0.2f));

    public static Model Hook() => new Model().Box((0.5f, 0.18f, 0.4f), Slate);
}
