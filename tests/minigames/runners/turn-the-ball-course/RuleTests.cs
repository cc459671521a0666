/*
 * Checks the ball course's rules as plain calculations, without opening a level. Each theory
 * passes its inline rows to one method of the game and compares the result, so no row depends on
 * another.
 */
using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

public class RuleTests
{
    /// <summary>
    /// The expected change is a difference, not the new count: x3 on 4 balls gives 12 - 4 = 8.
    /// Division drops the remainder, so 7 ÷ 2 leaves 3, a change of -4.
    /// </summary>
    [Theory]
    [InlineData(CalType.Multiplication, 3, 4, 8, "x3")]
    [InlineData(CalType.Division, 2, 7, -4, "÷2")]
    [InlineData(CalType.Division, 2, 1, -1, "÷2")]
    [InlineData(CalType.Minus, 3, 3, -3, "-3")]
    [InlineData(CalType.Add, 5, 2, 5, "+5")]
    [InlineData(CalType.None, 5, 2, 0, "")]
    public void A_slot_changes_the_count_as_its_label_says(CalType kind, int num, int count, int change, string label)
    {
        Assert.Equal(change, Arithmetic.Change(kind, num, count));
        Assert.Equal(label, Arithmetic.Label(kind, num));
    }

    [Theory]
    [InlineData(false, false, true, 0.5f, 0.5f)]
    [InlineData(false, false, false, 1f, 1f)]
    [InlineData(true, false, false, 2f, 2f)]
    [InlineData(false, true, false, 0.8f, 0.6f)]
    public void A_jump_is_as_high_and_as_long_as_where_it_leaves_from(
        bool bounce,
        bool fromReward,
        bool first,
        float height,
        float time
    )
    {
        var shape = new BallCtrl().JumpShape(bounce, fromReward, first);
        Assert.Equal(height, shape.Height, 4);
        Assert.Equal(time, shape.Time, 4);
    }

    /// <summary>
    /// 1600/720 is 1.25 times 1920/1080, hence the first row; the wider 1280 by 720 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 1.25f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1280, 720, 1f)]
    public void Only_screens_taller_than_the_layout_widen_the_view(float width, float height, float scale) =>
        Assert.Equal(scale, JumpCameraAdapter.ViewScale(width, height), 4);

    /// <summary>
    /// The negative row tells truncation from flooring, which would give -1.24.
    /// </summary>
    [Theory]
    [InlineData(1.2399f, 1.23f)]
    [InlineData(-1.2399f, -1.23f)]
    [InlineData(0.005f, 0f)]
    public void Layout_records_cut_positions_toward_zero(float value, float cut) =>
        Assert.Equal(cut, lvInfo.formatV3(new(value, 0, 0)).X, 4);
}
