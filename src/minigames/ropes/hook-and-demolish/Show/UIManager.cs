namespace RedeDudIrorevev;

/// <summary>The level's texts and hints: the distance label, tap to start, the level caption and the progress bar.</summary>
public sealed class UIManager : GlimmetMonoSingleton<UIManager>
{
    /// <summary>How much the pulsing labels grow, and whatever hangs under them with them.</summary>
    public const float PulseGrowth = 0.3f;

    public Label? overLengthText;
    public Label? tapToStartText;
    public Label? levelNumberText;
    public SceneObject? HintMouseSlide;
    public SceneObject? HintMouseDownToDrag;
    public ProgressBar? buildDestroyProgressBar;

    public void ShowReady()
    {
        tapToStartText?.Owner.SetActive(true);
        HintMouseDownToDrag?.SetActive(false);
        buildDestroyProgressBar?.Owner.SetActive(false);
    }

    public void ShowFlight()
    {
        overLengthText?.Owner.SetActive(true);
        HintMouseSlide?.SetActive(true);
    }

    public void HideFlightAndPullHints()
    {
        overLengthText?.Owner.SetActive(false);
        HintMouseSlide?.SetActive(false);
        HintMouseDownToDrag?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        tapToStartText?.Text = RedeDudIrorevevEnter.TapToStart ?? "";
        foreach (var label in new[] { overLengthText, tapToStartText })
            label
                ?.Transform.ScaleTo(label.Transform.LocalScale * (1 + PulseGrowth), 1)
                .WithEase(Ease.Linear)
                .WithLoops(-1, LoopKind.BackAndForth);
    }
}
