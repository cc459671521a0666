using CrowDrinkWater;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// The hint picture and the tutorial of the first levels: the clock waits while they show, every tap on the tutorial
/// turns a page, and each level's pages speak of that level's vessels.
/// </summary>
public sealed class CrowCardsTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";
    private static readonly Vector2 MiddleOfScreen = new(360, 640);

    private static SceneObject Root => CrowDrinkWaterEnter.Instance.gameObj!;

    private static TishiScr Tutorial => Root.GetComponentInChildren<TishiScr>(includeInactive: true)!;

    private static TimeScr Clock => Root.GetComponentInChildren<TimeScr>()!;

    private static string ClockText => Clock.tex!.Text;

    [Fact]
    public void The_clock_waits_while_a_card_shows_and_each_tap_turns_a_page()
    {
        StartPlaying(Game, 1);
        StepSeconds(4);
        Assert.Equal("03:00", ClockText);
        Pointer.Tap(MiddleOfScreen);
        StepUntil(() => Tutorial.Owner.IsActiveInTree, what: "the hint's tap opens the tutorial");
        var pages = new List<string> { Tutorial.tishixin!.Text };
        for (int tap = 1; tap < 6; tap++)
        {
            StepSeconds(1);
            Pointer.Tap(MiddleOfScreen);
            Pointer.Wait(2);
            pages.Add(Tutorial.tishixin!.Text);
        }
        Assert.Equal(6, pages.Distinct().Count());
        Assert.True(Tutorial.Owner.IsActiveInTree, "the tutorial closes on its sixth tap, not before");
        Assert.Equal("03:00", ClockText);
        Pointer.Tap(MiddleOfScreen);
        Pointer.Wait(2);
        Assert.False(Tutorial.Owner.IsActiveInTree);
        StepSeconds(2.5f);
        Assert.Contains(ClockText, new[] { "02:58", "02:59" });
    }

    [Fact]
    public void The_shared_vessel_level_has_a_page_of_its_own()
    {
        StartPlaying(Game, 2);
        StepSeconds(1);
        Pointer.Tap(MiddleOfScreen);
        StepUntil(() => Tutorial.Owner.IsActiveInTree, what: "the hint's tap opens the tutorial");
        Assert.Contains("share one vessel", Tutorial.tishixin!.Text);
        StepSeconds(1);
        Pointer.Tap(MiddleOfScreen);
        Pointer.Wait(2);
        Assert.False(Tutorial.Owner.IsActiveInTree, "the tutorial of the second level closes on its first tap");
    }

    /// <summary>
    /// The first sponge is dropped in level 3, where poison lies on both bottles: that level's card tells when a sponge
    /// plugs the bottle and what it does in clean water, and the whole line fits its box even at the smallest size.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_card_of_the_first_sponge_level_tells_what_a_sponge_does(int level, bool tellsOfSponges)
    {
        StartPlaying(Game, level);
        var hints = Root.GetComponentInChildren<TishibScr>(includeInactive: true)!;
        var card = hints.tiss[level - 1].Owner;
        StepUntil(() => card.IsActiveInTree, what: "the level's hint card shows");
        var line = card.Transform.Find("Line")!.Owner.GetComponent<Label>()!;
        Assert.Equal(tellsOfSponges, line.Text.Contains("sponge", StringComparison.OrdinalIgnoreCase));
        if (tellsOfSponges)
        {
            Assert.Contains("in poison", line.Text);
            Assert.Contains("clean water", line.Text);
        }
        var box = ((LayoutRect)line.Transform).Rect;
        float height = new TextLayout().PreferredHeight(line.Text, line.Settings with { Size = line.MinFontSize });
        Assert.True(height <= box.Height, $"\"{line.Text}\" needs {height} px in a {box.Height} px box");
    }

    /// <summary>
    /// Level 3 is the first with poison on the player's bottle, and it offers screws and sponges but no stone: its
    /// pages tell that a screw there raises the poison, the way a bottle is lost, and say nothing of stones.
    /// </summary>
    [Fact]
    public void The_first_poison_levels_pages_tell_what_its_own_materials_do_in_poison()
    {
        StartPlaying(Game, 3);
        StepSeconds(1);
        Pointer.Tap(MiddleOfScreen);
        StepUntil(() => Tutorial.Owner.IsActiveInTree, what: "the hint's tap opens the tutorial");
        var pages = new List<string>();
        while (Tutorial.Owner.IsActiveInTree && pages.Count < 5)
        {
            pages.Add(Tutorial.tishixin!.Text);
            StepSeconds(1);
            Pointer.Tap(MiddleOfScreen);
            Pointer.Wait(2);
        }
        string said = string.Join(" ", pages);
        Assert.Contains("screw", said, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("raises the poison", said);
        Assert.DoesNotContain("stone", said, StringComparison.OrdinalIgnoreCase);
    }
}
