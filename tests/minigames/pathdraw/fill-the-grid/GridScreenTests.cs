using Krin.Content.FillTheGrid;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>What lies under the line on how to play does not show through its words.</summary>
public sealed class GridScreenTests : GridTest
{
    [Fact]
    public void NoDaisyGrowsUnderTheLineOnHowToPlay()
    {
        Open(1);
        var canvas = Entry.gameObj!.GetComponentInChildren<Canvas>()!.Transform;
        var meadow = RectOf("Meadow", canvas);
        var hint = RectOf("Hint", canvas);
        var (wide, high) = (meadow.Width / Figures.MeadowWidth, meadow.Height / Figures.MeadowHeight);
        var clear = new Rect(
            hint.X - Figures.DaisyRadius * wide,
            hint.Y - Figures.DaisyRadius * high,
            hint.Width + 2 * Figures.DaisyRadius * wide,
            hint.Height + 2 * Figures.DaisyRadius * high
        );

        // The meadow's picture is drawn from its top left corner and stretched over its box.
        var under = Figures
            .Daisies.Select(daisy => new Vector2(meadow.X + daisy.X * wide, meadow.YMax - daisy.Y * high))
            .Where(clear.Contains)
            .ToList();
        Assert.True(under.Count == 0, $"daisies under the line on how to play at {string.Join(", ", under)}");
    }

    private Rect RectOf(string name, Transform canvas) =>
        (
            (LayoutRect)Entry.gameObj!.GetComponentsInChildren<LayoutRect>().First(rect => rect.Owner.Name == name)
        ).RectIn(canvas);
}
