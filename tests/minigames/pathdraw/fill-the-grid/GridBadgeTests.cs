using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>The level's badge reads as one label: its word a space from the number, with one digit or two.</summary>
public sealed class GridBadgeTests : GridTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void TheLevelsWordStandsASpaceFromItsNumber(int level)
    {
        Open(level);
        var labels = Entry.gameObj!.GetComponentsInChildren<Label>().ToList();
        var word = labels.Single(label => label.Text == ZuzAzodovEnter.levelStr);
        var number = labels.Single(label => label.Owner.Name == "levelName");

        float gap = Start(number) - End(word);
        Assert.InRange(gap, 4, 16);
    }

    private static float End(Label label)
    {
        var box = Box(label);
        return label.Alignment switch
        {
            Alignment.Right => box.Max.X,
            Alignment.Left => box.Min.X + label.PreferredWidth,
            _ => (box.Min.X + box.Max.X + label.PreferredWidth) / 2,
        };
    }

    private static float Start(Label label)
    {
        var box = Box(label);
        return label.Alignment switch
        {
            Alignment.Left => box.Min.X,
            Alignment.Right => box.Max.X - label.PreferredWidth,
            _ => (box.Min.X + box.Max.X - label.PreferredWidth) / 2,
        };
    }

    /// <summary>The label's box in the canvas's own pixels, in which its text is measured.</summary>
    private static Rect Box(Label label) =>
        ((LayoutRect)label.Transform).RectIn(label.Owner.GetComponentInParent<Canvas>()!.Transform);
}
