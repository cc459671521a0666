using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The shader that draws a baked model at the frame its animator names, lit like the scene's models.</summary>
public static class GpuAnimatedShader
{
    public const string Name = "Custom/GpuAnimated";

    /// <summary>Reads each instance's state from its matrix (see <see cref="WithState"/>) instead of "_AnimationState".</summary>
    public const string PerInstanceKeyword = "ANIMATION_PER_INSTANCE";

    public static Shader Shader => Shader.Find(Name) ?? Create();

    /// <summary>
    /// A model's world matrix carrying its animation state where a placement has only 0, 0, 0 and 1: the state
    /// rides along to the shader with no further per-instance data, and the position it gives is unchanged.
    /// </summary>
    public static Matrix4x4 WithState(Matrix4x4 world, Vector4 state)
    {
        (world.M14, world.M24, world.M34, world.M44) = (state.X, state.Y, state.Z, state.W);
        return world;
    }

    /// <summary>A copy of <paramref name="material"/> for instanced drawing.</summary>
    public static Material PerInstance(Material material)
    {
        var copy = new Material(material);
        copy.EnableKeyword(PerInstanceKeyword);
        return copy;
    }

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
