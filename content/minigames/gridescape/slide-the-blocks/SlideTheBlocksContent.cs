using Krin.Launching;

namespace Krin.Content.SlideTheBlocks;

/// <summary>The sliding-block game: its card and the one level template, whose table sets each level's target.</summary>
public sealed class SlideTheBlocksContent : ContentSource
{
    public const string HowToPlay = "Slide a block along its row. Fill a whole row to clear it and reach the target!";

    /// <summary>
    /// Each level's target score and its rainbow chance. Rainbow blocks come in on the second level, where the line
    /// under the board tells what they do; from then on the target climbs faster than the rows a turn gives, and the
    /// rainbow blocks that help to reach it grow rarer.
    /// </summary>
    public static readonly (int Target, int Rainbow)[] Levels =
    [
        (40, 0),
        (56, 12),
        (72, 10),
        (88, 9),
        (104, 8),
        (128, 7),
        (152, 6),
        (176, 5),
        (208, 4),
        (240, 3),
    ];

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<RozozerUreziveEnter>(
                "slide-the-blocks",
                "Grid escape",
                "Slide the Blocks",
                HowToPlay,
                Levels.Length
            ),
            CardPicture.Card
        );
        output.Bundle(RozozerUreziveEnter.MapPath).Add(Map.Template(LevelTable()));
    }

    private static TextAsset LevelTable() =>
        new Table()
            .Row("index", "note", "id", "win_point", "rainbow_pro")
            .Row("int", "string", "int", "int", "int")
            .Row("", "", "level number", "target score", "rainbow chance")
            .Row("", "", "", "", "")
            .Rows(Levels.Select((level, index) => new object?[] { index, "", index + 1, level.Target, level.Rainbow }))
            .ToAsset("level");
}
