namespace CrowDrinkWater;

/// <summary>Fits the interface camera to the canvas beside it, once the canvas has taken its scale.</summary>
public sealed class UiCamer : Component
{
    private const float FitDelay = 0.1f;

    [NotSaved]
    public Camera? camerui;

    public void Chong()
    {
        if (camerui is null || Transform.Parent is not { ChildCount: > 0 } parent)
            return;
        float scale = parent.GetChild(0).LocalScale.X;
        if (scale != 0 && parent.GetChild(0).GetComponent<Canvas>() is not null)
            camerui.OrthographicSize /= scale;
    }

    protected override void OnFirstFrame()
    {
        camerui = GetComponent<Camera>();
        CallLater(nameof(Chong), FitDelay);
    }
}
