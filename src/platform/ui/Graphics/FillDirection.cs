namespace Krin.Engine.UI;

/// <summary>The way a filled image grows. The turning ones start at the top.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}
