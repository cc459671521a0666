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

    /// <summary>The first level whose meadow has a pond.</summary>
    internal static int FirstLevelWithPonds { get; } =
        Enumerable.Range(1, LevelCount).First(level => Layout(level).NoDraw.Length > 0);

    private static WallAssets Assets =>
        new(Options, GameScreen.Build, Pieces.Couple, level => LevelBuilder.Build(Layout(level)));

    /// <summary>What the game's loader finds at a path, made on demand; nothing where the game has nothing.</summary>
    internal static EngineObject? AssetAt(string path) => Assets.At(path);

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
        Assets.WriteTo(output);
        output.Texts(Options.TextsFolder!);
    }
}
