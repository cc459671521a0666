using Krin.Content.FitTheJellies;
using RarovAror;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>A jelly let go a little beside a gap of its own width slides down into it rather than wedging.</summary>
public sealed class JellySettlingTests : JellyGameTest
{
    /// <summary>The screen is 1280 pixels high and shows twice the camera's size.</summary>
    private const float PixelsPerUnit = 1280 / (2 * 7.5f);

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(-3)]
    [InlineData(-6)]
    public void A_jelly_dropped_a_few_pixels_off_a_gap_its_own_width_settles_flat_into_it(int pixelsOff)
    {
        var plan = LevelPlan.All.First(plan => plan.Width >= 5 && plan.Floor.Take(5).Distinct().Count() == 1);
        OpenLevel(plan.Number);
        float floor = LevelTemplate.BaseTop + plan.Floor[0] * Looks.Cell;
        float Column(float column) => (column + 0.5f - plan.Width / 2f) * Looks.Cell;

        Drop(JellyType.JellyType_06, Column(0.5f), 0);
        Drop(JellyType.JellyType_06, Column(3.5f), 0);
        Drop(JellyType.JellyType_02, Column(2) + pixelsOff / PixelsPerUnit, -90);

        // The neighbours may give a little, yet the jelly must stand upright on the floor in its column.
        var jelly = Manager.tempJellyList[^1].Transform;
        string seen = $"the jelly rests at {jelly.Position} turned {jelly.EulerAngles.Z}";
        Assert.True(MathF.Abs(jelly.Position.X - Column(2)) < Looks.Cell / 4, seen);
        Assert.True(MathF.Abs(jelly.Position.Y - (floor + Looks.Cell)) < Looks.Cell / 4, seen);
        Assert.True(MathF.Abs(Maths.DeltaAngle(jelly.EulerAngles.Z, -90)) < 2, seen);
    }

    // The second level's turned tee: its stem must go down between the two blocks of the floor, and its bar then
    // lies flat across the mould.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(-5)]
    [InlineData(-7)]
    [InlineData(-10)]
    public void A_tee_let_go_a_few_pixels_off_the_gap_between_two_blocks_drops_its_stem_into_it(int pixelsOff)
    {
        var plan = LevelPlan.All[1];
        OpenLevel(plan.Number);
        float floor = LevelTemplate.BaseTop;
        float Column(float column) => (column + 0.5f - plan.Width / 2f) * Looks.Cell;

        Drop(plan.Pieces[0].Type, Column(1) + pixelsOff / PixelsPerUnit, -180);

        var jelly = Manager.tempJellyList[^1].Transform;
        var bounds = jelly.Owner.GetComponent<SpriteRenderer>()!.Bounds;
        string seen = $"the tee rests at {jelly.Position} turned {jelly.EulerAngles.Z}, its bottom at {bounds.Min.Y}";
        Assert.True(MathF.Abs(Maths.DeltaAngle(jelly.EulerAngles.Z, -180)) < 2, seen);
        Assert.True(MathF.Abs(bounds.Min.Y - floor) < Looks.Cell / 4, seen);
    }

    private void Drop(JellyType type, float x, float angle)
    {
        Manager.CreateJelly(type, new Vector3(x, Manager.DropHeight, 0), Manager.DropHeight, angle);
        StepSeconds(3);
    }
}
