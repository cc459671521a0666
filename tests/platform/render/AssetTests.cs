/*
 * Checks meshes, materials and textures as data, without drawing a frame: triangle winding, index
 * validation, saving through a bundle, copying of materials, keywords, PNG files and wrap modes.
 * The tests share no state of their own, and each builds the assets it needs. The bundle test
 * restarts the engine between writing and loading, so what it compares has to come out of the
 * bytes.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class AssetTests : EngineTest
{
    [Fact]
    public void Every_primitive_faces_the_way_its_normals_point()
    {
        var mirrored = new MeshBuilder();
        // A scale with one negative axis turns triangles inside out, so Append has to reverse
        // their corner order; the uneven 3 also bends the normals away from a plain scaling of
        // them.
        mirrored.Append(Primitives.Sphere, Matrix4x4.CreateScale(-1, 3, 1), Color.White);
        Mesh[] meshes =
        [
            Primitives.Cube,
            Primitives.Sphere,
            Primitives.Capsule,
            Primitives.Cylinder,
            Primitives.Quad,
            Primitives.Plane,
            mirrored.ToMesh("Mirrored"),
        ];
        Assert.All(
            meshes,
            mesh =>
                Assert.All(
                    mesh.Triangles.Chunk(3),
                    corners =>
                    {
                        var (a, b, c) = (
                            mesh.VertexSpan[corners[0]],
                            mesh.VertexSpan[corners[1]],
                            mesh.VertexSpan[corners[2]]
                        );
                        // The cross product gives the side that the corner order faces. Zero is
                        // let through because a triangle with no area, where two corners coincide,
                        // faces nowhere.
                        Assert.True(
                            Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.NormalSpan[corners[0]]) >= 0,
                            mesh.Name
                        );
                    }
                )
        );
    }

    [Fact]
    public void A_mesh_refuses_triangles_that_it_has_no_vertices_for()
    {
        var mesh = new Mesh { Vertices = new Vector3[3] };
        // Three vertices allow the indices 0 to 2. The cases are a count that is no multiple of
        // three, an index past the end and a negative index.
        Assert.All<int[]>(
            [
                [0, 1],
                [0, 1, 3],
                [0, -1, 2],
            ],
            corners => Assert.Throws<ArgumentException>(() => mesh.Triangles = corners)
        );
    }

    [Fact]
    public void A_template_keeps_its_mesh_material_and_texture_through_a_bundle()
    {
        var material = Material.Lit(
            Color.Red.WithAlpha(0.5f),
            Texture.Paint(2, 1, (x, _) => x == 0 ? Color.Green : Color.Blue)
        );
        material.EnableKeyword("GLOW");
        material.MainTextureOffset = new Vector2(0.25f, 0);
        var bytes = new BundleWriter("toys")
            .Add(new Template("Ball").With(new MeshRenderer(Primitives.Sphere, material)))
            .Write()
            .Bytes;
        // The expected arrays are read before the restart, so they do not depend on what
        // Primitives.Sphere returns afterwards.
        var (vertices, triangles) = (Primitives.Sphere.Vertices, Primitives.Sphere.Triangles);
        Restart();

        var renderer = Bundle.Open(bytes).Load<Template>("Ball")!.Instantiate().RequireComponent<MeshRenderer>();
        var loaded = renderer.SharedMaterial!;
        Assert.Equal(vertices, renderer.Mesh!.Vertices);
        Assert.Equal(triangles, renderer.Mesh.Triangles);
        // The built-in shader must come back as the very same object, not as a loaded copy.
        Assert.Same(Shader.Lit, loaded.Shader);
        Assert.Equal(
            (Color.Blue, 0.25f, true),
            (loaded.MainTexture!.GetPixel(1, 0), loaded.MainTextureOffset.X, loaded.IsKeywordEnabled("GLOW"))
        );
        // The alpha of 0.5 given to Material.Lit is what makes the material transparent, and both
        // its queue and its state must survive.
        Assert.Equal((RenderQueue.Transparent, RenderState.Transparent), (loaded.RenderQueue, loaded.State));
    }

    [Fact]
    public void A_renderer_copies_its_material_once_and_a_clone_does_not_share_the_changes()
    {
        var shared = Material.Lit(Color.Red);
        var first = Primitives.Create(Primitives.Cube, shared);
        // Reading Material gives the renderer its own copy, which then also stands in
        // SharedMaterial; that is why the last check finds green there while the material passed
        // in stays red.
        first.Material.Color = Color.Green;
        Assert.Same(first.Material, first.Materials[0]);

        var clone = first.Owner.Instantiate().RequireComponent<MeshRenderer>();
        clone.Material.Color = Color.Blue;
        Assert.Equal((Color.Red, Color.Green), (shared.Color, first.SharedMaterial!.Color));
    }

    [Fact]
    public void Keywords_that_contain_each_other_stay_apart()
    {
        var material = new Material();
        Array.ForEach(["LIGHT_ON", "SELF_LIGHT_ON", "ON"], material.EnableKeyword);
        // "LIGHT_ON" is also the tail of "SELF_LIGHT_ON", and "ON" the tail of both, so matching
        // by part of the text would switch off or find the wrong keyword.
        material.DisableKeyword("LIGHT_ON");
        Assert.Equal(
            [false, true, true],
            new[] { "LIGHT_ON", "SELF_LIGHT_ON", "ON" }.Select(material.IsKeywordEnabled)
        );
    }

    [Fact]
    public void A_picture_file_comes_back_the_right_way_up_and_a_damaged_one_is_refused()
    {
        var texture = Texture.Paint(2, 3, (x, y) => new Color(x, y / 2f, 0, 0.6f));
        var file = texture.EncodePng();
        using var asFile = SkiaSharp.SKBitmap.Decode(file);
        // Row 0 is the bottom of a texture but the top of a picture file. The file's first pixel
        // is therefore x = 0, y = 2, with red 0 and green 2 / 2 = 1, stored as 255.
        Assert.Equal((0, 255), (asFile.GetPixel(0, 0).Red, asFile.GetPixel(0, 0).Green));

        var loaded = new Texture();
        Assert.True(loaded.LoadImage(file));
        Assert.False(loaded.LoadImage(file[..45]));
        Assert.False(loaded.LoadImage([]));
        // This comes after the two refused loads, so it also shows that a failed load leaves the
        // earlier pixels in place.
        Assert.Equal(texture.GetPixels32(), loaded.GetPixels32());
    }

    [Theory]
    [InlineData(TextureWrap.Clamp, 0, 2)]
    [InlineData(TextureWrap.Repeat, 1, 0)]
    [InlineData(TextureWrap.Mirror, 1, 2)]
    public void Pixels_outside_a_texture_follow_its_wrap(TextureWrap wrap, int twoBefore, int oneAfter)
    {
        // Each pixel's red is its own x, so the result names the pixel that was picked. For x = -2
        // Repeat gives -2 + 3 = 1, and Mirror, which runs 2 1 0 | 0 1 2 | 2 1 0, gives 1 as well;
        // at x = 3 they give 0 and 2.
        var texture = Texture.Paint(3, 1, (x, _) => new Color32((byte)x, 0, 0));
        texture.Wrap = wrap;
        Assert.Equal(
            (twoBefore, oneAfter),
            (((Color32)texture.GetPixel(-2, 0)).R, ((Color32)texture.GetPixel(3, 0)).R)
        );
    }
}
