using Krin.Launching;

namespace Krin.Content.FillTheGrid;

/// <summary>The grid puzzle: its card, the game template, the music and the levels, each proved solvable.</summary>
public sealed class FillTheGridContent : ContentSource
{
    /// <summary>Larger grids, more bees and no guide hand as the levels go on; some squares are bare earth.</summary>
    private static readonly LevelPlan[] Plans =
    [
        new(3, 3, Bees: 0, Guide: 3, Earth: 0, Seed: 101),
        new(3, 4, Bees: 1, Guide: 3, Earth: 0, Seed: 102),
        new(4, 4, Bees: 2, Guide: 3, Earth: 0, Seed: 103),
        new(4, 5, Bees: 3, Guide: 0, Earth: 0.1f, Seed: 104),
        new(5, 5, Bees: 3, Guide: 0, Earth: 0.15f, Seed: 105),
        new(5, 6, Bees: 3, Guide: 0, Earth: 0.15f, Seed: 106),
        new(6, 6, Bees: 3, Guide: 0, Earth: 0.2f, Seed: 107),
        new(6, 7, Bees: 3, Guide: 0, Earth: 0.2f, Seed: 108),
        new(6, 8, Bees: 3, Guide: 0, Earth: 0.2f, Seed: 109),
        new(7, 7, Bees: 3, Guide: 0, Earth: 0.2f, Seed: 110),
        new(7, 8, Bees: 3, Guide: 0, Earth: 0.25f, Seed: 111),
        new(7, 8, Bees: 3, Guide: 0, Earth: 0.25f, Seed: 112),
    ];

    public static int LevelCount => Plans.Length;

    /// <summary>Each level as it is built, for tests to look at.</summary>
    internal static LevelLayout Layout(int level) => LevelMaker.Make(Plans[level - 1]);

    /// <summary>What the game's loader finds at a path, made on demand; nothing where the game has nothing.</summary>
    internal static EngineObject? AssetAt(string path) => Assets.At(path);

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<ZuzAzodovEnter>(
                "fill-the-grid",
                "Path drawing",
                "Fill the Grid",
                GameScreen.HowToPlay,
                Plans.Length
            ),
            Picture.Card
        );
        output.Texts(ZuzAzodovEnter.TextsFolder);
        Assets.WriteTo(output);
    }

    /// <summary>Every asset that the game's loader asks for, by its path: the game, its music and each level.</summary>
    private static AssetListing Assets =>
        new AssetListing()
            .Add(ZuzAzodovEnter.GamePath, GameScreen.Build)
            .Add(ZuzAzodovEnter.MusicPath, () => Music.Cheerful)
            .Numbered(1, Plans.Length, ZuzAzodovEnter.LevelPath, Level);

    private static EngineObject Level(int level) =>
        LevelBoard.Build(level, Plans[level - 1], Proved(level, Plans[level - 1]));

    /// <summary>The level's layout, once the solver has found a winning stroke of its own.</summary>
    private static LevelLayout Proved(int level, LevelPlan plan)
    {
        var layout = LevelMaker.Make(plan);
        if (GridSolver.Solve(layout.Puzzle) is null)
            throw new InvalidOperationException($"Fill the Grid level {level} cannot be solved.");
        return layout;
    }
}
