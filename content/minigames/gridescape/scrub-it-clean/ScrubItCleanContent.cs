/*
 * Publishes the cleaning game: a launcher card, the game template and one level template for each
 * entry in Plans.All. That list also fills the level table and sets the card's level count, so a
 * plan added there appears in all of them. A level's path and its table row both come from
 * plan.Name, which must therefore differ between plans.
 */
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>The cleaning game: its card, the game template with its level table, the levels and the language table.</summary>
public sealed class ScrubItCleanContent : ContentSource
{
    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<ChoresEnter>(
                "scrub-it-clean",
                "Grid escape",
                "Scrub It Clean",
                Screen.HowToPlay,
                Plans.All.Length
            ),
            Picture.Card
        );
        output.Put(ChoresEnter.GamePath, Game());
        // Seeds run 100, 107, 114 and so on. As a level adds its stage index to its seed, levels
        // of up to seven stages share no seed with one another.
        foreach (var (index, plan) in Plans.All.Index())
            output.Put(GameManager.LevelPath(plan.Name), Scenes.Level(plan, seed: 100 + 7 * index));
    }

    private static Template Game()
    {
        // The sounds are kept in variables because the manager needs their sources and the tree
        // below needs the same templates as children.
        var win = new Template("Win Sound").WithSound(Sounds.Win);
        var fail = new Template("Fail Sound").WithSound(Sounds.Lose);
        var music = new Template("Music").WithSound(Music.Cheerful, loops: true);
        var manager = new GameManager
        {
            winAudio = win.RequireComponent<SoundSource>(),
            failAudio = fail.RequireComponent<SoundSource>(),
            bgmAudio = music.RequireComponent<SoundSource>(),
        };
        return new Template("Game")
            .With(manager, new StaticPool { mConfigObjs = [LevelTable()] })
            .WithChildren(
                Screen.Ui(),
                new Template("LevelParent"),
                Effects.Confetti("Win Effect").At(0, 1.5f, -2).With(new CleanEffectComponent()).Waiting(),
                win,
                fail,
                music
            );
    }

    /// <summary>Level templates are named in the table as people write them; the game loads them in lower case.</summary>
    private static TextAsset LevelTable() =>
        new Table()
            .Row("index", "note", "id", "level", "description")
            .Row("int", "string", "int", "string", "string")
            .Row("", "", "level number", "level template", "what is cleaned")
            .Row("", "", "", "", "")
            .Rows(
                Plans.All.Select((plan, index) => new object?[] { index, plan.Name, index + 1, plan.Name, plan.About })
            )
            .ToAsset(StaticPool.LevelTableName);
}
