using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>What all texts with links share: the boxes of a link, its underline and its hit test.</summary>
internal static class TextLinks
{
    private static readonly TextLayout Underscore = new();

    /// <summary>Replaces the boxes with one for each line that the vertices from first to last cover.</summary>
    public static void FindBoxes(TextLayout layout, int firstVertex, int lastVertex, List<Rect> boxes)
    {
        boxes.Clear();
        var (min, max, line) = (Vector2.Zero, Vector2.Zero, -1);
        for (int i = Math.Max(firstVertex, 0); i <= lastVertex && i < layout.Vertices.Length; i++)
        {
            var point = layout.Vertices[i].Position.AsVector2();
            if (line != layout.Quads[i / 4].Line)
            {
                (min, max, line) = (point, point, layout.Quads[i / 4].Line);
                boxes.Add(default);
            }
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            boxes[^1] = new Rect(min, max - min);
        }
    }

    /// <summary>Where the underscore of a label's font lies in the glyph atlas.</summary>
    public static Rect UnderscoreUv(Label label)
    {
        Underscore.Generate("_", label.Settings);
        var corners = Underscore.Vertices;
        return new Rect(corners[3].Uv, corners[1].Uv - corners[3].Uv);
    }

    /// <summary>Adds a quad clockwise from its upper left corner, like those of the text.</summary>
    public static void AddUnderline(UIMesh mesh, Rect area, Color32 color, Rect uv)
    {
        mesh.AddQuad(Corner(0, 1), Corner(1, 1), Corner(1, 0), Corner(0, 0));

        UIVertex Corner(float x, float y) =>
            new(new Vector3(area.Min + area.Size * new Vector2(x, y), 0), color, uv.Min + uv.Size * new Vector2(x, y));
    }

    public static bool IsHit(Label label, List<Rect> boxes, PointerEvent pointer) =>
        label.LayoutRect.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point)
        && boxes.Exists(box => box.Contains(point));
}
