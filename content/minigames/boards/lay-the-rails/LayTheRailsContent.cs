using Krin.Launching;
using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>The game's card, its root, the templates that level files name, the levels, the tutorials and the texts.</summary>
public sealed class LayTheRailsContent : ContentSource
{
    public const string Folder = "lay-the-rails";

    public static IReadOnlyList<RailPlan> Plans => Levels.All;

    /// <summary>The asset at a path that the game asks for, made anew; nothing for another path.</summary>
    internal static EngineObject? AssetAt(string path) => Assets.At(path);

    /// <summary>The root, each piece that level files name, and each level with its tutorial where it has one.</summary>
    private static AssetListing Assets
    {
        get
        {
            var levels = Plans.Select((plan, index) => (Plan: plan, Number: index + 1)).ToList();
            return new AssetListing()
                .Add(ZoveRerarEnter.MinigamePath, Screen.Root)
                .Each(Pieces.All(), piece => ZoveRerar.LevelEnter.TemplatePath(piece.Name), piece => piece)
                .Each(
                    levels,
                    level => ZoveRerar.LevelEnter.LevelPath(level.Number),
                    level => new TextAsset(LevelFiles.Level(level.Plan, level.Number).ToJson())
                )
                .Each(
                    levels.Where(level => level.Plan.Guide.Length > 0),
                    level => GuideManager.GuidePath(level.Number),
                    level => new TextAsset(LevelFiles.Guide(level.Plan).ToJson())
                );
        }
    }

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZoveRerarEnter>(
            folder: Folder,
            group: "Board puzzles",
            title: "Lay the Rails",
            howToPlay: Screen.HowToPlay,
            levels: Plans.Count
        );
        output.Card(card, Screen.Card);
        Assets.WriteTo(output);
        output.Texts(ZoveRerarEnter.Folder);
    }
}
