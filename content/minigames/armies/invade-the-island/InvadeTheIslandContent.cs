/*
 * Registers everything the game loads, each asset in the bundle and under the key given here. The
 * tables and level files are both made from Levels.All, so a plan added there reaches the card's
 * level count, the level table and a description of its own without a change here.
 */
using Krin.Launching;

namespace Krin.Content.InvadeTheIsland;

/// <summary>The island war's card, tables, language table, game template and level descriptions.</summary>
public sealed class InvadeTheIslandContent : ContentSource
{
    public const string Folder = "invade-the-island";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<IslandWarEnter>(
            folder: Folder,
            group: "Armies",
            title: "Invade the Island",
            howToPlay: Hud.HowToPlay,
            levels: Levels.All.Count
        );
        output.Card(card, Hud.Picture);
        output.Bundle(GameDefine.DATA_LEVEL).Add("level", Tables.Levels(Levels.All));
        output.Bundle(GameDefine.DATA_SOLIDER).Add("soldires", Tables.Soldiers());
        output
            .Bundle(TinyStaticData.TinyLang.GetAbPath(GameDefine.GameName))
            .Add("lang", new TextAsset(Tables.Language()));
        output.Bundle(GameDefine.PREFAB_GAME).Add("game", Game.Build());
        // One bundle for each level, with its path made from the plan's name; the key inside is in
        // lower case, so "Level3" is stored as "level3".
        foreach (var plan in Levels.All)
            output
                .Bundle(IslandWarEnter.LevelPath(plan.Name))
                .Add(plan.Name.ToLowerInvariant(), new TextAsset(Levels.Description(plan).ToJsonString()));
    }
}
