namespace Krin.Engine.UI;

/// <summary>The button behind a pointer; a finger counts as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
