using Krin.Content.OutrankTheMonsters;
using Krin.Engine.UI;
using Krin.Testing;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Half tracks and beams drop a hero steered off them: the levels whose road has one say so beside the start tip, and
/// the earlier levels, whose road is whole, say nothing of it.
/// </summary>
public sealed class NarrowFloorTipTests : OutrankGame
{
    private const int LastLevelLooked = 12;
    private const int FingerFrames = 180;

    [Fact]
    public void The_tip_on_narrow_floors_shows_from_the_first_level_that_has_one_and_goes_with_the_first_drag()
    {
        var narrows = new List<int>();
        for (int level = 1; level <= LastLevelLooked; level++)
        {
            Open(level);
            Step(2);
            bool narrow = App.Level!.ground!.trackTypeList.Any(type => type is 1 or 2 or 7);
            Assert.Equal((level, narrow), (level, Shown(NarrowTip())));
            if (narrow)
                narrows.Add(level);
        }
        Assert.NotEmpty(narrows);
        Assert.NotEqual(1, narrows[0]);

        Open(narrows[0]);
        Step(2);
        AssertTheSlidingFingerNeverCovers(NarrowTip());
        var label = NarrowTip().GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.Equal(OutrankContent.NarrowFloors, label.Text);
        new Hand(this).Drag(new(360, 1000), new(460, 1000));
        Assert.False(Shown(NarrowTip()));
    }

    /// <summary>
    /// A red monster stays in the way after it knocks the hero back, so running on into it costs 10 levels a bump: the
    /// first level's tip says to dodge the red ones, whole, comma and all.
    /// </summary>
    [Fact]
    public void The_first_levels_start_tip_says_to_dodge_the_red_ones()
    {
        Open(1);
        Step(2);

        var tip = App.Level!.ui!.Info!.startTip!.GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.True(Shown(App.Level!.ui!.Info!.startTip!));
        Assert.EndsWith("dodge red ones", tip.Text);
    }

    // The finger slides to and fro above the tips until the first drag: over a few of its rounds it stays clear of the tip.
    private void AssertTheSlidingFingerNeverCovers(SceneObject tip)
    {
        var hand = App.Level!.ui!.Info!.finger!.Owner.GetComponentInChildren<Image>()!;
        var covered = Box((LayoutRect)tip.Transform);
        for (int frame = 0; frame < FingerFrames; frame++)
        {
            Step(1);
            Assert.False(
                Box((LayoutRect)hand.Transform).Overlaps(covered),
                $"The finger {Box((LayoutRect)hand.Transform)} covers the tip {covered} at frame {frame}."
            );
        }
    }

    private static Rect Box(LayoutRect rect)
    {
        var corners = rect.WorldCorners;
        return Rect.FromMinMax(Vector2.Min(corners[0].XY, corners[2].XY), Vector2.Max(corners[0].XY, corners[2].XY));
    }

    private static SceneObject NarrowTip() =>
        App.Level!.ui!.Info!.Owner.Transform.Find("NarrowTip")?.Owner
        ?? throw new InvalidOperationException("The info page has no narrow-floor tip.");

    private static bool Shown(SceneObject tip) => tip.IsActiveInTree;
}
