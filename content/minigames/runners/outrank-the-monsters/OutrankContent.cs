using Krin.Launching;
using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The power runner: its card, its templates, its eighty levels and its texts.</summary>
public sealed class OutrankContent : ContentSource
{
    public const string Folder = "outrank-the-monsters";

    /// <summary>What a half track or a beam means to the player, told on the levels whose road has one.</summary>
    public const string NarrowFloors = "Where the road narrows, keep to the middle or fall!";
    private static readonly string GameFolder = new xq.GameFolder(ZiDerOdeDareEnter.Folder).Prefix;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZiDerOdeDareEnter>(
            folder: Folder,
            group: "Runners",
            title: "Outrank the Monsters",
            howToPlay: "Drag to steer. Run into weaker (green) monsters to grow; dodge the red ones and the traps. A sword or lightning doubles your strength, so it turns more badges green.",
            levels: Levels.Count
        );
        output.Card(card, CardPicture.Draw());
        foreach (var (path, asset) in Assets(output.ReadText(TextsFile)))
            Add(output, path, asset);
    }

    public const string TextsFile = "tablecsv/lang.csv";

    /// <summary>Every asset of the game under the path that it loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets(string texts)
    {
        yield return (ZiDerOdeDareEnter.RootPath, RootTemplate.Build());
        yield return (Main.HeroPath, HeroTemplate.Build());
        yield return (Main.BossPath, BossTemplate.Build());
        yield return (TinyStaticData.TinyLang.GetAbPath(ZiDerOdeDareEnter.Folder), new TextAsset(texts));
        foreach (var (level, json) in Levels.All().Index())
            yield return (LevelData.PathOf(level), new TextAsset(json));
    }

    private static void Add(ContentOutput output, string path, EngineObject asset)
    {
        if (!path.StartsWith(GameFolder, StringComparison.Ordinal))
            throw new ArgumentException($"'{path}' lies outside the game's folder.");
        output.Put(path, asset);
    }
}
