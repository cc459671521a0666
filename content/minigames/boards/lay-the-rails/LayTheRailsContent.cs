using Krin.Launching;
using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>The game's card, its root, the templates that level files name, the levels, the tutorials and the texts.</summary>
public sealed class LayTheRailsContent : ContentSource
{
    public const string Folder = "lay-the-rails";

    public static IReadOnlyList<RailPlan> Plans => Levels.All;

    /// <summary>The asset at a path that the game asks for, made anew; nothing for another path.</summary>
    internal static EngineObject? AssetAt(string path)
    {
        if (path == ZoveRerarEnter.MinigamePath)
            return Screen.Root();
        if (Pieces.All().FirstOrDefault(piece => ZoveRerar.LevelEnter.TemplatePath(piece.Name) == path) is { } piece)
            return piece;
        foreach (var (index, plan) in Plans.Index())
        {
            if (path == ZoveRerar.LevelEnter.LevelPath(index + 1))
                return new TextAsset(LevelFiles.Level(plan, index + 1).ToJson());
            if (path == GuideManager.GuidePath(index + 1) && plan.Guide.Length > 0)
                return new TextAsset(LevelFiles.Guide(plan).ToJson());
        }
        return null;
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
        output.Put(ZoveRerarEnter.MinigamePath, Screen.Root());
        foreach (var piece in Pieces.All())
            output.Put(ZoveRerar.LevelEnter.TemplatePath(piece.Name), piece);
        foreach (var (index, plan) in Plans.Index())
        {
            int number = index + 1;
            output.Put(ZoveRerar.LevelEnter.LevelPath(number), new TextAsset(LevelFiles.Level(plan, number).ToJson()));
            if (plan.Guide.Length > 0)
                output.Put(GuideManager.GuidePath(number), new TextAsset(LevelFiles.Guide(plan).ToJson()));
        }
        output.Texts(ZoveRerarEnter.Folder);
    }
}
