using Krin.Launching;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>The game's card, the car park's template and the level database.</summary>
public sealed class SwipeTheCarsOutContent : ContentSource
{
    public const string Folder = "swipe-the-cars-out";

    public static int LevelCount => Levels.Plans.Count;

    /// <summary>The car park's template or the level database, by the path that the entry asks for.</summary>
    internal static EngineObject? AssetAt(string path) => Assets.At(path);

    /// <summary>The game's template and the database of its levels.</summary>
    private static AssetListing Assets =>
        new AssetListing()
            .Add(QdCarParkEnter.GamePath, CarParkTemplate.Build)
            .Add(QdCarParkEnter.DatabasePath, () => new TextAsset(Levels.Database.ToJson()));

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<QdCarParkEnter>(
            folder: Folder,
            group: "Arena",
            title: "Swipe the Cars Out",
            howToPlay: Hud.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, CardPicture.Sprite);
        Assets.WriteTo(output);
    }
}
