using Krin.Content.StretchTheArm;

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
}
