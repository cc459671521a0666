/*
 * Gathers what the battle ships: its launcher card and picture, one bundle for each asset, and the
 * scripts folder. Build walks Assets, which pairs every bundle path with a freshly requested asset
 * from the scene, layout, background, fighter, skill and effect builders.
 */
using Krin.Launching;
using Krin.MiniGames.Battle;

namespace Krin.Content.Battle;

/// <summary>The battle's bundles: the player's objects, the layouts and backgrounds, the fighters, skills and effects, and the sample battle's scripts.</summary>
public sealed class BattleContent : ContentSource
{
    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<WatchTheBattleEnter>(
            folder: WatchTheBattleEnter.Folder,
            group: "Battle",
            title: "Battle",
            howToPlay: "Watch the heroes fight it out, and tap when the battle asks you to go on.",
            levels: WatchTheBattleEnter.LevelCount
        );
        output.Card(card, CardPicture.Draw());
        foreach (var (path, asset) in Assets())
            output.Bundle(path).Add(asset);
        output.Scripts("scripts");
    }

    /// <summary>Every bundle by its path, each with its one asset.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        // An iterator, so each asset is made only when the loop reaches it, and walking the
        // sequence again calls the builders again.
        yield return (Paths.Player, PlayerScene.Build());
        yield return (Paths.LayoutPath(Paths.SixAgainstSix), Layouts.Build(Paths.SixAgainstSix, "F3B3"));
        yield return (Paths.LayoutPath(Paths.FrontRows), Layouts.Build(Paths.FrontRows, "F3", frontOnly: true));
        yield return (Paths.LayoutPath(Paths.Boss), Layouts.Build(Paths.Boss, "F3B3", isBoss: true));
        yield return (Paths.Meadow, Backgrounds.Meadow());
        yield return (Paths.Dusk, Backgrounds.Dusk());
        yield return (Paths.Cutscene, Interludes.Parley());
        yield return (Paths.SuspendMask, Interludes.SuspendMask());
        yield return (Paths.Victory, Interludes.Victory("The valley is safe once more.", 2002));
        yield return (Paths.WarlordFalls, Interludes.Victory("The warlord has fallen.", 2003));
        yield return (Krin.Battle.Card.simpleShadowRes, Shadows.Simple());
        yield return (Paths.Prelude, Skills.Prelude());
        yield return (Paths.Postlude, Skills.Postlude());
        // Adding a name to Fighters.Names or Skills.Names is enough to have it bundled, provided
        // that Of knows it.
        foreach (string name in Fighters.Names)
            yield return (Paths.Character(name), Fighters.Of(name));
        foreach (string name in Skills.Names)
            yield return (Paths.Skill(name), Skills.Of(name));
        // One effect goes to the path that BattlePlayer itself names, so the player finds it
        // there; the others go under Paths.Effect with their own names.
        foreach (var (name, make) in BattleEffects.All)
            yield return (
                name == "skill_common_shifang" ? Krin.Battle.BattlePlayer.HighlightEffect : Paths.Effect(name),
                make()
            );
    }
}
