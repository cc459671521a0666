/*
 * Asks ColliderPointer for the colliders under the pointer and appends one hit for each, so that
 * EventSystem can sort them among the hits on graphics.
 */
namespace Krin.Engine.UI;

/// <summary>Beside a camera, lets the 2D and 3D colliders that it shows get the same pointer events as graphics.</summary>
[Requires(typeof(Camera))]
public sealed class ColliderRaycaster : Raycaster
{
    private readonly List<Pick> picks = [];

    public LayerMask Layers { get; set; } = ~0;

    public override Camera? EventCamera => GetComponent<Camera>();

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        // A camera that is missing or not running adds no hits.
        if (EventCamera is not { IsRunning: true } camera)
            return;
        ColliderPointer.PickAll(camera, pointer.Position, Layers, picks);
        foreach (var pick in picks)
        {
            // Sorting layer and order stay 0. Where those and the camera and priorities tie, the
            // depth of -1 puts a collider behind any graphic of depth 0 or more, however near it
            // is.
            hits.Add(
                new PointerHit
                {
                    Target = pick.Target,
                    Raycaster = this,
                    Distance = pick.Distance,
                    Index = hits.Count,
                    Depth = -1,
                    WorldPosition = pick.Point,
                    WorldNormal = pick.Normal,
                    ScreenPosition = pointer.Position,
                }
            );
        }
    }
}
