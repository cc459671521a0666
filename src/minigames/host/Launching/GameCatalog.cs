/*
 * Builds the launcher's list of games from the package's card bundles and answers questions about
 * it. Load starts one request for each bundle, ReadCard turns the assets into a card and picture
 * or null, and once the last answer is in, Collect sorts what was readable into a catalog. The
 * constructor is private, so a catalog exists only once its reading is complete.
 */
using Krin.Base;

namespace Krin.Launching;

/// <summary>The games of the package, read from their cards.</summary>
public sealed class GameCatalog
{
    private readonly List<GameCard> cards;
    private readonly Dictionary<string, Sprite> pictures;

    private GameCatalog(List<GameCard> cards, Dictionary<string, Sprite> pictures) =>
        (this.cards, this.pictures) = (cards, pictures);

    /// <summary>In the launcher's order: by their order, then by group and title.</summary>
    public IReadOnlyList<GameCard> Cards => cards;

    /// <summary>The groups in the order of their first cards.</summary>
    public string[] Groups => [.. cards.Select(card => card.Group).Distinct()];

    /// <summary>Reads every card of the package and calls back, later, with all of them.</summary>
    public static void Load(Action<GameCatalog> then)
    {
        var bundles = AssetBundleManager.m_AssetBundleManifest?.AllBundles ?? [];
        var names = bundles.Where(name => name.StartsWith(GameCard.BundlePrefix, StringComparison.Ordinal)).ToList();
        // One slot for each bundle, so answers may come in any order and still line up with the
        // manifest's.
        var read = new (GameCard Card, Sprite? Picture)?[names.Count];
        int missing = names.Count;
        // Without bundles no answer would ever count down to zero, so the empty catalog is handed
        // over here, before Load returns.
        if (missing == 0)
            then(new GameCatalog([], []));
        foreach (var (index, name) in names.Index())
            AssetLoader.LoadAssetBundleLoadAllAssetsAsync(
                name,
                assets =>
                {
                    // A failed load counts as no assets; ReadCard then gives null, and the
                    // countdown still reaches zero.
                    read[index] = ReadCard(name, assets as IEnumerable<EngineObject> ?? []);
                    if (--missing == 0)
                        then(Collect(read));
                }
            );
    }

    public GameCard? Find(string folder) => cards.FirstOrDefault(card => card.Folder == folder);

    public GameCard[] InGroup(string group) => [.. cards.Where(card => card.Group == group)];

    public Sprite? PictureOf(GameCard card) => pictures.GetValueOrDefault(card.Folder);

    /// <summary>Why a game and level cannot be opened, in a line that names the valid ones; null if they can.</summary>
    public string? Objection(string folder, int level)
    {
        // The folder is checked first, since the level range comes from its card: with 20 levels,
        // level 21 gets "Its levels are 1 to 20."
        if (Find(folder) is not { } card)
            return cards.Count == 0
                ? $"There is no game '{folder}': the package holds no games."
                : $"There is no game '{folder}'. The games are: {string.Join(", ", cards.Select(known => known.Folder).Order(StringComparer.Ordinal))}.";
        return card.HasLevel(level) ? null : $"{folder} has no level {level}. Its levels are 1 to {card.Levels}.";
    }

    /// <summary>
    /// A missing or unreadable card is logged and becomes null, so one bad bundle costs only its
    /// own game.
    /// </summary>
    private static (GameCard, Sprite?)? ReadCard(string bundle, IEnumerable<EngineObject> assets)
    {
        var all = assets.ToList();
        if (all.OfType<TextAsset>().FirstOrDefault(asset => asset.Name == GameCard.CardAsset) is not { } text)
        {
            Log.Error($"The bundle '{bundle}' holds no game card.");
            return null;
        }
        try
        {
            return (GameCard.Parse(text.Text), all.OfType<Sprite>().FirstOrDefault());
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"The game card in '{bundle}' cannot be read: {exception.Message}");
            return null;
        }
    }

    private static GameCatalog Collect(IEnumerable<(GameCard Card, Sprite? Picture)?> read)
    {
        // OfType drops the null slots and unwraps the rest.
        var found = read.OfType<(GameCard Card, Sprite? Picture)>().ToList();
        var cards = found
            .Select(entry => entry.Card)
            .OrderBy(card => card.Order)
            .ThenBy(card => card.Group, StringComparer.Ordinal)
            .ThenBy(card => card.Title, StringComparer.Ordinal)
            .ToList();
        // Keyed by folder, which must be unique among cards with pictures: ToDictionary throws on
        // a repeated key.
        var pictures = found
            .Where(entry => entry.Picture is not null)
            .ToDictionary(entry => entry.Card.Folder, entry => entry.Picture!);
        return new GameCatalog(cards, pictures);
    }
}
