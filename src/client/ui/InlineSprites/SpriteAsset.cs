using Krin.Engine.Rendering;

namespace EmojiText.Elbrin;

/// <summary>An atlas of inline images: one texture with named groups, whose frames lie side by side.</summary>
public class SpriteAsset : Asset
{
    /// <summary>The number by which tags name it.</summary>
    public new int Id;
    public bool IsStatic;
    public Texture? TexSource;
    public int Row;
    public int Column;
    public float PLeft;
    public float PRight;
    public float PTop;
    public float PBottom;
    public int frameNum;

    /// <summary>Frames a second.</summary>
    public float Speed = 10;
    public List<SpriteInforGroup> ListSpriteGroup = [];
}

/// <summary>One inline image with its frames.</summary>
[Saveable]
public class SpriteInforGroup
{
    public string Tag = "";
    public List<SpriteInfor> ListSpriteInfor = [];

    /// <summary>As a multiple of <see cref="Size"/>.</summary>
    public float Width = 1;
    public float Size = 55;
}

/// <summary>One frame of an inline image.</summary>
[Saveable]
public class SpriteInfor
{
    public int Id;
    public Rect Rect;
    public Rect DrawTexCoord;

    /// <summary>Clockwise from the upper left corner.</summary>
    public Vector2[] Uv = new Vector2[4];
}
