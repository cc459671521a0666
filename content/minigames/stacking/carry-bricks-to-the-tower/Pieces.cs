/*
 * Builds the templates for the brick, the arrow and the power-ups in code, from simple solids.
 * What the rest of the game meets is on the root: a tag, a layer and a trigger shape. The arrow
 * and the power-ups keep their look in child objects, so the look can change without moving the
 * trigger. The power-ups all go through one shared builder and differ only in name, tag and model.
 */
using ZodizIrira;
using static Krin.Content.Palette;

namespace Krin.Content.CarryBricksToTheTower;

/// <summary>The small things of the arena: the brick, the arrow and the three power-ups.</summary>
internal static class Pieces
{
    /// <summary>A brick's size before the game scales it to a fifth.</summary>
    public static readonly Xyz BrickSize = new Vector3(2, 0.3f, 1);

    /// <summary>
    /// Layer numbers are looked up by name once, when the class is first used; the names must match
    /// the project's layers.
    /// </summary>
    private static readonly int BrickLayer = Layers.Number("L12");
    private static readonly int ArrowLayer = Layers.Number("L16");
    private static readonly int PropsLayer = Layers.Number("L15");

    /// <summary>
    /// The mesh and the trigger take the same size, so a change to BrickSize keeps touch and look
    /// together.
    /// </summary>
    public static Template Brick() =>
        new Model()
            .Box(BrickSize, White, bevel: 0.06f)
            .ToTemplate("Brick", Material.Lit(White))
            .Tagged(DATA_TAG.TAG_Brick)
            .OnLayer(BrickLayer)
            .WithTriggerBox(BrickSize)
            .Shadowless();

    /// <summary>
    /// The arrow points along +z: the cone is turned 90 degrees about x to lie in line with the
    /// rod, and two thin crossed plates at z -0.3 make the feathers. The trigger is much thicker
    /// than the shaft.
    /// </summary>
    public static Template Arrow() =>
        new Template("Arrow")
            .Tagged(DATA_TAG.TAG_Arrow)
            .OnLayer(ArrowLayer)
            .WithTriggerBox((0.3f, 0.3f, 0.9f))
            .WithChildren(
                new Model()
                    .Rod((0, 0, -0.35f), (0, 0, 0.3f), 0.025f, Wood)
                    .Cone(0.06f, 0.14f, Steel, at: (0, 0, 0.3f), turn: (90, 0, 0))
                    .Box((0.01f, 0.09f, 0.12f), Red, at: (0, 0, -0.3f))
                    .Box((0.09f, 0.01f, 0.12f), Red, at: (0, 0, -0.3f))
                    .ToTemplate("Shaft")
                    .Shadowless()
            );

    public static Template Speed() =>
        PowerUp(
            "Speed",
            DATA_TAG.TAG_Acc,
            new Model()
                .Cylinder(0.32f, 0.08f, Gold, turn: (90, 0, 0), sides: 20)
                .Box((0.1f, 0.3f, 0.1f), White, at: (-0.04f, 0.06f, -0.07f), turn: (0, 0, -25))
                .Box((0.1f, 0.3f, 0.1f), White, at: (0.04f, -0.08f, -0.07f), turn: (0, 0, -25))
        );

    public static Template Heart() =>
        PowerUp(
            "Heart",
            DATA_TAG.TAG_Heart,
            new Model()
                .Ball(0.26f, Red, at: (-0.1f, 0.06f, 0))
                .Ball(0.26f, Red, at: (0.1f, 0.06f, 0))
                .Cone(0.2f, 0.28f, Red, at: (0, -0.02f, 0), turn: (180, 0, 0), sides: 12)
        );

    /// <summary>
    /// The steel tips are 0.085 wide against the legs' 0.08, so where they overlap the steel lies
    /// outside the red and the faces do not flicker.
    /// </summary>
    public static Template Magnet() =>
        PowerUp(
            "Magnet",
            DATA_TAG.TAG_Magnet,
            new Model()
                .Ring(0.2f, 0.08f, Red, turn: (90, 0, 0))
                .Box((0.08f, 0.18f, 0.08f), Red, at: (-0.2f, -0.1f, 0))
                .Box((0.08f, 0.18f, 0.08f), Red, at: (0.2f, -0.1f, 0))
                .Box((0.085f, 0.07f, 0.085f), Steel, at: (-0.2f, -0.22f, 0))
                .Box((0.085f, 0.07f, 0.085f), Steel, at: (0.2f, -0.22f, 0))
        );

    /// <summary>
    /// The shadow is a flat disc, raised 0.02 so that it does not coincide with the ground, and
    /// casts no shadow of its own.
    /// </summary>
    private static Template PowerUp(string name, string tag, Model look) =>
        new Template(name)
            .Tagged(tag)
            .OnLayer(PropsLayer)
            .WithTrigger(0.45f, (0, 0.4f, 0))
            .WithChildren(
                look.ToTemplate("Look").At(0, 0.45f, 0),
                new Model()
                    .Cylinder(0.35f, 0.01f, Ink.WithAlpha(0.3f), sides: 16)
                    .ToTemplate("Shadow")
                    .At(0, 0.02f, 0)
                    .Shadowless(),
                Effects.Sparkle("Glow", Yellow, 0.5f, loops: true).At(0, 0.45f, 0)
            );
}
