using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>Draws the sun's shadow map for one camera.</summary>
internal sealed class ShadowPass
{
    private const float SoftRadiusTexels = 0.85f;
    private const float HardRadiusTexels = 0.6f;
    private const float LiftTexels = 1.9f;

    /// <summary>
    /// How far back casters are drawn, in multiples of their depth's slope: enough for the filter's reach. A tapered map
    /// divides depth by distance, which slopes every surface that lies far from its ground, and the lift alone does not
    /// cover that.
    /// </summary>
    private const float CasterSlopeBias = 2;

    private readonly PropertyBlock lightView = new();
    private readonly List<(long MeshId, int Index)> casters = [];
    private readonly ShadowGround ground = new();
    private readonly ShadowMapContents contents = new();
    private RenderTexture? map;

    /// <summary>Last frame's map, which the next may take back as it was drawn.</summary>
    private RenderTexture? kept;

    /// <summary>Draws the map and tells the camera's view of it. False when no shadow can be seen.</summary>
    public bool Render(DrawList list, SceneLights lights, Painter painter, PropertyBlock cameraView)
    {
        if (
            lights.Shadows == ShadowQuality.None
            || list.ShadowCasters.Count == 0
            || list.ShadowReceivers is not { } receivers
        )
            return false;
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(lights.SunRotation));
        var distance = Graphics.Quality.ShadowDistance;
        if (!ground.Find(list.Camera!, distance, receivers, toLight) || PickCasters(list, toLight) is not { } shading)
            return false;

        var resolution = ResolutionOf(lights.Sun);
        var fit = ShadowFit.Choose(ground, shading, resolution, perspective: !list.Camera!.Orthographic);
        var viewProjection = toLight * fit.Projection;
        map = TakeMap(resolution);
        if (!IsDrawn(list, map, viewProjection))
        {
            painter.Begin(map, null, clearDepth: true);
            painter.UseView(ViewProperties.SetShared(lightView, viewProjection, map.Size), ShaderFeatures.Caster);
            PaintCasters(list, painter);
            contents.Drawn(map);
        }

        var radius = lights.Shadows == ShadowQuality.Soft ? SoftRadiusTexels : HardRadiusTexels;
        cameraView
            .SetTexture("uShadowMap", map)
            .SetMatrix(
                "uToShadowMap",
                viewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f))
            )
            .SetVector("uShadow", new Vector4(lights.Sun?.ShadowStrength ?? 1, radius / resolution, distance, 0))
            .SetVector("uShadowLift", new Vector4(fit.Texel * LiftTexels, 0, 0));
        return true;
    }

    /// <summary>Gives the map back to the pool, from which the next frame takes it again unless another has borrowed it.</summary>
    public void Release()
    {
        map?.Return();
        (kept, map) = (map ?? kept, null);
    }

    private RenderTexture TakeMap(int resolution)
    {
        if (kept is { } last && last.Width == resolution && RenderTexturePool.Instance.Reclaim(last))
            return last;
        contents.Forget();
        return RenderTexture.Borrow(resolution, resolution, hasDepth: true, TextureFormat.Depth);
    }

    /// <summary>Whether the map already holds what the casters would draw into it now.</summary>
    private bool IsDrawn(DrawList list, RenderTexture map, Matrix4x4 viewProjection)
    {
        contents.Begin(viewProjection, map.Width);
        foreach (var (_, index) in casters)
        {
            var draw = CasterDraw(list.Unsorted[index], out var solid);
            contents.Add(draw, solid);
        }
        return contents.IsDrawn(map);
    }

    private static int ResolutionOf(Light? sun) =>
        (
            sun is { ShadowResolution: not ShadowResolution.FromQuality }
                ? sun.ShadowResolution
                : Graphics.Quality.ShadowResolution
        ) switch
        {
            ShadowResolution.Low => 768,
            ShadowResolution.High => 1536,
            ShadowResolution.VeryHigh => 2048,
            _ => 1024,
        };

    /// <summary>Keeps the casters whose shadows can fall in view, and returns the light-space box around them.</summary>
    private Bounds? PickCasters(DrawList list, Matrix4x4 toLight)
    {
        casters.Clear();
        Bounds? around = null;
        foreach (var (index, bounds) in list.ShadowCasters)
        {
            var box = bounds.Transformed(toLight);
            if (!ground.IsShadedBy(box))
                continue;
            casters.Add((list.Unsorted[index].Mesh.Id, index));
            around = around is { } known ? known.Including(box) : box;
        }
        CollectionsMarshal.AsSpan(casters).Sort();
        return around;
    }

    private void PaintCasters(DrawList list, Painter painter)
    {
        foreach (var (_, index) in casters)
            painter.Add(CasterDraw(list.Unsorted[index], out _));
        painter.Flush();
    }

    /// <summary>A draw as it goes into the map: only its depth counts, and a solid one takes one plain material.</summary>
    private static Draw CasterDraw(Draw draw, out bool solid)
    {
        draw.State = new RenderState
        {
            Cull = draw.Material?.State.Cull == CullMode.None ? CullMode.None : CullMode.Back,
            SlopeBias = CasterSlopeBias,
        };
        (draw.Clip, draw.ReceivesShadows) = (null, false);
        solid = IsSolid(draw);
        if (solid)
            (draw.Material, draw.Texture, draw.Properties) = (Painter.MaterialOf(ShaderLibrary.Fallback), null, null);
        return draw;
    }

    /// <summary>Whether the mesh alone gives the shadow's shape, so that draws of any material can be joined.</summary>
    private static bool IsSolid(in Draw draw) =>
        draw.Material?.Shader is not { } shader
        || (
            shader.IsBuiltIn
            && (Painter.SurfaceFeatures(draw, draw.Material) & (ShaderFeatures.Cutout | ShaderFeatures.Dissolve)) == 0
        );
}
