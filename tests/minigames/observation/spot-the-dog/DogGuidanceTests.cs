/*
 * Checks the guidance of the spot-the-dog game: the shade and caption that introduce a prop, the
 * line that explains the freeze button, and the note and finger of a scroll level. Each test opens
 * a level through the base class, steps frames until a condition holds, and then reads the live
 * scene. The lookups are properties and methods, not stored fields, so they answer for the scene
 * as it stands at that moment and only work once a level is open.
 */
using Krin.Engine.UI;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>What the screen tells while the game holds the round or changes its rules.</summary>
public sealed class DogGuidanceTests : DogGame
{
    private static TempUIManager Hud => Scenes.Find<TempUIManager>()!;

    private static GameUITutorial Intro => Scenes.Find<GameUITutorial>()!;

    /// <summary>
    /// Searches inactive objects too, because the caption is polled before it shows. The label is
    /// found under the freeze introduction, yet it also carries the erase text.
    /// </summary>
    private static Label Caption => Intro.PropAnimeFreeze!.GetComponentInChildren<Label>(includeInactive: true)!;

    private static float ShadeScale(SceneObject intro) => intro.Transform.Find("Shade")!.LocalScale.X;

    [Fact]
    public void A_prop_introduction_shades_the_park_while_the_dogs_wait_and_its_caption_goes_with_it()
    {
        Open(2);
        Tap(correct: true);
        StepUntil(() => Caption.Owner.IsActiveInTree, what: "the second round introduces erase");
        // One more second lets the shade reach full scale before it is measured to two decimals;
        // the dogs must still be refusing taps then.
        StepSeconds(1);
        Assert.Equal(LangToString.PropDescErase, Caption.Text);
        Assert.Equal(1, ShadeScale(Intro.PropAnimeErase!), 2);
        Assert.DoesNotContain(Dogs(correct: true), dog => dog.TakesTaps);
        StepUntil(() => Dogs(correct: true).Any(dog => dog.TakesTaps), what: "the round goes on");
        Step(2);
        Assert.False(Caption.Owner.IsActiveInTree, "the caption stays after its introduction");
        Assert.Equal(0, ShadeScale(Intro.PropAnimeErase!), 2);
    }

    /// <summary>The lines on screen that say what the freeze button does.</summary>
    private static Label[] FreezeLines() =>
        [
            .. Scenes
                .FindAll<Label>()
                .Where(label => label.Owner.IsActiveInTree && label.Text == LangToString.PropDescFreeze),
        ];

    /// <summary>
    /// Corners 0 and 2 are opposite ones, taken as the lower left and upper right; the bounds and
    /// overlap checks rely on Min not exceeding Max.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Rect(Transform part)
    {
        var corners = ((LayoutRect)part).WorldCorners;
        return (corners[0].AsVector2(), corners[2].AsVector2());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_freeze_button_says_what_it_does_on_the_level_where_it_first_shows(int level, bool says)
    {
        Open(level);
        StepUntil(() => Dogs(correct: true).Any(dog => dog.TakesTaps), what: "the first round starts");
        Assert.True(Hud.GoPropFreeze!.Owner.IsActiveInTree, "the freeze button does not show");
        var lines = FreezeLines();
        if (!says)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines);
        var (min, max) = Rect(line.Transform);
        var (buttonMin, buttonMax) = Rect(Hud.GoPropFreeze.Transform);
        Assert.True(min.X >= 0 && max.X <= 720 && min.Y >= 0 && max.Y <= 1280, $"the line at {min}..{max} is cut off");
        // Two boxes overlap only if they do so on both axes; boxes that merely share an edge pass.
        bool overButton = min.X < buttonMax.X && max.X > buttonMin.X && min.Y < buttonMax.Y && max.Y > buttonMin.Y;
        Assert.False(overButton, $"the line at {min}..{max} lies over the button at {buttonMin}..{buttonMax}");
        // The float divisor gives about 426.7, so the top of the line must lie in the lowest third
        // of the screen.
        Assert.True(max.Y < 1280 / 3f, "the line stands far from the button it explains");
    }

    /// <summary>
    /// Both numbers divide by four, which is what makes a level a scroll level.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void A_scroll_level_says_it_has_no_time_limit_and_shows_the_drag(int level)
    {
        Open(level);
        StepUntil(() => Hud.ScrollNote!.IsActiveInTree, what: "the scroll level's note shows");
        Assert.False(Hud.CounterSlider!.Owner.IsActiveInTree, "a countdown bar that never moves shows");
        var guide = Scenes.Find<GameFourthLevelTutorial>()!.Transform;
        Assert.True(guide.ChildCount > 0 && guide.GetChild(0).Owner.IsActiveInTree, "no finger shows the drag");
    }
}
