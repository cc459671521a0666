namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the HUD shows many of at once: the attack buttons in two rows, the unlock tips of quick growth.</summary>
public sealed class SwallowButtonTests : SwallowGameTest
{
    [Fact]
    public void No_button_of_the_second_row_covers_a_count_of_the_first()
    {
        OpenStarted(64);
        var buttons = Registry.canvasmanager!.AttackBtn!.Children.ToList();
        Assert.Equal(8, buttons.Count);
        var counts = buttons.Select(button => Bounds(button.Find("WeaponAtk")!.Find("Count")!)).ToList();

        foreach (var button in buttons)
        foreach (var (count, index) in counts.Select((count, index) => (count, index)))
        {
            if (buttons[index] == button)
                continue;
            Assert.False(
                Overlap(Bounds(button), count),
                $"{button.Owner.Name} covers the count of {buttons[index].Owner.Name}."
            );
        }
    }

    [Fact]
    public void Kinds_unlocked_within_moments_show_their_tips_apart()
    {
        OpenStarted(64);
        Registry.getScore!.fExp = 200;
        StepUntil(() => Registry.canvasmanager!.unlockTipsShow!.ChildCount >= 2, 1);
        Step(20);

        var tips = Registry.canvasmanager!.unlockTipsShow!.Children.Select(tip => Bounds(tip.Find("Tween")!)).ToList();
        Assert.False(Overlap(tips[0], tips[1]), "Two unlock tips show through each other.");
    }

    private static (Vector2 Low, Vector2 High) Bounds(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        var xs = corners.Select(corner => corner.X).ToList();
        var ys = corners.Select(corner => corner.Y).ToList();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
