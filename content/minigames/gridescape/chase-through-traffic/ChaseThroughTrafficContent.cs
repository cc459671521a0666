using Krin.Content.ChaseBoard;
using Krin.Launching;
using ZaVuvediRidaviz;

namespace Krin.Content.ChaseThroughTraffic;

/// <summary>The town's shared root, its part of ten levels, its language table and its card.</summary>
public sealed class ChaseThroughTrafficContent : ContentSource
{
    public const string GameFolder = "zavuvediridaviz";

    /// <summary>
    /// The card's line, which tells of every kind of piece in the town, since a level may be opened before the one
    /// whose guide brings that piece in.
    /// </summary>
    public const string HowToPlay =
        "Drag an officer one step a turn. Red lights stop the police, never the thief, who also slips past grandmas "
        + "and hides in boxes.";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZaVuvediRidavizEnter>(
            folder: "chase-through-traffic",
            group: ChaseGameContent.Group,
            title: "Chase through Traffic",
            howToPlay: HowToPlay,
            levels: TrafficLevels.Recipes.Count
        );
        output.Card(
            card,
            CardArt.Picture("Chase through Traffic", Palette.Sky, BoardArt.DrawPolice, BoardArt.DrawThief)
        );
        var texts = new TextAsset(output.ReadText("lang.csv"));
        output.Bundle(TinyStaticData.TinyLang.GetAbPath(GameFolder)).Add("lang", texts);
        output.Bundle(ZaVuvediRidavizEnter.RootPath).Add(TownRoot.Build(texts));
        output.Bundle(ZaVuvediRidavizEnter.PartPath(1)).Add(TownPart.Build(0));
    }
}
