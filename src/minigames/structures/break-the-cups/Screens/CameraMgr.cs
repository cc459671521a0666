namespace VoVididOv;

/// <summary>
/// Publishes the game's cameras and fits the world camera to the screen: a 9:16 screen keeps the authored size, a
/// narrower one sees more height so that the authored width stays in view.
/// </summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    /// <summary>The width over the height of the screen that the levels are laid out for.</summary>
    public const float AuthoredAspect = 0.5625f;

    public Camera? mainCam;
    public Camera? uiCam;

    [NotSaved]
    public float initOrthographicSize;

    /// <summary>Sets the size at once; the duration is kept for the callers and has no effect.</summary>
    public void FieldOfViewAnim(float duration) => FitTo(Screen.Width, Screen.Height);

    /// <summary>The size that keeps the authored width in view on a screen of these pixels.</summary>
    public void FitTo(float width, float height)
    {
        if (mainCam != null)
            mainCam.OrthographicSize = initOrthographicSize * AuthoredAspect / (width / height);
    }

    protected override void OnCreate()
    {
        if (Game is { } game)
            (game._mainCam, game.uiCam) = (mainCam, uiCam);
        initOrthographicSize = mainCam != null ? mainCam.OrthographicSize : 0;
    }
}
