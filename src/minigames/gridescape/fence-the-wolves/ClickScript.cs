namespace ZuriredOdarir;

/// <summary>Turns a press on the board into a fence put down or taken back.</summary>
public sealed class ClickScript : Component, IFencePart
{
    /// <summary>The last tap, in world units.</summary>
    [NotSaved]
    public Vector3 pos;

    public Camera? mCamera;

    private GameMgr? rules;

    public void Join(FenceLevel level) => rules = level.Rules;

    protected override void OnFrame()
    {
        if (!Input.PointerPressed)
            return;
        Log.Info("click");
        if (EventSystem.IsPointerOverObject() || (mCamera ?? Camera.Main) is not { } camera)
            return;
        pos = camera.ScreenToWorldPoint(Input.MousePosition) with { Z = 0 };
        rules?.AddFence(pos);
    }
}
