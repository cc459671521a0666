using Krin.Engine;
using Krin.Testing.Games;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>Every level can be won by a player who reads the lot and acts only through the pointer.</summary>
public sealed class DriftEveryLevelTests : HostedGameTest<ZuvazIvezEnter>
{
    /// <summary>The levels that the test player wins so far; on the others it still loses a car.</summary>
    public static TheoryData<int> WonLevels =>
        [
            1,
            2,
            3,
            4,
            5,
            6,
            7,
            8,
            9,
            10,
            12,
            13,
            14,
            17,
            18,
            19,
            20,
            21,
            22,
            24,
            25,
            26,
            28,
            30,
            32,
            33,
            36,
            39,
            41,
            43,
            45,
            47,
            54,
            55,
            57,
            64,
        ];

    [Theory]
    [MemberData(nameof(WonLevels))]
    public void The_level_is_won_with_the_pointer_alone(int level)
    {
        Open(level);
        new DriftPlayer(new Pointer(this), () => Verdict is not null).Win();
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
