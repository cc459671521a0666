using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Content.World;

/// <summary>
/// A town's banner: a pole on the town's piece, and a cloth that waves in the wind, baked once. The map's script
/// gives every town a copy of the cloth in the world's entity store, whose animator plays it on the GPU.
/// </summary>
internal static class Banner
{
    public const string ClothName = "BannerCloth";

    private const int Columns = 8,
        Rows = 4;
    private const float Width = 7,
        Height = 4,
        PoleHeight = 19;

    private static readonly Vector3 Foot = new(9, 0, -3);
    private static readonly Vector3 ClothAt = Foot + new Vector3(0, PoleHeight - Height, 0);
    private const float WaveSeconds = 1.2f;

    public static Template Pole() =>
        new Template("Pole")
            .At(Foot + new Vector3(0, PoleHeight / 2, 0))
            .Scaled(0.35f, PoleHeight, 0.35f)
            .With(new MeshRenderer(Primitives.Cube, Material.Lit(Palette.Bark)));

    public static Template Cloth()
    {
        var mesh = ClothMesh();
        var rest = mesh.Vertices;
        var baked = GpuAnimationBaker.Bake(
            rest.Length,
            [new BakeClip("Wave", WaveSeconds, Loop: true, t => Waved(rest, t))]
        );
        var material = GpuAnimatedShader.NewMaterial(baked, Palette.Red);
        material.State = material.State with { Cull = CullMode.None };
        // The script places each copy at its town by this offset, scaled as the town is.
        return new Template(ClothName)
            .At(ClothAt)
            .With(new MeshRenderer(mesh, material) { ShadowCasting = ShadowCasting.Off })
            .With(
                new GpuAnimatorBehaviour
                {
                    animations = baked.Clips,
                    stateNames = baked.Names,
                    totalNbrOfFrames = baked.Texture.Height,
                }
            );
    }

    /// <summary>The cloth hangs from the pole at x = 0 and flies out along x.</summary>
    private static Mesh ClothMesh()
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int row = 0; row <= Rows; row++)
        for (int column = 0; column <= Columns; column++)
        {
            vertices.Add(new Vector3(column * Width / Columns, row * Height / Rows, 0));
            uv.Add(new Vector2(column / (float)Columns, row / (float)Rows));
        }
        var triangles = new List<int>();
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            int a = row * (Columns + 1) + column,
                b = a + 1,
                c = a + Columns + 1,
                d = c + 1;
            triangles.AddRange([a, c, b, b, c, d]);
        }
        return new Mesh("BannerCloth")
        {
            Vertices = [.. vertices],
            Normals = [.. vertices.Select(_ => -Vector3.UnitZ)],
            Uv = [.. uv],
            Triangles = [.. triangles],
        };
    }

    /// <summary>A travelling wave, stronger towards the free end.</summary>
    private static Vector3[] Waved(Vector3[] rest, float seconds)
    {
        float phase = seconds / WaveSeconds * MathF.Tau;
        return [.. rest.Select(v => v + new Vector3(0, 0, MathF.Sin(v.X * 1.1f - phase) * 0.6f * (v.X / Width)))];
    }
}
