namespace xq;

/// <summary>
/// Whether a physics world ignores contacts between two layers: set for a game when made, and put back as it was by
/// <see cref="Reset"/>. <see cref="IgnoredLayers3D"/> and <see cref="IgnoredLayers2D"/> name the world.
/// </summary>
public abstract class IgnoredLayers
{
    public readonly int a;
    public readonly int b;
    public readonly bool oldVal;

    private readonly Action<int, int, bool> ignore;

    protected IgnoredLayers(int a, int b, bool ignore, Func<int, int, bool> ignores, Action<int, int, bool> setIgnore)
    {
        (this.a, this.b, oldVal, this.ignore) = (a, b, ignores(a, b), setIgnore);
        setIgnore(a, b, ignore);
    }

    public void Reset() => ignore(a, b, oldVal);
}

/// <summary>Two layers of the 3D world whose contacts are switched for a game.</summary>
public class IgnoredLayers3D(int a, int b, bool ignore)
    : IgnoredLayers(a, b, ignore, World3D.IgnoresLayers, World3D.IgnoreLayers);

/// <summary>Two layers of the 2D world whose contacts are switched for a game.</summary>
public class IgnoredLayers2D(int a, int b, bool ignore)
    : IgnoredLayers(a, b, ignore, World2D.IgnoresLayers, World2D.IgnoreLayers);
