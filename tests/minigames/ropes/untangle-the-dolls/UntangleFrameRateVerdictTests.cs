using Krin.Content.UntangleTheDolls;
using Krin.Content.UntangleTheRopes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// The test player's winning moves win every level of both untangle games whatever frames a person's machine gives:
/// steady at 1/60 s or uneven between 16 and 50 ms. A long frame carries a rope round its neighbour as a short one
/// does, and does not leave it wrapped.
/// </summary>
public sealed class UntangleFrameRateVerdictTests : PlayTest
{
    private static readonly Dictionary<string, IReadOnlyList<UntanglePlan>> Levels = new()
    {
        ["untangle-the-dolls"] = DollPlans.All,
        ["untangle-the-ropes"] = LevelPlans.Ropes,
    };

    /// <summary>None is frames of 1/60 s; a seed draws uneven frames.</summary>
    private static readonly int?[] Frames = [null, 1, 2, 3, 4, 5, 6];

    public static TheoryData<string, int, int?> Plays()
    {
        var rows = new TheoryData<string, int, int?>();
        foreach (var (game, plans) in Levels)
            for (var level = 1; level <= plans.Count; level++)
                foreach (var seed in Frames)
                    rows.Add(game, level, seed);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_winning_moves_win_at_any_frame_rate(string game, int level, int? unevenSeed)
    {
        FrameLengths = unevenSeed is { } seed ? FrameTimes.Uneven(seed) : FrameTimes.Fixed;
        StartPlaying(game, level);
        new UntanglePlayer(Pointer, Levels[game][level - 1], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won, $"{game} level {level}:\n{string.Join("\n", Logged.TakeLast(30))}");
    }
}
