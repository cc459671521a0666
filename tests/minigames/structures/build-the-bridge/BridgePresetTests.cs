/*
 * Checks the two preset methods of TutorialSo, LevelOne and LevelTwo, on step lists that Blank
 * builds and Run hands to the named preset. One test gives each preset one step more than it needs
 * and follows what changes; the other gives it one step too few and expects a refusal.
 */
using DezeveRera.RuvG;
using DezeveRera.VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The authoring steps that fill a lesson's step list.</summary>
public sealed class BridgePresetTests
{
    private static TutorialSo Blank(int count) =>
        new() { total = count, tutorialSteps = [.. Enumerable.Range(0, count).Select(_ => new TutorialStep())] };

    [Theory]
    [InlineData(7, "LevelOne", new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(5, "LevelTwo", new[] { 6, 3, 4, 5, 0 })]
    public void A_preset_sets_each_gesture_and_fills_only_the_empty_texts(int count, string preset, int[] gestures)
    {
        // The spare last step shows that a preset brings total down to its own count, 8 to 7 for
        // LevelOne, yet neither fills nor alters the step beyond that count.
        var steps = Blank(count + 1);
        steps.tutorialSteps[1].textInfo = "kept";
        steps.tutorialSteps[count].actionType = TutorialActonTpe.Next;

        Assert.True(Run(preset, steps));

        Assert.Equal(count, steps.total);
        Assert.Equal(gestures, steps.tutorialSteps.Take(count).Select(step => (int)step.actionType));
        Assert.Equal("kept", steps.tutorialSteps[1].textInfo);
        Assert.All(steps.tutorialSteps.Take(count), step => Assert.NotEmpty(step.textInfo));
        Assert.Equal(TutorialActonTpe.Next, steps.tutorialSteps[count].actionType);
        Assert.Empty(steps.tutorialSteps[count].textInfo);
    }

    [Theory]
    [InlineData("LevelOne", 6)]
    [InlineData("LevelTwo", 4)]
    public void A_list_too_short_for_its_preset_is_left_as_it_was(string preset, int count)
    {
        var steps = Blank(count);

        Assert.False(Run(preset, steps));

        Assert.Equal(count, steps.total);
        Assert.All(steps.tutorialSteps, step => Assert.Empty(step.textInfo));
    }

    private static bool Run(string preset, TutorialSo steps) =>
        preset == "LevelOne" ? steps.LevelOne() : steps.LevelTwo();
}
