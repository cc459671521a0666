namespace EmojiText.Elbrin;

/// <summary>One image placed in one text.</summary>
public class SpriteTagInfo
{
    /// <summary>Four times the place of its box in the output text.</summary>
    public int Index;

    /// <summary>The first vertex of its box in the text's mesh.</summary>
    public int NewIndex;
    public int Id;
    public string Tag = "";
    public Vector2 Size;

    /// <summary>The corners of its box in the world.</summary>
    public Vector3[] Pos = new Vector3[4];
    public Vector2[] UVs = [];
}
