/*
 * Turns a screen point into hits on the graphics of one canvas. Raycast first rejects a canvas
 * that is not running or a point outside the view, then has FindGraphics gather the graphics that
 * take the hit, deepest first. It drops those seen from behind or lying behind the ray's start and
 * appends the rest to the caller's list, which may already hold hits of other raycasters.
 */
namespace Krin.Engine.UI;

/// <summary>Finds the graphics of its canvas under a pointer. A canvas without one lets every pointer through.</summary>
[Requires(typeof(Canvas))]
public class CanvasRaycaster : Raycaster
{
    private static readonly Comparison<Graphic> DeepestFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    /// <summary>
    /// Reused by each pointer raycast to spare an allocation; its content lasts only until the next
    /// one.
    /// </summary>
    private readonly List<Graphic> found = [];
    private Canvas? canvas;

    /// <summary>Skips graphics that are seen from behind.</summary>
    public bool IgnoreReversed { get; set; } = true;

    /// <summary>
    /// Looked up on first use and kept; while none is found, each read looks again.
    /// </summary>
    public Canvas? Canvas => canvas != null ? canvas : canvas = GetComponent<Canvas>();

    public override Camera? EventCamera => Canvas?.EventCamera;

    public override int SortPriority =>
        Canvas is { IsOverlay: true } overlay ? overlay.SortingOrder : base.SortPriority;

    public override int RenderPriority =>
        Canvas is { IsOverlay: true } overlay ? overlay.RenderOrder : base.RenderPriority;

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits) => Raycast(pointer.Position, found, hits);

    /// <summary>Appends those of the graphics that take a hit at a screen point, deepest first.</summary>
    public static void FindGraphics(
        Camera? camera,
        Vector2 point,
        IReadOnlyList<Graphic> graphics,
        List<Graphic> results
    )
    {
        // Only the entries added here are sorted, so what the list held before keeps its place.
        // The sort is not stable: graphics of equal depth come in no set order.
        int first = results.Count;
        for (int i = 0; i < graphics.Count; i++)
        {
            if (graphics[i].IsHit(point, camera))
                results.Add(graphics[i]);
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(results)[first..].Sort(DeepestFirst);
    }

    /// <summary>Appends the hits at a point, leaving the graphics found there in a list.</summary>
    protected void Raycast(Vector2 point, List<Graphic> graphics, List<PointerHit> hits)
    {
        var camera = EventCamera;
        if (Canvas is not { IsRunning: true } drawn || !IsInView(point, camera))
            return;
        // FindGraphics appends, so graphics left from the last raycast would be hit again without
        // this.
        graphics.Clear();
        FindGraphics(camera, point, drawn.Graphics, graphics);

        var ray = camera?.ScreenPointToRay(point) ?? default;
        foreach (var graphic in graphics)
        {
            var forward = graphic.Transform.Forward;
            // A graphic faces the viewer when its forward points the same way as the view, which
            // is +Z without a camera. Edge-on graphics, with a product of 0, are dropped too.
            if (IgnoreReversed && Vector3.Dot(forward, camera?.Transform.Forward ?? Vector3.UnitZ) <= 0)
                continue;
            // Where the ray meets the graphic's plane. With forward (0, 0, 1), the graphic at z =
            // 10 and a ray from z = 0 along +Z, this is 10 / 1 = 10. A negative result means the
            // plane lies behind the ray's start.
            float distance =
                camera == null
                    ? 0
                    : Vector3.Dot(forward, graphic.Transform.Position - ray.Origin)
                        / Vector3.Dot(forward, ray.Direction);
            if (distance < 0)
                continue;
            hits.Add(
                new PointerHit
                {
                    Target = graphic.Owner,
                    Raycaster = this,
                    Distance = distance,
                    Index = hits.Count,
                    Depth = graphic.Depth,
                    SortingLayer = drawn.SortingLayerId,
                    SortingOrder = drawn.SortingOrder,
                    WorldPosition = ray.Origin + ray.Direction * distance,
                    WorldNormal = -forward,
                    ScreenPosition = point,
                }
            );
        }
    }

    private static bool IsInView(Vector2 point, Camera? camera)
    {
        // Without a camera the point is scaled by the screen: (960, 270) on 1920 by 1080 gives
        // (0.5, 0.25). Points on the edges count as in view.
        var view = camera?.ScreenToViewportPoint(new Vector3(point, 0)).AsVector2() ?? point / Screen.Size;
        return view is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }
}
