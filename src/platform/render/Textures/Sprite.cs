namespace Krin.Engine.Rendering;

/// <summary>A rectangle of a texture, with a pivot and a size in the world.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    private Mesh? mesh;

    public Sprite() { }

    /// <summary>The whole texture, pivoted at its centre.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit) { }

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        (Texture, Rect, Pivot, PixelsPerUnit) = (texture, rect, pivot, pixelsPerUnit);
        Name = texture.Name;
    }

    public Texture? Texture { get; init; }

    /// <summary>Its place in the texture, in pixels from the bottom left.</summary>
    public Rect Rect { get; init; }

    /// <summary>From (0, 0) at the bottom left of <see cref="Rect"/> to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The margins that do not stretch when it is sliced, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Its size in world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    public Bounds Bounds => new(new Vector3((new Vector2(0.5f) - Pivot) * Size, 0), new Vector3(Size, 0));

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect UvRect
    {
        get
        {
            var size = Texture?.Size ?? Vector2.One;
            return new Rect(Rect.X / size.X, Rect.Y / size.Y, Rect.Width / size.X, Rect.Height / size.Y);
        }
    }

    /// <summary>The quad that shows it at its own size, shared by all who draw it.</summary>
    public Mesh Mesh
    {
        get
        {
            if (mesh == null)
                SpriteGeometry.Build(this, SpriteDrawMode.Simple, Size, mesh = new Mesh(Name));
            return mesh;
        }
    }
}
