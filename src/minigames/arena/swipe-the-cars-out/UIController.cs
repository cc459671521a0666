namespace QdCarPark;

/// <summary>
/// The display's root: the black fade that lifts off the lot at the start and falls again before a change of scene,
/// and the in-level display, whose caption and buttons it stands for.
/// </summary>
public sealed class UIController : SoleComponent<UIController>
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    public CanvasGroup? blackFadePanel;
    public SceneObject? blackFadeCanvas;
    public GameUIController? gameUI;

    /// <summary>How far below the top of the screen the safe area begins, in screen pixels.</summary>
    public static float safeAreaTopOffset { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        safeAreaTopOffset = SafeAreaTopOffset(Screen.Height, Screen.SafeArea);
    }

    protected override void OnFirstFrame()
    {
        if (blackFadePanel is not { } panel)
            return;
        panel.Alpha = 1;
        Tweens
            .To(() => panel.Alpha, a => panel.Alpha = a, 0, FadeInSeconds)
            .WithTarget(this)
            .OnComplete(() => blackFadeCanvas?.SetActive(false));
    }

    /// <summary>The screen's rows above its safe area, whose origin is the bottom left.</summary>
    public static float SafeAreaTopOffset(float screenHeight, Rect safeArea) =>
        Math.Max(0, screenHeight - safeArea.YMax);

    /// <summary>Covers the screen in black, then runs the action behind it.</summary>
    public void DoHidden(Action action)
    {
        blackFadeCanvas?.SetActive(true);
        if (blackFadePanel is not { } panel)
        {
            action();
            return;
        }
        Tweens.To(() => panel.Alpha, a => panel.Alpha = a, 1, FadeOutSeconds).WithTarget(this).OnComplete(action);
    }

    public void SetLevel(int id) => gameUI?.SetLevel(id);

    public void SetReplayButtonVisibility(bool visible) => gameUI?.SetReplayButtonVisibility(visible);

    public void SetSkipButtonVisibility(bool visible) => gameUI?.SetSkipButtonVisibility(visible);
}
