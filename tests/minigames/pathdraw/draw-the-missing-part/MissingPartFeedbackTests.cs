/*
 * Follows the hint button, its countdown and its panel through time, and the clock through a
 * pause. Each test opens level 4 and finds the parts by their paths under the opened game object,
 * so those paths must match the test level's tree. Time moves only by StepSeconds, and the panel's
 * scale tells its state: zero is shut, one is fully open.
 */
using Krin.Testing.Games;
using RurodadavErida;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>The hint's countdown and panel, and the clock, round the test level's drawing.</summary>
public sealed class MissingPartFeedbackTests : HostedGameTest<RurodadavEridaEnter>
{
    public MissingPartFeedbackTests() => Entry.originData = null;

    /// <summary>
    /// Looked up anew at each use, so a test must open the level first.
    /// </summary>
    private Button HintButton => Part<Button>("Hints/Hint");
    private CountDown Count => Part<CountDown>("Hints/Hint/Count Down");
    private HintPanel Panel => Part<HintPanel>("Hints/Hint Panel");
    private Button Close => Part<Button>("Hints/Hint Panel/Close");

    [Fact]
    public void TheHintOpensOnlyOnceItsCountdownHasRunOutAndClosesOnce()
    {
        Open(4);
        Assert.False(HintButton.Interactable);
        Assert.Equal(Vector3.Zero, Panel.Transform.LocalScale);
        StepSeconds(1.2f);
        // The text reaches zero before the countdown leaves the screen; the button is checked for
        // use only after the further 1.5 seconds.
        Assert.Equal("0", Count.countDownText!.Text);
        StepSeconds(1.5f);
        Assert.False(Count.Owner.IsActive);
        Assert.True(HintButton.Interactable);

        HintButton.Clicked.Invoke();
        // The button is disabled as soon as it is clicked, before the panel has grown, and becomes
        // usable again once the panel has shut. Close guards itself in the same way, so a second
        // click cannot start the closing again.
        Assert.False(HintButton.Interactable);
        StepSeconds(0.5f);
        Assert.Equal(Vector3.One, Panel.Transform.LocalScale);
        Assert.True(Close.Interactable);
        Close.Clicked.Invoke();
        Assert.False(Close.Interactable);
        StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, Panel.Transform.LocalScale);
        Assert.True(HintButton.Interactable);
    }

    [Fact]
    public void ACompletionBeforeTheCountdownEndsLeavesTheHintShut()
    {
        Open(4);
        StepSeconds(0.5f);
        GameMgr.Instance!.Completed();
        StepSeconds(0.4f);
        Assert.False(Count.Owner.IsActive);
        // With the 0.9 seconds already gone, this runs past the full wait, so a countdown still
        // going unseen would have enabled the button by now.
        StepSeconds(TestLevel.HintAfter);
        Assert.False(HintButton.Interactable);
    }

    [Fact]
    public void ThePausedClockTurnsOnlyItsHourHand()
    {
        Open(4);
        var clock = Entry.gameObj!.GetComponentInChildren<WatchAni>()!;
        Entry.Pause();
        // Both rotations are taken after the pause, so any change seen in the first second
        // happened while paused. The minute hand is compared with the same value again after
        // resuming.
        var (minute, hour) = (clock.minute!.LocalRotation, clock.hour!.LocalRotation);
        StepSeconds(1);
        Assert.Equal(minute, clock.minute.LocalRotation);
        Assert.NotEqual(hour, clock.hour.LocalRotation);
        Entry.Resume();
        StepSeconds(1);
        Assert.NotEqual(minute, clock.minute.LocalRotation);
    }

    protected override EngineObject? Asset(string path) => TestLevel.At(path, delay: 0.1f);

    private static T Part<T>(string path)
        where T : Component => Entry.gameObj!.Transform.Find(path)!.Owner.GetComponent<T>()!;
}
