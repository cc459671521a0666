/*
 * Reuses child images by position: the image at a given place in the pool belongs to the box at
 * the same place in the vertex list. UpdateQuadImage converts the links, refills the vertex list
 * box by box and disables the surplus images. Static hooks let scripts replace reading and storing
 * the text and add to the finished mesh.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A linked label with blue links. Scripts give its images their sprites and pass clicks on to it.</summary>
[Patchable]
public class LinkImageText : LinkedLabel
{
    public static Func<LinkImageText, string, string>? textLinkImageGetHandle;
    public static Action<LinkImageText, string?>? textLinkImageSetHandle;
    public static Action<LinkImageText, string, UIMesh>? textLinkImagePopulate;

    public override string Text
    {
        get => textLinkImageGetHandle is { } hook ? hook(this, StoredText) : StoredText;
        set => (textLinkImageSetHandle ?? (static (label, text) => label.Store(text)))(this, value);
    }

    private protected override bool IsHooked => textLinkImageSetHandle != null;

    public void AddImage(float size, int index)
    {
        // Added first, so that the count includes this box and count minus one is its image's
        // place.
        m_ImagesVertexIndex.Add(index);
        // Destroyed images must go before counting, or a dead entry could be paired with a box.
        m_ImagesPool.RemoveAll(image => image == null);
        if (m_ImagesPool.Count == 0)
            m_ImagesPool.AddRange(GetComponentsInChildren<Image>());
        while (m_ImagesPool.Count < m_ImagesVertexIndex.Count)
            m_ImagesPool.Add(CreateImage());
        Show(m_ImagesPool[m_ImagesVertexIndex.Count - 1]!, size);
    }

    /// <summary>Disables the images that have no box.</summary>
    public void ClearImage()
    {
        foreach (var image in m_ImagesPool.Skip(m_ImagesVertexIndex.Count).Where(image => image != null))
            image!.Enabled = false;
    }

    public void HideImage() => ClearImage();

    public override void UpdateQuadImage()
    {
        // Must come first, because Boxes reads the output text that this writes.
        ConvertLinks("blue");
        m_ImagesVertexIndex.Clear();
        foreach (var box in Boxes())
            AddImage(box.Size, box.LastVertex);
        ClearImage();
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        base.BuildMesh(mesh);
        textLinkImagePopulate?.Invoke(this, StoredText, mesh);
    }
}
