using DeriRovoz;
using Krin.Content.PushThemOff;
using LevelEnter = DeriRovoz.LevelEnter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The boss's wide ground on the last level: its edges, and the ground behind it that leads to the gate.</summary>
public sealed class PushBossGroundTests : PushGameTest
{
    private const int LastLevel = 12;
    private const float BossHalfWidth = LevelPlan.BossSize / 2;

    /// <summary>
    /// A red man thrown past the far edge of the boss's ground falls into the water with one push, off to the side of
    /// the gate or straight at its shut cage. The ground behind the edge used to be as wide as the boss's, and caught
    /// him, so that each such man had to be fetched and pushed again two or three times; and the cage's bars stopped a
    /// man thrown at them, who stood up on the edge and came back.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.5f)]
    [InlineData(4f)]
    [InlineData(-5f)]
    [InlineData(6f)]
    public void A_man_pushed_past_the_far_edge_falls_before_the_gate_or_beside_it(float x)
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

    /// <summary>
    /// A person near the side edge of the boss's ground, walking toward it, turns him with a short drag up or a little
    /// back up the screen, and holds the finger still after it, and he stays on the ground: the drag turns him as
    /// fast as it always did, but he walks slowly enough that the turn is done before the edge.
    /// </summary>
    /// <param name="pixels">How long the drag is.</param>
    /// <param name="frames">Over how many frames the finger makes it.</param>
    /// <param name="degrees">How far round from his facing the drag points.</param>
    [Theory]
    [InlineData(80f, 15, 90f)]
    [InlineData(100f, 18, 90f)]
    [InlineData(120f, 20, 80f)]
    [InlineData(60f, 12, 100f)]
    public void A_short_drag_near_the_side_edge_turns_the_man_before_he_walks_off(
        float pixels,
        int frames,
        float degrees
    )
    {
        const float FromEdge = 1.3f;
        Files[LastLevel] = WithoutMen(LastLevel, (1, -5, 0));
        OpenPlaying(LastLevel);
        var player = Level.mPlayer!;
        player.mRig!.Position = new Vector3(BossHalfWidth - FromEdge, player.mRig.Position.Y, 2);
        player.mRig.Rotation = Quaternion.LookRotation(Vector3.Right);
        Step(2);

        var way = Quaternion.AngleAxis(-degrees, Vector3.Up) * Vector3.Right;
        var from = new Vector2(360, 900);
        var to = from + pixels * new Vector2(way.X, -way.Z);
        Pointer.Drag(from, to, frames, hold: 36);
        StepSeconds(1);

        Assert.True(
            player.mState != PlayerState.Die,
            $"The man walked off at {player.Transform.Position}, facing {player.Transform.Forward}."
        );
    }

    private static float FarEdge => LevelPlan.BossSize - 5;
}
