namespace Krin.Engine.UI;

/// <summary>One graphic as its canvas draws it. When two frames' entries are equal, so are their pictures.</summary>
/// <param name="Matrix">From the graphic's space to the canvas's.</param>
internal readonly record struct CanvasEntry(
    Graphic Graphic,
    int MeshVersion,
    Matrix4x4 Matrix,
    Color Tint,
    BatchKey Key
);

/// <summary>What entries must share to be drawn as one mesh.</summary>
/// <param name="Clip">In the canvas's space.</param>
/// <param name="Masks">How many masks lie around it.</param>
internal readonly record struct BatchKey(Material? Material, Texture? Texture, Rect? Clip, int Masks, MaskRole Role);

/// <summary>What a draw does to the stencil buffer, which counts the masks over each pixel.</summary>
internal enum MaskRole
{
    None,
    Open,
    Close,
}
