using BalloonGuard;
using Krin.Content.ShieldTheBalloon;
using Krin.Engine.UI;

namespace Krin.MiniGames.Runners.Tests;

public sealed class ClimbBarTests : BalloonGame
{
    /// <summary>
    /// The shapes rise past the top of the screen, across the climb bar: the bar, its ends and its fill hide whatever
    /// floats behind them, so that no shape seems to lie over the bar a player reads.
    /// </summary>
    [Fact]
    public void The_climb_bar_hides_the_shapes_that_pass_behind_it()
    {
        Open(LevelTemplates.Count);
        var canvas = Game.Owner.GetComponentInChildren<Canvas>()!;
        Assert.True(canvas.IsOverlay, "The screen is not drawn over the field.");
        string[] bar = ["progressBg", "progress", "Start", "Goal"];
        foreach (string name in bar)
        {
            var image = canvas.Transform.FindDescendant(name)?.Owner.GetComponent<Image>();
            Assert.NotNull(image);
            Assert.True(image.Color.A >= 1, $"{name} lets the field show through, at alpha {image.Color.A}.");
        }
    }
}
