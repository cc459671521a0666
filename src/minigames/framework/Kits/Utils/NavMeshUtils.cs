/*
 * Looks for a random navigable point around a centre, retrying with fresh offsets until one lies
 * near the mesh.
 */
using Krin.Engine.Navigation;

namespace DezeveRera.Kits;

public static class NavMeshUtils
{
    private const int Tries = 30;
    private const float SampleDistance = 1f;

    public static bool RandomPoint(Vector3 center, float range, out Vector3 result)
    {
        for (int i = 0; i < Tries; i++)
            if (NavWorld.NearestPoint(center + Rng.InsideUnitSphere * range, SampleDistance, out result))
                return true;
        // After 30 misses the result is zero, so callers must check the return value.
        result = Vector3.Zero;
        return false;
    }
}
