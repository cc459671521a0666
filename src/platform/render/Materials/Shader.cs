namespace Krin.Engine.Rendering;

/// <summary>The programs that draw a material, and the properties they start from.</summary>
public sealed class Shader : Asset, IAfterLoad
{
    public Shader() { }

    /// <summary>Makes a shader that <see cref="Find"/> knows by this name, as it does any loaded from a bundle.</summary>
    public Shader(string name, params ShaderPass[] passes)
    {
        (Name, Passes) = (name, passes);
        ShaderLibrary.Instance.Add(this);
    }

    /// <summary>Vertex colour times "_Color" times "_MainTex", under the sun, its shadows and the ambient light.</summary>
    public static Shader Lit => Find(ShaderLibrary.Lit)!;

    /// <summary>The same colour as <see cref="Lit"/> without any light.</summary>
    public static Shader Unlit => Find(ShaderLibrary.Unlit)!;

    /// <summary>Unlit, blended and two-sided: sprites, lines, particles and UI.</summary>
    public static Shader Sprite => Find(ShaderLibrary.Sprite)!;

    /// <summary>Like <see cref="Sprite"/>, but adding light: glows and sparks.</summary>
    public static Shader Additive => Find(ShaderLibrary.Additive)!;

    /// <summary>A rim of "_Color", "_OutlineWidth" pixels wide. Give it to a renderer as one more material.</summary>
    public static Shader Outline => Find(ShaderLibrary.Outline)!;

    /// <summary>A full-screen pass that covers the picture with "_Color" as far as "_Alpha" says, for cuts that flash.</summary>
    public static Shader Fade => Find(ShaderLibrary.Fade)!;

    /// <summary>A full-screen circular reveal: "_Radius" screen widths of the picture show round its middle, the rest is "_Color".</summary>
    public static Shader Reveal => Find(ShaderLibrary.Reveal)!;

    /// <summary>A gradient from "_GroundColor" through "_HorizonColor" to "_SkyColor".</summary>
    public static Shader Sky => Find(ShaderLibrary.Sky)!;

    /// <summary>The plain magenta drawn in place of a shader that is missing or does not compile.</summary>
    public static Shader Fallback => Find(ShaderLibrary.Fallback)!;

    /// <summary>A mesh is drawn with each pass in turn; a full-screen draw may pick one.</summary>
    public ShaderPass[] Passes { get; init; } = [];

    public PropertyBlock Defaults { get; init; } = new();

    public int RenderQueue { get; init; } = Rendering.RenderQueue.Opaque;

    /// <summary>Properties that every material shares unless it sets them itself.</summary>
    public static PropertyBlock Globals => ShaderLibrary.Instance.Globals;

    internal bool IsBuiltIn { get; set; }

    public static Shader? Find(string name) => ShaderLibrary.Instance.Find(name);

    void IAfterLoad.AfterLoad() => ShaderLibrary.Instance.Add(this);
}
