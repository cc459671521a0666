/*
 * Rewrites bracketed tags as rich text and records where each image and link lands in the result.
 * GetOutputText drives this: it releases the old records, then copies plain text and calls
 * WriteImage or WriteLink for each tag it accepts. The vertex numbers noted here are what
 * BuildMesh later uses to find image corners and link boxes, so the records must belong to the
 * text being drawn.
 */
using System.Text.RegularExpressions;
using Krin.Base;
using Krin.UI;

namespace EmojiText.Elbrin;

// Turning tags into rich text, and the records of the images and links that they stand for.
public partial class InlineText
{
    /// <summary>
    /// Shared by all inline texts, so a released record may be reused by another one; do not hold
    /// on to it.
    /// </summary>
    private static readonly ClassPool<SpriteTagInfo> ImagePool = new();
    private static readonly ClassPool<HrefInfo> LinkPool = new();

    private readonly List<SpriteTagInfo> _spriteInfo = [];
    private readonly List<HrefInfo> _listHrefInfos = [];

    /// <summary>
    /// A live view of the list, emptied and refilled by the next conversion.
    /// </summary>
    public IReadOnlyList<SpriteTagInfo> Images => _spriteInfo;

    public IReadOnlyList<HrefInfo> Links => _listHrefInfos;

    /// <summary>The rich text for an input. This also replaces the records of images and links.</summary>
    public string GetOutputTextExtern(string? input) => GetOutputText(input ?? "", shapeThai: false);

    /// <summary>The box that stands for an image, or nothing when there is no such image.</summary>
    public string GetSquadContent(int id, string tag) =>
        _inlineManager?.FindGroup(id, tag) is { } group ? $"<quad size={group.Size} width={group.Width} />" : "";

    public void AddSpriteTagInfo(int id, string tag, int index)
    {
        // Without a group no record is added, so callers that touch the last record must check for
        // the group first.
        if (_inlineManager?.FindGroup(id, tag) is not { } group)
            return;
        var image = ImagePool.Get();
        (image.NewIndex, image.Id, image.Tag) = (index, id, tag);
        (image.Size, image.UVs) = (new Vector2(group.Size * group.Width, group.Size), group.ListSpriteInfor[0].Uv);
        _spriteInfo.Add(image);
    }

    public void AddHrefInfo(int id, string name, string hrefValue, int startIndex, int endIndex)
    {
        var link = LinkPool.Get();
        (link.Id, link.Name, link.HrefValue, link.NewStartIndex, link.NewEndIndex) = (
            id,
            name,
            hrefValue,
            startIndex,
            endIndex
        );
        // A pooled link may still hold the boxes of its former use; BuildMesh fills in the new
        // ones.
        link.Boxes.Clear();
        _listHrefInfos.Add(link);
    }

    public void ReleaseSpriteTageInfo()
    {
        _spriteInfo.ForEach(ImagePool.Release);
        _spriteInfo.Clear();
    }

    public void ReleaseSpriteTageInfoExtern() => ReleaseSpriteTageInfo();

    public void ReleaseHrefInfosExtern()
    {
        _listHrefInfos.ForEach(LinkPool.Release);
        _listHrefInfos.Clear();
    }

    /// <summary>Moves images from one first vertex to another.</summary>
    public void UpdateIndex(Dictionary<int, int> indexDic)
    {
        // Each image is looked up once by its old index, so swaps such as 4 to 8 and 8 to 4 work.
        // An index without an entry stays.
        foreach (var image in _spriteInfo)
            image.NewIndex = indexDic.GetValueOrDefault(image.NewIndex, image.NewIndex);
    }

    /// <summary>
    /// Splits [-5&amp;Shop:x] into the number -5, the name Shop and the part after it. The number
    /// may be missing, and a tag may span lines.
    /// </summary>
    [GeneratedRegex(@"\[(\-{0,1}\d{0,})\&(.+?)(:{1}(.+?))?\]", RegexOptions.Singleline)]
    private static partial Regex TagPattern();

    private string GetOutputText(string input, bool shapeThai)
    {
        ReleaseSpriteTageInfo();
        ReleaseHrefInfosExtern();
        var output = new MarkupWriter(shapeThai);
        int copied = 0;
        foreach (Match match in TagPattern().Matches(input))
        {
            int number = match.Groups[1].Value is "" or "-" ? 0 : int.Parse(match.Groups[1].Value);
            string name = match.Groups[2].Value;
            // An unknown image is no tag: copied stays where it is, so the brackets reach the
            // output as plain text with the next piece.
            if (number >= 0 && GetSquadContent(number, name) == "")
                continue;
            output.Append(input[copied..match.Index]);
            copied = match.Index + match.Length;
            if (number >= 0)
                WriteImage(output, number, name);
            else
                WriteLink(output, -number, name, match.Groups[3].Value);
        }
        return output.Append(input[copied..]).ToString();
    }

    private void WriteImage(MarkupWriter output, int id, string tag)
    {
        // Recorded before the box is appended, so that the vertex count is the number of the box's
        // first vertex. The caller's check for the group ensures that a record was added.
        AddSpriteTagInfo(id, tag, output.Vertices);
        _spriteInfo[^1].Index = 4 * output.Length;
        output.Append(GetSquadContent(id, tag));
    }

    private void WriteLink(MarkupWriter output, int id, string name, string value)
    {
        output.Append("<color=blue>");
        // Measured after the color tag, so the link covers only the bracketed name. If the length
        // goes from 12 to 18, as for [Shop] at the start, StartIndex is 48 and EndIndex is 71;
        // both ends are inclusive.
        var (firstVertex, start) = (output.Vertices, output.Length);
        output.Append($"[{name}]");
        AddHrefInfo(id, name, value, firstVertex, output.Vertices - 1);
        (_listHrefInfos[^1].StartIndex, _listHrefInfos[^1].EndIndex) = (4 * start, 4 * output.Length - 1);
        output.Append("</color>");
    }
}
