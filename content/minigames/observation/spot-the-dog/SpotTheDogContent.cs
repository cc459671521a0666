/*
 * Supplies the launcher with the game's card and with the assets the game loads by path. Build
 * sends out the card first and then whatever Assets yields. The paths come from the game's own
 * helpers, not from literals, so the assets are stored under the keys those helpers compute. Both
 * tables are text resources embedded in this assembly, which Table reads whole.
 */
using Krin.Launching;
using RovOzodiDododared;

namespace Krin.Content.SpotTheDog;

/// <summary>The game's card, its one level template, its level table and its language table.</summary>
public sealed class SpotTheDogContent : ContentSource
{
    public const string Folder = "spot-the-dog";
    public const string HowToPlay = "Find the dog shown at the top and tap it before the time runs out.";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RovOzodiDododaredEnter>(
            folder: Folder,
            group: "Observation",
            title: "Spot the Dog",
            howToPlay: HowToPlay,
            levels: RovOzodiDododaredEnter.Levels
        );
        output.Card(card, CardPicture);
        output.Put(Assets());
    }

    /// <summary>What the entry asks for, by path: the level template, the level table and the language table.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        // An iterator body runs only while it is walked, so each walk builds the template and
        // reads both tables again.
        yield return (GetABPath.GetPathByID(1), LevelTemplate.Build());
        yield return (GetABPath.GetCSVPath(), Table("levelinformations.csv"));
        yield return (TinyStaticData.TinyLang.GetAbPath(RovOzodiDododaredEnter.GameFolder), Table("lang.csv"));
    }

    private static TextAsset Table(string name)
    {
        // The name must match an embedded resource exactly, case included. Otherwise the call
        // returns null, which the "!" only hides from the compiler, and the StreamReader
        // constructor throws.
        using var stream = typeof(SpotTheDogContent).Assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return new TextAsset(reader.ReadToEnd()) { Name = name };
    }

    private static Sprite CardPicture =>
        Art.Sprite(
            "Spot the Dog",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.2f), Palette.Grass));
                pen.Box(110, 12, 100, 70, Brush.Shaded(Palette.Wood, 3), 12);
                pen.At((160, 48), p => p.Circle((0, 0), 24, Brush.Shaded(Palette.Gold, 3)).Face((0, -2), 24), scale: 1);
                foreach (
                    var (x, y, color) in new (float, float, Color)[]
                    {
                        (60, 140, Palette.Stone),
                        (160, 150, Palette.Gold),
                        (260, 135, Palette.Earth),
                    }
                )
                    pen.Circle((x, y), 30, Brush.Shaded(color, 3)).Face((x, y - 2), 30);
                // The arc ends 0.1 short of its start because an arc whose ends coincide is not
                // drawn; the large-arc flag then takes it almost all the way round.
                pen.Stroke("M130 120 A34 34 0 1 1 129.9 120", 8, Palette.Green);
            }
        );
}
