namespace Krin.Engine.Navigation;

/// <summary>Questions about the registered navigation meshes.</summary>
public static class NavWorld
{
    /// <summary>How far from a mesh the ends of a path may lie.</summary>
    public const float SnapDistance = 10;

    public static bool NearestPoint(
        Vector3 position,
        float maxDistance,
        out Vector3 point,
        int areaMask = NavAreas.AllMask,
        int? agentType = null
    )
    {
        var spot = Locate(position, maxDistance, areaMask, agentType);
        point = spot?.Position ?? Vector3.Zero;
        return spot is not null;
    }

    /// <param name="agentType">None searches the mesh nearest to the start, whatever its kind.</param>
    public static NavPath FindPath(Vector3 from, Vector3 to, int areaMask = NavAreas.AllMask, int? agentType = null) =>
        Locate(from, SnapDistance, areaMask, agentType) is { } start ? FindPath(start, to, areaMask) : NavPath.Invalid;

    internal static NavPath FindPath(Spot start, Vector3 to, int areaMask) =>
        start.Floor.Nearest(to, SnapDistance, NavAreas.AllMask) is { } end
            ? start.Floor.Search.Find(start, end, areaMask)
            : NavPath.Invalid;

    /// <summary>Finds a path into one that is kept for it, making nothing new.</summary>
    internal static void FindPath(Spot start, Vector3 to, int areaMask, NavPathBuffer path)
    {
        if (start.Floor.Nearest(to, SnapDistance, NavAreas.AllMask) is { } end)
            start.Floor.Search.Find(start, end, areaMask, path);
        else
            path.Clear();
    }

    internal static Spot? Locate(Vector3 position, float maxDistance, int areaMask, int? agentType)
    {
        Spot? nearest = null;
        foreach (var mesh in NavModule.Instance.Meshes)
        {
            if (agentType is { } kind && mesh.Settings?.AgentType != kind)
                continue;
            if (mesh.Floor?.Nearest(position, maxDistance, areaMask) is { } spot)
                (nearest, maxDistance) = (spot, Vector3.Distance(spot.Position, position));
        }
        return nearest;
    }
}
