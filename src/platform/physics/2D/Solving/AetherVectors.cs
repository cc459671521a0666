/*
 * Copies components between the vector types: z is dropped on the way to the library and is 0 on
 * the way back.
 */
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Krin.Engine.Physics;

/// <summary>To and from the 2D library's own vector.</summary>
internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector3 vector) => new(vector.X, vector.Y);

    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector3 ToSpace(this AetherVector vector) => new(vector.X, vector.Y, 0);
}
