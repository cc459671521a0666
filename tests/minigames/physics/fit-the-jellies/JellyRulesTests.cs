/*
 * Checks the game's rules by calculation alone, without opening a level or stepping a frame. The
 * first tests compare the functions for paths, screens and turns with worked values, and the later
 * ones drop each plan's pieces into a MouldGrid. JellyPlayer follows the same LevelPlan solutions,
 * so a packing that fails here would mislead the tests that play.
 */
using Krin.Content.FitTheJellies;
using RarovAror;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>The entry's level table, the screen classes, the turns and previews, and every level's packing.</summary>
public sealed class JellyRulesTests
{
    /// <summary>
    /// Lists hold 16 levels each: level 17 gives 16 / 16 + 1 = list 2 and 16 % 16 = index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(16, 1, 15)]
    [InlineData(17, 2, 0)]
    [InlineData(48, 3, 15)]
    public void A_level_takes_its_entry_of_its_list(int level, int list, int index)
    {
        Assert.Equal(
            $"dezeverera/rarovaror/prefab/levelcomponents/levellist{list}.prefab",
            RarovArorEnter.LevelListPath(level)
        );
        Assert.Equal(index, RarovArorEnter.IndexInList(level));
    }

    /// <summary>
    /// The classes are bands, not rising thresholds: 2.2 lies between two narrow classes yet is
    /// Normal with the smaller camera.
    /// </summary>
    [Theory]
    [InlineData(1.35f, DeviceType.iPad, 7.5f)]
    [InlineData(1.4f, DeviceType.Normal, 7.5f)]
    [InlineData(1.78f, DeviceType.Normal, 7.5f)]
    [InlineData(1.8f, DeviceType.Normal, 7.5f)]
    [InlineData(2.0f, DeviceType.AndroidNarrow, 9f)]
    [InlineData(2.15f, DeviceType.iPhoneX, 9f)]
    [InlineData(2.2f, DeviceType.Normal, 7.5f)]
    [InlineData(2.3f, DeviceType.SuperNarrow, 9f)]
    public void The_screen_class_and_camera_size_follow_the_screens_shape(float ratio, DeviceType type, float size)
    {
        Assert.Equal(type, DeviceInfo.Classify(ratio));
        Assert.Equal(size, DeviceInfo.CameraSize(type));
    }

    [Fact]
    public void Four_turns_come_back_to_the_start_and_each_shows_its_preview()
    {
        float[] angles = [0, -90, -180, -270, 0];
        // The preview counts quarter turns the positive way: -90 equals 270, which is 3 quarters,
        // and -270 equals 90, which is 1.
        int[] previews = [0, 3, 2, 1, 0];
        for (int i = 1; i < angles.Length; i++)
        {
            Assert.Equal(angles[i], JellyRotate.TurnedFrom(angles[i - 1]));
            Assert.Equal(previews[i], JellyDrag.PreviewFor(angles[i]));
        }
        Assert.Equal(0, JellyRotate.TurnedFrom(90));
        Assert.Equal(1, JellyDrag.PreviewFor(90));
        Assert.Equal(3, JellyDrag.PreviewFor(270));
        Assert.Null(JellyDrag.PreviewFor(45));
    }

    [Fact]
    public void Every_level_has_a_packing_without_holes_under_its_line_that_the_screen_holds()
    {
        Assert.Equal(RarovArorEnter.LevelCount, LevelPlan.All.Count);
        foreach (var plan in LevelPlan.All)
        {
            var packing = new MouldGrid(plan.Width, plan.Floor);
            // Each piece lands on those before it, so the solution's order matters as well as its
            // spots.
            foreach (var (piece, spot) in plan.Pieces.Zip(plan.Solution))
                Assert.Equal(0, packing.Drop(piece.Shape, spot));
            Assert.InRange(packing.Height, plan.Floor.Max() + 1, plan.Rows);
            Assert.InRange(plan.Rows, 2, LevelPlan.MostRows);
        }
        Assert.True(LevelPlan.All[^1].Pieces.Length > LevelPlan.All[0].Pieces.Length);
        Assert.Equal(
            Shapes.All.Count,
            LevelPlan.All.SelectMany(plan => plan.Pieces).Select(piece => piece.Type).Distinct().Count()
        );
    }

    [Fact]
    public void A_pile_at_one_wall_of_the_loss_level_would_rise_past_its_line()
    {
        var plan = LevelPlan.All[1];
        var packing = new MouldGrid(plan.Width, plan.Floor);
        // Column 0 at the piece's starting angle mirrors PileUp, which drops every piece unturned
        // at the left wall.
        foreach (var piece in plan.Pieces)
            packing.Drop(piece.Shape, new Spot(piece.Angle, 0));
        // The comparison is strict because a packing exactly Rows high still counts as under the
        // line.
        Assert.True(packing.Height > plan.Rows);
    }
}
