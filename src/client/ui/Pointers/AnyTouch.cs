namespace Krin.UI;

/// <summary>Hides its object at any touch.</summary>
[Patchable]
public class AnyTouch : Component
{
    protected override void OnFrame()
    {
        if (Input.PointerPressed || Input.TouchCount > 0)
            Owner.SetActive(false);
    }
}
