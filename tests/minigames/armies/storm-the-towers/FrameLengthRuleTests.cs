using CardLanes;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Rules of the battle that must come out alike at 60 frames a second and at 20.</summary>
public sealed class FrameLengthRuleTests : TowersTest
{
    private const float Slow = 0.05f;

    /// <summary>A frame that an attack's end falls inside of, rather than on.</summary>
    private const float Uneven = 0.035f;

    public static TheoryData<float> Frames => [FrameTime, Slow];

    public static TheoryData<float> AllFrames => [FrameTime, Uneven, Slow];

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

    [Theory]
    [MemberData(nameof(AllFrames))]
    public void A_ranged_unit_shoots_as_often_in_long_frames_as_in_short_ones(float frame)
    {
        Start(3);
        Clear();
        // Each attack sends an arrow; the attack lasts one pass of the clip, 0.3 s for a shooter, however the frames
        // fall. An attack that ended inside a frame and started the next one afresh lost the rest of that frame.
        var target = Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, 0));
        target.OnStop();
        target.hpnum = 1_000_000;
        var shooter = Deploy(true, PlayerScr.Shooter, new Vector3(0, 0, -20));
        const float Seconds = 12;
        float run = 0;
        for (; shooter.zhuangtai != PlayerScr.Attacking; run += frame)
            Runtime.Step(frame);
        float firstShot = run;
        var attack = shooter.ani!.ani!;
        float cycle = attack.CurrentState.Length / attack.Speed;
        for (; run < Seconds; run += frame)
            Runtime.Step(frame);
        int landed = (1_000_000 - target.hpnum) / shooter.attackNum;
        // An arrow takes half a second over the 20 between them.
        int shot = (int)((Seconds - firstShot - 0.5f) / cycle) + 1;
        Assert.InRange(landed, shot - 1, shot + 1);
    }
}
