/*
 * Writes all that the launcher needs for this game into the output: the card, the texts, one root
 * bundle and a bundle for each level scene. The templates themselves come from GameRoot and
 * LevelScenes.
 */
using Krin.Launching;
using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>The game's card, its root, its four level scenes and its language table.</summary>
public sealed class DriftIntoTheBayContent : ContentSource
{
    public const string Folder = "drift-into-the-bay";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZuvazIvezEnter>(
            folder: Folder,
            group: "Runners",
            title: "Drift into the Bay",
            howToPlay: Hud.HowToPlay,
            levels: ZuvazIvezEnter.LevelCount
        );
        output.Card(card, CardPicture.Build());
        output.Texts(ZuvazIvezEnter.TextsFolder);
        output.Bundle(ZuvazIvezEnter.RootPath).Add("root", Root());
        // Scenes count from 1 but SceneStarts from 0, and the path is looked up by the scene's
        // first level; LevelPlan.Scene numbers scenes from the same list.
        for (int scene = 1; scene <= ZuvazIvezEnter.SceneStarts.Count; scene++)
            output.Bundle(ZuvazIvezEnter.ScenePath(ZuvazIvezEnter.SceneStarts[scene - 1])!).Add("scene", Scene(scene));
    }

    public static Template Root() => GameRoot.Build();

    /// <summary>The scene of levels, from 1.</summary>
    public static Template Scene(int scene) => LevelScenes.Scene(scene);
}
