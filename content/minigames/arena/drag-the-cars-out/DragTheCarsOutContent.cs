using DorArIra;
using Krin.Launching;

namespace Krin.Content.DragTheCarsOut;

/// <summary>The game's card, its template, a template for each level and its language table.</summary>
public sealed class DragTheCarsOutContent : ContentSource
{
    public const string Folder = "drag-the-cars-out";

    public static int LevelCount => Levels.All.Count;

    /// <summary>The template of a level, the first numbered 1.</summary>
    public static Template Level(int number) => ParkTemplate.Build(number, Levels.All[number - 1]);

    /// <summary>The game's template or a level's, by the path that the entry asks for; nothing for another path.</summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    /// <summary>The game's template and each park, by its number.</summary>
    private static AssetListing Assets =>
        new AssetListing()
            .Add(GameDefine.PREFAB_GAME, GameTemplate.Build)
            .Numbered(1, LevelCount, DorArIraEnter.ParkPath, Level);

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<DorArIraEnter>(
            folder: Folder,
            group: "Arena",
            title: "Drag the Cars Out",
            howToPlay: Hud.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, CardPicture.Sprite);
        Assets.WriteTo(output);
        output.Texts(GameDefine.TEXTS_FOLDER);
    }
}
