using Krin.Content.PushThemOff;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the following camera shows of the ground round the man.</summary>
public sealed class PushViewTests : PushGameTest
{
    private const float ScreenWidth = 720;

    /// <summary>Past the edge, as far as a man thrown off it is still seen falling.</summary>
    private const float FallMargin = 0.5f;

    /// <summary>
    /// With the man on the middle line, both side edges of the ground he stands on are in view, with room past
    /// them, so that a man pushed off to the side is seen to fall and not just to leave the screen.
    /// </summary>
    [Theory]
    [InlineData(1, 14f)]
    [InlineData(5, 12f)]
    [InlineData(12, LevelPlan.BossSize)]
    public void Both_side_edges_of_the_ground_are_in_view(int level, float groundWidth)
    {
        OpenPlaying(level);
        var player = Level.mPlayer!;
        StepSeconds(2);

        var camera = Level.GameCam!;
        var man = player.Transform.Position;
        var reach = groundWidth / 2 + FallMargin;
        var left = camera.WorldToScreenPoint(new Vector3(-reach, 0, man.Z)).X;
        var right = camera.WorldToScreenPoint(new Vector3(reach, 0, man.Z)).X;

        Assert.True(
            left >= 0 && right <= ScreenWidth,
            $"On level {level} the ground's edges, and {FallMargin} m past them, fall at x {left:0} and {right:0}."
        );
    }
}
