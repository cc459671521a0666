using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>An overlay with a rectangular hole, through which one control stays visible and clickable.</summary>
[Patchable]
public class UIMakeHole : Graphic, IHitFilter
{
    /// <summary>Gives the hole its place and size, so it must be anchored at the overlay's pivot.</summary>
    public LayoutRect? arrow;
    public Vector2 center;
    public Vector2 size;

    private (Vector2, Vector2) drawnHole;

    public void SetArrow(LayoutRect? target) => arrow = target;

    public void RemoveArrow() => arrow = null;

    public void DoUpdate()
    {
        (center, size) = arrow != null ? (arrow.AnchoredPosition, arrow.SizeDelta) : default;
        Set(ref drawnHole, (center, size));
    }

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        arrow == null || !arrow.ContainsScreenPoint(screenPoint, camera);

    protected override void OnFrame() => DoUpdate();

    protected override void BuildMesh(UIMesh mesh)
    {
        var outer = LayoutRect.Rect;
        var hole = new Rect(center - size / 2, size);
        Strip(outer.X, outer.Y, hole.X, outer.YMax);
        Strip(hole.X, hole.YMax, hole.XMax, outer.YMax);
        Strip(hole.XMax, outer.Y, outer.XMax, outer.YMax);
        Strip(hole.X, outer.Y, hole.XMax, hole.Y);

        void Strip(float left, float bottom, float right, float top) =>
            mesh.AddRect(Rect.FromMinMax(new(left, bottom), new(right, top)), Color, default);
    }
}
