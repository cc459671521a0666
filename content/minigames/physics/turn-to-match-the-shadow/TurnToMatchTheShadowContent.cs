using IxShadowTrick;
using Krin.Launching;
using xq.MiniGameBase;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>The shadow game: its card and its seven template bundles, each listing the templates that it brings.</summary>
public sealed class TurnToMatchTheShadowContent : ContentSource
{
    public const string Folder = "turn-to-match-the-shadow";

    /// <summary>The first bundle brings the root and this many levels; each later one brings three.</summary>
    private const int LevelsInFirstBundle = 2;

    private const int LevelsInLaterBundles = 3;

    public static int LevelCount => LevelPlan.All.Count;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<IxShadowTrickEnter>(
            folder: Folder,
            group: "Physics",
            title: "Turn to Match the Shadow",
            howToPlay: Hud.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, Pictures.Card);
        Assets.WriteTo(output);
    }

    /// <summary>The root of the bundle at a path, or nothing for a path that is not one of the game's.</summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    /// <summary>The template bundles by number, each at its path.</summary>
    private static AssetListing Assets =>
        new AssetListing().Numbered(
            1,
            IxShadowTrickEnter.BundlePaths.Count,
            number => IxShadowTrickEnter.BundlePaths[number - 1],
            Bundle,
            named: true
        );

    /// <summary>The levels that a bundle brings, by number.</summary>
    internal static IEnumerable<int> LevelsOf(int bundle)
    {
        int first = bundle == 1 ? 1 : LevelsInFirstBundle + (bundle - 2) * LevelsInLaterBundles + 1;
        int count = bundle == 1 ? LevelsInFirstBundle : LevelsInLaterBundles;
        return Enumerable.Range(first, count).Where(level => level <= LevelCount);
    }

    private static Template Bundle(int number)
    {
        IEnumerable<Template> levels = LevelsOf(number).Select(level => LevelTemplate.Make(LevelPlan.All[level - 1]));
        var templates = number == 1 ? levels.Prepend(RootTemplate.Make()) : levels;
        return new Template($"loaddata{number}").With(new PrefabsToolMono { prefabs = [.. templates] });
    }
}
