/*
 * Checks what the image effects compute for their shaders, mostly without drawing anything. The
 * first test renders a flat scene through a stack of effects and compares screen points. The
 * others call the effects' own calculations, or run UpdateShader and read floats, keywords and
 * lookup tables back from the material. The last two cover components beside the effects: one
 * widens a camera's depth flags, the other moves a material's texture offset over time.
 */
using DezeveRera.lib_Veldrin.ImageEffects;
using DezeveRera.lib_Veldrin.UtilKit;
using Krin.Desktop.Tests;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>The effects' settings as their shaders get them, and a picture that survives a missing material.</summary>
public class ImageEffectTests : WindowTest
{
    [Fact]
    public void Every_effect_without_its_material_lets_the_picture_through()
    {
        var camera = FlatCamera();
        Quad(Material.Unlit(Color.Red), x: -1);
        Quad(Material.Unlit(Color.Blue), x: 1);
        // No effect here is given a material, and they are stacked on one camera, so a single one
        // that swallowed the picture would spoil the quads' colours for the whole chain.
        camera.Owner.AddComponent<FastBloom_Opaque>();
        camera.Owner.AddComponent<FastBloom>();
        camera.Owner.AddComponent<FastSSAO>();
        camera.Owner.AddComponent<FastSSAOO_Transparent>();
        camera.Owner.AddComponent<FogImageEffect>();
        camera.Owner.AddComponent<OutlineImageEffect>();
        camera.Owner.AddComponent<FXAA>();
        Step(2);
        AssertScreen((-1, 0, Color.Red), (1, 0, Color.Blue), (0, 2, Color.Black));
    }

    /// <summary>
    /// The portrait row expects the same 8 levels as the landscape one, and the 8 by 8 row shows
    /// that a tiny picture still gets one level.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 8)]
    [InlineData(720, 1280, 8)]
    [InlineData(64, 64, 4)]
    [InlineData(8, 8, 1)]
    public void Bloom_takes_as_many_levels_as_the_picture_allows(int width, int height, int levels) =>
        Assert.Equal(levels, new FastBloom().Levels(width, height));

    [Fact]
    public void Bloom_settings_reach_the_shader_in_its_terms()
    {
        var bloom = new FastBloom
        {
            BloomColor = Color.Black,
            BloomThreshold = 1,
            BloomSoftness = 0,
        };
        // Black has no luminance to divide by, so white is expected instead of an infinite tint.
        Assert.Equal(Color.White, bloom.Tint());
        Assert.Equal(new Vector4(1, 1, 0, 10000), bloom.Curve());
        // With SetBloomIterations on, the fixed count 3 replaces the 8 that this picture size
        // gives above.
        Assert.Equal(3, new FastBloom { SetBloomIterations = true, BloomIterations = 3 }.Levels(1920, 1080));
        var green = new FastBloom { BloomColor = Color.Green }.Tint();
        // The tint is the colour divided by its luminance; green weighs 0.7152, so its channel
        // becomes about 1.398.
        Assert.Equal(1 / 0.7152f, green.G, 3);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void An_outline_scales_its_thickness_with_the_screen_when_asked(bool scales, float expected)
    {
        var camera = new SceneObject().AddComponent<Camera>();
        var material = new Material();
        var outline = camera.Owner.AddComponent(
            new OutlineImageEffect
            {
                thickness = 0.5f,
                iScaleWithResolusion = scales,
                material = material,
            }
        );
        outline.UpdateShader();
        Assert.Equal(expected, material.GetFloat("_Thickness"));
        Assert.True(material.IsKeywordEnabled("OUTLINE_USE_DEPTH"));
        Assert.False(material.IsKeywordEnabled("OUTLINE_USE_NORMALS"));
    }

    [Fact]
    public void A_fog_without_a_height_gradient_keeps_its_old_table_and_pushes_its_height_settings()
    {
        var material = new Material();
        var fog = new SceneObject().AddComponent(
            new FogImageEffect
            {
                material = material,
                heightGradient = new Gradient(new(0, Color.White), new(1, Color.Black)),
                distanceGradient = new Gradient(new(0, Color.Red), new(1, Color.Blue)),
            }
        );
        fog.UpdateShader();
        var table = fog._lutHeight!;
        Assert.Equal((256, 1), (table.Width, table.Height));
        Assert.Equal(Color.Red, fog._lutDepth!.GetPixel(0, 0));
        (fog.heightGradient, fog.high) = (null, 42);
        fog.UpdateShader();
        // The same object is required, so a table rebuilt with equal pixels would fail; the height
        // below proves that the second update still ran.
        Assert.Same(table, fog._lutHeight);
        Assert.Equal(42, material.GetFloat("_HighWorldY"));
    }

    [Fact]
    public void The_depth_setting_adds_depth_to_what_the_camera_renders()
    {
        // Starting from a flag other than Depth shows that the component adds its flag and does
        // not overwrite the camera's.
        var camera = new SceneObject().AddComponent(new Camera { DepthTextures = DepthTextures.DepthAndNormals });
        camera.Owner.AddComponent<SetCameraDepth>();
        Assert.Equal(DepthTextures.DepthAndNormals | DepthTextures.Depth, camera.DepthTextures);
    }

    [Fact]
    public void A_scroller_slides_the_texture_and_puts_it_back_when_disabled()
    {
        var material = new Material { MainTextureOffset = new Vector2(0.25f, 0) };
        var scroller = new SceneObject().AddComponent(new UvScroller { targetMaterial = material, speedX = 0.5f });
        StepSeconds(1);
        // 0.25 plus 0.5 a second for one second makes 0.75; the range leaves room for a slightly
        // short run.
        Assert.InRange(material.MainTextureOffset.X, 0.7f, 0.76f);
        scroller.Enabled = false;
        Assert.Equal(new Vector2(0.25f, 0), material.MainTextureOffset);
    }
}
