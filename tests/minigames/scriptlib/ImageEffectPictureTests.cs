/*
 * Draws plain quads in a window and checks single pixels of the picture with an image effect
 * applied. The bloom, occlusion and smoothing tests first add the effect without a material, which
 * leaves the picture unchanged, and then set the material, so that before and after differ by the
 * effect alone. The fog and outline tests set it from the start. Each test ends by checking the
 * log for errors.
 */
using DezeveRera.lib_Veldrin.ImageEffects;
using Krin.Desktop.Tests;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>Each effect with its own shader changes the picture as it should, where it should.</summary>
public class ImageEffectPictureTests : WindowTest
{
    /// <summary>The picture as it stands, after the frames it takes to draw.</summary>
    private Texture Picture()
    {
        Step(2);
        return Graphics.Read();
    }

    /// <summary>
    /// Looks through the log of the whole test, so an error from an earlier frame counts too.
    /// </summary>
    private void AssertNoShaderErrors() => Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);

    [Fact]
    public void Bloom_spreads_a_glow_around_what_is_bright()
    {
        var camera = FlatCamera();
        Quad(Material.Unlit(Color.Red));
        var bloom = camera.Owner.AddComponent(new FastBloom { BloomThreshold = 0.5f });
        var before = Picture();
        bloom.material = new Material(ImageEffectShaders.Bloom);
        var after = Picture();

        // The quad ends at 0.5, so 0.7 lies just outside it: black before, lit after. Green and
        // blue must stay near 0, because the glow keeps the colour of its red source.
        AssertColor(Color.Black, At(before, 0.7f, 0));
        Assert.True(At(after, 0.7f, 0).R > 0.15f, $"{At(after, 0.7f, 0)}");
        Assert.True(At(after, 0.7f, 0) is { G: < 0.02f, B: < 0.02f });
        Assert.True(At(after, 0, 0).R > 0.95f);
        Assert.True(At(after, 3, 0).R < 0.05f, "The glow should fade far from the light.");
        AssertNoShaderErrors();
    }

    [Fact]
    public void Occlusion_darkens_the_floor_beside_what_stands_on_it_and_nothing_in_the_open()
    {
        var camera = FlatCamera();
        camera.DepthTextures = DepthTextures.Depth;
        // The floor reaches 4 to each side, and the small quad stands half a unit in front of it.
        // So 0.6 is floor right beside the quad's edge, and 3 is open floor that must stay white.
        Quad(Material.Unlit(Color.White), z: 5, size: 8);
        Quad(Material.Unlit(Color.White), z: 4.5f);
        var occlusion = camera.Owner.AddComponent<FastSSAO>();
        var before = Picture();
        occlusion.material = new Material(ImageEffectShaders.Occlusion);
        var after = Picture();

        AssertColor(Color.White, At(before, 0.6f, 0));
        Assert.True(At(after, 0.6f, 0).R < 0.85f, $"{At(after, 0.6f, 0)}");
        Assert.True(At(after, 3f, 0).R > 0.97f, $"{At(after, 3f, 0)}");
        Assert.True(At(after, 0, 0).R > 0.97f, $"{At(after, 0, 0)}");
        AssertNoShaderErrors();
    }

    [Fact]
    public void Fog_thickens_with_distance_and_leaves_the_sky_alone()
    {
        var camera = FlatCamera();
        // The fog depends on distance, which the effect takes from the camera's depth texture.
        camera.DepthTextures = DepthTextures.Depth;
        Quad(Material.Unlit(Color.Red), x: -1);
        Quad(Material.Unlit(Color.Blue), x: 1, z: 80);
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        // The gradient goes from clear to solid grey. The red quad close by keeps its colour,
        // while the blue one at 80 is mixed with grey: its blue falls from 1 to below 0.65 and its
        // red rises from 0 to above 0.4.
        var fog = camera.Owner.AddComponent(
            new FogImageEffect
            {
                distanceGradient = new Gradient(new(0, grey with { A = 0 }), new(1, grey)),
                material = new Material(ImageEffectShaders.Fog),
            }
        );
        var after = Picture();

        var near = At(after, -1, 0);
        var far = At(after, 1, 0);
        Assert.True(near.R > 0.8f && near.G < 0.15f, $"{near}");
        Assert.True(far.B < 0.65f && far.R > 0.4f, $"{far}");
        // Nothing is drawn here, so it must stay black although it is the farthest of all.
        AssertColor(Color.Black, At(after, 0, 3));
        Assert.NotNull(fog._lutDepth);
        AssertNoShaderErrors();
    }

    [Fact]
    public void An_outline_runs_along_the_edge_of_a_shape_and_not_across_it()
    {
        var camera = FlatCamera();
        camera.DepthTextures = DepthTextures.Depth;
        Quad(Material.Unlit(Color.White));
        camera.Owner.AddComponent(
            new OutlineImageEffect { edgeColor = Color.Red, material = new Material(ImageEffectShaders.Outline) }
        );
        var after = Picture();

        // Thirteen samples from 0.44 to 0.56 surround the quad's edge at 0.5. One clearly red
        // pixel is enough, as the exact place of the line may vary a little.
        var edge = Enumerable.Range(44, 13).Select(step => At(after, step / 100f, 0)).ToList();
        Assert.Contains(edge, pixel => pixel.R > 0.8f && pixel.G < 0.3f);
        AssertColor(Color.White, At(after, 0, 0));
        AssertColor(Color.Black, At(after, 2, 0));
        AssertNoShaderErrors();
    }

    [Fact]
    public void Smoothing_blends_the_steps_of_a_slanted_edge()
    {
        // With one sample per pixel the edge is not already smoothed by the renderer; the count of
        // 0 before the effect depends on it.
        Graphics.Quality = Graphics.Quality with { AntiAliasing = 1 };
        var camera = FlatCamera();
        var slanted = Quad(Material.Unlit(Color.White), size: 3);
        // A slanted edge crosses the pixel rows in steps, which gives the effect something to
        // blend.
        slanted.Transform.Rotation = Quaternion.Euler(0, 0, 20);
        var smoothing = camera.Owner.AddComponent<FXAA>();
        // Counts the samples along y = 0.9, from x = -2.5 to 2.49, that are neither black nor
        // white. The row crosses the sides of the slanted quad, and only blended edges give such
        // middle levels.
        int Blended(Texture picture) =>
            Enumerable
                .Range(-250, 500)
                .Select(step => At(picture, step / 100f, 0.9f).R)
                .Count(level => level is > 0.1f and < 0.9f);
        int before = Blended(Picture());
        smoothing.material = new Material(ImageEffectShaders.Smoothing);
        int after = Blended(Picture());

        Assert.Equal(0, before);
        Assert.True(after > 0, "No edge was blended.");
        AssertNoShaderErrors();
    }
}
