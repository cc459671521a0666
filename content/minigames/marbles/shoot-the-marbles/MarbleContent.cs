using Krin.Launching;
using xqQdMarbleEnter;

namespace Krin.Content.Marbles;

/// <summary>The marble shooter's main screen and its levels, each a bundle named by the path that the game asks for.</summary>
public sealed class MarbleContent : ContentSource
{
    public const string Folder = "shoot-the-marbles";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<QdMarbleEnter>(
            folder: Folder,
            group: "Marbles",
            title: "Shoot the Marbles",
            howToPlay: MainScreen.HowToPlay,
            levels: Levels.All.Count
        );
        output.Card(card, MarbleArt.Card);
        output
            .Bundle(QdMarbleEnter.MainUiPath)
            .Add(Path.GetFileName(QdMarbleEnter.MainUiPath), MainScreen.Wired(MainScreen.Build()));
        foreach (var (index, level) in Levels.All.Index())
        {
            string path = QdMarbleEnter.LevelPath(index + 1);
            output.Put(path, new TextAsset(level.ToJson()));
        }
    }
}
