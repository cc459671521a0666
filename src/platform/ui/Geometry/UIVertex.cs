namespace Krin.Engine.UI;

/// <summary>One corner of a graphic's mesh, in the graphic's local space.</summary>
public struct UIVertex(Vector3 position, Color32 color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv = uv;

    /// <summary>Extra data for a shader; it gets there only when the canvas has that channel open.</summary>
    public Vector4 Uv1,
        Uv2,
        Uv3;
}
