using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The shader that draws a baked model at the frame its animator names, lit like the scene's models.</summary>
public static class GpuAnimatedShader
{
    public const string Name = "Custom/GpuAnimated";

    public static Shader Shader => Shader.Find(Name) ?? Create();

    /// <summary>A material that draws the baked animation of <paramref name="baked"/>.</summary>
    public static Material NewMaterial(BakedAnimation baked, Color color)
    {
        var material = new Material(Shader) { Name = Name, Color = color };
        material
            .Properties.SetTexture("_AnimTex", baked.Texture)
            .SetVector("_AnimBoxMin", new Vector4(baked.BoxMin, 0))
            .SetVector("_AnimBoxSize", new Vector4(baked.BoxSize, 0));
        return material;
    }

    private static Shader Create() =>
        new(
            Name,
            new ShaderPass(GlslSource.Read("gpu_animated.frag")) { Vertex = GlslSource.Read("gpu_animated.vert") }
        )
        {
            Defaults = new PropertyBlock()
                .SetColor(Material.ColorProperty, Color.White)
                .SetTexture(Material.TextureProperty, null)
                .SetFloat("_Gloss", 0.25f)
                .SetFloat("_Rim", 0.2f)
                .SetVector("_AnimationState", new Vector4(1, 0, 0, 0)),
        };
}
