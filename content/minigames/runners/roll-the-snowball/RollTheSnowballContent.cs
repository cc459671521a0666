/*
 * Supplies the game with its card and with the assets it loads by path. Build reads the level
 * table and the texts, then hands the output the sequence from Assets, which pairs each path with
 * the object made for it. The level table is passed on as it is, while the texts are parsed here
 * for the opening line and the hints.
 */
using Krin.Launching;
using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>The snowball race: its card, a template for every row of the level table, the tutorial's pieces and the table.</summary>
public sealed class RollTheSnowballContent : ContentSource
{
    public const string Folder = "roll-the-snowball";
    public const string TableFile = "data/levelinfomations.csv";
    public const string TextsFile = "data/texts.csv";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<VozaReziEnter>(
            folder: Folder,
            group: "Runners",
            title: "Roll the Snowball",
            howToPlay: "Drag to roll your snowball on the snow, then spend it to build the crossings of your colour. Reach the finish first.",
            levels: Levels.Count
        );
        output.Card(card, Picture());
        output.Put(Assets(output.ReadText(TableFile), output.ReadText(TextsFile)));
    }

    /// <summary>Every asset under the path that the game loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets(string table, string texts)
    {
        var lines = ReadTexts(texts);
        yield return (GetABPath_CSV.GetCSVPath(), new TextAsset(table));
        yield return (VozaReziEnter.FirstTextPath, Screen.FirstText(lines));
        // Paths and hints are paired by position, so HintPaths must keep the order of
        // Screen.Hints; the longer of the two is cut without an error.
        foreach (var (path, hint) in VozaReziEnter.HintPaths.Zip(Screen.Hints(lines)))
            yield return (path, hint);
        yield return (VozaReziEnter.ArrowPath, Screen.Arrow());
        for (var level = 1; level <= Levels.Count; level++)
            yield return (GetLevelPath.PathOf(level), LevelTemplate.Build(level));
    }

    /// <summary>
    /// The first line that isn't blank is dropped as the header. Each line is split at its first
    /// comma only, so "text2,Stop, then build" keeps "Stop, then build" as its text. Quotes get no
    /// special treatment, and a line without a comma or a repeated id throws.
    /// </summary>
    private static Dictionary<string, string> ReadTexts(string csv) =>
        csv.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Skip(1)
            .Select(line => line.Split(',', 2))
            .ToDictionary(cells => cells[0], cells => cells[1]);

    /// <summary>
    /// Shapes are painted in order, later ones over earlier ones, so the ground comes first and the
    /// grey spot follows the big ball it lies on.
    /// </summary>
    private static Sprite Picture() =>
        Art.Sprite(
            "RollTheSnowball",
            320,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Sky, Palette.Snow))
                    .Box(0, 0, 320, 90, Palette.Snow)
                    .Box(130, 60, 60, 30, Palette.Blue.Lighter(0.3f), radius: 4)
                    .Box(30, 60, 60, 30, Palette.Red.Lighter(0.3f), radius: 4)
                    .Box(230, 60, 60, 30, Palette.Green.Lighter(0.3f), radius: 4)
                    .Circle((160, 120), 34, Palette.White)
                    .Circle((150, 132), 8, Palette.Steel)
                    .Circle((60, 108), 18, Palette.White)
                    .Circle((262, 104), 14, Palette.White)
        );
}
