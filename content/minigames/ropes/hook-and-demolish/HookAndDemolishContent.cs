/*
 * Writes the game's card, texts, level object, moving parts and buildings to the output. The
 * card's level count and the choice of buildings both come from LevelPlans, so they follow the
 * plans. Paths come from RedeDudIrorevevEnter, which keeps the written names in step with the
 * entry's.
 */
using Krin.Launching;
using RedeDudIrorevev;

namespace Krin.Content.HookAndDemolish;

/// <summary>The game's card, the level object with its tables, the building parts, and the truck, hook and rope.</summary>
public sealed class HookAndDemolishContent : ContentSource
{
    public const string Folder = "hook-and-demolish";

    /// <summary>The builders that each building part holds.</summary>
    private static readonly (int First, int Last)[] BuildingParts = [(1, 2), (3, 4), (5, 6), (7, 10)];

    public static int LevelCount => LevelPlans.All.Count;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RedeDudIrorevevEnter>(
            folder: Folder,
            group: "Ropes",
            title: "Hook and Demolish",
            howToPlay: Hud.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, CardPicture.Sprite);
        output.Texts(RedeDudIrorevevEnter.TextsFolder);
        output.Put(RedeDudIrorevevEnter.LevelTemplatePath, LevelTemplate.Build());
        output.Put(RedeDudIrorevevEnter.PartsTemplatePath, Parts.All());
        // A part is filed under its first builder alone, so 7 to 10 go to the path of 7. The
        // ranges must cover each builder in LevelPlans, or its building lands in no part.
        foreach (var (first, last) in BuildingParts)
            output.Put(RedeDudIrorevevEnter.BuildingPartPath(first), BuildingPart(first, last));
    }

    internal static Template BuildingPart(int first, int last)
    {
        // Only buildings that a level uses are made, once each and in order: 5 to 6 gives 5_1, 6_1
        // and 6_2.
        var levels = new Levels
        {
            allLevel =
            [
                .. LevelPlans
                    .BuildingsOfPart(first, last)
                    .Select(each => Buildings.Level(each.Builder, each.Difficulty)),
            ],
        };
        return new Template($"Build{first}_{last}").With(levels);
    }
}
