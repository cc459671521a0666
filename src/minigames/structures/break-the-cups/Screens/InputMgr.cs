/*
 * Polls the pointer each frame and turns a new press into the flow's begin trigger. The position
 * is passed along but not consulted, so a tap anywhere counts; in any other state of the flow it
 * does nothing.
 */
namespace VoVididOv;

/// <summary>Watches for taps, which start the run while the flow waits for one in "gamePre".</summary>
public sealed class InputMgr : RuvMonoSingleton<InputMgr>
{
    [NotSaved]
    public Camera? cam;

    [NotSaved]
    public RayHit2D[] raycastHit = [];

    public void ClickScreen(Vector2 position)
    {
        if (this.Mgr<ProgressMgr>() is { state: ProgressMgr.GamePre } flow)
            flow.FireBeginRun();
    }

    public void PressScreen(Vector2 position) { }

    public void OnBgPointerClick(PointerEvent e) { }

    protected override void OnFirstFrame() => this.WhenGameStarted(() => cam = Game?.mainCam);

    protected override void OnFrame()
    {
        if (cam == null)
            cam = Game?.mainCam;
        if (TapPosition() is { } position)
            ClickScreen(position);
    }

    private static Vector2? TapPosition()
    {
        if (Input.PointerPressed)
            return Input.MousePosition;
        // Touch is read only while no pointer is held, and only in its first phase, so a resting
        // finger does not tap again.
        if (!Input.PointerHeld && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            return Input.GetTouch(0).Position;
        return null;
    }
}
