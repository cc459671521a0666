using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>An image that takes hits only inside the polygon collider beside it.</summary>
[Patchable]
public class IrregularImage : Image, IHitFilter
{
    private const string ScalerPath = "UIRoot/Canvas";

    public PolygonCollider2D? polygon;
    public Vector2 referenceRes;

    /// <summary>Polygon units for each canvas unit.</summary>
    public float invScale = 1;

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera)
    {
        // The image is taken to be anchored where its pivot falls on the reference area.
        var point =
            invScale * (referenceRes * (screenPoint / Screen.Size - LayoutRect.Pivot) - LayoutRect.AnchoredPosition);
        return polygon != null && Encloses(polygon.Points, point);
    }

    protected override void OnFirstFrame()
    {
        polygon = GetComponent<PolygonCollider2D>();
        var scaler = Scenes.Find(ScalerPath)?.GetComponent<CanvasScaler>();
        referenceRes = scaler?.ReferenceResolution ?? Screen.Size;
        invScale = 1 / (scaler?.ReferencePixelsPerUnit ?? 1);
    }

    /// <summary>By the even-odd rule, along a ray to the right.</summary>
    private static bool Encloses(IReadOnlyList<Vector2> corners, Vector2 point)
    {
        bool inside = false;
        for (int i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            inside ^=
                from.Y <= point.Y != to.Y <= point.Y
                && from.X + (point.Y - from.Y) * (to.X - from.X) / (to.Y - from.Y) > point.X;
        }
        return inside;
    }
}
