namespace ZudaVevoze;

public sealed partial class ZudavevozeEnter
{
    /// <summary>A switched 2D collision between two layers, with what it was before.</summary>
    public sealed class CollisionItem(int a, int b, bool newVal) : IgnoredLayers2D(a, b, newVal);
}
