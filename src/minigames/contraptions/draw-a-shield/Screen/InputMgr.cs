using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The tap watcher: a new press while the level is being set up asks the flow to begin.</summary>
public sealed class InputMgr : RuvMonoSingleton<InputMgr>
{
    [NotSaved]
    public Camera? cam;

    public void ClickScreen(float x, float y)
    {
        if (Game?.Mgr<ProgressMgr>() is { state: ProgressMgr.GamePre } flow)
            flow.FireBeginRun();
    }

    public void PressScreen(float x, float y) { }

    public void OnBgPointerClick(PointerEvent pointer) { }

    protected override void OnFirstFrame() => this.WhenGameStarted(() => cam = Game?.mainCam);

    protected override void OnFrame()
    {
        cam ??= Game?.mainCam;
        if (Input.PointerPressed)
            ClickScreen(Input.MousePosition.X, Input.MousePosition.Y);
        else if (!Input.PointerHeld && Input.TouchCount > 0 && Input.GetTouch(0) is { Phase: TouchPhase.Began } touch)
            ClickScreen(touch.Position.X, touch.Position.Y);
    }
}
