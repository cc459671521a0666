/*
 * Builds its mesh from one strip of the sprite, or from two when the window runs past the sprite's
 * right edge. GenerateFilledSprite picks the case, and AddStrip maps each part to texture
 * coordinates and adds it as a quad.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Shows a window of its sprite that slides sideways and wraps around, as a compass strip.</summary>
[Patchable]
public class CompassImage : Image
{
    public float m_Offset;
    public float m_Range;

    /// <summary>The place on the sprite, from 0 to 1, that is shown in the middle.</summary>
    public float offset
    {
        get => m_Offset;
        set => Set(ref m_Offset, value);
    }

    /// <summary>The fraction of the sprite's width that is shown.</summary>
    public float range
    {
        get => m_Range;
        set => Set(ref m_Range, value);
    }

    /// <summary>Left, bottom, right and top.</summary>
    public Vector4 GetDrawingDimensions(bool shouldPreserveAspect)
    {
        var area = DrawingArea(shouldPreserveAspect);
        return new Vector4(area.X, area.Y, area.XMax, area.YMax);
    }

    public void GenerateFilledSprite(UIMesh toFill, bool preserveAspect)
    {
        toFill.Clear();
        var area = DrawingArea(preserveAspect);
        // An offset of 0.1 with a range of 0.5 starts at -0.15, which wraps to 0.85. The first
        // strip shows 0.85 to 1 in 0.3 of the width, and the second shows 0 to 0.35 in the rest.
        float start = Maths.Repeat(m_Offset - m_Range / 2, 1);
        if (start + m_Range <= 1)
        {
            AddStrip(toFill, area, start, start + m_Range);
            return;
        }
        // Start is below 1, so getting here means that the range is above 0 and can divide.
        float firstWidth = area.Width * (1 - start) / m_Range;
        AddStrip(toFill, area with { Width = firstWidth }, start, 1);
        AddStrip(
            toFill,
            area with
            {
                X = area.X + firstWidth,
                Width = area.Width - firstWidth,
            },
            0,
            Math.Min(start + m_Range - 1, 1)
        );
    }

    public void AddQuad(UIMesh mesh, Vector3[] positions, Color32 color, Vector2[] uvs)
    {
        int first = mesh.VertexCount;
        for (int i = 0; i < 4; i++)
            mesh.AddVertex(new UIVertex(positions[i], color, uvs[i]));
        // Indices count from first because a second strip follows the first one's vertices. Both
        // triangles share the diagonal and wind the same way.
        mesh.AddTriangle(first, first + 3, first + 2);
        mesh.AddTriangle(first + 2, first + 1, first);
    }

    protected override void BuildMesh(UIMesh mesh) => GenerateFilledSprite(mesh, preserveAspect: false);

    private static Vector2[] Corners(Rect rect) => [rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)];

    private void AddStrip(UIMesh mesh, Rect area, float from, float to)
    {
        // From and to are fractions of the sprite, so they are scaled into the part of the texture
        // that SpriteUv covers.
        var uv = SpriteUv with { X = SpriteUv.X + SpriteUv.Width * from, Width = SpriteUv.Width * (to - from) };
        AddQuad(mesh, [.. Corners(area).Select(corner => new Vector3(corner, 0))], Color.White, Corners(uv));
    }
}
