using CardLanes;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Rules of the battle that must come out alike at 60 frames a second and at 20.</summary>
public sealed class FrameLengthRuleTests : TowersTest
{
    private const float Slow = 0.05f;

    public static TheoryData<float> Frames => [FrameTime, Slow];

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_fireball_burns_every_enemy_within_reach_of_its_path_however_far_it_moves_a_frame(float frame)
    {
        Start(3);
        Clear();
        // Beside the column, 2.5 apart: a fireball that moved 10 a frame and looked only where it stopped would
        // pass some of them by.
        var beside = Enumerable
            .Range(0, 4)
            .Select(k => Deploy(false, PlayerScr.Soldier, new Vector3(4.5f, 0, 20 + 2.5f * k)))
            .ToList();
        foreach (var unit in beside)
            unit.OnStop();
        var fireball = Game.effkongzhi!.GetFireEff();
        fireball.Transform.Position = new Vector3(0, 0, -140);
        fireball.StarMove();
        for (float flown = 0; flown < 1.5f; flown += frame)
            Runtime.Step(frame);
        Assert.All(beside, unit => Assert.Contains(unit, fireball.yigong));
    }
}
