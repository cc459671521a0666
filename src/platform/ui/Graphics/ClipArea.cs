namespace Krin.Engine.UI;

/// <summary>Cuts the graphics below its object to its upright rectangle. Cheaper than a mask, and needs no graphic.</summary>
public sealed class ClipArea : UIComponent, IHitFilter
{
    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) => LayoutRect.ContainsScreenPoint(screenPoint, camera);
}
