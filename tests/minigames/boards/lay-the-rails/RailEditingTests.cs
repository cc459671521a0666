/*
 * Edits the board of a real level by drags, taps and buttons, then reads back the type and yaw of
 * the tiles and the counter `levelTileNum`, which falls as rails are laid. Each test calls
 * `OpenLevel` first, because that makes the `Player` that turns cells into pixels. The level
 * numbers matter: the expected counts and shapes rest on the rails a level starts with and on how
 * many it lets the player lay.
 */
using Krin.Content.LayTheRails;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>Laying, shaping, removing and flipping rails through the pointer.</summary>
public sealed class RailEditingTests : RailGameTest
{
    [Fact]
    public void A_drag_from_beside_a_fixed_rail_lays_rails_that_join_it_and_each_other()
    {
        OpenLevel(2);
        Player.Drag([(2, 0), (3, 0), (4, 0), (4, 1)]);
        // Four cells are laid here and three rails remain, so the level starts with seven.
        Assert.Equal(3, Level.levelTileNum);
        Assert.Equal((RailType.Straight, 0), Shape(Tile((2, 0))));
        Assert.Equal((RailType.Straight, 0), Shape(Tile((3, 0))));
        // The corner joins the column before it to the row after it, which is yaw 90; a straight
        // has yaw 0 along a row of cells and 90 across it.
        Assert.Equal((RailType.Corner, 90), Shape(Tile((4, 0))));
        Assert.Equal((RailType.Straight, 90), Shape(Tile((4, 1))));
    }

    [Fact]
    public void A_drag_that_starts_on_a_fixed_rail_shapes_the_rails_it_lays_along_it()
    {
        OpenLevel(2);
        Player.Drag([(1, 0), (2, 0), (2, 1)]);
        // Of the three cells dragged over, the first already holds a fixed rail and costs nothing:
        // two are laid, and seven less two leaves five.
        Assert.Equal(5, Level.levelTileNum);
        Assert.Equal((RailType.Corner, 90), Shape(Tile((2, 0))));
        Assert.Equal((RailType.Straight, 90), Shape(Tile((2, 1))));
    }

    /// <summary>
    /// A straight drag across the first level's grass, at speeds from a pixel to most of a cell a frame and from the
    /// grass or from the car's own rail: one straight rail on each cell crossed, and the car reaches the train.
    /// </summary>
    [Theory]
    [InlineData(2, 14, 2)]
    [InlineData(2, 3, 1)]
    [InlineData(2, 7, 1)]
    [InlineData(2, 40, 1)]
    [InlineData(1, 14, 2)]
    [InlineData(1, 3, 1)]
    public void A_drag_at_any_speed_lays_one_rail_a_cell_along_it(int fromColumn, int pixels, int frames)
    {
        OpenLevel(1);
        var (from, to) = (Player.CellPixel((fromColumn, 2)), Player.CellPixel((4, 2)));
        Pointer.Down(from);
        // Rounding up keeps each step at or below the wanted speed: 100 pixels at 14 a step gives
        // 8 steps of 12.5.
        int steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / pixels);
        for (int step = 1; step <= steps; step++)
        {
            // Each point is worked out from the two ends and not from the point before, so no
            // error adds up and the last step lands exactly on `to`.
            Pointer.Move(Vector2.Lerp(from, to, (float)step / steps));
            Pointer.Wait(frames - 1);
        }
        Pointer.Up(to);
        Pointer.Wait(4);
        // The level gives three rails for the three cells, so zero means that none was left out
        // and none paid for twice.
        Assert.Equal(0, Level.levelTileNum);
        foreach (var column in new[] { 2, 3, 4 })
        {
            var cell = new Cell(column, 2);
            Assert.Single(Level.GetComponentsInChildren<RailTile>(), tile => OnCell(tile, cell));
            var (type, yaw) = Shape(Tile(cell));
            Assert.Equal(RailType.Straight, type);
            // A straight joins the same two sides at yaw 0 and at 180, so both pass; 90 would
            // fail.
            Assert.Equal(0, yaw % 180);
        }
        Press(View.Btn_Ctrl!);
        // Looks every 10 frames and gives up after 600; a verdict that never comes stays null and
        // fails the check below, as a loss does.
        for (int waited = 0; waited < 600 && Verdict is null; waited += 10)
            Pointer.Wait(10);
        Assert.Equal(true, Verdict);
    }

    /// <summary>A flick whose last stretch comes with the release still lays rails up to where the finger let go.</summary>
    [Fact]
    public void A_quick_drag_lays_rails_up_to_where_the_finger_let_go()
    {
        OpenLevel(1);
        var (from, to) = (Player.CellPixel((2, 2)), Player.CellPixel((4, 2)));
        Pointer.Down(from);
        // The only move covers 0.3 of a two-cell way, about 0.6 of a cell, so the remaining 1.4
        // cells are known to the game only from the release.
        Pointer.Move(Vector2.Lerp(from, to, 0.3f));
        Pointer.Up(to);
        Pointer.Wait(4);
        foreach (var column in new[] { 2, 3, 4 })
            Assert.Single(Level.GetComponentsInChildren<RailTile>(), tile => OnCell(tile, new Cell(column, 2)));
    }

    [Fact]
    public void A_second_line_that_ends_on_a_rail_makes_it_a_switch_joining_all_three()
    {
        OpenLevel(7);
        Player.Drag([(2, 1), (3, 1), (4, 1)]);
        // The second line comes down column 2 and ends on the first rail of the line already laid,
        // which then has to join three neighbours.
        Player.Drag([(2, 4), (2, 3), (2, 2), (2, 1)]);
        var merge = Tile((2, 1));
        Assert.Equal((RailType.TripleRightTurn, 0), Shape(merge));
        Assert.Equal(3, merge.getPintByTypeWorld().Length);
    }

    [Fact]
    public void Removing_the_middle_of_three_gives_a_rail_back_and_leaves_the_others_joined_outward()
    {
        OpenLevel(1);
        Player.Drag([(2, 2), (3, 2), (4, 2)]);
        Press(View.mModeBox!.Btn_Remove!);
        Pointer.Tap(Player.CellPixel((3, 2)));
        Pointer.Wait(4);
        Assert.Null(Player.TileAt((3, 2)));
        // All three rails were spent on the drag, so the one taken away brings the counter from 0
        // to 1.
        Assert.Equal(1, Level.levelTileNum);
        Assert.Equal((RailType.Straight, 0), Shape(Tile((2, 2))));
        Assert.Equal((RailType.Straight, 0), Shape(Tile((4, 2))));
    }

    [Fact]
    public void A_short_tap_flips_a_switch_and_a_long_press_does_not()
    {
        OpenLevel(5);
        var cell = new Cell(2, 2);
        // The long press comes first, while the switch still has its starting type, so a flip by
        // it would show before the tap makes the one that is wanted. `RailPlayer` also takes 20
        // frames as too long for a tap.
        Pointer.LongPress(Player.CellPixel(cell), 20);
        Assert.Equal(RailType.TripleRightTurn, Tile(cell).CurType);
        Pointer.Tap(Player.CellPixel(cell));
        Pointer.Wait(4);
        Assert.Equal(RailType.TripleLeftTurn, Tile(cell).CurType);
    }

    [Fact]
    public void With_no_rails_left_a_touch_on_an_empty_cell_lays_nothing()
    {
        OpenLevel(5);
        Player.Drag([(0, 3), (1, 3)]);
        Assert.Null(Player.TileAt((0, 3)));
        // The counter has to stay at zero and not go below it.
        Assert.Equal(0, Level.levelTileNum);
    }

    /// <summary>
    /// Compares X and Z only, so the height of a tile does not matter. It measures from the first
    /// level's plan, which fits its callers here, as they open level 1.
    /// </summary>
    private static bool OnCell(RailTile tile, Cell cell)
    {
        var offset = tile.Transform.Position - LayTheRailsContent.Plans[0].World(cell);
        return MathF.Abs(offset.X) < 0.1f && MathF.Abs(offset.Z) < 0.1f;
    }
}
