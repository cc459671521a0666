/*
 * Checks the arm's rules on plain data, with no screen: a test builds an ArmChain over a level,
 * moves its hand and reads the returned ArmTouch and the chain's state. A straight arm is one
 * cell, and a bend adds another that starts at the crate's corner. Bends come from the sweep
 * between successive hand positions, so the order of the moves matters. Scene numbering and the
 * byte scrambler are checked beside it.
 */
using System.Numerics;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>The arm's geometry: it bends at a crate's corner, lets go when swung back, stops at a crate, and ends on touches.</summary>
public sealed class ArmRulesTests
{
    // A crate above the shoulder, its lower right corner at (200, 300).
    private static readonly ArmLevel Scene = new()
    {
        shoulderX = 100,
        shoulderY = 100,
        boxes = [new ArmBox("crate", 150, 350, 100, 100)],
        awards = [new ArmSpot("award", 100, 600, 30)],
        enemies = [new ArmSpot("guard", 400, 600, 30)],
    };

    /// <summary>
    /// Starts with the hand at the shoulder's height and drops what each move returns, so a blocked
    /// move shows only in the chain's state.
    /// </summary>
    private static ArmChain Swing(params (float X, float Y)[] points)
    {
        var chain = new ArmChain(Scene, new Vector2(300, 100));
        foreach (var (x, y) in points)
            chain.MoveHand(new Vector2(x, y));
        return chain;
    }

    [Fact]
    public void Sweeping_past_a_corner_bends_the_arm_there_and_swinging_back_releases_it()
    {
        // From the shoulder to (300, 450) the line passes height 300 at x 214, clear of the corner
        // at 200. To (250, 450) it would pass at x 186, inside the crate, so it bends.
        var bent = Swing((300, 300), (300, 450), (250, 450));
        Assert.Equal(2, bent.Cells.Count);
        Assert.Equal(new Vector2(200, 300), bent.Cells[1].startPos);

        var released = Swing((300, 300), (300, 450), (250, 450), (300, 450), (300, 200));
        Assert.Single(released.Cells);
    }

    [Fact]
    public void The_hand_stops_at_a_crate_and_stays_where_it_was()
    {
        var chain = Swing((150, 260));
        // The crate begins at y 300, so at 290 it is the hand's own size that touches it.
        Assert.Equal(ArmTouch.Blocked, chain.MoveHand(new Vector2(150, 290)));
        Assert.Equal(new Vector2(150, 260), chain.Hand);
        Assert.Equal("crate", chain.BlockedBy!.name);
    }

    [Theory]
    [InlineData(100, 560, ArmTouch.Award)]
    [InlineData(390, 580, ArmTouch.Enemy)]
    [InlineData(500, 200, ArmTouch.None)]
    public void The_hand_ends_the_level_on_the_loot_or_a_hazard(float x, float y, ArmTouch expected)
    {
        // The hand starts one unit away because a touch is reported by a move. The loot row ends
        // 40 from a spot of radius 30, so the hand's size counts there too.
        var chain = new ArmChain(Scene, new Vector2(x, y - 1));
        Assert.Equal(expected, chain.MoveHand(new Vector2(x, y)));
    }

    [Fact]
    public void A_hazard_across_the_arm_ends_the_level_though_the_hand_is_clear()
    {
        // The laser lies on the straight line from (100, 100) to (500, 500), far from the hand.
        var level = Scene with { enemies = [new ArmSpot("laser", 300, 300, 20)] };
        var chain = new ArmChain(level, new Vector2(300, 100));
        Assert.Equal(ArmTouch.Enemy, chain.MoveHand(new Vector2(500, 500)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(48, 48)]
    [InlineData(49, 1)]
    [InlineData(96, 48)]
    public void Levels_past_the_last_scene_start_again_from_the_first(int level, int scene) =>
        Assert.Equal(scene, ThiefPuzzleEnter.ThiefPuzzleEnter.SceneOf(level));

    [Fact]
    public void The_nearest_point_of_a_segment_of_no_length_is_its_end() =>
        Assert.Equal(new Vector2(1, 1), HandControl.GetClosestPoint(new(1, 1), new(1, 1), new(5, 5)));
}

/// <summary>The byte scrambler is its own inverse.</summary>
public sealed class FileUtilityTests
{
    [Fact]
    public void Scrambling_twice_gives_the_bytes_back_and_an_empty_array_stays_empty()
    {
        byte[] data = [0, 1, 0x5A, 0xFF];
        FileUtility.Encypt(data);
        // Without this check a scrambler that did nothing would pass as its own inverse.
        Assert.NotEqual([0, 1, 0x5A, 0xFF], data);
        FileUtility.Encypt(data);
        Assert.Equal([0, 1, 0x5A, 0xFF], data);
        byte[] empty = [];
        FileUtility.Encypt(empty);
        Assert.Empty(empty);
    }
}
