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

    /// <summary>Where a level of so many weapons puts its buttons, as shares of the width, in the first and second rows.</summary>
    public static TheoryData<int, float[], float[]> Layouts =>
        new()
        {
            { 6, [1 / 2f], [] },
            { 1, [2 / 5f, 3 / 5f], [] },
            { 2, [1 / 4f, 1 / 2f, 3 / 4f], [] },
            { 3, [1 / 5f, 2 / 5f, 3 / 5f, 4 / 5f], [] },
            { 30, [1 / 4f, 1 / 2f, 3 / 4f], [2 / 5f, 3 / 5f] },
            { 11, [1 / 4f, 1 / 2f, 3 / 4f], [1 / 4f, 1 / 2f, 3 / 4f] },
            { 18, [1 / 5f, 2 / 5f, 3 / 5f, 4 / 5f], [1 / 4f, 1 / 2f, 3 / 4f] },
            { 64, [1 / 5f, 2 / 5f, 3 / 5f, 4 / 5f], [1 / 5f, 2 / 5f, 3 / 5f, 4 / 5f] },
        };

    /// <summary>
    /// Each button stands with its middle on its place, so that every level's rows sit evenly about the middle of the
    /// screen, at the same two heights.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_level_centres_its_buttons_on_their_places(int level, float[] first, float[] second)
    {
        OpenStarted(level);
        var hud = Registry.canvasmanager!;
        var (low, high) = (hud.Leftdown!.Position, hud.Rightup!.Position);
        var size = new Vector2(high.X - low.X, high.Y - low.Y);
        var places = hud.AttackBtn!.Children.Select(button => Bounds(button))
            .Select(bounds => ((bounds.Low + bounds.High) / 2 - new Vector2(low.X, low.Y)) / size)
            .ToList();

        float[] Row(float height) =>
            [.. places.Where(place => MathF.Abs(place.Y - height) < 0.005f).Select(place => place.X).Order()];
        Assert.Equal(first.Length + second.Length, places.Count);
        Assert.Equal(first, Row(7 / 32f), Near);
        Assert.Equal(second, Row(4 / 32f), Near);
    }

    private static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create(
        (a, b) => MathF.Abs(a - b) < 0.005f,
        _ => 0
    );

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

    /// <summary>
    /// Tips of kinds unlocked in quick succession and the hint that a weapon is too big are all read, in every frame:
    /// whether the kinds come all at once or one after another while the tips before still show.
    /// </summary>
    private const float ExperiencePerLevel = 10;

    [Theory]
    [InlineData(0, 90)]
    [InlineData(25, 200)]
    public void The_too_big_hint_shows_clear_of_the_unlock_tips(int framesApart, int frames)
    {
        OpenStarted(64);
        var hint = Registry.canvasmanager!.tooBig!;
        var player = Registry.playerMove!;
        if (framesApart == 0)
            Registry.getScore!.fExp = 200;
        for (var frame = 0; frame < frames; frame++)
        {
            if (framesApart > 0 && frame % framesApart == 0)
                Registry.getScore!.fExp += player.fPlayerLevel * ExperiencePerLevel;
            hint.Show();
            Step();
            var tips = Registry.canvasmanager.unlockTipsShow!.Children.Select(tip => Bounds(tip.Find("Tween")!));
            Assert.False(tips.Any(tip => Overlap(tip, Bounds(hint.Text!))), $"The hint covers a tip in frame {frame}.");
        }
        Assert.True(Registry.canvasmanager.unlockTipsShow!.ChildCount >= 2, "fewer than two kinds were unlocked");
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

    [Theory]
    [InlineData(1)]
    [InlineData(64)]
    public void The_guides_hand_touches_the_first_button_that_can_throw(int level) =>
        ShouldTouchTheFirstLoadedButtonWithTheHand(level);
}
