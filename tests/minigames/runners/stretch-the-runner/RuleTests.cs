using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

public class StretchRuleTests
{
    private const float Frame = 1 / 60f;

    private static PlayerController Run(
        ObstacleKind[] plan,
        float s,
        float seconds,
        Action<PlayerController>? each = null
    )
    {
        var runner = new PlayerController(Lane.Lay(plan));
        runner.JoystickValueChange(s);
        for (var t = 0f; t < seconds; t += Frame)
        {
            runner.Step(Frame, running: true);
            each?.Invoke(runner);
        }
        return runner;
    }

    [Fact]
    public void The_fan_lifts_a_small_runner_onto_its_ledge_and_leaves_a_big_one_below()
    {
        var highest = 0f;
        var small = Run([ObstacleKind.Fan], 0, 3, r => highest = MathF.Max(highest, r.y));
        Assert.True(highest > Lane.LedgeHeight, $"rose to {highest}");
        Assert.True(small.z > small.lane.obstacles[0].end, $"at {small.z}");
        var big = Run([ObstacleKind.Fan], 0.5f, 12);
        Assert.True(big.z < big.lane.obstacles[0].end - Lane.LedgeLength, $"at {big.z}");
    }
}
