using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Switches the image or renderer on its object between a normal and a grey material.</summary>
[Patchable]
public class ImageGray : Component
{
    public Material? grayMaterial;
    public Material? normalMaterial;

    public void SetEnable(bool gray) =>
        (GetComponent<Image>() ?? (Graphic?)GetComponent<RawImage>())?.Material = MaterialFor(gray);

    public bool SetMeshGrayEnable(bool gray) => Apply<MeshRenderer>(gray);

    public bool SetSkinnedMeshGrayEnable(bool gray) => Apply<SkinnedMeshRenderer>(gray);

    public bool SetRendererGrayEnable(bool gray) => Apply<Renderer>(gray);

    public bool SetSpriteRendererGrayEnable(bool gray) => Apply<SpriteRenderer>(gray);

    public void SetSpriteGrayEnable(bool gray) => SetRendererGrayEnable(gray);

    private Material? MaterialFor(bool gray) => gray ? grayMaterial : normalMaterial;

    /// <summary>Returns whether there is such a renderer.</summary>
    private bool Apply<T>(bool gray)
        where T : Renderer
    {
        var renderer = GetComponent<T>();
        renderer?.SharedMaterial = MaterialFor(gray);
        return renderer != null;
    }
}
