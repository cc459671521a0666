/*
 * Supplies the sprite shader and materials that use it. NewMaterial takes the shader that the
 * renderer knows by name, and only when there is none is one built from the embedded GLSL, where a
 * missing file throws.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The shader that draws a sprite chunk's instances, reading each sprite's codes back from its matrix.</summary>
public static class SpriteInstancedShader
{
    public const string Name = "Custom/SpriteInstanced";

    public static Shader Shader => Shader.Find(Name) ?? Create();

    public static Material NewMaterial(Texture? texture) =>
        new(Shader)
        {
            Name = Name,
            MainTexture = texture,
            RenderQueue = RenderQueue.Transparent,
        };

    private static Shader Create() =>
        new(
            Name,
            new ShaderPass(GlslSource.Read("sprite_instanced.frag"))
            {
                Vertex = GlslSource.Read("sprite_instanced.vert"),
                State = RenderState.Flat,
            }
        )
        {
            RenderQueue = RenderQueue.Transparent,
        };
}
