/*
 * Publishes the game's card and one template for each entry of Subjects.All, so adding a picture
 * there adds a level.
 */
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>The missing-part game: its card and one level for each picture, the first three with a guide.</summary>
public sealed class DrawTheMissingPartContent : ContentSource
{
    private const int GuidedLevels = 3;

    public static int LevelCount => Subjects.All.Length;

    /// <summary>
    /// Levels count from 1 and the array from 0: level 1 takes Subjects.All[0], and level 4 is the
    /// first without a guide. A level outside 1 to LevelCount throws.
    /// </summary>
    internal static Template Level(int level) =>
        LevelTemplate.Build(level, Subjects.All[level - 1], guided: level <= GuidedLevels);

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<RurodadavEridaEnter>(
                "draw-the-missing-part",
                "Path drawing",
                "Draw the Missing Part",
                LevelTemplate.HowToPlay,
                LevelCount
            ),
            Card
        );
        // The path comes from the same enter type as the card, which keeps the two in step.
        for (int level = 1; level <= LevelCount; level++)
            output.Put(RurodadavEridaEnter.LevelPath(level), Level(level));
    }

    private static Sprite Card =>
        Art.Sprite(
            "Draw the Missing Part",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Grass));
                pen.At((70, 10), house => Subjects.All[0].Draw(house), scale: 0.45f);
            }
        );
}
