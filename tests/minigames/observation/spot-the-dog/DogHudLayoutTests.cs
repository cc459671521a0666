using Krin.Engine.UI;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>
/// The countdown at the top keeps clear of the host's pause button in the top left corner, and the new dog's
/// notice holds its line with room to spare inside its rounded panel.
/// </summary>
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

    [Fact]
    public void The_new_dog_notice_keeps_a_margin_inside_its_panel()
    {
        Open(1);
        var panel = Scenes.Find<TempUIManager>()!.NewDogReminder!;
        var label = panel.Owner.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Text = LangToString.NewDogReminder;
        float spare = (panel.Size.X - label.PreferredWidth) / 2;
        Assert.True(
            spare >= 30,
            $"\"{label.Text}\" is {label.PreferredWidth:0} px wide in a {panel.Size.X:0} px panel: {spare:0} px each side"
        );
    }
}
