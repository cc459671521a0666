using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>What the model code does to many materials and renderers at once.</summary>
[Patchable]
public static class CardUtility
{
    /// <summary>One material copy a layer, shared by that layer's sprite meshes; filled anew by each call.</summary>
    private static readonly Dictionary<int, Material> temp = [];

    /// <summary>The stencil comparison "equal", as the shaders number it.</summary>
    public const int EqualComparison = 3;

    /// <summary>
    /// Turns shadows on and files each renderer's own copy of its first material by the layer of its object, so that
    /// effects change this model alone; a renderer whose first material is a shadow pass gives none.
    /// </summary>
    public static void InstantiateMaterial(Renderer[] renderers, Dictionary<int, List<Material>> materials)
    {
        foreach (var renderer in renderers)
        {
            (renderer.ReceiveShadows, renderer.ShadowCasting) = (true, ShadowCasting.On);
            if (renderer.SharedMaterial is { IsAlive: true } shared && !Card.IsShadowPass(shared))
                AddMaterial(renderer.Owner.Layer, renderer.Material, materials);
        }
    }

    /// <summary>Every sprite mesh of a layer ends up showing one copy of the material of the layer's first.</summary>
    public static void InstantiateMaterial(Component[] sprites, Dictionary<int, List<Material>> materials)
    {
        temp.Clear();
        foreach (var sprite in sprites)
        {
            int layer = sprite.Owner.Layer;
            if (!temp.TryGetValue(layer, out var copy))
            {
                copy = SpriteMeshInstanceReflection.GetSharedMaterial(sprite) is { } shared
                    ? new Material(shared)
                    : new Material(Shader.Sprite);
                AddMaterial(layer, copy, materials);
                temp[layer] = copy;
            }
            SpriteMeshInstanceReflection.SetSharedMaterial(sprite, copy);
        }
    }

    public static void AddMaterial(int layer, Material mat, Dictionary<int, List<Material>> materials)
    {
        if (!materials.TryGetValue(layer, out var list))
            materials[layer] = list = [];
        list.Add(mat);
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
    public static void SetupStencil(
        List<Material> materials,
        int stencilID,
        int compareFunction = EqualComparison,
        int ReadMask = -1
    ) { }

    public static void ClearStencil(List<Material> materials) { }

    public static void SetupShadowStencil(List<Material> materials, int stencilID) { }

    public static void ChangeMaterial(Renderer[] renderers, Material mat)
    {
        foreach (var renderer in renderers)
            renderer.Material = mat;
    }

    public static void GetMaxMinSortingOrder(Renderer[] renderers, ref int min, ref int max)
    {
        foreach (var renderer in renderers)
            (min, max) = (Math.Min(min, renderer.SortingOrder), Math.Max(max, renderer.SortingOrder));
    }

    public static void GetMaxMinSortingOrder(Component[] sprites, ref int min, ref int max)
    {
        foreach (var order in sprites.Select(SpriteMeshInstanceReflection.GetSortingOrder))
            (min, max) = (Math.Min(min, order), Math.Max(max, order));
    }

    public static void SetupSortingOrderOffset(Renderer[] particles, int offset)
    {
        foreach (var renderer in particles)
            renderer.SortingOrder += offset;
    }

    public static void SetupSortingOrderOffset(Component[] sprites, int offset)
    {
        foreach (var sprite in sprites)
            SpriteMeshInstanceReflection.SetSortingOrder(
                sprite,
                SpriteMeshInstanceReflection.GetSortingOrder(sprite) + offset
            );
    }

    public static void SetupSortingOrderOffsetForCombiner(Component[] combiners, int offset)
    {
        foreach (var combiner in combiners)
            SkinnedMeshCombinerReflection.SetSortingOrder(
                combiner,
                SkinnedMeshCombinerReflection.GetSortingOrder(combiner) + offset
            );
    }

    public static void SetupSortingLayerID(Renderer[] renderers, int layerID)
    {
        foreach (var renderer in renderers)
            renderer.SortingLayerId = layerID;
    }

    public static void SetupSortingLayerID(Component[] sprites, int layerID)
    {
        foreach (var sprite in sprites)
            SpriteMeshInstanceReflection.SetSortingLayerID(sprite, layerID);
    }

    public static void SetupSortingLayerIDForCombiner(Component[] combiners, int layerID)
    {
        foreach (var combiner in combiners)
            SkinnedMeshCombinerReflection.SetSortingLayerID(combiner, layerID);
    }

    /// <summary>Each object is shown exactly when its layer is in the mask.</summary>
    public static void SetupLayer(Component[] components, int mask)
    {
        foreach (var component in components)
            Show(component, OnMaskedLayer(component, mask));
    }

    /// <summary>Each sprite mesh is shown exactly when its layer is in the mask and no combiner has taken it in.</summary>
    public static void SetupLayerForSpriteMesh(Component[] sprites, int mask)
    {
        foreach (var sprite in sprites)
            Show(sprite, OnMaskedLayer(sprite, mask) && !SpriteMeshInstanceReflection.GetCombined(sprite));
    }

    /// <summary>The objects on masked layers are shown or hidden; the others are left alone.</summary>
    public static void SetLayerActive(Component[] components, int mask, bool enable)
    {
        foreach (var component in components.Where(component => OnMaskedLayer(component, mask)))
            Show(component, enable);
    }

    /// <summary>As <see cref="SetLayerActive"/>, but a combined sprite mesh stays hidden: its combiner shows it.</summary>
    public static void SetLayerActiveForSpriteMesh(Component[] sprite, int mask, bool enable)
    {
        foreach (var mesh in sprite.Where(mesh => OnMaskedLayer(mesh, mask)))
            Show(mesh, enable && !SpriteMeshInstanceReflection.GetCombined(mesh));
    }

    private static bool OnMaskedLayer(Component component, int mask) =>
        (mask & (1 << (component.Owner.Layer % 32))) != 0;

    private static void Show(Component component, bool active)
    {
        if (component.Owner.IsActive != active)
            component.Owner.SetActive(active);
    }
}
