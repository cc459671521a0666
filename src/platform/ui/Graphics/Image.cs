/*
 * Turns a sprite, a mode and the object's rectangle into a mesh, and offers a preferred size taken
 * from the sprite. The setters store a value and, if it changed, mark the mesh as out of date, and
 * for the sprites the layout too; BuildMesh runs later, from RefreshMesh. Sprite measures are in
 * pixels and pass through UnitsPerPixel to become canvas units. ImageMeshes builds the sliced,
 * tiled and filled shapes.
 */
namespace Krin.Engine.UI;

/// <summary>Shows a sprite, or a plain rectangle without one.</summary>
public class Image : Graphic, ISizeSource
{
    public Sprite? Sprite
    {
        get;
        set => SetAndResize(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    [NotSaved]
    public Sprite? OverrideSprite
    {
        get;
        set => SetAndResize(ref field, value);
    }

    public ImageMode Mode
    {
        get;
        set => Set(ref field, value);
    }
    public bool PreserveAspect
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>False leaves the middle of a sliced image out.</summary>
    public bool FillCentre
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>Enlarges the borders of a sliced image and the tiles of a tiled one.</summary>
    public float BorderScale
    {
        get;
        set => Set(ref field, value);
    } = 1;
    public FillDirection FillDirection
    {
        get;
        set => Set(ref field, value);
    }
    public float FillAmount
    {
        get;
        // NaN fails the comparison, so it is stored as 0, as negative values are.
        set => Set(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    /// <summary>
    /// Ends in a literal null when neither sprite is set, so callers can rely on ?. and null
    /// patterns.
    /// </summary>
    public Sprite? ShownSprite =>
        OverrideSprite != null ? OverrideSprite
        : Sprite != null ? Sprite
        : null;

    public override Texture? MainTexture => ShownSprite?.Texture;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => ShownSprite is { } sprite ? sprite.Rect.Size * UnitsPerPixel(sprite) : Vector2.Zero;

    /// <summary>The texture coordinates of the sprite's corners.</summary>
    protected Rect SpriteUv => ShownSprite?.UvRect ?? new Rect(0, 0, 1, 1);

    public void SetNativeSize()
    {
        // Without a sprite NativeSize is zero, which would collapse the rectangle, so the size is
        // left alone.
        if (ShownSprite != null)
            LayoutRect.Size = NativeSize;
    }

    /// <summary>
    /// A sliced image prefers just the room for its two borders, since its middle can stretch from
    /// nothing: borders of 10 and 12 units give 22. Other modes prefer the sprite's full size, or
    /// zero without one.
    /// </summary>
    public SizeHint GetSizeHint(Axis axis) =>
        new(
            Preferred: Mode == ImageMode.Sliced && ShownSprite is { } sprite
                ? Border(sprite, new(UnitsPerPixel(sprite) * BorderScale)).Along(axis)
                : NativeSize[(int)axis]
        );

    /// <summary>The rectangle, narrowed about its pivot to the sprite's proportions when asked.</summary>
    protected Rect DrawingArea(bool preserveAspect)
    {
        var area = LayoutRect.Rect;
        // A sprite without width or height has no proportions and would cause a division by zero
        // below.
        if (!preserveAspect || ShownSprite is not { Rect.Size: { X: > 0, Y: > 0 } native })
            return area;
        // The smaller ratio makes the sprite fit on both axes. A 50 by 50 sprite in a 200 by 100
        // area gets ratio 2, so 100 by 100; the spare 100 units of width are shared by the pivot,
        // 50 on the left at pivot 0.5.
        var size = native * Math.Min(area.Width / native.X, area.Height / native.Y);
        return new Rect(area.Min + (area.Size - size) * LayoutRect.Pivot, size);
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        switch (Mode, ShownSprite)
        {
            case (ImageMode.Sliced, { } sprite):
                // The same pixel borders are needed twice: here in canvas units, enlarged by
                // BorderScale, and below as texture coordinates, which BorderScale must not touch.
                var border = Border(sprite, new(UnitsPerPixel(sprite) * BorderScale));
                ImageMeshes.Sliced(
                    mesh,
                    LayoutRect.Rect,
                    border,
                    SpriteUv,
                    Border(sprite, SpriteUv.Size / sprite.Rect.Size),
                    Color,
                    FillCentre
                );
                break;
            case (ImageMode.Tiled, not null):
                ImageMeshes.Tiled(mesh, LayoutRect.Rect, NativeSize * BorderScale, SpriteUv, Color);
                break;
            case (ImageMode.Filled, _):
                ImageMeshes.Filled(mesh, DrawingArea(PreserveAspect), SpriteUv, Color, FillDirection, FillAmount);
                break;
            // Takes simple images, and also sliced and tiled ones that have no sprite to measure.
            default:
                mesh.AddRect(DrawingArea(PreserveAspect), Color, SpriteUv);
                break;
        }
    }

    /// <summary>
    /// With 100 reference pixels per unit on the canvas and 50 on the sprite, each sprite pixel
    /// covers 2 canvas units.
    /// </summary>
    private float UnitsPerPixel(Sprite sprite) =>
        (Canvas?.ReferencePixelsPerUnit ?? Canvas.DefaultPixelsPerUnit) / sprite.PixelsPerUnit;

    private static Insets Border(Sprite sprite, Vector2 scale) =>
        new(sprite.Border.X * scale.X, sprite.Border.Y * scale.Y, sprite.Border.Z * scale.X, sprite.Border.W * scale.Y);
}
