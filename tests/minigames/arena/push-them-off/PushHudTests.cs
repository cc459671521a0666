using DeriRovoz;
using Krin.Content.PushThemOff;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The buff column and the combo counter of the HUD.</summary>
public sealed class PushHudTests : EngineTest
{
    private BattleView view => field ??= PushThemOffContent.HudScreen().Instantiate().GetComponent<BattleView>()!;

    private static Vector2 At(SceneObject? icon) => ((LayoutRect)icon!.Transform).AnchoredPosition;

    /// <summary>
    /// A drag turns the man only a share of the way toward it, and a held finger walks him on where he faces: a person
    /// who flicked toward a man beside him turned part way, held on, and walked off the edge. The start tip says so.
    /// </summary>
    [Fact]
    public void The_start_tip_says_a_short_drag_turns_the_man_part_way_and_he_walks_where_the_arrow_points()
    {
        string tip = string.Join(" ", view.Text_Tip!.GetComponentsInChildren<Label>().Select(label => label.Text));

        Assert.Contains("short drag turns him only part way", tip);
        Assert.Contains("walk where the arrow points", tip);
    }

    [Fact]
    public void Buff_icons_stack_in_the_order_taken_and_close_up_when_one_ends()
    {
        view.UpdateBuff_Wide(9.99f, 10);
        view.UpdateBuff_Long(5, 10);
        Assert.Equal((new Vector2(310, 230), new Vector2(310, 150)), (At(view.Buff_Wide), At(view.Buff_Long)));
        Assert.Equal("9", view.Buff_Wide!.Transform.Find("Text")!.Owner.GetComponent<Label>()!.Text);

        view.UpdateBuff_Wide(-0.01f, 10);
        Assert.False(view.Buff_Wide.IsActive);
        Assert.Equal(new Vector2(310, 230), At(view.Buff_Long));
    }

    [Fact]
    public void Falls_within_five_seconds_add_up_the_count_goes_when_the_combo_ends_and_a_later_fall_starts_again()
    {
        var combo = view.mTip!;
        combo.aniShow(1);
        Step((int)(4 / FrameTime));
        combo.aniShow(1);
        Step();
        Assert.Equal(("COMBOX2", true), (combo.text!.Text, combo.text.Owner.IsActive));
        Step((int)(6 / FrameTime));
        Assert.False(combo.text.Owner.IsActive);
        combo.aniShow(1);
        Step();
        Assert.Equal(("COMBOX1", true), (combo.text.Text, combo.text.Owner.IsActive));
    }

    /// <summary>A pickup's banner, the combo count, the target line and the wave counter can all show at once.</summary>
    [Fact]
    public void The_pickup_banner_covers_none_of_the_lines_that_show_with_it()
    {
        var screen = view.Transform;
        Rect In(Label? label) => ((LayoutRect)label!.Transform).RectIn(screen);
        var banner = In(view.ToBig);
        var others = new (string Name, Rect Box)[]
        {
            ("the combo count", In(view.mTip!.text)),
            ("the target line", In(view.target)),
            ("the wave counter", In(view.BossWave)),
            ("the level", In(view.Text_LV)),
        };
        foreach (var (name, box) in others)
            Assert.False(banner.Overlaps(box), $"the banner at {banner} covers {name} at {box}");
    }

    /// <summary>
    /// A pickup's banner springs up as the pickup is taken and goes a moment later, and the next pickup brings it back:
    /// it stayed for the rest of the level, and still read "Auto push!" long after the pushes had stopped.
    /// </summary>
    [Fact]
    public void A_pickups_banner_goes_a_moment_after_it_springs_up()
    {
        var banner = view.ToBig!.Owner;
        view.playAuto();
        Step();
        Assert.True(banner.IsActiveInTree, "The banner did not show as the pickup was taken.");
        Step((int)(3 / FrameTime));
        Assert.False(banner.IsActiveInTree, "The banner still shows three seconds after the pickup.");
        view.playWide();
        Step();
        Assert.True(banner.IsActiveInTree, "The next pickup's banner did not show.");
    }

    [Fact]
    public void The_wave_counter_never_shows_a_wave_above_the_total()
    {
        view.ShowBossWave(5, 4);
        Assert.StartsWith("4/4", view.BossWave!.Text);
    }
}
