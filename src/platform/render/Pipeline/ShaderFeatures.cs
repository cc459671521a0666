namespace Krin.Engine.Rendering;

/// <summary>
/// The costly parts that a draw needs. Each reaches the shader as a define (<c>Fog</c> as <c>WITH_FOG</c>), so that a
/// program holds only the parts in use.
/// </summary>
[Flags]
public enum ShaderFeatures
{
    None = 0,
    Texture = 1,
    Cutout = 2,
    Dissolve = 4,
    Effects = 8,
    Fog = 16,
    Shadows = 32,
    Lightmap = 64,

    /// <summary>The draw goes into a shadow map, where only its depth counts.</summary>
    Caster = 128,

    /// <summary>The main texture is a distance field.</summary>
    Field = 256,
}
