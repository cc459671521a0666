namespace xq;

/// <summary>
/// Whether the 3D world ignores contacts between two layers: set for a game when made, and put back as it was by
/// <see cref="Reset"/>.
/// </summary>
public class IgnoredLayers3D
{
    public readonly int a;
    public readonly int b;
    public readonly bool oldVal;

    public IgnoredLayers3D(int a, int b, bool ignore)
    {
        (this.a, this.b, oldVal) = (a, b, World3D.IgnoresLayers(a, b));
        World3D.IgnoreLayers(a, b, ignore);
    }

    public void Reset() => World3D.IgnoreLayers(a, b, oldVal);
}
