namespace VoRevaRodi;

/// <summary>A tap anywhere while the level is being set up asks the flow to begin the run.</summary>
public sealed class InputMgr : RuvMonoSingleton<InputMgr>
{
    [NotSaved]
    public Camera? cam;

    public void ClickScreen(Vector2 screenPosition)
    {
        if (this.Mgr<ProgressMgr>() is { state: ProgressMgr.GamePre } flow)
            flow.FireBeginRun();
    }

    public void PressScreen() { }

    public void OnBgClick() { }

    protected override void OnFirstFrame() => this.WhenGameStarted(() => cam = Game?.mainCam);

    protected override void OnFrame()
    {
        if (cam == null && Game is { } game)
            cam = game.mainCam;
        if (Input.PointerPressed)
            ClickScreen(Input.MousePosition);
        else if (!Input.PointerHeld && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            ClickScreen(Input.GetTouch(0).Position);
    }
}
