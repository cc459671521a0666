using DeriRovoz;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The bomb and the breaking tile.</summary>
public sealed class PushTrapTests : PushGameTest
{
    [Fact]
    public void The_bomb_knocks_down_the_player_and_every_man_in_reach_and_no_one_beyond()
    {
        Files[2] = Ground(false, (1, 2, 3), (1, -8, 8));
        Files[2].mLvInfo.Add(new lvInfo("Prop_Boom", 0, new Vector3(1, 0, 1), Vector3.Zero, Vector3.One, 0));
        OpenPlaying(2);
        var (near, far) = (Level.CurWaveAI[0], Level.CurWaveAI[1]);
        Level.Transform.Find("Prop_Boom")!.Owner.GetComponent<PropBoom>()!.Boom();

        Assert.Equal(
            (PlayerState.BeHit, AIState.BeHit, false),
            (Level.mPlayer!.mState, near.mState, far.mState == AIState.BeHit)
        );
    }

    [Fact]
    public void A_tile_breaks_five_seconds_after_the_first_step_and_is_back_ten_seconds_later()
    {
        Files[2] = Ground(false, (1, 8, 8));
        Files[2].mLvInfo.Add(new lvInfo("Block_FallDown", 0, new Vector3(-5, 0, 0), Vector3.Zero, Vector3.One, 0));
        OpenPlaying(2);
        var tile = Level.Transform.Find("Block_FallDown")!.Owner.GetComponent<BlockFallDown>()!;
        tile.OnTriggerEnter(Level.mPlayer!.GetComponent<CapsuleCollider>()!);

        Step((int)(4.9f / FrameTime));
        Assert.Equal(FallDownState.Warning, tile.mState);
        Step((int)(0.2f / FrameTime));
        Assert.Equal((FallDownState.Fall, false), (tile.mState, tile.Comp!.IsActive));
        Step((int)(9.9f / FrameTime));
        Assert.NotEqual(FallDownState.Idle, tile.mState);
        Step((int)(0.3f / FrameTime));
        Assert.Equal((FallDownState.Idle, true), (tile.mState, tile.Comp.IsActive));
    }
}
