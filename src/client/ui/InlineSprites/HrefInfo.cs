namespace EmojiText.Elbrin;

/// <summary>One link of an inline text.</summary>
public class HrefInfo
{
    public int Id;

    /// <summary>With <see cref="EndIndex"/>, four times its place in the output text.</summary>
    public int StartIndex;
    public int EndIndex;

    /// <summary>With <see cref="NewEndIndex"/>, its first and last vertex in the text's mesh.</summary>
    public int NewStartIndex;
    public int NewEndIndex;
    public string Name = "";
    public string HrefValue = "";

    /// <summary>One for each line that it covers, in the text's local space.</summary>
    public List<Rect> Boxes = [];
}
