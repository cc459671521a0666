namespace ZudaVevoze;

public sealed partial class ZudavevozeEnter
{
    /// <summary>A switched 2D collision between two layers, with what it was before.</summary>
    public sealed class CollisionItem
    {
        public int a;
        public int b;
        public bool oldVal;

        public CollisionItem(int a, int b, bool newVal)
        {
            (this.a, this.b) = (a, b);
            var layers = World2D.Settings.Layers;
            oldVal = layers.Ignores(a, b);
            World2D.Settings = World2D.Settings with { Layers = layers.Ignoring(a, b, newVal) };
        }

        public void Reset() =>
            World2D.Settings = World2D.Settings with { Layers = World2D.Settings.Layers.Ignoring(a, b, oldVal) };
    }
}
