using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Krin.Engine.UI;

/// <summary>
/// What <see cref="Text2DOutline"/> does to a text's triangle list (three vertices a triangle), so that its shader can
/// draw an outline round each glyph and set a shadow under the text.
/// </summary>
public static class OutlinedGlyphs
{
    /// <summary>The value of uv3.x that tells the outline shader a vertex belongs to the shadow.</summary>
    public const float ShadowMark = -1;

    private const int Corners = 3;

    /// <summary>
    /// Grows every whole triangle by a width on each side, and its texture coordinates in proportion, so that the glyph
    /// keeps its size and place in the larger quad. uv1 and uv2 get the glyph's source rectangle (least and greatest
    /// corner). A trailing group of fewer than three vertices is left as it is.
    /// </summary>
    public static void Expand(List<UIVertex> triangles, float width)
    {
        var corners = AsSpan(triangles);
        for (int first = 0; first + Corners - 1 < corners.Length; first += Corners)
            ExpandTriangle(corners.Slice(first, Corners), width);
    }

    /// <summary>Turns a triangle list into the text's shadow: displaced, in one colour, and marked for the shader.</summary>
    public static void MakeShadow(List<UIVertex> triangles, Vector2 offset, Color32 color, bool alphaStands)
    {
        foreach (ref var vertex in AsSpan(triangles))
        {
            vertex.Position += new Vector3(offset, 0);
            byte alpha = alphaStands ? color.A : Scale(color.A, vertex.Color.A);
            vertex.Color = color with { A = alpha };
            vertex.Uv3.X = ShadowMark;
        }
    }

    /// <summary>Colours a triangle list from the gradient's start at its highest vertex to its end at its lowest.</summary>
    public static void ApplyGradient(List<UIVertex> triangles, Gradient gradient)
    {
        if (triangles.Count == 0)
            return;
        float top = float.MinValue,
            bottom = float.MaxValue;
        foreach (var vertex in triangles)
            (top, bottom) = (MathF.Max(top, vertex.Position.Y), MathF.Min(bottom, vertex.Position.Y));
        float height = top - bottom;
        foreach (ref var vertex in AsSpan(triangles))
        {
            // A list of one height takes the gradient's start.
            float down = height > 0 ? (top - vertex.Position.Y) / height : 0;
            Color32 shade = gradient.Evaluate(down);
            vertex.Color = shade with { A = Scale(shade.A, vertex.Color.A) };
        }
    }

    private static void ExpandTriangle(Span<UIVertex> corners, float width)
    {
        var (p, q, r) = (corners[0], corners[1], corners[2]);
        var centre = CentreOf(p, q, r);
        var (first, second) = (Flat(q.Position - p.Position), Flat(r.Position - q.Position));
        var (firstUv, secondUv) = (q.Uv - p.Uv, r.Uv - q.Uv);
        bool firstAcross = Across(first) > Across(second);
        var (edgeX, uvX) = firstAcross ? (first, firstUv) : (second, secondUv);
        var (edgeY, uvY) = firstAcross ? (second, secondUv) : (first, firstUv);
        var uvPerX = PerLength(uvX, edgeX) * (edgeX.X > 0 ? 1 : -1);
        var uvPerY = PerLength(uvY, edgeY) * (edgeY.Y > 0 ? 1 : -1);
        var sourceMin = Vector2.Min(p.Uv, Vector2.Min(q.Uv, r.Uv));
        var sourceMax = Vector2.Max(p.Uv, Vector2.Max(q.Uv, r.Uv));
        foreach (ref var corner in corners)
        {
            float hx = corner.Position.X > centre.X ? width : -width;
            float hy = corner.Position.Y > centre.Y ? width : -width;
            corner.Position += new Vector3(hx, hy, 0);
            corner.Uv += uvPerX * hx + uvPerY * hy;
            corner.Uv1 = new Vector4(sourceMin, 0, 0);
            corner.Uv2 = new Vector4(sourceMax, 0, 0);
        }
    }

    /// <summary>The middle of the box round the three positions.</summary>
    private static Vector2 CentreOf(in UIVertex p, in UIVertex q, in UIVertex r)
    {
        var (a, b, c) = (Flat(p.Position), Flat(q.Position), Flat(r.Position));
        return (Vector2.Min(a, Vector2.Min(b, c)) + Vector2.Max(a, Vector2.Max(b, c))) / 2;
    }

    /// <summary>How nearly an edge lies along x, from 0 (upright) to 1; an edge of no length counts as upright.</summary>
    private static float Across(Vector2 edge) => edge == Vector2.Zero ? 0 : MathF.Abs(Vector2.Normalize(edge).X);

    /// <summary>The texture step for one unit of an edge's length; nothing along an edge of no length.</summary>
    private static Vector2 PerLength(Vector2 uvStep, Vector2 edge) =>
        edge == Vector2.Zero ? Vector2.Zero : uvStep / edge.Length();

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private static byte Scale(byte alpha, byte by) => (byte)(alpha * by / 255);
}
