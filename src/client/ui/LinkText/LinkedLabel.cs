using System.Text.RegularExpressions;
using Krin.Base;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>
/// A label with <c>&lt;a href=…&gt;</c> links and <c>&lt;quad name=… size=… width=…/&gt;</c> boxes, each box covered by a
/// child image. The subclasses differ in where the images come from and in how links look.
/// </summary>
[Patchable]
public abstract partial class LinkedLabel : Label
{
    /// <summary>The text that is laid out: the input with its links converted.</summary>
    public string m_OutputText = "";

    /// <summary>The image of each box, in order.</summary>
    public List<Image?> m_ImagesPool = [];

    /// <summary>The last vertex of each box.</summary>
    public List<int> m_ImagesVertexIndex = [];
    public readonly List<HrefInfo> m_HrefInfos = [];
    public EventList<string> m_OnHrefClick = new();

    /// <summary>Kept for the scripts.</summary>
    public string _text = "";

    public EventList<string> onHrefClick
    {
        get => m_OnHrefClick;
        set => m_OnHrefClick = value;
    }

    public string rawText
    {
        get => _text;
        set => _text = value;
    }

    public string text
    {
        get => Text;
        set => Text = value;
    }

    /// <summary>A script has taken the conversion over.</summary>
    private protected abstract bool IsHooked { get; }

    protected override string ShownText => IsHooked ? base.ShownText : m_OutputText;

    public void SetVerticesDirty() => MarkMeshDirty();

    public override void MarkMeshDirty()
    {
        base.MarkMeshDirty();
        if (!IsHooked && Owner != null)
            UpdateQuadImage();
    }

    public void AddLink(string name, int startIndex, int endIndex) =>
        m_HrefInfos.Add(
            new HrefInfo
            {
                name = name,
                startIndex = startIndex,
                endIndex = endIndex,
            }
        );

    public void ClearLink() => m_HrefInfos.Clear();

    public List<int> GetImageVertex() => m_ImagesVertexIndex;

    public void UpdateImageVertex(List<int> list)
    {
        int[] copy = [.. list];
        m_ImagesVertexIndex.Clear();
        m_ImagesVertexIndex.AddRange(copy);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (m_HrefInfos.Find(link => TextLinks.IsHit(this, link.boxes, pointer)) is { } clicked)
            m_OnHrefClick.Invoke(clicked.name);
    }

    /// <summary>Converts the text and gives each of its boxes an image.</summary>
    public abstract void UpdateQuadImage();

    protected override void BuildMesh(UIMesh mesh)
    {
        base.BuildMesh(mesh);
        for (int i = 0; i < m_ImagesVertexIndex.Count; i++)
        {
            if (m_ImagesVertexIndex[i] is >= 3 and int last && last < mesh.VertexCount)
                Cover(mesh.Vertices.Slice(last - 3, 4), m_ImagesPool.ElementAtOrDefault(i));
        }
        foreach (var link in m_HrefInfos)
            TextLinks.FindBoxes(Layout, link.startIndex, link.endIndex, link.boxes);
    }

    private protected void Store(string? value)
    {
        if ((value ?? "") == StoredText)
            return;
        StoredText = ThaiFontUtility.Adjust(value ?? "");
        MarkAllDirty();
    }

    /// <summary>Renews the output text and the links.</summary>
    private protected void ConvertLinks(string color)
    {
        ClearLink();
        var output = new MarkupWriter();
        string input = Text ?? "";
        int copied = 0;
        foreach (Match match in s_HrefRegex().Matches(input))
        {
            int first = output.Append(input[copied..match.Index]).Append($"<color={color}>").Vertices;
            AddLink(match.Groups[1].Value, first, output.Append(match.Groups[2].Value).Append("</color>").Vertices - 1);
            copied = match.Index + match.Length;
        }
        m_OutputText = output.Append(input[copied..]).ToString();
    }

    /// <summary>The boxes of the output text. A size in percent gets the font's size, as the box itself does.</summary>
    private protected IEnumerable<(string Name, float Size, int LastVertex)> Boxes()
    {
        var counted = new MarkupWriter();
        foreach (Match match in s_ImageRegex().Matches(m_OutputText))
        {
            counted.Append(m_OutputText[counted.Length..(match.Index + match.Length)]);
            yield return (
                match.Groups[1].Value,
                float.TryParse(match.Groups[2].Value, out float size) ? size : FontSize,
                counted.Vertices - 1
            );
        }
    }

    private protected Image CreateImage() => LayoutRect.Create("Image", Transform).Owner.AddComponent<Image>();

    private protected static void Show(Image image, float size) =>
        (image.LayoutRect.SizeDelta, image.Enabled) = (new Vector2(size), true);

    [GeneratedRegex(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?)/>", RegexOptions.Singleline)]
    private static partial Regex s_ImageRegex();

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex();

    /// <summary>Puts an image on a box's lower left corner and folds the box away.</summary>
    private void Cover(Span<UIVertex> box, Image? image)
    {
        if (image != null)
        {
            image.Owner.Layer = Owner.Layer;
            image.Transform.LocalPosition = box[3].Position + new Vector3(image.LayoutRect.Size / 2, 0);
        }
        box[1].Position = box[2].Position = box[3].Position = box[0].Position;
    }

    /// <summary>One link: its first and last vertex, its href, and a box in the text's space for each line it covers.</summary>
    public class HrefInfo
    {
        public int startIndex;
        public int endIndex;
        public string name = "";
        public readonly List<Rect> boxes = [];
    }
}
