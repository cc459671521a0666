using Krin.Engine.Rendering;

/// <summary>The hit test that native code uses.</summary>
public sealed class PointIsOverUI : Krin.UI.UIHitTest
{
    public static readonly PointIsOverUI Instance = new();
}
