using Krin.Content.TurnToMatchTheShadow;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>Every level is won by the pointer alone, and the win comes only once the shape has matched.</summary>
public sealed class EveryLevelTests : ShadowGameTest
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, TurnToMatchTheShadowContent.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_player_wins_the_level_with_drags_and_taps(int level)
    {
        Open(level);
        Player.Win();
        Assert.Equal(true, Verdict);
        Assert.True(Controller.isEnd);
        Assert.True(Quaternion.Angle(Quaternion.Identity, Controller.blackNode!.LocalRotation) < 0.01f);
    }
}
