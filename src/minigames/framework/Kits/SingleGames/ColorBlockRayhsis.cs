/*
 * Projects a screen point into the world through the camera, then probes the 2D colliders there.
 */
using TinyStaticData;

namespace ColorBlock;

/// <summary>The 2D collider under a point of the screen.</summary>
public sealed class ColorBlockRayhsis : Component
{
    private const float Reach = 10f;

    public LayerMask _layer = LayerMask.All;
    public Camera? sceneCamera;

    public RayHit2D GetHit(Vector2 screenPosition)
    {
        var world = sceneCamera!.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        // With a zero direction the ray covers only its starting point, whatever the reach.
        World2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, out var hit, Reach, _layer);
        return hit;
    }
}
