using Krin.Launching;
using ZazeZizOzido;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>The game's card, its 45 levels, its language table and the template entry's test panel.</summary>
public sealed class StakeOutTheSheepContent : ContentSource
{
    public const string Folder = "stake-out-the-sheep";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZazeZizOzidoEnter>(
            folder: Folder,
            group: "Board puzzles",
            title: "Stake Out the Sheep",
            howToPlay: Hud.HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, Picture.Card);
        foreach (var plan in Levels.All)
            output.Put(GetABPath.GetPathByID(plan.Number), LevelTemplate.Build(plan));
        output.Texts(ZazeZizOzidoEnter.GameFolder);
        output.Put(DemoEnter.TemplatePath, DemoPanel.Build());
    }

    /// <summary>A level's template, for tests that open the game without the package.</summary>
    internal static Template Level(int number) => LevelTemplate.Build(Levels.All[number - 1]);
}
