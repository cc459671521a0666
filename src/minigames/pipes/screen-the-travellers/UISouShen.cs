/*
 * Eases the bar toward the traveller's progress, and once it passes 0.99 asks the level for the
 * judgement after half a second.
 */
using Krin.MiniGames.Pipes;

namespace AirportSecurity;

/// <summary>The frisk's progress bar, and on the first frisk of the first level a hint on how to search.</summary>
public sealed class UISouShen : CheckpointPanel
{
    private const int HintLevel = 1;
    private const float Done = 0.99f;
    private const float Catch = 2;
    private const float JudgementDelay = 0.5f;

    public Image? Progress;
    public SceneObject? Rookie;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Level?.LevelNumber == HintLevel)
            Rookie?.SetActive(true);
    }

    /// <summary>
    /// The panel is used again for later frisks, so the bar starts from empty each time.
    /// </summary>
    protected override void OnEnable() => Progress?.FillAmount = 0;

    protected override void OnDisable() => Rookie?.SetActive(false);

    protected override void OnFrame()
    {
        if (Progress is null || Level?.NowCharacter is not { } traveller)
            return;
        // With the bar at 0.5, progress at 1 and a frame of 0.02 seconds, the fill grows by 0.02.
        // Such steps shrink near the goal, so the test below uses a value just under 1.
        Progress.FillAmount += (traveller.GetProgress() - Progress.FillAmount) * Time.Delta * Catch;
        if (Progress.FillAmount > Done)
            StartRoutine(FunctionLibrary.WaitSecondToDo(() => Level?.StartPanJue(), JudgementDelay));
    }
}
