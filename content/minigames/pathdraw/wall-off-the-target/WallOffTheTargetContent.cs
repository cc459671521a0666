using Krin.Launching;
using ZirEvirIdi;

namespace Krin.Content.WallOffTheTarget;

/// <summary>The target game's card, its game template, its 48 levels, the lamb and the stop line.</summary>
public sealed class WallOffTheTargetContent : ContentSource
{
    public const string Folder = "wall-off-the-target";

    private static WallGameOptions Options => ZirEvirIdiGame.Options;

    public static int LevelCount => Options.Rows.Count;

    /// <summary>A level as the generator lays it out, for the tests and the player.</summary>
    internal static FoldLayout Layout(int level) => FoldMaker.Make(level);

    /// <summary>What the game's loader finds at a path, made on demand; nothing where the game has nothing.</summary>
    internal static EngineObject? AssetAt(string path)
    {
        if (path == Options.GamePath)
            return GameScreen.Build();
        if (path == Options.PlayerPath)
            return Pieces.Lamb();
        if (path == Options.StopLineAsset)
            return Pieces.StopLine();
        int level = Enumerable.Range(1, LevelCount).FirstOrDefault(level => Options.LevelPath(level) == path);
        return level == 0 ? null : LevelBuilder.Build(Layout(level));
    }

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<ZirEvirIdiEnter>(
                Folder,
                "Path drawing",
                "Wall Off the Target",
                GameScreen.HowToPlay,
                LevelCount
            ),
            GameScreen.Card
        );
        output.Put(Options.GamePath, GameScreen.Build());
        output.Put(Options.PlayerPath, Pieces.Lamb());
        output.Put(Options.StopLineAsset!, Pieces.StopLine());
        for (int level = 1; level <= LevelCount; level++)
            output.Put(Options.LevelPath(level), LevelBuilder.Build(Layout(level)));
    }
}
