using Krin.Engine;
using Krin.Testing.Games;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>Every level can be won by a player who reads the lot and acts only through the pointer.</summary>
public sealed class DriftEveryLevelTests : HostedGameTest<ZuvazIvezEnter>
{
    /// <summary>The levels that the test player wins: all of them.</summary>
    public static TheoryData<int> WonLevels => [.. Enumerable.Range(1, ZuvazIvezEnter.LevelCount)];

    [Theory]
    [MemberData(nameof(WonLevels))]
    public void The_level_is_won_with_the_pointer_alone(int level)
    {
        Open(level);
        new DriftPlayer(new Pointer(this), () => Verdict is not null).Win();
        StepUntil(() => Verdict is not null, seconds: 10);
        Assert.True(Verdict, $"level {level}: {Where()}");
    }

    [Fact]
    public void The_first_level_is_won_with_frames_of_uneven_length()
    {
        FrameLengths = FrameTimes.Uneven(1);
        Open(1);
        new DriftPlayer(new Pointer(this), () => Verdict is not null).Win();
        StepUntil(() => Verdict is not null, seconds: 10);
        Assert.True(Verdict, Where());
    }

    /// <summary>The traffic of a late level leaves a person's slower hand the time to let go after the way is clear.</summary>
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void A_late_level_is_won_by_a_hand_half_a_second_late(int level)
    {
        const int HalfASecond = 30;
        Open(level);
        new DriftPlayer(new Pointer(this), () => Verdict is not null) { LateFrames = HalfASecond }.Win();
        StepUntil(() => Verdict is not null, seconds: 10);
        Assert.True(Verdict, $"level {level}: {Where()}");
    }

    private static string Where() =>
        ZuvazIvezLevelManager.Ins is { } stages
            ? $"stage {stages.GetLevelIndex + 1}, car {stages.GetCarIndex + 1}, "
                + $"{ZuvazIvezGameManager.Ins?.GetCarsCount} cars left to park"
            : "no stage stood";

    protected override EngineObject? Asset(string path) => DriftAssets.Of(path);
}
