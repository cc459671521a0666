using System.Numerics;
using Krin.Engine.Rendering;
using Krin.Testing;
using Krin.Testing.Games;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// The level screen around the arm: the hint's countdown in digit pictures, the level's own tip, and what the end of
/// a level leaves on the screen.
/// </summary>
public sealed class LevelScreenTests : EngineTest
{
    private static readonly ArmSpot Guard = new("guard", 500, 300, 30);
    private static readonly ArmSpot Award = new("award", 600, 1000, 30);

    private static readonly ArmLevel Scene = new()
    {
        shoulderX = 100,
        shoulderY = 100,
        boxes = [new ArmBox("crate0", 150, 350, 100, 100)],
        awards = [Award],
        enemies = [Guard],
        hint = [new ArmPoint(300, 300), new ArmPoint(600, 1000)],
    };

    private readonly HandControl hand;
    private readonly MainLayer layer;

    public LevelScreenTests()
    {
        (layer, hand) = ThiefScreen.Stand();
    }

    private void Open(int level)
    {
        layer.Init(level, Scene, ThiefScreen.Ends(level, Scene), [], 1, 1);
        Step();
    }

    private Sprite? Digit(int digit) => layer.numImagePrefabs[MainLayer.FirstDigit + digit];

    private static Vector2 At(Image? image) => ((LayoutRect)image!.Transform).AnchoredPosition;

    [Fact]
    public void The_countdown_shows_its_seconds_in_digits_and_frees_the_hint_a_fifth_of_a_second_after_zero()
    {
        var button = layer.hintObjs[1]!.GetComponentsInChildren<Image>()[0];
        Color own = button.Color;
        Open(12);
        Assert.NotEqual(own, button.Color);
        Assert.Equal([Digit(2), Digit(1)], layer.numImages.Select(image => image!.Sprite));
        Assert.Equal([Digit(0), Digit(2)], layer.hintImages.Select(image => image!.Sprite));
        Assert.True(layer.hintImages[1]!.Owner.IsActive);
        Assert.Equal(new Vector2(14, 0), At(layer.hintImages[0]));

        StepSeconds(11.05f);
        Assert.Equal(Digit(9), layer.hintImages[0]!.Sprite);
        Assert.False(layer.hintImages[1]!.Owner.IsActive);
        Assert.Equal(Vector2.Zero, At(layer.hintImages[0]));

        StepSeconds(9);
        Assert.Equal(Digit(0), layer.hintImages[0]!.Sprite);
        layer.OnClickVideo();
        Assert.False(hand.tutialObj!.Owner.IsActive);

        StepSeconds(0.25f);
        Assert.True(layer.IsHintFree);
        Assert.False(layer.hintObjs[0]!.IsActive);
        Assert.Equal(own, button.Color);
    }

    [Fact]
    public void The_tip_draws_the_levels_own_way_to_the_prize_and_goes_when_the_level_ends()
    {
        Open(1);
        StepSeconds(20.5f);
        layer.OnClickVideo();
        var tip = hand.tutialObj!;
        Assert.True(tip.Owner.IsActive);
        var marks = tip.Children.Select(mark => ((LayoutRect)mark).AnchoredPosition).ToList();
        Assert.True(marks.Count > 20, $"The tip has {marks.Count} marks.");
        Assert.Equal(HandControl.Shown(Award.Centre), marks[^1]);
        // The way turns at its first point, beside the crate.
        Assert.Contains(marks, mark => Vector2.Distance(mark, HandControl.Shown(new(300, 300))) < 20);

        hand.EndGame(isSuccess: false, Guard);
        Assert.False(tip.Owner.IsActive);
    }

    /// <summary>Some levels drop the arm at once on a win, one hides its prize, one its crates.</summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(7, false, true, true)]
    [InlineData(19, true, false, false)]
    [InlineData(27, true, false, true)]
    public void A_won_level_ends_as_its_number_says(int level, bool dropsAtOnce, bool hidesCrates, bool showsPrize)
    {
        Open(level);
        new ThiefPlayer(new Pointer(this), () => !hand.isStart).Reach([new(300, 300), new(560, 900)]);
        Assert.True(hand.isStart);

        hand.EndGame(isSuccess: true, Award);
        StepSeconds(0.75f);
        Assert.Equal(dropsAtOnce, !hand.Cells.Any());
        StepUntil(() => !hand.IsEnding);

        Assert.False(hand.role!.Owner.IsActive);
        Assert.False(hand.ThingView(Guard.name)!.Owner.IsActive);
        Assert.True(layer.gameView!.vicObj!.IsActive);
        Assert.Equal(showsPrize, hand.ThingView(Award.name)!.Owner.IsActive);
        var crate = hand.board!.Children.Single(child => child.Owner.Name == "crate0");
        Assert.Equal(hidesCrates, !crate.Owner.IsActive);
    }

    [Fact]
    public void A_hazard_with_a_move_of_its_own_makes_it_before_the_arm_turns_red()
    {
        var level = Scene with { enemies = [Guard with { name = "bing" }] };
        layer.Init(31, level, ThiefScreen.Ends(31, level), [], 1, 1);
        Step();
        var ice = hand.ThingView("bing")!;
        hand.EndGame(isSuccess: false, level.enemies[0]);
        StepSeconds(0.1f);
        Assert.InRange(ice.Transform.LocalScale.X, 0.87f, 0.99f);
        Assert.Equal(Color.White, hand.Cells.First().obj.Color);
        StepUntil(() => !hand.IsEnding);
        Assert.False(ice.Owner.IsActive);
        Assert.False(hand.role!.Owner.IsActive);
    }

    [Fact]
    public void On_the_level_of_numbered_bags_a_wrong_bag_comes_home_with_those_below_it_and_loses()
    {
        var bags = Enumerable.Range(1, 4).Select(n => new ArmSpot($"award{n}", 140 * n, 1000, 30)).ToList();
        var level = Scene with { awards = bags, winningAward = "award4" };
        layer.Init(LevelEnds.BagsLevel, level, ThiefScreen.Ends(LevelEnds.BagsLevel, level), [], 1, 1);
        Step();
        hand.TakeWrongAward(bags[1]);
        StepUntil(() => !hand.IsEnding);
        bool InHand(string bag) => hand.ThingView(bag)!.Transform.Parent == hand.handObj!.Transform;
        Assert.Equal([true, true, false, false], bags.Select(bag => InHand(bag.name)));
        Assert.True(layer.gameView!.failObj!.IsActive);
        Assert.False(layer.gameView!.vicObj!.IsActive);
    }

    /// <summary>A loss shows the level's own fail picture only where its level and the hazard's exact name say so.</summary>
    [Theory]
    [InlineData(8, "Water", true)]
    [InlineData(8, "Waterb", false)]
    [InlineData(48, "water", true)]
    [InlineData(10, "quantou", true)]
    [InlineData(32, "qiu1", true)]
    [InlineData(27, "qiu", false)]
    [InlineData(19, "dog", false)]
    [InlineData(45, "dog", true)]
    [InlineData(1, "guard", false)]
    public void A_loss_shows_the_fail_picture_that_its_level_and_hazard_choose(int number, string name, bool isOwn)
    {
        var hazard = Guard with { name = name };
        var level = Scene with { enemies = [hazard] };
        layer.Init(number, level, ThiefScreen.Ends(number, level), [], 1, 1);
        Step();
        var ends = layer.gameView!;
        Assert.Equal(isOwn, ends.failObj1 is not null);

        hand.EndGame(isSuccess: false, hazard);
        StepUntil(() => !hand.IsEnding);
        Assert.Equal(isOwn, ends.failObj1?.IsActive ?? false);
        Assert.Equal(!isOwn, ends.failObj!.IsActive);
        Assert.False(ends.vicObj!.IsActive);
    }
}
