/*
 * Gathers the colours, scenery and water flag that LevelScenes and Pieces read when they build a
 * lot. A scene number picks its look by position, and LevelScenes uses the look as the key for its
 * shared meshes.
 */
namespace Krin.Content.DriftIntoTheBay;

/// <summary>How one of the four lots looks: its ground, what lies around it and the light.</summary>
internal sealed record Look(
    string Name,
    Color Asphalt,
    Color Lines,
    Color Around,
    Color Sky,
    Color Cones,
    bool HasWater,
    Model[] Scenery
)
{
    /// <summary>
    /// The order is the scene order: scene 2 reads index 1, the harbour, while 0 gives the first
    /// look and 5 the last. Scenery arrays compare by reference, so a rebuilt look would miss the
    /// shared meshes.
    /// </summary>
    public static IReadOnlyList<Look> OfScenes { get; } =
    [
        new("Town lot", Palette.Slate, Palette.White, Palette.Grass, Palette.Sky, Palette.Orange, false, Land.Meadow),
        new(
            "Harbour",
            Palette.Stone.Darker(0.2f),
            Palette.Yellow,
            Palette.Sand,
            Palette.Sky.Lighter(0.2f),
            Palette.Red,
            true,
            Land.Desert
        ),
        new(
            "City",
            Palette.Navy,
            Palette.Gold,
            Palette.Stone,
            Palette.Purple.Lighter(0.3f),
            Palette.Yellow,
            false,
            [Props.Crate(), Props.Barrel()]
        ),
        new(
            "Winter",
            Palette.Slate.Lighter(0.15f),
            Palette.Blue,
            Palette.Snow,
            Palette.Steel,
            Palette.Red,
            false,
            Land.Winter
        ),
    ];

    /// <summary>The look of a scene, from 1.</summary>
    public static Look Of(int scene) => OfScenes[Math.Clamp(scene - 1, 0, OfScenes.Count - 1)];
}
