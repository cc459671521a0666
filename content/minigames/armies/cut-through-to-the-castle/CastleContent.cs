using Krin.Launching;

namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The hit-and-run runner: its card, its sixteen level scenes and its level table.</summary>
public sealed class CastleContent : ContentSource
{
    public const string Folder = "cut-through-to-the-castle";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<VazUzaEnter>(
            folder: Folder,
            group: "Armies",
            title: "Cut through to the Castle",
            howToPlay: Hud.HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, Picture.Draw());
        output.Put(Assets());
    }

    /// <summary>The level table and every level's scene, each under the path that the entry loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (GetABPath_CSV.GetCSVPath(), new TextAsset(Levels.Table()));
        foreach (var plan in Levels.All)
            yield return (GetLevelPath.GetPathByID(plan.Number), LevelTemplate.Build(plan));
    }

    /// <summary>One asset by its path, made on demand; none for a path that the game does not have.</summary>
    public static EngineObject? Asset(string path)
    {
        if (path == GetABPath_CSV.GetCSVPath())
            return new TextAsset(Levels.Table());
        var plan = Levels.All.FirstOrDefault(level => GetLevelPath.GetPathByID(level.Number) == path);
        return plan is null ? null : LevelTemplate.Build(plan);
    }
}
