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

    /// <summary>The first level whose meadow has a pond.</summary>
    internal static int FirstLevelWithPonds { get; } =
        Enumerable.Range(1, LevelCount).First(level => Layout(level).Ponds.Length > 0);

    private static WallAssets Assets =>
        new WallAssets(Options, GameScreen.Build, Pieces.Lamb, level => LevelBuilder.Build(Layout(level))).With(
            Options.StopLineAsset!,
            Pieces.StopLine
        );

    /// <summary>What the game's loader finds at a path, made on demand; nothing where the game has nothing.</summary>
    internal static EngineObject? AssetAt(string path) => Assets.At(path);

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
        Assets.WriteTo(output);
    }
}
