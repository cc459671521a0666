/*
 * Wraps the engine's 3D ray and line tests, and turns a screen position into a world point by
 * casting a ray from the main camera. The tests take their layers as a bit mask, while
 * `ScreenPosToWorldPos` takes a layer number and builds the mask itself.
 */
using Krin.Engine.Physics;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>Ray and line tests against the 3D physics world, and the ground point under a screen position.</summary>
[Patchable]
public static class PhysicsUtility
{
    public const string TerrainLayer = "Terrain";
    private const int TerrainStandIn = -1;
    private const float Reach = 100000;
    private const int LayerCount = 32;

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RayHit hitInfo
    ) => World3D.Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);

    /// <summary>The distance to the first hit, or −1.</summary>
    public static double RaycastDist(Vector3 origin, Vector3 direction, float maxDistance, int layerMask) =>
        World3D.Raycast(new Ray(origin, direction), out var hit, maxDistance, layerMask) ? hit.Distance : -1;

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask) =>
        World3D.Linecast(start, end, out _, layerMask);

    public static Vector3 ScreenPosToWorldPos(float screenPosX, float screenPosY, int layer)
    {
        // −1 selects the terrain layer, whose number is looked up by name on each such call.
        if (layer == TerrainStandIn)
            layer = Layers.Number(TerrainLayer);
        // Zero is the answer both without a camera and when the ray hits nothing.
        if (Camera.Main is not { } camera)
            return Vector3.Zero;
        var ray = camera.ScreenPointToRay(new Vector2(screenPosX, screenPosY));
        // Layer 8 gives the mask 256; 40 wraps round to 8.
        int mask = 1 << (layer % LayerCount);
        return World3D.Raycast(ray, out var hit, Reach, mask) ? hit.Point : Vector3.Zero;
    }
}
