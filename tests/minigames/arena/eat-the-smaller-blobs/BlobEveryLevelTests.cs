using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// Every arena is won by a hand which only steers the jelly: it outgrows or outlasts every rival.
/// </summary>
public sealed class BlobEveryLevelTests : BlobGameTest
{
    public static TheoryData<int> Levels => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_player_wins_the_level_with_the_pointer_alone(int level)
    {
        Battle(level);
        new BlobPlayer(new Pointer(this), () => Verdict is not null).Win();
        StepUntil(() => Verdict is not null, seconds: 10);
        Assert.True(Verdict, $"level {level}: {Scores()}");
    }

    private static string Scores() =>
        $"the player ended with {World.Player?.TotalScore.ToString() ?? "nothing, eaten"} against "
        + string.Join(", ", World.Enemies.Select(rival => $"{rival.PlayerName} {rival.TotalScore}"));
}
