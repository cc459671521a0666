using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>
/// A square of the x-z plane that is planned and cut on its own, so that a change to the sources redoes only the
/// squares near it and the rest of the last mesh is kept.
/// </summary>
internal readonly record struct Cell(int X, int Z)
{
    /// <summary>Small enough that a boat's deck touches few, large enough that few borders cross the mesh.</summary>
    public const float Size = 16;

    public Envelope Envelope => new(X * Size, (X + 1) * Size, Z * Size, (Z + 1) * Size);

    /// <summary>The cells that meet an area, which may be empty.</summary>
    public static IEnumerable<Cell> Covering(Envelope area)
    {
        if (area.IsNull)
            yield break;
        var (first, last) = (Of(area.MinX, area.MinY), Of(area.MaxX, area.MaxY));
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
            yield return new Cell(x, z);
    }

    private static Cell Of(double x, double z) => new((int)Math.Floor(x / Size), (int)Math.Floor(z / Size));
}
