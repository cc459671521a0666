/*
 * Publishes the stretch runner through Build, which puts out the card first and then the assets.
 * Build reads the language table and the rival tracks as text, and Assets pairs each resulting
 * object with the path the game uses for it. Assets takes its texts as arguments and reads no
 * files itself.
 */
using Krin.Launching;
using ScaleMan;

namespace Krin.Content.StretchTheRunner;

/// <summary>The stretch runner: its card, its language table and a template for every level.</summary>
public sealed class StretchTheRunnerContent : ContentSource
{
    public const string Folder = "stretch-the-runner";
    public const string TextsFile = "data/lang.csv";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<GameEnter>(
            folder: Folder,
            group: "Runners",
            title: "Stretch the Runner",
            howToPlay: "Drag the slider to make your runner big or small: big breaks walls and climbs, small is fast and fits.",
            levels: Levels.Count
        );
        output.Card(card, Picture());
        // Only levels 4 and 7 have an entry, read from data/rival-4.json and data/rival-7.json; a
        // level listed twice in RivalLevels would make ToDictionary throw.
        var tracks = Levels.RivalLevels.ToDictionary(level => level, level => output.ReadText(Levels.RivalFile(level)));
        output.Put(Assets(output.ReadText(TextsFile), tracks));
    }

    /// <summary>Every asset under the path that the game loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets(
        string texts,
        IReadOnlyDictionary<int, string> tracks
    )
    {
        yield return (TinyStaticData.TinyLang.GetAbPath(GameEnter.Folder), new TextAsset(texts));
        // A level without a track gets null from GetValueOrDefault, which LevelTemplate takes to
        // mean no rival. Levels run from 1 up to and including Count, the same number the card
        // shows.
        for (var level = 1; level <= Levels.Count; level++)
            yield return (GameEnter.LevelPath(level), LevelTemplate.Build(level, tracks.GetValueOrDefault(level)));
    }

    private static Sprite Picture() =>
        Art.Sprite(
            "StretchTheRunner",
            320,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Sky, Palette.Cream))
                    .Box(0, 0, 320, 70, Palette.Teal)
                    .Box(200, 70, 24, 110, Palette.Red, radius: 4)
                    .Circle((90, 150), 34, Palette.Blue)
                    .Circle((90, 100), 20, Palette.Skin)
                    .Circle((150, 84), 9, Palette.Blue)
                    .Circle((150, 100), 6, Palette.Skin)
        );
}
