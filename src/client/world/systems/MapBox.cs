namespace Krin.World;

/// <summary>Half-sizes of a box about the view centre, packed by the scripts as y × 10000 + x.</summary>
public readonly record struct MapBox(int X, int Y)
{
    private const int Base = 10000;

    public static MapBox Decode(long packed) => new((int)(packed % Base), (int)(packed / Base));

    public MapBox Halved() => new(X / 2, Y / 2);

    public bool IsOutside(float m, float l) => m > X || l > Y;
}
