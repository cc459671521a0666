/*
 * Maps names to shaders and holds the property block that Shader.Globals exposes. Shaders enter
 * through Add, called by Shader's named constructor and after a load. Find returns a live entry or
 * else builds the built-in of that name, whose constructor registers it, so the next Find gets the
 * same object. Names that are neither registered nor built in give null.
 */
namespace Krin.Engine.Rendering;

/// <summary>Knows every shader by name, and makes the built-in ones on first use.</summary>
internal sealed class ShaderLibrary : EngineModule<ShaderLibrary>
{
    public const string Lit = "Lit";
    public const string Unlit = "Unlit";
    public const string Gray = "Unlit/Gray";
    public const string Sprite = "Sprite";
    public const string Additive = "Additive";
    public const string Outline = "Outline";
    public const string Sky = "Sky";
    /// <summary>
    /// This name, Copy and Smooth also pick their source files once lower-cased, so renaming one
    /// means renaming its files.
    /// </summary>
    public const string Fallback = "Fallback";
    public const string Copy = "Copy";
    public const string Smooth = "Smooth";
    public const string Fade = "Fade";
    public const string Reveal = "Reveal";

    private readonly Dictionary<string, Shader> shaders = [];

    public PropertyBlock Globals { get; } = new();

    /// <summary>
    /// A later shader of the same name replaces the earlier one, so a loaded shader can stand in
    /// for a built-in.
    /// </summary>
    public void Add(Shader shader) => shaders[shader.Name] = shader;

    public Shader? Find(string name)
    {
        // An entry that is no longer alive counts as missing: a built-in is then made afresh and
        // overwrites it, while for other names the result is null.
        if (shaders.TryGetValue(name, out var known) && known.IsAlive)
            return known;
        var shader = CreateBuiltIn(name);
        shader?.IsBuiltIn = true;
        return shader;
    }

    /// <summary>
    /// Several names share one source and differ only in state or defaults: Gray is the sprite
    /// program with "_Grayness" raised from 0 to 1, and Additive is the same program with another
    /// blend mode.
    /// </summary>
    private static Shader? CreateBuiltIn(string name) =>
        name switch
        {
            Lit => Create(
                name,
                "lit",
                default,
                Surface().SetFloat("_Gloss", 0.25f).SetFloat("_Rim", 0.2f).SetColor("_EmissionColor", Color.Black)
            ),
            Unlit => Create(name, "unlit", default, Surface()),
            Sprite => Create(name, "sprite", RenderState.Flat, Surface()),
            Gray => Create(name, "sprite", RenderState.Flat, Surface().SetFloat("_Grayness", 1)),
            Additive => Create(name, "sprite", RenderState.Flat with { Blend = BlendMode.Additive }, Surface()),
            Outline => Create(
                name,
                "outline",
                new RenderState { Cull = CullMode.Front },
                new PropertyBlock().SetColor("_Color", Color.Black).SetFloat("_OutlineWidth", 3)
            ),
            Sky => Create(name, "sky", new RenderState { Cull = CullMode.None, Depth = DepthMode.Test }, DaySky()),
            Fade => Create(
                name,
                "fade",
                new RenderState { Cull = CullMode.None },
                new PropertyBlock().SetColor("_Color", Color.White).SetFloat("_Alpha", 0)
            ),
            Glow.BlurShader or Glow.AddShader => Create(
                name,
                name == Glow.BlurShader ? "glow-blur" : "glow-add",
                new RenderState { Cull = CullMode.None, Depth = DepthMode.Ignore },
                new PropertyBlock()
            ),
            Reveal => Create(
                name,
                "reveal",
                new RenderState { Cull = CullMode.None },
                new PropertyBlock().SetColor("_Color", Color.Black).SetFloat("_Radius", 0)
            ),
            Fallback or Copy or Smooth => Create(
                name,
                name.ToLowerInvariant(),
                new RenderState { Cull = CullMode.None },
                new PropertyBlock()
            ),
            _ => null,
        };

    /// <summary>
    /// Builds a one-pass shader from embedded sources. The fragment file must exist; without a
    /// vertex file, the pass gets the default vertex program of ShaderPass.
    /// </summary>
    private static Shader Create(string name, string file, RenderState state, PropertyBlock defaults)
    {
        var pass = new ShaderPass(ShaderSources.Read($"{file}.frag")!)
        {
            Vertex = ShaderSources.Read($"{file}.vert") ?? new ShaderPass().Vertex,
            State = state,
        };
        // Blending needs what lies behind to be drawn already, so Sprite, with alpha blending,
        // gets queue 3000, while Lit and also Sky, which do not blend, get 2000.
        var queue = state.Blend == BlendMode.Opaque ? RenderQueue.Opaque : RenderQueue.Transparent;
        // The constructor registers the shader before the initializer sets its defaults and queue.
        return new Shader(name, pass) { Defaults = defaults, RenderQueue = queue };
    }

    /// <summary>
    /// Returns a new block on each call, so a caller can chain its own values on top, as Lit does
    /// with "_Gloss", without changing another shader's defaults.
    /// </summary>
    private static PropertyBlock Surface() =>
        new PropertyBlock()
            .SetColor(Material.ColorProperty, Color.White)
            .SetTexture(Material.TextureProperty, null)
            .SetFloat("_Cutoff", 0)
            .SetFloat("_Grayness", 0)
            .SetFloat("_EnableGray", 0)
            .SetFloat("_SelfLightness", 0)
            .SetFloat("_EnableSelfLight", 0)
            .SetFloat("_SliceAmount", 0)
            .SetFloat("_EnableDissolve", 0)
            .SetColor("_BurnColor", new Color(1, 0.6f, 0.15f, 1));

    /// <summary>
    /// Starting colours for Sky, each with alpha 1 and the horizon the palest of the three.
    /// </summary>
    private static PropertyBlock DaySky() =>
        new PropertyBlock()
            .SetColor("_SkyColor", new Color(0.29f, 0.58f, 0.95f, 1))
            .SetColor("_HorizonColor", new Color(0.82f, 0.93f, 1, 1))
            .SetColor("_GroundColor", new Color(0.45f, 0.71f, 0.93f, 1));
}
