namespace ZaVuvediRidaviz;

/// <summary>Shrinks its object on a wide screen.</summary>
public class UIAdapter : Component
{
    private const float WideScale = 0.8f;

    protected override void OnFirstFrame()
    {
        if (DeviceInfo.CurrentDevice == DeviceInfo.DeviceType.iPad)
            Transform.LocalScale = new Vector3(WideScale);
    }
}
