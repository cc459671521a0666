using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>What the model code does to many materials and renderers at once.</summary>
[Patchable]
public static class CardUtility
{
    /// <summary>An instance of each skinned mesh's material, filed by the layer of its object.</summary>
    public static void InstantiateMaterial(SkinnedMeshRenderer[] renderers, Dictionary<int, List<Material>> materials)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.IsAlive || renderer.SharedMaterial is null)
                continue;
            var own = new Material(renderer.SharedMaterial);
            renderer.SharedMaterial = own;
            if (!materials.TryGetValue(renderer.Owner.Layer, out var list))
                materials[renderer.Owner.Layer] = list = [];
            list.Add(own);
        }
    }

    /// <summary>Appends each renderer's own copies of its shadow passes; a failing renderer ends the walk.</summary>
    public static void InstantiateShadow(SkinnedMeshRenderer[] renderers, List<Material> shadowMaterials)
    {
        try
        {
            foreach (var renderer in renderers)
                shadowMaterials.AddRange(renderer.Materials.Where(Card.IsShadowPass));
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    public static void OpenRealTimeShadow(SkinnedMeshRenderer[] renderers, bool isEnbale)
    {
        foreach (var renderer in renderers)
            (renderer.ReceiveShadows, renderer.ShadowCasting) = (
                isEnbale,
                isEnbale ? ShadowCasting.On : ShadowCasting.Off
            );
    }

    public static void ChengeRenderQueue(List<Material> materials, int value) =>
        materials.ForEach(material => material.RenderQueue = value);

    /// <summary>Stencil changes are points that the scripts may fill; here they leave the materials as they are.</summary>
    public static void SetupStencil(List<Material> materials, int stencilID, int compare, int pass) { }

    public static void ClearStencil(List<Material> materials) { }

    public static void SetupShadowStencil(List<Material> materials, int stencilID) { }

    public static void GetMaxMinSortingOrder(Renderer[] renderers, ref int min, ref int max)
    {
        foreach (var renderer in renderers)
            (min, max) = (Math.Min(min, renderer.SortingOrder), Math.Max(max, renderer.SortingOrder));
    }
}
