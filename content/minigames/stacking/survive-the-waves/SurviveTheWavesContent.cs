/*
 * Supplies the wave shooter to the launcher. Build hands over the card first, then the pairs from
 * Assets, each joining a path that the game's own code defines with the object to be found there.
 * The config objects are JSON texts that Data writes, while the language table is read from a
 * resource embedded in this assembly. Taking the paths from the game's constants keeps both sides
 * in step when one changes.
 */
using Krin.Launching;
using LiveMoreLevel;

namespace Krin.Content.SurviveTheWaves;

/// <summary>The wave shooter: its card, its one scene object, its five files and its language table.</summary>
public sealed class SurviveTheWavesContent : ContentSource
{
    public const string Folder = "survive-the-waves";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<GameEnter>(
            folder: Folder,
            group: "Stacking",
            title: "Survive the Waves",
            howToPlay: Hud.HowToPlay,
            levels: Data.Levels
        );
        output.Card(card, CardPicture);
        output.Put(Assets());
    }

    /// <summary>What the game asks for, by path.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        // Being an iterator, this makes each object only when the caller reaches it, and a second
        // enumeration runs the calls again.
        yield return (ConfigFiles.GamePath, GameTemplate.Build());
        yield return (ConfigFiles.LevelConfigPath, Json("levelconfig.json", Data.LevelFile()));
        yield return (ConfigFiles.EnemyConfigPath, Json("enemyconfig.json", Data.EnemyFile()));
        yield return (ConfigFiles.PlayerConfigPath, Json("playerconfig.json", Data.PlayerFile()));
        yield return (ConfigFiles.WaveConfigPath, Json("waveconfig.json", Data.WaveFile()));
        yield return (ConfigFiles.SkillConfigPath, Json("skillconfig.json", Data.SkillFile()));
        yield return (TinyStaticData.TinyLang.GetAbPath(GameEnter.TextFolder), Table("lang.csv"));
    }

    private static TextAsset Json(string name, string text) => new(text) { Name = name };

    private static TextAsset Table(string name)
    {
        // The lookup gives null for an unknown resource name, and the reader's constructor then
        // throws, so the table must be embedded under exactly this name.
        using var stream = typeof(SurviveTheWavesContent).Assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return new TextAsset(reader.ReadToEnd()) { Name = name };
    }

    /// <summary>The cat under a sky of bats, its shot rising.</summary>
    private static Sprite CardPicture =>
        Art.Sprite(
            "Survive the Waves",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                pen.Box(0, 160, 320, 40, Brush.Shaded(Palette.Grass, 2));
                foreach (var (x, y) in new (float, float)[] { (70, 50), (160, 34), (250, 56) })
                    pen.Circle((x, y), 22, Brush.Shaded(Palette.Purple, 3)).Face((x, y - 2), 22, isHappy: false);
                // The lower shot reaches down to y 130 and the cat's top is at 126, so the cat,
                // drawn afterwards, covers the shot's end.
                pen.Circle((160, 100), 8, Brush.Shaded(Palette.Blue, 2))
                    .Circle((160, 124), 6, Brush.Shaded(Palette.Blue, 2));
                pen.Circle((160, 150), 24, Brush.Shaded(Palette.Orange, 3)).Face((160, 150), 24);
            }
        );
}
