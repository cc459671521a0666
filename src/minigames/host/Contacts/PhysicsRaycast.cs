namespace xq.MiniGameBase;

/// <summary>Casts rays for the scripts.</summary>
public sealed class PhysicsRaycast : Component
{
    /// <param name="queryTriggerInteraction">Whether triggers count; left out, the world's setting decides.</param>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hitInfo,
        float maxDistance,
        int layerMask,
        bool? queryTriggerInteraction = null
    ) => World3D.Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask, queryTriggerInteraction);
}
