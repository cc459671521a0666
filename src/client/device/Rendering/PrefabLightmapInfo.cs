/*
 * Installs a template's baked lightmaps beside those of the scene and points the template's
 * renderers and lights at them. Enabling runs Refresh, which first extends the global lightmap
 * list, then hands the resulting slots to the renderers, then restores the lights' baking state. A
 * scene load runs Refresh again, which gives an instance that has not applied its data another
 * try. The static sceneLighting is shared by the instances: the first install fills it, and the
 * first removal of an applied instance restores from it and clears it.
 */
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>
/// Adds a template's baked lightmaps to those of the scene while its instance is enabled. Disabling any such instance
/// brings back the scene's own set, for all of them.
/// </summary>
[Patchable]
public sealed class PrefabLightmapInfo : Component
{
    /// <summary>The scene's lighting before the first template changed it.</summary>
    private static LightingSettings? sceneLighting;

    /// <summary>
    /// Each entry's lightmapIndex counts within lightmapBakingSet, not within the scene's list;
    /// ApplyRendererInfo translates it through runtimeLightmapIdx.
    /// </summary>
    public List<RendererInfo> rendererSet = [];
    public List<LightmapDataBaked> lightmapBakingSet = [];
    public List<LightBakingOutputBaked> lightBakingSet = [];

    /// <summary>
    /// True from a completed install until the next disabling. It keeps a repeated Refresh from
    /// applying twice, and tells Remove whether there is anything to undo.
    /// </summary>
    [NotSaved]
    public bool hasApplyLightmapData;

    // Kept for the baking tool.
    public EngineObject? lightingSettingsObj;
    public string? lightingDataPath;

    protected override void OnEnable()
    {
        Refresh();
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        Remove();
        Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene) => Refresh();

    private void Refresh()
    {
        Log.Warning($"PrefabLightmapInfo enabled:{Enabled},hasApplyLightmapData:{hasApplyLightmapData}");
        if (hasApplyLightmapData)
            return;
        if (rendererSet.Count == 0)
            Log.Warning("未生成烘焙数据，请点击 [烘焙 Prefab] 进行烘焙");
        else if (InstallLightmaps())
        {
            // This must follow InstallLightmaps, which assigns the runtime slots that are read
            // here.
            ApplyRendererInfo();
            foreach (LightBakingOutputBaked baked in lightBakingSet)
                baked.light?.BakingOutput = new(IsBaked: true, baked.lightmapBaketype, baked.mixedLightingMode);
            hasApplyLightmapData = true;
        }
    }

    private bool InstallLightmaps()
    {
        // Only an empty field is filled, so a second template does not record lighting that
        // already contains the first one's maps.
        sceneLighting ??= Graphics.Lighting;
        List<Lightmap?> combined = [.. Graphics.Lighting.Lightmaps];
        // One usable entry without a direction texture switches the whole set to NonDirectional.
        // Entries without a colour texture do not count.
        bool directional = true;
        foreach (LightmapDataBaked baked in lightmapBakingSet)
        {
            if (baked.lightmapColor == null)
            {
                Log.Error("PrefabLightmapInfo lightmapColor is null");
                continue;
            }
            baked.runtimeLightmapIdx = SlotOf(baked, combined);
            directional &= baked.lightmapDir != null;
        }

        if (combined.Count == 0)
        {
            Log.Error("PrefabLightmapInfo lightmaps is empty, baked lightmap is empty");
            return false;
        }
        if (Graphics.Lighting.Lightmaps.Length == 0)
            Log.Warning("PrefabLightmapInfo lightmaps is empty");
        Graphics.Lighting = Graphics.Lighting with
        {
            Lightmaps = [.. combined],
            LightmapsMode = directional ? LightmapsMode.Directional : LightmapsMode.NonDirectional,
        };
        return true;
    }

    private static int SlotOf(LightmapDataBaked baked, List<Lightmap?> lightmaps)
    {
        // The colour texture alone identifies a lightmap, so instances of one template share
        // slots. With three scene maps, a new map is appended at index 3; the next instance finds
        // its colour there and gets 3 again.
        int slot = lightmaps.FindIndex(lightmap => lightmap?.Color == baked.lightmapColor);
        if (slot >= 0)
            return slot;
        Log.Warning($"PrefabLightmapInfo lightmapColor:{baked.lightmapColor}");
        lightmaps.Add(new Lightmap(baked.lightmapColor, baked.lightmapDir, baked.shadowMask));
        return lightmaps.Count - 1;
    }

    private void ApplyRendererInfo()
    {
        Log.Warning("PrefabLightmapInfo ApplyRendererInfo lightmap");
        foreach (RendererInfo info in rendererSet)
        {
            // A negative or too large index yields null here and is logged instead of throwing. A
            // valid entry that never got a slot still has -1, and its renderers are left as they
            // are.
            if (lightmapBakingSet.ElementAtOrDefault(info.lightmapIndex) is not { } baked)
                Log.Error(
                    $"{info.renderer?.Owner} lightmapIndex:{info.lightmapIndex} 越界, max count;{lightmapBakingSet.Count}"
                );
            else if (baked.runtimeLightmapIdx >= 0 && info.renderer != null)
                (info.renderer.LightmapIndex, info.renderer.LightmapScaleOffset) = (
                    baked.runtimeLightmapIdx,
                    info.lightmapOffsetScale
                );
        }
    }

    private void Remove()
    {
        Log.Warning($"PrefabLightmapInfo remove lightmap:{Enabled},hasApplyLightmapData:{hasApplyLightmapData}");
        if (hasApplyLightmapData && sceneLighting is not null)
        {
            // Only the maps and their mode are put back; other lighting settings keep their
            // present values.
            Graphics.Lighting = Graphics.Lighting with
            {
                Lightmaps = sceneLighting.Lightmaps,
                LightmapsMode = sceneLighting.LightmapsMode,
            };
            // Clearing this lets the next install record the scene's lighting afresh. Another
            // applied instance that is disabled meanwhile finds null and only resets its own flag.
            sceneLighting = null;
        }
        hasApplyLightmapData = false;
    }

    /// <summary>Where in which of the template's lightmaps a renderer lies.</summary>
    [Saveable]
    public sealed class RendererInfo
    {
        public Renderer? renderer;
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale;
    }

    /// <summary>One baked lightmap, and its place in the scene's set once it has one.</summary>
    [Saveable]
    public sealed class LightmapDataBaked
    {
        public Texture? lightmapColor;
        public Texture? lightmapDir;
        public Texture? shadowMask;
        public int runtimeLightmapIdx = -1;
    }

    /// <summary>How one light took part in the baking.</summary>
    [Saveable]
    public sealed class LightBakingOutputBaked
    {
        public Light? light;
        public LightBakeType lightmapBaketype;
        public MixedLightingMode mixedLightingMode;
    }
}
