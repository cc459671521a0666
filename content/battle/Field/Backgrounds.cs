/*
 * Assembles a battle background from three layers: the ground, a path-coloured patch where the
 * actors stand, and props scattered by a fixed seed. Meadow and Dusk differ only in the colours,
 * props and seed they hand to Background.
 */
namespace Krin.Content.Battle;

/// <summary>The ground the battle stands on, with its scenery kept clear of the twelve slots.</summary>
public static class Backgrounds
{
    private static readonly Rect Field = new(-5.5f, -14, 11, 28);
    private static readonly Rect Arena = new(-4.3f, -6.4f, 8.6f, 12.4f);
    /// <summary>
    /// Spans 12 against the field's 11, so the strip is kept clear over its full width.
    /// </summary>
    private static readonly Rect Near = new(-6f, -14, 12, 6);

    public static Template Meadow() => Background("meadow", Palette.Grass, Land.Meadow, seed: 7, Palette.Sand);

    public static Template Dusk() =>
        Background("dusk", Palette.Sand.Darker(0.25f), Land.Desert, seed: 11, Palette.Earth);

    private static Template Background(string name, Color ground, Model[] props, int seed, Color path)
    {
        var scenery = Land.Scatter(props, Field, spacing: 1.55f, seed, Arena, Near);
        // Raised by 0.005 so that it does not flicker against the ground.
        var arena = new Model().Patch((Arena.Width - 0.4f, Arena.Height - 0.4f), path.WithAlpha(1), (0, 0.005f, 0));
        return new Template(name).WithChildren(
            Land.Ground("Ground", Field, ground, square: 1.4f),
            arena.ToTemplate("Arena"),
            scenery.ToTemplate("Scenery")
        );
    }
}
