using System.Globalization;
using System.Text;
using Krin.Engine.Rendering;
using Krin.Launching;
using Krin.MiniGames.World;

namespace Krin.Content.World;

/// <summary>
/// The world map: its scene of ground, camera and the world's systems, the pieces that the map's script places,
/// and the layout of land and towns that the script fills its tables from.
/// </summary>
public sealed class WorldContent : ContentSource
{
    public const string BundleName = ExploreTheMapEnter.ScenePath;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ExploreTheMapEnter>(
            folder: ExploreTheMapEnter.Folder,
            group: "World",
            title: "World map",
            howToPlay: "Drag to pan across the realm and scroll to zoom; tap a town to see its roads and the armies marching to it.",
            levels: ExploreTheMapEnter.LevelCount
        );
        output.Card(card, CardPicture.Draw());
        var layout = new MapLayout();
        var art = new MapArt();
        output.Bundle(BundleName).Add(MapScene.Build(TerrainArt.Paint(layout), MapPieces.Build(art)));
        output.Scripts("scripts");
        output.Script("world.layout", LayoutModule(layout));
    }

    /// <summary>The layout as a script module, so that the map's script reads it without parsing.</summary>
    private static string LayoutModule(MapLayout layout)
    {
        var text = new StringBuilder("-- Made with the map's content; do not edit.\nreturn {\n");
        text.Append(CultureInfo.InvariantCulture, $"  size = {MapLayout.Size}, cells = {MapLayout.Cells},\n");
        text.Append(CultureInfo.InvariantCulture, $"  kinds = \"{layout.CellKinds()}\",\n  towns = {{\n");
        foreach (var town in layout.Towns)
            text.Append(
                CultureInfo.InvariantCulture,
                $"    {{ name = \"{town.Name}\", x = {town.At.X:0.#}, z = {town.At.Y:0.#}, rank = {town.Rank} }},\n"
            );
        text.Append("  },\n  roads = {\n");
        foreach (var (from, to) in layout.Roads)
            text.Append(CultureInfo.InvariantCulture, $"    {{ {from + 1}, {to + 1} }},\n");
        return text.Append("  },\n}\n").ToString();
    }
}
