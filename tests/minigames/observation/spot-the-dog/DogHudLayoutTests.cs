using Krin.Engine.UI;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>The countdown at the top keeps clear of the host's pause button in the top left corner.</summary>
public sealed class DogHudLayoutTests : DogGame
{
    /// <summary>Where the host's pause button stands on the screen, in pixels from the bottom left, with its shadow.</summary>
    private static readonly (Vector2 Min, Vector2 Max) PauseButton = (new(70, 1280 - 162), new(166, 1280 - 62));

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void The_clock_and_its_bar_keep_clear_of_the_pause_button(int level)
    {
        Open(level);
        var bar = (LayoutRect)Scenes.Find<TempUIManager>()!.CounterSlider!.Transform;
        var clock = (LayoutRect)bar.Find("Clock")!;
        foreach (var part in new[] { bar, clock })
        {
            var corners = part.WorldCorners;
            var (min, max) = (corners[0].AsVector2(), corners[2].AsVector2());
            bool overlaps =
                min.X < PauseButton.Max.X
                && max.X > PauseButton.Min.X
                && min.Y < PauseButton.Max.Y
                && max.Y > PauseButton.Min.Y;
            Assert.False(overlaps, $"{part.Owner.Name} at {min}..{max} lies under the pause button");
        }
    }
}
