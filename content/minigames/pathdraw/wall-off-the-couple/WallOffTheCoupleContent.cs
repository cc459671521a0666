using Krin.Launching;
using RezerIvarad;

namespace Krin.Content.WallOffTheCouple;

/// <summary>The couple's card, its game template, its 96 levels, the couple and its language table.</summary>
public sealed class WallOffTheCoupleContent : ContentSource
{
    public const string Folder = "wall-off-the-couple";

    private static WallGameOptions Options => RezerIvaradGame.Options;

    public static int LevelCount => Options.Rows.Count;

    /// <summary>A level as the generator lays it out, for the tests and the player.</summary>
    internal static WallLayout Layout(int level) => LevelMaker.Make(level, Options.Rows[level - 1].newlevel);

    /// <summary>What the game's loader finds at a path, made on demand; nothing where the game has nothing.</summary>
    internal static EngineObject? AssetAt(string path)
    {
        if (path == Options.GamePath)
            return GameScreen.Build();
        if (path == Options.PlayerPath)
            return Pieces.Couple();
        int level = Enumerable.Range(1, LevelCount).FirstOrDefault(level => Options.LevelPath(level) == path);
        return level == 0 ? null : LevelBuilder.Build(Layout(level));
    }

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<RezerIvaradEnter>(
                Folder,
                "Path drawing",
                "Wall Off the Couple",
                GameScreen.HowToPlay,
                LevelCount
            ),
            GameScreen.Card
        );
        output.Put(Options.GamePath, GameScreen.Build());
        output.Put(Options.PlayerPath, Pieces.Couple());
        for (int level = 1; level <= LevelCount; level++)
            output.Put(Options.LevelPath(level), LevelBuilder.Build(Layout(level)));
        output
            .Bundle(TinyStaticData.TinyLang.GetAbPath(Options.TextsFolder!))
            .Add("lang", new TextAsset(output.ReadText("lang.csv")));
    }
}
