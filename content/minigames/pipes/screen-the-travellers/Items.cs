/*
 * Builds the templates of the things travellers carry, from one table that pairs each model with
 * its safe or unsafe mark. An item's id is its place in All, and the queues in Levels name items
 * by that number, so moving or inserting a row changes what the travellers carry. Templates walks
 * the table, turns each model into an object and gives it a Prop whose radius comes from
 * TouchRadius. The private builders shape the models around a pivot near the middle, which is the
 * point that radius is measured from.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>The 31 items a traveller may carry, in the order of the name table: food, papers and toiletries are safe; tools and sprays are not.</summary>
internal static class Items
{
    /// <summary>
    /// Must stay above All: static fields are set in the order they are written, and All reads this
    /// colour while it is being built. Written below it, the colour would still have its default
    /// value there.
    /// </summary>
    private static readonly Color Iron = Slate.Darker(0.1f);

    /// <summary>
    /// The mark is set by hand in each row because the shape does not decide it: the bottles at 4,
    /// 5, 9 and 22 are safe, those at 27 and 28 are not. Ids run from 0 to 30.
    /// </summary>
    public static readonly (Model Model, PropType Type)[] All =
    [
        (Apple(Lime), PropType.Safe),
        (Apple(Red), PropType.Safe),
        (Flat((0.12f, 0.16f, 0.015f), Pink, Yellow), PropType.Safe),
        (Ham(), PropType.Safe),
        (Bottle(Orange, White, 0.16f), PropType.Safe),
        (Bottle(White, Sky, 0.14f), PropType.Safe),
        (Doughnut(Bark), PropType.Safe),
        (Doughnut(Sand), PropType.Safe),
        (Doughnut(Pink), PropType.Safe),
        (Bottle(Red, Snow, 0.15f), PropType.Safe),
        (Fork(), PropType.Safe),
        (Hammer(Wood, Iron, 1), PropType.UnSafe),
        (Hammer(Iron, Stone, 1.2f), PropType.UnSafe),
        (new Model().Ball((0.15f, 0.14f, 0.15f), Yellow.Lighter(0.2f)).Ball(0.03f, Leaf, (0, 0.07f, 0)), PropType.Safe),
        (Flat((0.13f, 0.16f, 0.04f), Gold, Red), PropType.Safe),
        (Pliers(Red, 1), PropType.UnSafe),
        (Pliers(Orange, 0.75f), PropType.UnSafe),
        (Pliers(Blue, 1.3f), PropType.UnSafe),
        (Pliers(Iron, 1.1f), PropType.UnSafe),
        (new Model().Ball((0.12f, 0.08f, 0.09f), Earth.Lighter(0.2f)), PropType.Safe),
        (Flat((0.11f, 0.11f, 0.012f), Ink, Steel), PropType.Safe),
        (Flat((0.11f, 0.11f, 0.012f), Blue, Steel), PropType.Safe),
        (Bottle(Red, Green, 0.15f), PropType.Safe),
        (Scissors(), PropType.UnSafe),
        (Screwdriver(Red), PropType.UnSafe),
        (Screwdriver(Blue), PropType.UnSafe),
        (Screwdriver(Yellow), PropType.UnSafe),
        (Bottle(Purple, Steel, 0.17f), PropType.UnSafe),
        (Bottle(Yellow, Ink, 0.17f), PropType.UnSafe),
        (Wrench(1), PropType.UnSafe),
        (Wrench(1.35f), PropType.UnSafe),
    ];

    /// <summary>
    /// Each item's template: its model, with the item component on the same object, whose touch area reaches at least
    /// as far as the model's farthest point from its pivot, so that it covers the item as drawn in any turn.
    /// </summary>
    public static Prop[] Templates() =>
        [
            .. All.Select(
                (item, id) =>
                    item
                        .Model.ToTemplate($"Item {id}")
                        .With(new Prop { PropType = item.Type, Radius = TouchRadius(item.Model) })
                        .RequireComponent<Prop>()
            ),
        ];

    /// <summary>
    /// Takes the largest distance of a vertex from the pivot, but no less than the radius a new
    /// Prop starts with, so a small item keeps that default. A mesh with no vertices would make Max
    /// throw.
    /// </summary>
    private static float TouchRadius(Model model) =>
        MathF.Max(new Prop().Radius, model.Mesh.Vertices.Max(vertex => vertex.Length()));

    private static Model Apple(Color skin) =>
        new Model()
            .Ball(0.1f, skin)
            .Rod((0, 0.04f, 0), (0.01f, 0.07f, 0), 0.006f, Bark)
            .Ball((0.03f, 0.01f, 0.02f), Leaf, (0.02f, 0.065f, 0));

    /// <summary>A magazine, a bag of crisps or a disk: a flat slab with a band across it.</summary>
    private static Model Flat(Xyz size, Color cover, Color band) =>
        new Model()
            .Box(size, cover, bevel: 0.004f)
            .Box((size.Value.X * 0.8f, size.Value.Y * 0.25f, size.Value.Z * 1.1f), band, (0, size.Value.Y * 0.2f, 0));

    private static Model Ham() =>
        new Model().Ball((0.15f, 0.1f, 0.1f), Pink.Darker(0.1f)).Rod((0.06f, 0, 0), (0.11f, 0, 0), 0.012f, Cream);

    /// <summary>
    /// Body and cap share the height three to one and meet without a gap, centred on the pivot. At
    /// 0.16 the body runs from -0.08 to 0.04 and the cap from there to 0.08.
    /// </summary>
    private static Model Bottle(Color body, Color cap, float height) =>
        new Model()
            .Cylinder(0.035f, height * 0.75f, body, (0, -height * 0.125f, 0))
            .Cylinder(0.02f, height * 0.25f, cap, (0, height * 0.375f, 0));

    /// <summary>
    /// The icing is 0.006 thinner than the dough but moved 0.01 towards -z, so it stands out on
    /// that side and stays sunk in the other.
    /// </summary>
    private static Model Doughnut(Color icing) =>
        new Model().Ring(0.05f, 0.028f, Wood, turn: (90, 0, 0)).Ring(0.05f, 0.022f, icing, (0, 0, -0.01f), (90, 0, 0));

    private static Model Fork() =>
        new Model()
            .Rod((0, -0.08f, 0), (0, 0.03f, 0), 0.008f, Steel)
            .Box((0.04f, 0.012f, 0.008f), Steel, (0, 0.035f, 0))
            .Box((0.006f, 0.04f, 0.006f), Steel, (-0.015f, 0.06f, 0))
            .Box((0.006f, 0.04f, 0.006f), Steel, (0, 0.06f, 0))
            .Box((0.006f, 0.04f, 0.006f), Steel, (0.015f, 0.06f, 0));

    private static Model Hammer(Color handle, Color head, float scale) =>
        new Model()
            .Rod((0, -0.08f * scale, 0), (0, 0.06f * scale, 0), 0.012f * scale, handle)
            .Box((0.09f * scale, 0.035f * scale, 0.035f * scale), head, (0, 0.07f * scale, 0), bevel: 0.005f);

    /// <summary>
    /// Each jaw starts where a grip ends, at 0.008 to either side and 0.02 up, so the scale must
    /// multiply every coordinate alike or the halves come apart.
    /// </summary>
    private static Model Pliers(Color grips, float scale) =>
        new Model()
            .Rod((-0.03f * scale, -0.08f * scale, 0), (0.008f * scale, 0.02f * scale, 0), 0.01f * scale, grips)
            .Rod((0.03f * scale, -0.08f * scale, 0), (-0.008f * scale, 0.02f * scale, 0), 0.01f * scale, grips)
            .Rod((-0.008f * scale, 0.02f * scale, 0), (0.005f * scale, 0.07f * scale, 0), 0.008f * scale, Steel)
            .Rod((0.008f * scale, 0.02f * scale, 0), (-0.005f * scale, 0.07f * scale, 0), 0.008f * scale, Steel);

    private static Model Scissors() =>
        new Model()
            .Ring(0.02f, 0.006f, Red, (-0.02f, -0.06f, 0), (90, 0, 0))
            .Ring(0.02f, 0.006f, Red, (0.02f, -0.06f, 0), (90, 0, 0))
            .Rod((-0.015f, -0.04f, 0), (0.01f, 0.07f, 0), 0.006f, Steel)
            .Rod((0.015f, -0.04f, 0), (-0.01f, 0.07f, 0), 0.006f, Steel);

    /// <summary>
    /// The handle spans -0.085 to -0.015, and the shaft starts exactly at its top.
    /// </summary>
    private static Model Screwdriver(Color handle) =>
        new Model().Cylinder(0.018f, 0.07f, handle, (0, -0.05f, 0)).Rod((0, -0.015f, 0), (0, 0.08f, 0), 0.005f, Steel);

    private static Model Wrench(float scale) =>
        new Model()
            .Rod((0, -0.07f * scale, 0), (0, 0.05f * scale, 0), 0.009f * scale, Steel)
            .Ring(0.02f * scale, 0.008f * scale, Steel, (0, 0.07f * scale, 0), (90, 0, 0))
            .Ring(0.016f * scale, 0.007f * scale, Steel, (0, -0.085f * scale, 0), (90, 0, 0));
}
