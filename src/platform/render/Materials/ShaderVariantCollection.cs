namespace Krin.Engine.Rendering;

/// <summary>One way in which a shader is drawn: the costly parts in use and the material's keywords.</summary>
[Saveable]
public sealed class ShaderVariant
{
    public Shader? Shader { get; init; }
    public ShaderFeatures Features { get; init; }

    /// <summary>As <see cref="Material.KeywordText"/> spells them: each keyword followed by a blank.</summary>
    public string Keywords { get; init; } = "";

    /// <summary>The variant in which the renderer draws <paramref name="material"/> with <paramref name="features"/>.</summary>
    public static ShaderVariant Of(Material material, ShaderFeatures features = ShaderFeatures.None) =>
        new()
        {
            Shader = material.Shader,
            Features = features,
            Keywords = material.KeywordText,
        };
}

/// <summary>
/// Variants to have compiled before anything draws with them, so that the frame that first needs one does not
/// stall on its compilation. Without a device there is nothing to compile, and warming up only marks the set.
/// </summary>
public sealed class ShaderVariantCollection : Asset
{
    public ShaderVariant[] Variants { get; init; } = [];

    public bool IsWarmedUp { get; private set; }

    public void WarmUp()
    {
        var device = Graphics.Device;
        foreach (var variant in Variants)
        {
            if (variant.Shader is not { } shader)
                continue;
            foreach (var pass in shader.Passes)
                device?.Prepare(pass, variant.Features, variant.Keywords, shader.Name);
        }
        IsWarmedUp = true;
    }
}
