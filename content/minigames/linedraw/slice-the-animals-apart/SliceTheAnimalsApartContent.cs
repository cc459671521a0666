/*
 * Produces everything the slicing game loads. Build writes the card, the game object, a bundle for
 * each shape and animal, the backdrop, and a JSON file for each level. Shapes, animals and levels
 * come from their tables, so a new entry there is built without a change here.
 */
using Krin.Launching;
using ZudaVevoze;
using static Krin.Content.Palette;

namespace Krin.Content.SliceTheAnimalsApart;

/// <summary>The slicing game: its card, the game object, the shapes, the animals, the backdrop and the level files.</summary>
public sealed class SliceTheAnimalsApartContent : ContentSource
{
    public const string Folder = "slice-the-animals-apart";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZudavevozeEnter>(
            folder: Folder,
            group: "Line drawing",
            title: "Slice the Animals Apart",
            howToPlay: GameTemplate.HowToPlay,
            levels: Levels.All.Count
        );
        output.Card(card, Card);
        output.Bundle(ZudavevozeEnter.GamePath).Add(GameTemplate.Root());
        // One bundle a shape, at the path that LoadManager derives from the name. The level data
        // refers to shapes and animals by these same names.
        foreach (string name in Shapes.All.Keys)
            output.Bundle(LoadManager.TemplatePath(name)).Add(Shapes.Piece(name));
        foreach (string name in Animals.All.Keys)
            output.Bundle(LoadManager.TemplatePath(name)).Add(Animals.Animal(name));
        output.Bundle(LoadManager.TemplatePath(Scenery.Backdrop)).Add(Scenery.Item());
        foreach (var (index, plan) in Levels.All.Index())
        {
            // The solver runs here, while content is built, and not during play. A level it cannot
            // solve stops the build with its number, counted from one as in the file paths.
            int cuts = plan.FewestCuts() ?? throw new InvalidOperationException($"Level {index + 1} cannot be solved.");
            output.Put(LoadManager.LevelPath(index + 1), new TextAsset(plan.ToLevel(cuts).ToJson()));
        }
    }

    /// <summary>The launcher's picture: a shape falling in two between two animals.</summary>
    private static Sprite Card =>
        Art.Sprite(
            "Slice the Animals Apart",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Path("M0 200 L0 150 Q80 120 160 145 Q240 170 320 140 L320 200 Z", Grass);
                // The two halves have parallel slanted edges, 20 pixels apart: 150 to 170 at the
                // top and 120 to 140 at the bottom. The white stroke painted last runs down this
                // gap.
                pen.Polygon(Brush.Shaded(Wood, 3), (40, 50), (150, 50), (120, 160), (40, 160));
                pen.Polygon(Brush.Shaded(Wood, 3), (170, 50), (280, 50), (280, 160), (140, 160));
                pen.Circle((90, 100), 22, Brush.Shaded(White, 3)).Circle((220, 100), 22, Brush.Shaded(Pink, 3));
                pen.Line(6, White, (175, 20), (125, 185));
            }
        );
}
