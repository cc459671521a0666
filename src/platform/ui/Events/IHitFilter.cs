namespace Krin.Engine.UI;

/// <summary>Can refuse pointer hits on the graphics at and below its object.</summary>
public interface IHitFilter
{
    bool AcceptsHit(Vector2 screenPoint, Camera? camera);
}
