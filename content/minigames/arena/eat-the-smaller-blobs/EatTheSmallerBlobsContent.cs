using Dadoveridoz;
using Krin.Launching;

namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>The game's card, its one template with the four tables in it, and its language table.</summary>
public sealed class EatTheSmallerBlobsContent : ContentSource
{
    public const string Folder = "eat-the-smaller-blobs";

    public const string HowToPlay =
        "Drag to steer your jelly. Eat the white drops and anything smaller than you; flee what is bigger. Be the last, or the biggest when the time runs out.";

    /// <summary>What the content makes for a path the entry asks for; the language table is left out.</summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    private static AssetListing Assets => new AssetListing().Add(GameDefine.PREFAB_GAME, GameTemplate.Build);

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<DadoveridozEnter>(
            folder: Folder,
            group: "Arena",
            title: "Eat the Smaller Blobs",
            howToPlay: HowToPlay,
            levels: BlobTables.LevelCount
        );
        output.Card(card, CardPicture.Draw());
        Assets.WriteTo(output);
        output.Texts(DadoveridozEnter.Folder);
    }
}
