namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The materials that rules swap: a fallen figure's, the flash of a lost level, and the roads of the three sceneries.</summary>
internal static class Looks
{
    public static Material Dead { get; } = Named(Material.Lit(Palette.Slate.Darker(0.3f)), "Dead");
    public static Material LevelDown { get; } = Named(Material.Lit(Palette.Red.Lighter(0.3f)), "Level down");
    public static Material CityRoad { get; } = Named(Material.Lit(Palette.Blue.Lighter(0.35f)), "City road");
    public static Material IslandRoad { get; } = Named(Material.Lit(Palette.Green.Lighter(0.3f)), "Island road");
    public static Material DesertRoad { get; } = Named(Material.Lit(Palette.Sand), "Desert road");
    public static Material Road { get; } = Named(Material.Lit(Palette.Stone), "Road");
    public static Material OrangeSky { get; } = Named(Material.Unlit(Palette.Orange.Lighter(0.25f)), "Orange sky");

    /// <summary>
    /// A label that its <see cref="CanvasPos"/> draws on the screen over its owner, at so many pixels high. The canvas is
    /// an overlay, whose place does not follow the moving camera, so that the many labels of a level cost little.
    /// </summary>
    /// <param name="shrink">How much smaller than the interface the label draws its text.</param>
    public static Template Label(string text, int size, out Label label, float shrink = 1)
    {
        var content = Ui.Title("Text", text, size).Pin(Alignment.Centre, size: (360, size * 1.6f));
        label = content.RequireComponent<Label>();
        label.RichText = true;
        var canvasPos = new CanvasPos { text = (LayoutRect)content.Transform };
        return new Template("Canvas")
            .With(
                new LayoutRect(),
                new Canvas { Mode = CanvasMode.Overlay, SortingOrder = 5 },
                new CanvasScaler { ReferenceResolution = UIManager.LayoutScreen * shrink, MatchWidthOrHeight = 1 },
                canvasPos
            )
            .WithChildren(content);
    }

    public static Material Named(Material material, string name)
    {
        material.Name = name;
        return material;
    }
}
