namespace Krin.Engine.UI;

/// <summary>Shows the graphics below its object only where the object's own graphic is not transparent.</summary>
public class Mask : UIComponent, IHitFilter
{
    /// <summary>Whether the masking graphic is itself seen.</summary>
    public bool ShowGraphic { get; set; } = true;

    public virtual bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        LayoutRect.ContainsScreenPoint(screenPoint, camera);
}
