namespace Krin.World;

/// <summary>What one instanced sprite draws: its colour, flips, mode and where it lies in its texture.</summary>
public struct GpuSpriteRenderData
{
    public Vector4 color;
    public (int X, int Y) flip;
    public int drawMode;
    public int sortingLayerID;
    public int orderInLayer;
    public int spriteTextureWidth,
        spriteTextureHeight;
    public float spriteRectWidth,
        spriteRectHeight,
        spriteRectxMin,
        spriteRectyMin;
    public float spritePixelsPerUnit;
    public Vector2 spritePivot;
    public Vector2 tileSize;
    public Vector4 spriteTextureRect;
    public Vector4 animationSpeed;
}
