/*
 * Drives the fog component and the depth-buffer component and reads what they leave behind: global
 * shader values for the first, the camera's depth setting for the second. The fog test renders the
 * camera by hand, because the fog settings reach the shader globals only through a render. The
 * depth test uses Step() instead, which lets the component run in a frame.
 */
using xqhorde;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

public sealed class FogTests : EngineTest
{
    [Fact]
    public void The_fog_switch_is_pushed_at_once_and_its_settings_after_the_next_camera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var fog = new SceneObject("Fog").AddComponent<EngineHeightFog>();
        // Rendering with the fog still off must leave the switch at 0 and push no settings.
        camera.Render();
        Assert.Equal(0, Shader.Globals.GetFloat(FogShaderParams._FogEnabled));
        Assert.False(Shader.Globals.Has(FogShaderParams._HeightFogEnd));

        EngineHeightFog.Instance!.EnableFog(true);
        Assert.Equal(1, Shader.Globals.GetFloat(FogShaderParams._FogEnabled));
        Assert.False(Shader.Globals.Has(FogShaderParams._HeightFogEnd));
        camera.Render();
        Assert.Equal(
            (100f, new Vector4(0.1f, 0.1f, 0, 0), new Color(1, 0.8f, 0.8f, 1), 0f),
            (
                Shader.Globals.GetFloat(FogShaderParams._HeightFogEnd),
                Shader.Globals.GetVector(FogShaderParams._NoiseSpeed),
                Shader.Globals.GetColor(FogShaderParams._DirectionalColor),
                Shader.Globals.GetFloat(FogShaderParams._FogMode)
            )
        );

        // The end distance changes to 50, but the fog is off by the next render, so the global
        // keeps the 100 pushed earlier.
        fog.m_fogData._HeightFogEnd = 50;
        fog.EnableFog(false);
        camera.Render();
        Assert.Equal(
            (0f, 100f),
            (
                Shader.Globals.GetFloat(FogShaderParams._FogEnabled),
                Shader.Globals.GetFloat(FogShaderParams._HeightFogEnd)
            )
        );
    }

    [Theory]
    [InlineData(DepthTextures.None, DepthTextures.Depth)]
    [InlineData(DepthTextures.DepthAndNormals, DepthTextures.DepthAndNormals)]
    public void A_camera_is_made_to_render_depth_unless_it_already_renders_something(
        DepthTextures before,
        DepthTextures after
    )
    {
        var owner = new SceneObject("Camera");
        var camera = owner.AddComponent(new Camera { DepthTextures = before });
        owner.AddComponent<EnableDepthBuffer>();
        Step();
        Assert.Equal(after, camera.DepthTextures);
    }
}
