/*
 * Builds the backdrop as one template of flat sprites, whose sorting orders rise from -10 for the
 * sky to -7 for the trees, so that nearer scenery covers farther.
 */
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>Sky, clouds and hills behind every level.</summary>
internal static class Scenery
{
    /// <summary>
    /// Hills and trees are placed from Layout.GroundTop and follow the ground if it moves; sky and
    /// clouds keep fixed heights.
    /// </summary>
    public static Template Backdrop() =>
        new Template("Backdrop").WithChildren(
            Art.Backdrop(Sky.Lighter(0.4f), Sky).ToTemplate("Sky", -10).At(0, 0, 5).Scaled(200, 5.2f, 1),
            Flat.Cloud.ToTemplate("Cloud", -9).At(-2, 3.2f, 4).Scaled(0.7f),
            Flat.Cloud.ToTemplate("Cloud", -9).At(2.2f, 1.6f, 4).Scaled(0.5f),
            Flat.Hills("Hills", 760, 240, Leaf.Lighter(0.3f), 4, 7)
                .ToTemplate("Hills", -8)
                .At(0, Layout.GroundTop + 0.9f, 4),
            Flat.Tree(Pine).ToTemplate("Tree", -7).At(-3, Layout.GroundTop + 0.55f, 4).Scaled(0.6f),
            Flat.Tree(Leaf).ToTemplate("Tree", -7).At(1.4f, Layout.GroundTop + 0.6f, 4).Scaled(0.7f)
        );
}
