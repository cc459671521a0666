/*
 * Divides the sprite's pixel rectangle by its texture's size and stores the result in the
 * renderer's property block. It runs by itself only on the first frame, so SetData must be called
 * again after the sprite changes.
 */
using Krin.Engine.Rendering;

namespace Render;

/// <summary>Hands a sprite renderer's shader the part of its texture that the sprite covers, as a normalised rectangle.</summary>
[Patchable]
public class SpriteUVTranslate : Component
{
    public SpriteRenderer? m_SpriteRenderer;
    public string m_PropertyName = "_Rect";

    public void SetData()
    {
        m_SpriteRenderer ??= Owner.GetComponent<SpriteRenderer>();
        if (m_SpriteRenderer?.Sprite is not { Texture: { } texture } sprite)
            return;
        var rect = sprite.Rect;
        var block = new PropertyBlock();
        // Starting from the renderer's present block keeps the other properties in it when it is
        // set again.
        m_SpriteRenderer.GetPropertyBlock(block);
        // A sprite 32 wide at x = 64 in a texture 256 wide gives 64 / 256 = 0.25 and 32 / 256 =
        // 0.125.
        block.SetVector(
            m_PropertyName,
            new Vector4(
                rect.X / texture.Width,
                rect.Y / texture.Height,
                rect.Width / texture.Width,
                rect.Height / texture.Height
            )
        );
        m_SpriteRenderer.SetPropertyBlock(block);
    }

    protected override void OnFirstFrame() => SetData();
}
