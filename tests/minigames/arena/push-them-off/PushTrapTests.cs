/*
 * Checks the two traps of a level, the bomb and the breaking tile, in a running game. Each test
 * puts a level into Files before OpenPlaying loads it, then sets off the trap or moves the player
 * onto it. Step runs the game on by a count of frames, so times in seconds are divided by
 * FrameTime. The results are read from the states of the player, the men and the tile.
 */
using DeriRovoz;
using Krin.Content.PushThemOff;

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
        // The men come in the order given to Ground: the first stands about 2.2 from the bomb at
        // (1, 1), the second about 11.4.
        var (near, far) = (Level.CurWaveAI[0], Level.CurWaveAI[1]);
        Level.Transform.Find("Prop_Boom")!.Owner.GetComponent<PropBoom>()!.Boom();

        Assert.Equal(
            (PlayerState.BeHit, AIState.BeHit, false),
            (Level.mPlayer!.mState, near.mState, far.mState == AIState.BeHit)
        );
    }

    /// <summary>
    /// Only levels holding a tile are listed, so the search for one in the opened level finds it.
    /// </summary>
    public static TheoryData<int> LevelsWithTiles =>
        [
            .. Enumerable
                .Range(1, PushThemOffContent.LevelCount)
                .Where(level => PushThemOffContent.Level(level).mLvInfo.Any(entry => entry.mName == "Block_FallDown")),
        ];

    /// <summary>
    /// A breaking tile lies within the ground of its area as drawn, not out past its side over the water, where it
    /// looked like a floating crate; and nothing bears a man on it once it has broken.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsWithTiles))]
    public void A_breaking_tile_lies_within_its_ground_and_drops_the_man_when_it_breaks(int level)
    {
        const float TileHalf = 1.5f;
        var file = PushThemOffContent.Level(level);
        foreach (var tile in file.mLvInfo.Where(entry => entry.mName == "Block_FallDown"))
        {
            // Ground counts as beside the tile when their depths overlap: a piece 10 deep reaches
            // 5, so its middle may lie up to 6.51 from the tile's.
            var besideIt = file
                .mLvInfo.Where(entry => entry.mName == "Block_Plane")
                .Where(ground =>
                    MathF.Abs(ground.mPosition.z - tile.mPosition.z) < ground.mSacle.z / 2 + TileHalf + 0.01f
                )
                .ToList();
            float left = besideIt.Min(ground => ground.mPosition.x - ground.mSacle.x / 2);
            float right = besideIt.Max(ground => ground.mPosition.x + ground.mSacle.x / 2);
            Assert.True(
                tile.mPosition.x - TileHalf >= left - 0.01f && tile.mPosition.x + TileHalf <= right + 0.01f,
                $"level {level}: the tile at x {tile.mPosition.x} reaches past its ground, from {left} to {right}"
            );
        }

        Files[level] = WithoutMen(level, (1, 3, 3));
        OpenPlaying(level);
        var man = Level.mPlayer!;
        var at = Level.Transform.Find("Block_FallDown")!.Position;
        // He keeps his own height and only moves sideways, so the tile's count starts from his
        // standing on it.
        man.mRig!.Position = new Vector3(at.X, man.mRig.Position.Y, at.Z);
        Step((int)(4.5f / FrameTime));
        Assert.True(man.IsUp, $"level {level}: the man fell from the whole tile");
        // This makes 6 seconds in all: the tile breaks at about five, and the rest is his time to
        // fall.
        Step((int)(1.5f / FrameTime));
        Assert.Equal(PlayerState.Die, man.mState);
    }

    [Fact]
    public void A_tile_breaks_five_seconds_after_the_first_step_and_is_back_ten_seconds_later()
    {
        Files[2] = Ground(false, (1, 8, 8));
        Files[2].mLvInfo.Add(new lvInfo("Block_FallDown", 0, new Vector3(-5, 0, 0), Vector3.Zero, Vector3.One, 0));
        OpenPlaying(2);
        var tile = Level.Transform.Find("Block_FallDown")!.Owner.GetComponent<BlockFallDown>()!;
        // Calling the trigger by hand starts the count at a known frame, with no walk to the tile.
        tile.OnTriggerEnter(Level.mPlayer!.GetComponent<CapsuleCollider>()!);

        Step((int)(4.9f / FrameTime));
        Assert.Equal(FallDownState.Warning, tile.mState);
        Step((int)(0.2f / FrameTime));
        Assert.Equal((FallDownState.Fall, false), (tile.mState, tile.Comp!.IsActive));
        // The steps add up from the first touch: 4.9 is still the warning, 5.1 is broken, 15.0 is
        // not yet back and 15.3 is whole again.
        Step((int)(9.9f / FrameTime));
        Assert.NotEqual(FallDownState.Idle, tile.mState);
        Step((int)(0.3f / FrameTime));
        Assert.Equal((FallDownState.Idle, true), (tile.mState, tile.Comp.IsActive));
    }
}
