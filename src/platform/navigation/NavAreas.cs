namespace Krin.Engine.Navigation;

/// <summary>Areas are numbered from 0 to 31; an area mask has one bit for each that may be walked on.</summary>
public static class NavAreas
{
    public const int Walkable = 0;

    /// <summary>Cut out of the mesh, whatever the mask.</summary>
    public const int NotWalkable = 1;

    public const int AllMask = ~0;
}
