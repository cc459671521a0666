using Krin.Base;
using Krin.Engine.UI;
using Krin.UI;

namespace EmojiText.Elbrin;

/// <summary>
/// A label whose text may hold images, <c>[atlas&amp;name]</c>, and links, <c>[-id&amp;name:value]</c>. It leaves an empty
/// box for each image, which the manager above it draws. Scripts can take its steps over through the static hooks.
/// </summary>
[Patchable]
public partial class InlineText : Label, IPointerClick
{
    private const float UnderlineHeight = 0.2f;

    public static Func<InlineText, string, string>? textInlineGetHandle;
    public static Action<InlineText, string?>? textInlineSetHandle;
    public static Action<InlineText, string, UIMesh>? textInlinePopulateHandle;
    public static Func<InlineText, float>? getInlinePreferredWidthHandle;
    public static Func<InlineText, float>? getInlinePreferredHeightHandle;

    /// <summary>Raised with the value and the id of a clicked link.</summary>
    public EventList<string, int> OnHrefClick = new();

    private readonly List<int> _lastRenderIndexs = [];
    private InlineManager? _inlineManager;

    [Saved]
    private string _text = "";

    /// <summary>Takes the text with its tags and gives the rich text that they became.</summary>
    public override string Text
    {
        get => textInlineGetHandle is { } hook ? hook(this, StoredText) : StoredText;
        set
        {
            if (textInlineSetHandle is { } hook)
                hook(this, value);
            else
                Convert(value ?? "");
        }
    }

    public string text
    {
        get => Text;
        set => Text = value;
    }

    public string rawText => _text;

    public override float PreferredWidth =>
        getInlinePreferredWidthHandle?.Invoke(this)
        ?? (HorizontalOverflow ? base.PreferredWidth : Math.Min(base.PreferredWidth, LayoutRect.SizeDelta.X));

    public override float PreferredHeight =>
        getInlinePreferredHeightHandle?.Invoke(this)
        ?? (VerticalOverflow ? base.PreferredHeight : Math.Min(base.PreferredHeight, LayoutRect.SizeDelta.Y));

    public float preferredWidth => PreferredWidth;

    public float preferredHeight => PreferredHeight;

    public void SetRawText(string text) => _text = text;

    /// <summary>Whether the text reaches a side of its rectangle that it may not overflow.</summary>
    public bool AutoLF() =>
        (!HorizontalOverflow && base.PreferredWidth >= LayoutRect.SizeDelta.X)
        || (!VerticalOverflow && base.PreferredHeight >= LayoutRect.SizeDelta.Y);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_listHrefInfos.Find(link => TextLinks.IsHit(this, link.Boxes, pointer)) is { } clicked)
            OnHrefClick.Invoke(clicked.HrefValue, clicked.Id);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RichText = AlignByGeometry = true;
        FindManager();
        UpdateDrawSprite(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UpdateDrawSprite(false);
    }

    protected override void OnFirstFrame()
    {
        FindManager();
        if (textInlineSetHandle == null)
            StoredText = GetOutputTextExtern(_text);
        MarkAllDirty();
    }

    protected override void OnDestroy()
    {
        ReleaseSpriteTageInfo();
        UpdateDrawSprite(false);
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        var underscore = _listHrefInfos.Count > 0 ? TextLinks.UnderscoreUv(this) : default;
        base.BuildMesh(mesh);
        foreach (var image in _spriteInfo)
            NoteCorners(image, mesh);
        foreach (var link in _listHrefInfos)
            TextLinks.FindBoxes(Layout, link.NewStartIndex, link.NewEndIndex, link.Boxes);

        // Only the underscore's middle column is stretched, so that the line reaches both ends of its box.
        var stroke = new Rect(underscore.Center.X, underscore.Y, 0, underscore.Height);
        foreach (var box in _listHrefInfos.SelectMany(link => link.Boxes))
            TextLinks.AddUnderline(
                mesh,
                new Rect(box.X, box.Y, box.Width, UnderlineHeight * FontSize),
                Color.Blue,
                stroke
            );
        UpdateDrawSprite(true);
        textInlinePopulateHandle?.Invoke(this, StoredText, mesh);
    }

    private void Convert(string value)
    {
        if (value == "" && StoredText == "")
            return;
        if (value == "" || value != _text)
        {
            StoredText = GetOutputText(value, shapeThai: true);
            MarkAllDirty();
        }
        _text = ThaiFontUtility.Adjust(value);
    }

    private void FindManager()
    {
        if (_inlineManager == null)
            _inlineManager = GetComponentInParent<InlineManager>();
    }

    private void NoteCorners(SpriteTagInfo image, UIMesh mesh)
    {
        // A box that was cut off leaves its image without area.
        Array.Clear(image.Pos);
        for (int corner = 0; corner < 4 && image.NewIndex + 4 <= mesh.VertexCount; corner++)
        {
            ref var vertex = ref mesh.Vertices[image.NewIndex + corner];
            vertex.Uv = Vector2.Zero;
            image.Pos[corner] = Utility.TransformPoint2World(Transform, vertex.Position);
        }
    }

    private void UpdateDrawSprite(bool visable)
    {
        if (_inlineManager == null)
            return;
        foreach (int id in _lastRenderIndexs)
            _inlineManager.UpdateTextInfo(this, id, null, visable);
        _lastRenderIndexs.Clear();
        foreach (var atlas in _spriteInfo.GroupBy(image => image.Id))
        {
            _inlineManager.UpdateTextInfo(this, atlas.Key, [.. atlas], visable);
            _lastRenderIndexs.Add(atlas.Key);
        }
    }
}
