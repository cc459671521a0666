/*
 * Draws one quad over the layout rectangle, mapped to the UvRect part of the texture.
 */
namespace Krin.Engine.UI;

/// <summary>Shows a texture, or a window of it.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect
    {
        get;
        set => Set(ref field, value);
    } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture;

    public void SetNativeSize()
    {
        // A 256x128 texture shown through a UvRect of size (0.5, 1) gives 128x128.
        if (Texture != null)
            LayoutRect.Size = new Vector2(Texture.Width, Texture.Height) * UvRect.Size;
    }

    protected override void BuildMesh(UIMesh mesh) => mesh.AddRect(LayoutRect.Rect, Color, UvRect);
}
