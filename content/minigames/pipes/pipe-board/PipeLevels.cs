using Krin.Launching;

namespace Krin.Content.PipeBoard;

/// <summary>Writes a pipe game: its card and a level template for each board that the level maker grows and the solver proves.</summary>
public static class PipeLevels
{
    public const string Group = "Pipes";

    /// <summary>Each level: its grid, its sources and how far each one's pipes spread.</summary>
    public static readonly PipePlan[] Plans =
    [
        new(3, 3, 1, 4),
        new(3, 3, 1, 5),
        new(4, 4, 1, 6),
        new(4, 4, 1, 7, Tunnels: 1),
        new(4, 4, 2, 4),
        new(4, 5, 2, 5, Tunnels: 1),
        new(5, 5, 1, 9, Tunnels: 2),
        new(5, 5, 2, 6),
        new(5, 6, 2, 7, Tunnels: 2),
        new(5, 6, 3, 5, Tunnels: 2, LeastTaps: 8),
    ];

    public static void Write<TEntry>(ContentOutput output, string folder, PipeCard card, PipeOptions options)
        where TEntry : xq.IFGame
    {
        output.Card(
            GameCard.For<TEntry>(folder, Group, card.Title, card.HowToPlay, Plans.Length),
            CardPicture.Draw(card)
        );
        for (int index = 0; index < Plans.Length; index++)
        {
            int seed = card.FirstSeed + index;
            var board = PipeLevelMaker.Make(PlanOf(card, index), seed);
            output
                .Bundle(options.LevelPath(index + 1))
                .Add(LevelTemplate.Make(index + 1, board, seed, options, Hint(card, board)));
        }
    }

    /// <summary>
    /// The shared plan of a level, asking at least the taps, the spread over the grid and the turning and linked blocks
    /// that the card asks of it.
    /// </summary>
    public static PipePlan PlanOf(PipeCard card, int index) =>
        Plans[index] with
        {
            LeastTaps = Math.Max(Plans[index].LeastTaps, card.LeastTaps.ElementAtOrDefault(index)),
            SpansTheGrid = Plans[index].SpansTheGrid || index + 1 >= card.SpansTheGridFrom,
            LeastTurning = Math.Max(Plans[index].LeastTurning, card.LeastTurning.ElementAtOrDefault(index)),
            LeastLinked = Math.Max(Plans[index].LeastLinked, card.LeastLinked.ElementAtOrDefault(index)),
            LeastUnset = Math.Max(Plans[index].LeastUnset, card.LeastUnset.ElementAtOrDefault(index)),
            PiecesPerSource = Math.Max(Plans[index].PiecesPerSource, card.PiecesPerSource.ElementAtOrDefault(index)),
        };

    /// <summary>A board with a fixed block tells of it in its hint, since nothing else on screen says it.</summary>
    private static string Hint(PipeCard card, KobShuiGuanNew.PipeBoard board) =>
        card.TunnelHint is { } tunnels && board.Pieces.Any(piece => piece.Kind == KobShuiGuanNew.PieceKind.Tunnel)
            ? tunnels
            : card.HowToPlay;
}
