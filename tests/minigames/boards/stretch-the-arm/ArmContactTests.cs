using System.Numerics;
using Krin.Testing;
using Krin.Testing.Games;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// The arm on the game's own screen, led by the finger: its pieces bend where their lines touch a crate and let go
/// when swung back, the hand stops at a crate until dragged away, and what the arm or the hand touches ends the level.
/// </summary>
public sealed class ArmContactTests : EngineTest
{
    // The shoulder at (100, 100) and the hand at (130, 160); a crate from x 100 to 200 and y 300 to 400.
    private static readonly ArmLevel Scene = new()
    {
        shoulderX = 100,
        shoulderY = 100,
        boxes = [new ArmBox("crate0", 150, 350, 100, 100)],
        awards = [new ArmSpot("award", 600, 1000, 30)],
    };

    /// <summary>The most that one frame of the player's drag moves the finger.</summary>
    private const float ThiefPlayerStroke = 12;

    private readonly HandControl hand;
    private readonly MainLayer layer;
    private readonly ThiefPlayer player;

    public ArmContactTests()
    {
        (layer, hand) = ThiefScreen.Stand();
        player = new ThiefPlayer(new Pointer(this), () => !hand.isStart);
    }

    private Vector2[] Bends => [.. hand.Cells.Skip(1).Select(cell => cell.startPos)];

    private static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, was {actual}.");

    [Fact]
    public void The_arm_wraps_round_both_corners_of_a_crate_and_lets_them_go_when_swung_back()
    {
        ThiefScreen.Open(layer, 1, Scene);
        Step();
        player.Reach([new(300, 300), new(300, 620), new(150, 620)]);
        // Where a piece's line slides along the crate's side it may bend again a few units on: a short piece at the
        // same crate keeps the turn of the bend before it.
        Near(new(200, 300), Bends[0], 6);
        Near(new(200, 400), Bends[^1], 6);
        Assert.All(Bends, bend => Assert.InRange(bend.X, 194, 201));

        player.Reach([new(420, 620), new(420, 200)]);
        Assert.Empty(Bends);
        Assert.True(hand.isStart);
    }

    [Fact]
    public void The_hand_stops_at_a_crate_and_moves_again_only_when_dragged_away_from_it()
    {
        ThiefScreen.Open(layer, 1, Scene);
        Step();
        player.Reach([new(150, 200), new(150, 360)]);
        Assert.False(hand.isCanMove);
        Assert.InRange(hand.HandPos.Y, 300 - HandControl.HandRadius - 1, 300 - HandControl.HandRadius + 16);

        player.Reach([new(150, 370)]);
        Assert.False(hand.isCanMove);
        // The move that frees the hand does not yet lead it.
        player.Reach([new(150, 200)]);
        Assert.True(hand.isCanMove);
        Assert.InRange(hand.HandPos.Y, 200, 200 + ThiefPlayerStroke);
    }

    /// <summary>A hand that a crate holds shows which way frees it: only a drag away from the crate does.</summary>
    [Fact]
    public void While_a_crate_holds_the_hand_an_arrow_points_the_way_that_frees_it()
    {
        ThiefScreen.Open(layer, 1, Scene);
        Step();
        Assert.Null(hand.FreeingWay);
        player.Reach([new(150, 200), new(150, 360)]);
        Step();
        Assert.False(hand.isCanMove);
        Near(new(0, -1), hand.FreeingWay ?? Vector2.Zero, 0.05f);
        var arrow = hand.blockedArrow!;
        Assert.True(arrow.Owner.IsActiveInTree);
        Assert.True(((LayoutRect)arrow.Transform).AnchoredPosition.Y < HandControl.Shown(hand.HandPos).Y);

        player.Reach([new(150, 200)]);
        Step();
        Assert.Null(hand.FreeingWay);
        Assert.False(arrow.Owner.IsActiveInTree);
    }

    [Fact]
    public void A_drag_off_the_screen_keeps_the_whole_hand_on_it_and_above_the_buttons()
    {
        ThiefScreen.Open(layer, 1, Scene);
        Step();
        var pointer = new Pointer(this);
        for (int stroke = 0; stroke < 2; stroke++)
            pointer.Drag(new(20, 160), new(700, 1270), frames: 60);
        pointer.Wait(60);
        Assert.Equal(HandControl.DesignWidth - HandControl.HandRadius, hand.HandPos.X, 1);
        Assert.Equal(hand.reachFloor + HandControl.HandRadius, hand.HandPos.Y, 1);
        for (int stroke = 0; stroke < 2; stroke++)
            pointer.Drag(new(700, 1270), new(20, 160), frames: 60);
        pointer.Wait(60);
        Assert.Equal(HandControl.HandRadius, hand.HandPos.X, 1);
        Assert.InRange(hand.HandPos.Y, 1280 - HandControl.HandRadius - 1, 1280 - HandControl.HandRadius);
    }

    /// <summary>The arm sweeps over a thing at (190, 250) while the hand keeps well away from it.</summary>
    [Theory]
    [InlineData("guard", false)]
    [InlineData("award", true)]
    public void A_hazard_under_the_arm_loses_but_loot_under_it_is_taken_only_by_the_hand(string thing, bool plays)
    {
        var spot = new ArmSpot(thing, 190, 250, 15);
        var open = Scene with { boxes = [] };
        var scene = thing == "guard" ? open with { enemies = [spot] } : open with { awards = [spot] };
        ThiefScreen.Open(layer, 1, scene);
        Step();
        player.Reach([new(130, 400), new(420, 400)]);
        Assert.Equal(plays, hand.isStart);
        if (plays)
        {
            player.Reach([spot.Centre]);
            Assert.False(hand.isStart);
            Assert.True(hand.IsEnding);
        }
    }
}
