using System.Globalization;
using System.Text;
using DariVavidu3V;
using Krin.Launching;

namespace Krin.Content.RopeOffTheTraffic;

/// <summary>The game's card, its rope budget table and a template for each level.</summary>
public sealed class RopeOffTheTrafficContent : ContentSource
{
    public const string Folder = "rope-off-the-traffic";

    public static int LevelCount => Levels.All.Count;

    /// <summary>The template of a level, the first numbered 1.</summary>
    public static Template Level(int number) => LevelBuilder.Build(number, Levels.All[number - 1]);

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<DariVavidu3VEnter>(
            folder: Folder,
            group: "Ropes",
            title: "Rope Off the Traffic",
            howToPlay: Hud.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, CardPicture.Sprite);
        output.Put(DariVavidu3VEnter.TablePath, new TextAsset(BudgetTable()));
        foreach (var (index, plan) in Levels.All.Index())
            output.Put(DariVavidu3VEnter.LevelPath(index + 1), LevelBuilder.Build(index + 1, plan));
    }

    /// <summary>The budgets as the game reads them: a header, then one row a level in order.</summary>
    public static string BudgetTable()
    {
        var table = new StringBuilder("LevelID,TotalRopeLength\n");
        foreach (var (index, plan) in Levels.All.Index())
            table.Append(CultureInfo.InvariantCulture, $"{index + 1},{plan.Budget}\n");
        return table.ToString();
    }
}
