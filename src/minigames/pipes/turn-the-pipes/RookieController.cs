namespace KobShuiGuanNew;

/// <summary>Puts the beginner's hand over a piece of the board once, when the level starts.</summary>
public sealed class RookieController : Component
{
    public SceneObject? myWorldObject;
    public LayoutRect? myUIElement;

    protected override void OnFirstFrame()
    {
        if (myWorldObject is null || myUIElement is null || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(myWorldObject.Transform.Position).AsVector2();
        if (Transform is LayoutRect own && own.TryScreenToLocal(screen, null, out var local))
            myUIElement.AnchoredPosition = local;
    }
}
