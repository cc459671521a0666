using System.Numerics;
using Krin.Content.StretchTheArm;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// The scenes grow harder to the end: a scene too crowded to be drawn fairly gives up a crate before it gives up a
/// hazard, so the last levels never fall back to the first level's single guard.
/// </summary>
public sealed class LevelCurveTests
{
    /// <summary>From here on the middle levels carry three hazards.</summary>
    private const int LateFrom = 28;

    /// <summary>The level of numbered bags, whose wrong bags stand in for most of its hazards.</summary>
    private const int BagsLevel = 47;

    [Fact]
    public void No_late_level_carries_fewer_hazards_than_the_middle_ones()
    {
        var thin = ArmLevels
            .All.Select((level, index) => (number: index + 1, hazards: level.enemies.Count))
            .Where(level => level.number >= LateFrom && level.hazards < (level.number == BagsLevel ? 2 : 3))
            .Select(level => $"level {level.number}: {level.hazards}")
            .ToList();
        Assert.True(thin.Count == 0, $"late levels with too few hazards: {string.Join(", ", thin)}");
    }

    /// <summary>
    /// On the last levels the reaches that a stranger tries first, round the outside of the board, all fail: up a
    /// side and in to the loot, up a side and over the top, or straight up and over. Only a way between the crates wins.
    /// </summary>
    [Fact]
    public void No_reach_round_the_outside_wins_a_last_level()
    {
        var won = new List<string>();
        foreach (
            var (level, index) in ArmLevels.All.Select((level, index) => (level, index)).Skip(ArmLevels.ClosedFrom - 1)
        )
        {
            var hand = HandControl.StartOf(level);
            var loot = level.awards.First(award => award.name == level.winningAward).Centre;
            (string name, Vector2[] way)[] tries =
            [
                ("straight up and over", [new(hand.X, 1140), new(loot.X, 1140), loot]),
                ("up the left side", [new(40, hand.Y), new(40, loot.Y), loot]),
                ("up the right side", [new(680, hand.Y), new(680, loot.Y), loot]),
                ("over the top from the left", [new(40, hand.Y), new(40, 1140), new(loot.X, 1140), loot]),
                ("over the top from the right", [new(680, hand.Y), new(680, 1140), new(loot.X, 1140), loot]),
            ];
            foreach (var (name, way) in tries)
                if (
                    ArmSolver.Play(level, hand, way, ThiefPuzzleEnter.ThiefPuzzleEnter.HandSpeed, 1 / 60f)
                    == level.winningAward
                )
                    won.Add($"level {index + 1} {name}");
        }
        Assert.True(won.Count == 0, $"won round the outside: {string.Join(", ", won)}");
    }
}
