using Krin.Launching;
using ThiefPuzzleEnter;
using Entry = ThiefPuzzleEnter.ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>The game's card, its screen and its 48 scenes.</summary>
public sealed class StretchTheArmContent : ContentSource
{
    public const string Folder = "stretch-the-arm";

    /// <summary>The root that the entry makes: the arm and the level screen on it, the camera and the screens below.</summary>
    public static Template Root()
    {
        var hand = new HandControl();
        return new Template("Stretch the Arm")
            .With(hand)
            .With(PlayScreen.SoundTable())
            .With(new App())
            .WithChildren(PlayScreen.Build(hand));
    }

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<Entry>(
            folder: Folder,
            group: "Board puzzles",
            title: "Stretch the Arm",
            howToPlay: PlayScreen.HowToPlay,
            levels: Entry.SceneCount
        );
        output.Card(card, PlayScreen.Card);
        output.Bundle(Entry.ScreenPath).Add("screen", Root());
        foreach (var (index, level) in ArmLevels.All.Index())
        {
            output.Put(Entry.LevelPath(index + 1), new TextAsset(level.ToJson()));
            output.Put(Entry.ViewPath(index + 1), LevelScene.For(index + 1, level));
        }
    }
}
