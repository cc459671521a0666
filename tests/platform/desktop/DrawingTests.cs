/*
 * Draws small scenes of flat-coloured shapes and compares chosen places of the picture with
 * colours worked out by hand. The constructor sets up a flat camera, and places given to
 * AssertScreen are in that camera's units, about 7.2 across the screen, where a quad of size 1
 * reaches 0.5 from its centre. Several tests check the screen, change an asset or setting and
 * check again, so the order of their steps matters. The nested Source and Effect let a test hand
 * its own draws to the overlay or its own image effect to the camera.
 */
namespace Krin.Desktop.Tests;

public sealed class DrawingTests : WindowTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test may change this camera's
    /// mask, effects or depth textures without touching another test.
    /// </summary>
    private readonly Camera camera;

    public DrawingTests() => camera = FlatCamera();

    /// <summary>A greyed material shows a red surface as the grey of its lightness, tinted by the material's colour.</summary>
    [Fact]
    public void A_greyscale_material_shows_a_surface_s_own_colours_in_grey()
    {
        // The red is baked into the mesh rather than the material, so the greyscale keyword has a
        // surface colour to work on that differs from the material's own. Yellow times the grey
        // 0.299 keeps red and green and drops blue, which gives the third expected colour.
        var builder = new MeshBuilder();
        builder.Append(Primitives.Quad, Matrix4x4.Identity, Color.Red);
        var red = builder.ToMesh("Red quad");
        Quad(Material.Unlit(Color.White), x: -2).Mesh = red;
        var greyed = Material.Unlit(Color.White);
        greyed.EnableKeyword(Material.GreyscaleKeyword);
        Quad(greyed, x: 0).Mesh = red;
        var tinted = Material.Unlit(new Color(1, 1, 0));
        tinted.EnableKeyword(Material.GreyscaleKeyword);
        Quad(tinted, x: 2).Mesh = red;

        const float redLightness = 0.299f;
        AssertScreen(
            (-2, 0, Color.Red),
            (0, 0, new Color(redLightness, redLightness, redLightness)),
            (2, 0, new Color(redLightness, redLightness, 0))
        );
    }

    [Fact]
    public void Depth_hides_opaque_things_and_sorting_order_stacks_sprites()
    {
        // The nearer red quad hides the middle of the larger green one, which shows at 0.8, past
        // red's edge at 0.5. The mirrored blue quad must still be drawn although a negative scale
        // flips its winding, while the one turned by 180 degrees shows its back and stays black.
        Quad(Material.Unlit(Color.Red), x: -2, z: 1);
        Quad(Material.Unlit(Color.Green), x: -2, z: 2, size: 2);
        Quad(Material.Unlit(Color.Blue), y: 2).Transform.LocalScale = new Vector3(-1, 1, 1);
        Quad(Material.Unlit(Color.Blue), y: 4).Transform.EulerAngles = new Vector3(0, 180, 0);
        // The half-transparent blue sprite lies farther away and is added first, yet its higher
        // sorting order puts it on top: half blue over red gives (0.5, 0, 0.5).
        AddSprite(Color.Blue.WithAlpha(0.5f), z: 5, order: 1);
        AddSprite(Color.Red, z: 0, order: 0);

        AssertScreen(
            (-2, 0, Color.Red),
            (-2, 0.8f, Color.Green),
            (2, 0, new Color(0.5f, 0, 0.5f)),
            (0, 2, Color.Blue),
            (0, 4, Color.Black)
        );

        static void AddSprite(Color color, float z, int order) =>
            new SceneObject()
                .AddComponent(
                    new SpriteRenderer
                    {
                        Sprite = new Sprite(Texture.White, 1),
                        Color = color,
                        SortingOrder = order,
                    }
                )
                .Transform.Position = new Vector3(2, 0, z);
    }

    [Fact]
    public void Later_cameras_draw_their_own_layers_over_earlier_ones_within_their_viewports()
    {
        camera.CullingMask = LayerMask.Of(0);
        // This camera clears depth but keeps the colours beneath. The green quad on layer 5
        // therefore shows in front of the red one although it lies farther away, and red remains
        // at 0.8, where green has ended.
        var top = FlatCamera();
        (top.Depth, top.ClearMode, top.CullingMask) = (1, ClearMode.Depth, LayerMask.Of(5));
        // The corner camera draws no layer, so it contributes just its blue background. A quarter
        // of the width spans x from -3.6 to -1.8, so (-3, -6) turns blue while (3, -6) must stay
        // black.
        var corner = FlatCamera();
        (corner.Depth, corner.BackgroundColor, corner.CullingMask, corner.Viewport) = (
            2,
            Color.Blue,
            LayerMask.None,
            new Rect(0, 0, 0.25f, 0.25f)
        );
        Quad(Material.Unlit(Color.Red), size: 2);
        Quad(Material.Unlit(Color.Green), z: 5).Owner.Layer = 5;

        AssertScreen((0, 0, Color.Green), (0.8f, 0, Color.Red), (-3, -6, Color.Blue), (3, -6, Color.Black));
    }

    [Fact]
    public void Stencil_and_clip_rectangles_mask_overlay_draws()
    {
        var state = RenderState.Flat with { Depth = DepthMode.Ignore };
        Graphics.AddOverlay(
            new Source(list =>
            {
                // The order of the two draws matters: the first leaves 1 in the stencil without
                // showing any colour, and the second is drawn where it finds that 1.
                list.Begin(new Placement(default, 0, 0, 1, RenderQueue.Transparent));
                list.Add(
                    Square(100, Color.Blue) with
                    {
                        State = state with
                        {
                            HidesColor = true,
                            Stencil = new(Comparison.Always, 1, StencilAction.Replace),
                        },
                    }
                );
                // The clip rectangle starts at the middle of the screen, so it keeps the upper
                // right quarter. Together with the stencil that leaves red at (0.3, 0.3): the two
                // places with a negative coordinate fall to the clip, and (1, 1), though inside
                // this square and the clip, falls to the stencil.
                list.Add(
                    Square(400, Color.Red) with
                    {
                        State = state with { Stencil = new(Comparison.Equal, 1) },
                        Clip = list.ClipTo(new Rect(Screen.Size / 2, Screen.Size), Matrix4x4.Identity),
                    }
                );
            })
        );

        AssertScreen(
            (0.3f, 0.3f, Color.Red),
            (-0.3f, 0.3f, Color.Black),
            (0.3f, -0.3f, Color.Black),
            (1, 1, Color.Black)
        );

        // The size is in screen pixels. The scale comes before the translation, since these
        // matrices apply from left to right; the other way round the centre would be scaled too.
        static Draw Square(float size, Color tint) =>
            new(
                Primitives.Quad,
                Material.DefaultSprite,
                Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(new Vector3(Screen.Size / 2, 0))
            )
            {
                Tint = tint,
            };
    }

    [Fact]
    public void Changes_to_textures_meshes_and_property_blocks_show_in_the_next_picture()
    {
        // Row 0 is the bottom one, so red shows below the quad's middle and white above it. Point
        // filtering keeps the two from blending.
        var texture = Texture.Paint(1, 2, (_, y) => y == 0 ? Color.Red : Color.White);
        texture.Filter = TextureFilter.Point;
        var material = Material.Unlit(Color.White, texture);
        var (left, right) = (Quad(material, x: -2), Quad(material, x: 2));
        // The left quad gets its own mesh, so that doubling its vertices below does not alter the
        // mesh it was created with.
        left.Mesh = left.Mesh!.Copy();
        AssertScreen((-2, -0.3f, Color.Red), (-2, 0.3f, Color.White), (-2, 0.8f, Color.Black));

        texture.SetPixel(0, 0, Color.Blue);
        texture.Apply();
        // Doubling moves the upper edge from 0.5 to 1, so 0.8 turns from black to the white texel.
        // The property block colours the right quad alone: the left one shares its material and
        // must stay untinted.
        left.Mesh.Vertices = [.. left.Mesh.Vertices.Select(vertex => vertex * 2)];
        right.SetPropertyBlock(new PropertyBlock().SetColor("_Color", Color.Green));
        AssertScreen((-2, -0.3f, Color.Blue), (-2, 0.8f, Color.White), (2, 0.3f, Color.Green));
    }

    [Fact]
    public void Instances_follow_their_matrices_until_the_batch_is_disposed()
    {
        // The batch has no scene object, so its matrices alone place the two quads. Disposing of
        // it is what ends the drawing.
        var batch = new InstanceBatch(Primitives.Quad, Material.Unlit(Color.Red), 2);
        (batch.Matrices[0], batch.Matrices[1]) = (
            Matrix4x4.CreateTranslation(-2, 0, 0),
            Matrix4x4.CreateTranslation(2, 3, 0)
        );
        AssertScreen((-2, 0, Color.Red), (2, 3, Color.Red), (0, 0, Color.Black));
        batch.Dispose();
        AssertScreen((-2, 0, Color.Black));
    }

    [Fact]
    public void A_render_texture_can_be_read_and_shown_even_when_frames_are_skipped()
    {
        Host.DrawsEveryFrame = false;
        var target = new RenderTexture(64, 64) { Samples = 4 };
        var side = FlatCamera();
        (side.Target, side.BackgroundColor, side.CullingMask, side.OrthographicSize, side.Depth) = (
            target,
            Color.Clear,
            LayerMask.Of(5),
            1,
            9
        );
        // Splitting the layers keeps the red quad out of the main view, and keeps the quad that
        // shows the target from being drawn into that same target.
        camera.CullingMask = LayerMask.Of(0);
        // With an orthographic size of 1 the side camera sees from -1 to 1, so this quad fills the
        // upper right quarter of the target, pixels 32 to 63 both ways.
        Quad(Material.Unlit(Color.Red), 0.5f, 0.5f).Owner.Layer = 5;
        Quad(Material.Unlit(Color.White, target), size: 4);
        Step();

        var copy = new Texture(32, 64);
        // The copied area starts at x = 32, so pixel (16, 48) of the copy is (48, 48) of the
        // target, inside the red quarter, and (16, 16) is (48, 16), below it.
        copy.ReadPixels(target, new Rect(32, 0, 32, 64));
        AssertColor(Color.Red, copy.GetPixel(16, 48));
        AssertColor(Color.Clear, copy.GetPixel(16, 16));
        AssertScreen((1, 1, Color.Red), (-1, 1, Color.Black));
    }

    [Fact]
    public void Image_effects_run_in_their_stage_and_see_the_scene_depth()
    {
        // The effect uses the second pass, Effect's default. It paints green whatever is nearer
        // than 11 and passes the rest on, so the quad at z = 0 changes and the one at z = 3 stays
        // red.
        var nearIsGreen = new Shader(
            "Near",
            new ShaderPass("void main() { fragColor = vec4(1.0); }"),
            new ShaderPass(
                "void main() { fragColor = sceneDistance(vUv) < 11.0 ? vec4(0, 1, 0, 1) : texture(_MainTex, vUv); }"
            )
        );
        camera.DepthTextures = DepthTextures.Depth;
        camera.Owner.AddComponent(new Effect { Material = new Material(nearIsGreen), AfterOpaque = true });
        // Having no material, this effect leaves its destination unwritten; the picture must come
        // through all the same.
        camera.Owner.AddComponent(new Effect());
        Quad(Material.Unlit(Color.Red), x: -2);
        Quad(Material.Unlit(Color.Red), x: 2, z: 3);
        // The sprite is nearer than 11 too, but it is drawn after the opaque stage. Were the
        // effect run at the end, the sprite would turn green as well.
        Quad(new Material(Shader.Sprite) { Color = Color.Blue }, x: -2, z: -1, size: 0.4f);

        AssertScreen((-2, 0.4f, Color.Green), (-2, 0, Color.Blue), (2, 0, Color.Red));
    }

    [Fact]
    public void An_image_effect_that_would_change_nothing_is_left_out()
    {
        var white = new Shader("White", new ShaderPass("void main() { fragColor = vec4(1.0); }"));
        // Run, this effect would paint the screen white, so a red screen proves that it was
        // skipped. Pass is set to 0 because the shader has a single pass and the default of 1
        // would point past it.
        var effect = new Effect
        {
            Material = new Material(white),
            Pass = 0,
            ChangesPicture = false,
        };
        camera.Owner.AddComponent(effect);
        Quad(Material.Unlit(Color.Red), size: 20);

        AssertScreen((0, 0, Color.Red));
    }

    [Fact]
    public void The_reveal_shows_a_circle_of_the_picture_as_wide_as_its_radius_and_its_colour_round_it()
    {
        var reveal = new Material(Shader.Reveal);
        reveal.SetFloat("_Radius", 0.25f);
        camera.Owner.AddComponent(new Effect { Material = reveal, Pass = -1 });
        Quad(Material.Unlit(Color.Red), size: 20);

        // A quarter of the screen's width is 1.8 units of this camera.
        AssertScreen(
            (0, 0, Color.Red),
            (1.6f, 0, Color.Red),
            (0, 1.6f, Color.Red),
            (2, 0, Color.Black),
            (0, 2, Color.Black)
        );
        reveal.SetFloat("_Radius", 0);
        AssertScreen((0, 0, Color.Black));
        // A radius of 1.5 screen widths is 10.8 units, more than the 7.3 or so from the middle to
        // a corner, so the whole picture shows.
        reveal.SetFloat("_Radius", 1.5f);
        AssertScreen((3.5f, 6.3f, Color.Red), (-3.5f, -6.3f, Color.Red));
    }

    [Fact]
    public void A_shader_from_a_bundle_gets_its_properties_and_keywords()
    {
        // The index is left unset at first and picks entry 0, green. Index 1 picks red, and SWAP
        // exchanges the red and blue channels, which makes that blue.
        var shader = new Shader(
            "Pick",
            new ShaderPass(
                """
                uniform vec4 _Choices[2];
                uniform int _Index;
                void main() {
                    fragColor = _Choices[_Index];
                #ifdef SWAP
                    fragColor = fragColor.bgra;
                #endif
                }
                """
            )
        )
        {
            Defaults = new PropertyBlock().SetVectors("_Choices", [Color.Green, Color.Red]),
        };
        var bytes = new BundleWriter("looks").Add("pick", new Material(shader)).Write().Bytes;
        // With the first shader gone, the loaded material has to bring its own from the bundle,
        // and looking up the name must find that one.
        shader.DestroyNow();

        var material = Quad(Bundle.Open(bytes).Load<Material>("pick")!).Material;
        AssertScreen((0, 0, Color.Green));
        material.SetInt("_Index", 1);
        AssertScreen((0, 0, Color.Red));
        material.EnableKeyword("SWAP");
        AssertScreen((0, 0, Color.Blue));
        Assert.Same(material.Shader, Shader.Find("Pick"));
    }

    [Fact]
    public void What_is_missing_or_broken_draws_magenta_and_logs_once()
    {
        var gone = new Texture(4, 4) { Name = "gone" };
        Quad(Material.Unlit(Color.White, gone), x: -2);
        Quad(new Material("No such shader"));
        Quad(new Material(new Shader("Broken", new ShaderPass("not GLSL"))), x: 2);
        // The texture is destroyed after a material has taken it up. Several frames are then
        // drawn, so a message repeated per frame would break the check for a single entry.
        gone.DestroyNow();
        Step(3);

        AssertScreen((-2.4f, -0.4f, Color.Magenta), (0, 0, Color.Magenta), (2, 0, Color.Magenta));
        Assert.All(
            ["gone", "No such shader", "Broken"],
            name => Assert.Single(Logged, entry => entry.Message.Contains(name))
        );
    }

    [Fact]
    public void Destroyed_assets_and_idle_borrowed_textures_give_their_memory_back()
    {
        Step();
        var before = Host.Device.AssetCount;
        var (mesh, texture) = (Primitives.Quad.Copy(), new Texture(8, 8));
        Primitives.Create(mesh, Material.Unlit(Color.White, texture));
        var borrowed = RenderTexture.Borrow(16, 16);
        Graphics.Clear(borrowed, Color.Red);
        borrowed.Return();
        Graphics.Quality = new QualitySettings { AntiAliasing = 0, Shadows = ShadowQuality.None };
        Step();
        // The three are the mesh, the texture and the borrowed render texture, which still counts
        // just after its return. The first two are destroyed by hand below; the third has to go by
        // lying idle, hence the wait.
        Assert.Equal(before + 3, Host.Device.AssetCount);

        mesh.DestroyNow();
        texture.DestroyNow();
        StepUntil(() => Host.Device.AssetCount == before, seconds: 2);
    }

    private sealed class Source(Action<DrawList> submit) : IDrawSource
    {
        public void Submit(DrawList list) => submit(list);
    }

    /// <summary>Without a material it writes nothing.</summary>
    private sealed class Effect : Component, IImageEffect
    {
        public Material? Material { get; init; }
        public bool AfterOpaque { get; init; }
        /// <summary>
        /// Counts from 0, so the default is a shader's second pass.
        /// </summary>
        public int Pass { get; init; } = 1;
        public bool ChangesPicture { get; init; } = true;

        public void Apply(RenderTexture source, RenderTexture destination)
        {
            if (Material != null)
                Graphics.Blit(source, destination, Material, Pass);
        }
    }

    [Fact]
    public void The_texture_limit_leaves_out_the_largest_levels_of_mipmapped_textures()
    {
        var checker = new Texture(2, 2) { Mipmaps = true, Filter = TextureFilter.Point };
        checker.SetPixels([Color.White, Color.Black, Color.Black, Color.White]);
        checker.Apply();
        var material = Material.Unlit(Color.White, checker);
        Quad(material, size: 4);
        AssertScreen((-1, -1, Color.White), (1, -1, Color.Black));

        // The checker's next level is a single texel, the average of two white and two black ones.
        // Leaving out the largest level therefore turns both places to 0.5 grey.
        Graphics.Quality.TextureLimit = 1;
        AssertScreen((-1, -1, new Color(0.5f, 0.5f, 0.5f)), (1, -1, new Color(0.5f, 0.5f, 0.5f)));
    }
}
