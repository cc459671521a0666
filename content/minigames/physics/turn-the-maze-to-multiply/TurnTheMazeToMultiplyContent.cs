using AzMultiMaze;
using Krin.Launching;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>The game's card, its level table, the game manager's template and a template for each maze.</summary>
public sealed class TurnTheMazeToMultiplyContent : ContentSource
{
    public const string Folder = "turn-the-maze-to-multiply";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<AzMultiMazeEnter>(
            folder: Folder,
            group: "Physics",
            title: "Turn the Maze to Multiply",
            howToPlay: RootTemplate.HowToPlay,
            levels: MazePlans.All.Count
        );
        output.Card(card, CardPicture.Draw());
        output.Put(AzMultiMazeEnter.TablePath, new TextAsset(Table()));
        output.Bundle(AzMultiMazeEnter.ScreenPath).Add("gamemgr", RootTemplate.Build());
        foreach (var plan in MazePlans.All)
            output.Bundle(AzMultiMazeEnter.LevelPath(plan.Name)).Add(plan.Name, MazeTemplate.Build(plan));
    }

    /// <summary>Names on the first line; the three lines after it are notes that the game skips.</summary>
    private static string Table() =>
        string.Join(
            "\n",
            [
                "#note,#kind,id,init_ball,required_ball,level_prefab",
                "level,,id,balls made,balls needed,maze",
                "int,,int,int,int,string",
                ",,,,,",
                .. MazePlans
                    .All.Index()
                    .Select(each =>
                        $"{each.Index + 1},,{each.Index + 1},{each.Item.InitBall},{each.Item.RequiredBall},{each.Item.Name}"
                    ),
            ]
        );
}
