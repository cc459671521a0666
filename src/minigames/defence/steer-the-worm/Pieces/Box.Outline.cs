/*
 * Builds the box's outline from a line template: Strokes.Add makes a stroke, Strokes.Copy clones
 * one for another depth, and strokes keeps them so that the next DrawLine can clear them.
 */
namespace VoRevaRodi;

// The outline of a box: front strokes down and right, back strokes left and up, and two depth edges.
public sealed partial class Box
{
    private const float StrokeWidth = 0.05f;
    private static readonly Vector3 StrokeAt = new(-0.5f, -0.68f, -1.01f);
    private static readonly Vector3 EdgeAt = new(-0.52f, -0.68f, 0);
    private static readonly Vector3 BackAt = new(-0.52f, -0.68f, 4.01f);

    public void DrawLine()
    {
        strokes.Clear();
        // The parent is the visual that VisualSlide moves, so the outline slides with the picture.
        if (lineRendererPrefab is not { } template || (renderParent ?? render?.Transform.Parent) is not { } parent)
            return;
        var down = strokes.Add(template, parent, StrokeAt, StrokeWidth, new(0, 0, 0), new(1, 0, 0));
        strokes.Copy(down, EdgeAt).Positions = [new(-0.01f, 0, -1.06f), new(-0.01f, 0.001f, 4.01f)];
        var left = strokes.Add(template, parent, StrokeAt, StrokeWidth, new(0, 0, 0), new(0, 1, 0));
        // The hidden front stroke serves only as the source of the copy at the back.
        left.Owner.SetActive(false);
        strokes.Copy(left, BackAt).Owner.SetActive(true);
        var up = strokes.Add(template, parent, StrokeAt, StrokeWidth, new(0, 1, 0), new(1, 1, 0));
        up.Owner.SetActive(false);
        strokes.Copy(up, BackAt).Owner.SetActive(true);
        var edge = strokes.Copy(up, EdgeAt);
        // From EdgeAt, x is -0.52 + 1.01 = 0.49, the right side of the box.
        edge.Positions = [new(1.01f, 1, -1.06f), new(1.01f, 1.001f, 4.01f)];
        edge.Owner.SetActive(true);
        strokes.Add(template, parent, StrokeAt, StrokeWidth, new(1, 1, 0), new(1, 0, 0));
    }
}
