using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.RicochetTheArrows;

/// <summary>The ricochet archery game: its card, its language table, the main template and one layout a level.</summary>
public sealed class RicochetTheArrowsContent : ContentSource
{
    public const string Folder = "ricochet-the-arrows";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RudEroRevArEnter>(
            folder: Folder,
            group: "Board puzzles",
            title: "Ricochet the Arrows",
            howToPlay: MainTemplate.HowToPlay,
            levels: LevelData.dataList.Count
        );
        output.Card(card, Card);
        output.Texts(RudEroRevArEnter.Folder.Name);
        foreach (var (path, asset) in Assets())
            output.Put(path, asset);
    }

    /// <summary>Every asset that the entry asks for, by its path.</summary>
    internal static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (RudEroRevArEnter.MainPath, MainTemplate.Build());
        for (int level = 1; level <= LevelData.dataList.Count; level++)
            yield return (RudEroRevArEnter.LevelPath(level), Arena.Layout(ArenaGenerator.Level(level)));
    }

    /// <summary>The launcher's picture: an arrow glancing off a wall into a red archer.</summary>
    private static Sprite Card =>
        Art.Sprite(
            "Ricochet the Arrows",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sand.Lighter(0.2f), Sand));
                pen.Box(0, 0, 320, 22, Stone, 4);
                pen.Box(0, 178, 320, 22, Stone, 4);
                pen.Line(6, Sky, (60, 160), (170, 24), (270, 150));
                pen.Circle((60, 160), 20, Brush.Shaded(Blue, 3));
                pen.Circle((270, 150), 20, Brush.Shaded(Red, 3));
            }
        );
}
