namespace RudEroRevAr;

/// <summary>
/// The glow on the camera: the objects that carry a <see cref="GlowRenderer"/> shine through a blurred colour pass
/// that is added to the camera's picture before see-through things are drawn.
/// </summary>
[Requires(typeof(Camera))]
public sealed class GlowPost : Component, IImageEffect
{
    public int samplingIteration = 3;
    public float glowStrength = 1;
    public float glowWidth = 3;
    public float glowAdd = 1;
    public bool useEngineDepthMode = true;

    [NotSaved]
    public List<GlowRenderer> renderers = [];

    [NotSaved]
    public Camera? cam;

    private Glow? glow;

    public bool AfterOpaque => true;

    protected override void OnEnable()
    {
        cam = GetComponent<Camera>();
        if (cam is null)
            return;
        if (useEngineDepthMode)
            cam.DepthTextures |= DepthTextures.Depth;
        glow = new Glow(cam);
    }

    protected override void OnLateFrame()
    {
        if (glow is null)
            return;
        glow.Settings = new GlowSettings
        {
            Passes = samplingIteration,
            Width = glowWidth,
            Strength = glowStrength,
            Spread = glowAdd,
        };
        glow.Submit(renderers.Where(r => r != null && r.meshRenderer != null).Select(r => r.Mesh));
    }

    public void Apply(RenderTexture source, RenderTexture destination)
    {
        if (glow is null)
            Graphics.Blit(source, destination);
        else
            glow.Apply(source, destination);
    }

    protected override void OnDisable()
    {
        glow?.Dispose();
        glow = null;
    }
}

/// <summary>Makes its object glow in one colour with the scene's glow, while it is enabled.</summary>
public sealed class GlowRenderer : Component
{
    public Color color = Color.Red;
    public float scale = 1;
    public MeshRenderer? meshRenderer;

    public GlowMesh Mesh => new(meshRenderer!, color, scale);

    protected override void OnEnable()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (Scenes.Find<GlowPost>() is { } post && !post.renderers.Contains(this))
            post.renderers.Add(this);
    }

    protected override void OnDisable()
    {
        if (Scenes.Find<GlowPost>() is { } post)
            post.renderers.Remove(this);
    }
}
