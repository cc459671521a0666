namespace Krin.Engine.Rendering;

/// <summary>A shader with values for its properties, keywords that switch its parts, and a place in the drawing order.</summary>
public sealed class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string TextureProperty = "_MainTex";

    /// <summary>A keyword of the lit and unlit shaders: the surface shows its own colours in grey, tinted by the material's.</summary>
    public const string GreyscaleKeyword = "GREYSCALE";

    /// <summary>Added to a texture's name, the property that holds its scale (xy) and offset (zw).</summary>
    public const string TilingSuffix = "_ST";

    // A built-in shader is saved by name, so that bundles do not each carry a copy of it.
    [Saved]
    private string shaderName = ShaderLibrary.Lit;

    [Saved]
    private Shader? ownShader;

    [Saved]
    private int renderQueue = -1;

    [Saved]
    private string keywords = "";
    private Shader? namedShader;

    public RenderState State;

    public Material() { }

    public Material(Shader? shader)
    {
        Shader = shader;
        Name = shaderName;
    }

    /// <summary>A material whose shader is looked up by name when it is drawn, wherever that was loaded from.</summary>
    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
        renderQueue = RenderQueue;
        (Name, this.shaderName, ownShader) = (shaderName, shaderName, null);
    }

    /// <summary>A copy that can be changed on its own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        CopyFrom(source);
    }

    /// <summary>The shared white lit material.</summary>
    public static Material Default => BuiltIns.Get(nameof(Default), static _ => new Material(Shader.Lit));

    /// <summary>The shared material of sprites and lines that have none of their own.</summary>
    public static Material DefaultSprite =>
        BuiltIns.Get(nameof(DefaultSprite), static _ => new Material(Shader.Sprite));

    public static Material DefaultSky => BuiltIns.Get(nameof(DefaultSky), static _ => new Material(Shader.Sky));

    /// <summary>Null while the shader is missing. Setting it also resets <see cref="State"/> to the shader's.</summary>
    public Shader? Shader
    {
        get
        {
            if (ownShader != null)
                return ownShader;
            return namedShader != null ? namedShader : namedShader = Shader.Find(shaderName);
        }
        set
        {
            (shaderName, namedShader) = (value?.Name ?? "", null);
            ownShader = value is { IsBuiltIn: true } ? null : value;
            State = value is { Passes: [var first, ..] } ? first.State : default;
        }
    }

    /// <summary>The values set on this material; the shader's defaults stand for the rest.</summary>
    public PropertyBlock Properties { get; init; } = new();

    /// <summary>The shader's queue unless set; -1 goes back to that.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : Shader?.RenderQueue ?? Rendering.RenderQueue.Opaque;
        set => renderQueue = value;
    }

    public Color Color
    {
        get => HasProperty(ColorProperty) ? GetColor(ColorProperty) : Color.White;
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(TextureProperty);
        set => SetTexture(TextureProperty, value);
    }
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(TextureProperty);
        set => SetTextureOffset(TextureProperty, value);
    }
    public Vector2 MainTextureScale
    {
        get => GetTextureScale(TextureProperty);
        set => SetTextureScale(TextureProperty, value);
    }

    /// <summary>The enabled keywords, each followed by a blank.</summary>
    public string KeywordText => keywords;

    /// <summary>The stencil state, from "_StencilComp", "_Stencil" and "_StencilOp" where the material has them.</summary>
    public StencilState Stencil =>
        TryGet("_StencilComp", out var comparison)
            ? new StencilState((Comparison)comparison.Vector.X, GetInt("_Stencil"), (StencilAction)GetInt("_StencilOp"))
            : State.Stencil;

    /// <summary>A lit material, see-through if the colour is.</summary>
    public static Material Lit(Color color, Texture? texture = null) => Tinted(Shader.Lit, color, texture);

    /// <summary>An unlit material, see-through if the colour is.</summary>
    public static Material Unlit(Color color, Texture? texture = null) => Tinted(Shader.Unlit, color, texture);

    /// <summary>Makes the material blend by its alpha, as one that fades must.</summary>
    public Material MakeTransparent()
    {
        (State.Blend, State.Depth) = (BlendMode.Alpha, DepthMode.Test);
        RenderQueue = Rendering.RenderQueue.Transparent;
        return this;
    }

    public void CopyFrom(Material source)
    {
        if (ReferenceEquals(source, this))
            return;
        (shaderName, ownShader, namedShader) = (source.shaderName, source.ownShader, source.namedShader);
        (renderQueue, State, keywords) = (source.renderQueue, source.State, source.keywords);
        Properties.Clear();
        Properties.Merge(source.Properties);
    }

    public bool HasProperty(string name) => TryGet(name, out _);

    public bool TryGet(string name, out ShaderValue value) =>
        Properties.TryGet(name, out value) || (Shader is { } shader && shader.Defaults.TryGet(name, out value));

    public float GetFloat(string name) => GetVector(name).X;

    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => TryGet(name, out var value) ? value.Vector : default;

    public Color GetColor(string name) => GetVector(name);

    public Texture? GetTexture(string name) => TryGet(name, out var value) ? value.Texture : null;

    public Vector2 GetTextureScale(string name) => GetTiling(name).AsVector2();

    public Vector2 GetTextureOffset(string name) => new(GetTiling(name).Z, GetTiling(name).W);

    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public void SetInt(string name, int value) => Properties.SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => Properties.SetVector(name, value);

    public void SetColor(string name, Color value) => Properties.SetColor(name, value);

    public void SetTexture(string name, Texture? value) => Properties.SetTexture(name, value);

    public void SetMatrix(string name, Matrix4x4 value) => Properties.SetMatrix(name, value);

    public void SetTextureScale(string name, Vector2 scale) =>
        SetVector(name + TilingSuffix, GetTiling(name) with { X = scale.X, Y = scale.Y });

    public void SetTextureOffset(string name, Vector2 offset) =>
        SetVector(name + TilingSuffix, GetTiling(name) with { Z = offset.X, W = offset.Y });

    public bool IsKeywordEnabled(string keyword)
    {
        foreach (var word in keywords.AsSpan().Split(' '))
        {
            if (keywords.AsSpan(word).SequenceEqual(keyword))
                return true;
        }
        return false;
    }

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (IsKeywordEnabled(keyword) != enabled)
            keywords = enabled ? $"{keywords}{keyword} " : $" {keywords}".Replace($" {keyword} ", " ")[1..];
    }

    private static Material Tinted(Shader shader, Color color, Texture? texture)
    {
        var material = new Material(shader) { Color = color, MainTexture = texture };
        return color.A < 1 ? material.MakeTransparent() : material;
    }

    private Vector4 GetTiling(string name) =>
        TryGet(name + TilingSuffix, out var tiling) ? tiling.Vector : new Vector4(1, 1, 0, 0);
}
