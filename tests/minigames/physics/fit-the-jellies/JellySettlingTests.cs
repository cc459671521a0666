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

    private void Drop(JellyType type, float x, float angle)
    {
        Manager.CreateJelly(type, new Vector3(x, Manager.DropHeight, 0), Manager.DropHeight, angle);
        StepSeconds(3);
    }
}
