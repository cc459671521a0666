using DeriRovoz;
using Krin.Content.PushThemOff;
using LevelEnter = DeriRovoz.LevelEnter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The boss's wide ground on the last level: its edges, and the ground behind it that leads to the gate.</summary>
public sealed class PushBossGroundTests : PushGameTest
{
    private const int LastLevel = 12;

    /// <summary>
    /// A red man thrown past the far edge of the boss's ground, off to the side of the gate, falls into the water
    /// with one push. The ground behind the edge used to be as wide as the boss's, and caught him, so that each such
    /// man had to be fetched and pushed again two or three times.
    /// </summary>
    [Theory]
    [InlineData(4f)]
    [InlineData(-5f)]
    [InlineData(6f)]
    public void A_man_pushed_past_the_far_edge_beside_the_gate_falls(float x)
    {
        Files[LastLevel] = WithoutMen(LastLevel, (1, x, FarEdge - 2.5f));
        OpenPlaying(LastLevel);
        var player = Level.mPlayer!;
        var man = Level.CurWaveAI[0];
        player.mRig!.Position = new Vector3(x, player.mRig.Position.Y, FarEdge - 4);
        Step(2);

        player.mWeapon!.Push();
        StepUntil(() => man.mState == AIState.BeHit, 1);
        StepUntil(() => man.mState == AIState.Die, 3);
        StepSeconds(1.5f);

        Assert.True(
            man.mState == AIState.Die,
            $"The man thrown from ({x}, {FarEdge - 2.5f}) is {man.mState} at {man.Transform.Position}."
        );
    }

    private static float FarEdge => LevelPlan.BossSize - 5;

    /// <summary>A level's ground and pieces with these men in place of its own.</summary>
    private static LvList WithoutMen(int level, params (int Wave, float X, float Z)[] men)
    {
        var file = PushThemOffContent.Level(level);
        var copy = new LvList { isBoss = file.isBoss, mGameStyle = file.mGameStyle };
        copy.mLvInfo.AddRange(file.mLvInfo.Where(entry => entry.mName != LevelEnter.AIName));
        foreach (var (wave, x, z) in men)
            copy.mLvInfo.Add(
                new lvInfo(LevelEnter.AIName, wave, new Vector3(x, 0, z), new Vector3(0, 180, 0), Vector3.One, 0)
            );
        return copy;
    }
}
