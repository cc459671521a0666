/*
 * The base class turns an index or a name into a lookup, and the material found is put on each
 * renderer of the list.
 */
namespace xq.MiniGameBase;

/// <summary>Switches the material of several renderers. A failed lookup changes none.</summary>
public sealed class MaterialSwitcher : Switcher<Material>
{
    public List<Material> materials = [];
    public List<Renderer> renderers = [];

    protected override List<Material> Assets => materials;
    protected override string AssetKind => "Material";

    public void SwitchAllRender(Material material)
    {
        // Empty entries in the list are passed over.
        foreach (var renderer in renderers.Where(renderer => renderer != null))
            renderer.SharedMaterial = material;
    }

    protected override void Switch(Func<Material?> lookUp)
    {
        // Looked up once for all renderers, so a failure logs one error.
        if (lookUp() is { } material)
            SwitchAllRender(material);
    }
}
