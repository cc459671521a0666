namespace Krin.Engine.Rendering;

/// <summary>A component that shows something: its materials, its place in the drawing order, and whether it is in view.</summary>
public abstract class Renderer : Component, IDrawSource
{
    [Saved]
    private Material?[] materials = [];
    private List<Material>? ownMaterials;
    private PropertyBlock? properties;
    private PropertyBlock? lightmapped;

    /// <summary>The first material as it is, which other renderers may share.</summary>
    public Material? SharedMaterial
    {
        get => materials is [var first, ..] ? first : DefaultMaterial;
        set => (materials.Length > 0 ? materials : materials = [null])[0] = value;
    }

    /// <summary>One for each sub-mesh; any more draw the last sub-mesh again. The array is copied both ways.</summary>
    public Material?[] SharedMaterials
    {
        get => materials.Length > 0 ? [.. materials] : [DefaultMaterial];
        set => materials = [.. value];
    }

    /// <summary>The first material, copied for this renderer when first read, so that changes show here alone.</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SharedMaterial = value;
    }

    /// <summary>All materials, each copied for this renderer when first read.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, Math.Max(materials.Length, 1)).Select(OwnMaterial)];
        set => SharedMaterials = value;
    }

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingLayerId
    {
        get => SortingLayers.IdOf(SortingLayerName);
        set => SortingLayerName = SortingLayers.NameOf(value);
    }

    public int SortingOrder { get; set; }
    public ShadowCasting ShadowCasting { get; set; }
    public bool ReceiveShadows { get; set; }

    /// <summary>Which of <see cref="LightingSettings.Lightmaps"/> lights it, or -1.</summary>
    public int LightmapIndex { get; set; } = -1;

    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether a running camera has it in view, with or without a window.</summary>
    public bool IsVisible => IsRunning && RenderScene.Instance.AnyCameraSees(Owner.Layer, Bounds);

    /// <summary>What it is drawn with until it is given a material.</summary>
    protected virtual Material DefaultMaterial => Material.DefaultSprite;

    /// <summary>Copies properties that stand in for those of its materials; null removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        properties?.Clear();
        if (block is not null)
            (properties ??= new PropertyBlock()).Merge(block);
    }

    /// <summary>Overwrites a block with the renderer's own properties.</summary>
    public void GetPropertyBlock(PropertyBlock block)
    {
        block.Clear();
        if (properties is not null)
            block.Merge(properties);
    }

    void IDrawSource.Submit(DrawList list)
    {
        if (!list.Sees(Owner.Layer))
            return;
        var bounds = Bounds;
        var inView = ShadowCasting != ShadowCasting.ShadowsOnly && list.Sees(bounds);
        if (!inView && ShadowCasting == ShadowCasting.Off)
            return;
        list.Begin(new Placement(bounds, SortingLayerId, SortingOrder, Id), inView);
        if (inView && list.Camera is not null)
            CameraHandlers.WillRender(Owner, list.Camera);
        Submit(list);
    }

    /// <summary>Adds the renderer's draws, usually with <see cref="AddMesh"/>. Called for each camera of a frame that is drawn.</summary>
    protected abstract void Submit(DrawList list);

    /// <summary>Adds a draw of a mesh for each of the renderer's materials.</summary>
    protected void AddMesh(DrawList list, Mesh mesh, in Matrix4x4 matrix, Color tint, Texture? texture = null)
    {
        var draw = new Draw(mesh, SharedMaterial, matrix)
        {
            Tint = tint,
            Texture = texture,
            Properties = PropertiesToDraw(),
            CastsShadows = ShadowCasting != ShadowCasting.Off,
            ReceivesShadows = ReceiveShadows,
        };
        list.Add(draw);
        for (var i = 1; i < materials.Length; i++)
        {
            (draw.Material, draw.SubMesh) = (materials[i], Math.Min(i, mesh.SubMeshCount - 1));
            draw.CastsShadows &= i < mesh.SubMeshCount;
            list.Add(draw);
        }
    }

    protected override void OnEnable() => Graphics.AddSource(this);

    protected override void OnDisable() => Graphics.RemoveSource(this);

    private PropertyBlock? PropertiesToDraw()
    {
        if (LightmapIndex < 0 || Graphics.Lighting.Lightmaps.ElementAtOrDefault(LightmapIndex) is not { } lightmap)
            return properties is { IsEmpty: false } ? properties : null;
        GetPropertyBlock(lightmapped ??= new PropertyBlock());
        return lightmapped.SetTexture("_Lightmap", lightmap.Color).SetVector("_Lightmap_ST", LightmapScaleOffset);
    }

    private Material OwnMaterial(int index)
    {
        if (materials.Length == 0)
            materials = [DefaultMaterial];
        var shared = materials[index] is { IsAlive: true } alive ? alive : DefaultMaterial;
        ownMaterials ??= [];
        if (ownMaterials.Contains(shared))
            return shared;
        ownMaterials.RemoveAll(own => !materials.Contains(own));
        var copy = new Material(shared) { Name = $"{shared.Name} (Instance)" };
        ownMaterials.Add(copy);
        return materials[index] = copy;
    }
}
