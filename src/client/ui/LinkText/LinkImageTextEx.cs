/*
 * Pairs each quad box with a sprite looked up by name, and underlines the links. UpdateQuadImage
 * turns the current images into spares, then takes them back for the new boxes, creating more only
 * when the spares run out. BuildMesh lets the base place the images and find the link boxes, then
 * destroys leftover spares unless a script is hooked in, and draws the underlines.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A linked label with underlined, clickable links, whose images come by name from the sprite set beside it.</summary>
[Patchable]
public class LinkImageTextEx : LinkedLabel, IPointerClick
{
    private const float MaxUnderline = 3;
    private const float UnderlineHeight = 0.2f;

    public static Func<LinkImageTextEx, string, string>? textLinkImageGetHandle;
    public static Action<LinkImageTextEx, string?>? textLinkImageSetHandle;
    public static Action<LinkImageTextEx, string, UIMesh>? textLinkImagePopulate;

    /// <summary>Image objects out of use: reused by the next text, or destroyed when its mesh is built.</summary>
    public readonly Stack<SceneObject> m_DirtyImagePool = [];

    /// <summary>The colour of links, by name or code.</summary>
    public string colorHex = "blue";

    /// <summary>
    /// The middle of the font's underscore in the glyph atlas, renewed at each mesh build before
    /// any underline is added.
    /// </summary>
    private Vector2 underscoreMiddle;

    public override string Text
    {
        get => textLinkImageGetHandle is { } hook ? hook(this, StoredText) : StoredText;
        set => (textLinkImageSetHandle ?? (static (label, text) => label.Store(text)))(this, value);
    }

    private protected override bool IsHooked => textLinkImageSetHandle != null;

    private SpritePools? Sprites => GetComponent<SpritePools>();

    public void AddImage(float size, int index, string spriteName)
    {
        var image = GetOrCreateImage().GetComponent<Image>()!;
        image.Sprite = Sprites?.GetByName(spriteName);
        Show(image, size);
        m_ImagesVertexIndex.Add(index);
        m_ImagesPool.Add(image);
    }

    /// <summary>
    /// A spare that was destroyed meanwhile is popped and dropped, and a new image is made in its
    /// place.
    /// </summary>
    public SceneObject GetOrCreateImage() =>
        m_DirtyImagePool.TryPop(out var spare) && spare != null ? spare : CreateImage().Owner;

    public bool CheckSpriteNameExist(string spriteName) => Sprites?.GetByName(spriteName) != null;

    public void ClearImage()
    {
        HideImage();
        m_ImagesVertexIndex.Clear();
    }

    /// <summary>
    /// Makes the images spares without disabling them; they stay as they are until reused or
    /// destroyed. Null places, left by unknown sprite names, are skipped.
    /// </summary>
    public void HideImage()
    {
        foreach (var image in m_ImagesPool.Where(image => image != null))
            m_DirtyImagePool.Push(image!.Owner);
        m_ImagesPool.Clear();
    }

    public void DestroyDirtyImage()
    {
        while (m_DirtyImagePool.TryPop(out var spare))
        {
            if (spare == null)
                continue;
            // Destruction waits for the next frame, and this one is about to be drawn.
            spare.SetActive(false);
            spare.Destroy();
        }
    }

    public void DestroyDirtyImageExtern() => DestroyDirtyImage();

    public void UpdateUnderlineQuad(Rect box, UIMesh mesh)
    {
        // A fifth of the font size, at most 3: size 10 gives 2, while size 20 would give 4 and is
        // cut to 3.
        float thickness = Math.Min(MaxUnderline, UnderlineHeight * FontSize);
        var color = Color.TryParse(colorHex, out var parsed) ? parsed : Color.Blue;
        // The line is centred on the box's lower edge. Its texture area has no size, so all four
        // corners sample one point inside the underscore and the colour is even.
        TextLinks.AddUnderline(
            mesh,
            new Rect(box.X, box.Y - thickness / 2, box.Width, thickness),
            color,
            new Rect(underscoreMiddle, Vector2.Zero)
        );
    }

    public override void UpdateQuadImage()
    {
        if (Sprites == null)
            return;
        ConvertLinks(colorHex);
        // Comes before the loop, so that the old images are already spares when AddImage asks for
        // one.
        ClearImage();
        foreach (var (name, size, lastVertex) in Boxes())
        {
            if (CheckSpriteNameExist(name))
            {
                AddImage(size, lastVertex, name);
                continue;
            }
            // The empty place keeps the later images paired with their own boxes.
            m_ImagesVertexIndex.Add(lastVertex);
            m_ImagesPool.Add(null);
        }
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        underscoreMiddle = TextLinks.UnderscoreUv(this).Center;
        // Fills the boxes of each link, which the underlines below depend on.
        base.BuildMesh(mesh);
        if (!IsHooked)
            DestroyDirtyImage();
        foreach (var box in m_HrefInfos.SelectMany(link => link.boxes))
            UpdateUnderlineQuad(box, mesh);
        textLinkImagePopulate?.Invoke(this, StoredText, mesh);
    }
}
