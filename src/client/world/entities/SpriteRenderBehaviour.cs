/*
 * Mirrors a component's fields into a sprite entity that the world's sprite systems draw. The
 * entity is made on the first frame that has both a sprite and a world, gets a fresh record on
 * each such frame after that, and is destroyed when the component is disabled.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>Draws its object's sprite as an instance of the shared quad, through a sprite entity of its own.</summary>
public sealed class SpriteRenderBehaviour : Component
{
    /// <summary>
    /// Null means that no entity exists yet, which is how OnFrame chooses between creating and
    /// updating.
    /// </summary>
    public Entity entity = Entity.Null;
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX,
        flipY;
    public DrawModeType drawMode;
    public Material? material;
    public string sortingLayer = SortingLayers.Default;
    public int orderInLayer;
    public float tiledWidth,
        tiledHeight;
    public Vector4 animationSpeed;

    protected override void OnEnable()
    {
        // A size left at 0 would flatten a tiled sprite, since OnFrame uses it as the scale.
        if (tiledWidth == 0)
            tiledWidth = 1;
        if (tiledHeight == 0)
            tiledHeight = 1;
    }

    protected override void OnFrame()
    {
        if (sprite is null || World.Instance is not { } world)
            return;
        var record = Record(sprite);
        // Tiling overwrites the object's own X and Y scale and keeps Z. It comes before the entity
        // call, so the transform handed over already has the new scale.
        if (drawMode == DrawModeType.Tiled)
            Transform.LocalScale = new Vector3(tiledWidth, tiledHeight, Transform.LocalScale.Z);
        // Material and texture are passed only on creation; later frames pass just the transform
        // and the record.
        if (entity == Entity.Null)
            entity = world.entityManager.CreateSpriteEntity(Transform, material, sprite.Texture, record);
        else
            world.entityManager.UpdateSpriteMeshEntityData(entity, Transform, record);
    }

    protected override void OnDisable()
    {
        if (entity == Entity.Null)
            return;
        World.Instance?.entityManager.DestoryEntity(entity);
        // Cleared even when the world is already gone, so enabling the component again makes a new
        // entity.
        entity = Entity.Null;
    }

    /// <summary>
    /// The pivot is scaled by the rect's size: (0.5, 0.5) on a 64 by 32 rect becomes (32, 16). A
    /// sprite without a texture counts as 1 by 1.
    /// </summary>
    private GpuSpriteRenderData Record(Sprite sprite)
    {
        var (texture, rect) = (sprite.Texture, sprite.Rect);
        return new GpuSpriteRenderData
        {
            color = new Vector4(color.R, color.G, color.B, color.A),
            flip = (flipX ? 1 : 0, flipY ? 1 : 0),
            drawMode = (int)drawMode,
            sortingLayerID = SortingLayers.IdOf(sortingLayer),
            orderInLayer = orderInLayer,
            spriteTextureWidth = texture?.Width ?? 1,
            spriteTextureHeight = texture?.Height ?? 1,
            spriteRectWidth = rect.Width,
            spriteRectHeight = rect.Height,
            spriteRectxMin = rect.X,
            spriteRectyMin = rect.Y,
            spritePixelsPerUnit = sprite.PixelsPerUnit,
            spritePivot = sprite.Pivot * rect.Size,
            tileSize = new Vector2(tiledWidth, tiledHeight),
            spriteTextureRect = new Vector4(rect.X, rect.Y, rect.Width, rect.Height),
            animationSpeed = animationSpeed,
        };
    }
}
