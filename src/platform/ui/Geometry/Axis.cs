namespace Krin.Engine.UI;

/// <summary>A direction on a canvas; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
