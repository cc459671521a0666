using Krin.Launching;

namespace Krin.Content.PipeBoard;

/// <summary>Writes a pipe game: its card and a level template for each board that the level maker grows and the solver proves.</summary>
public static class PipeLevels
{
    public const string Group = "Pipes";

    public const string HowToPlay = "Tap the blocks to turn the pipes, until water of each colour reaches its flower.";

    /// <summary>Each level: its grid, its sources and how far each one's pipes spread, and the seed that grows them.</summary>
    public static readonly (PipePlan Plan, int Seed)[] Plans =
    [
        (new PipePlan(3, 3, 1, 4), 1),
        (new PipePlan(3, 3, 1, 5), 2),
        (new PipePlan(4, 4, 1, 6), 3),
        (new PipePlan(4, 4, 1, 7, Tunnels: 1), 4),
        (new PipePlan(4, 4, 2, 4), 5),
        (new PipePlan(4, 5, 2, 5, Tunnels: 1), 6),
        (new PipePlan(5, 5, 1, 9, Tunnels: 2), 7),
        (new PipePlan(5, 5, 2, 6), 8),
        (new PipePlan(5, 6, 2, 7, Tunnels: 2), 9),
        (new PipePlan(5, 6, 3, 5, Tunnels: 2), 10),
    ];

    public static void Write<TEntry>(ContentOutput output, string folder, string title, PipeOptions options)
        where TEntry : xq.IFGame
    {
        output.Card(GameCard.For<TEntry>(folder, Group, title, HowToPlay, Plans.Length), CardPicture.Draw(title));
        foreach (var (index, (plan, seed)) in Plans.Index())
        {
            var board = PipeLevelMaker.Make(plan, seed);
            output.Bundle(options.LevelPath(index + 1)).Add(LevelTemplate.Make(index + 1, board, seed, options));
        }
    }
}
