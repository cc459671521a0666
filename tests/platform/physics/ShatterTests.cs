/*
 * Checks that MeshShatter cuts a rendered cube into separate pieces with bodies of their own, and
 * that a generation limit stops the cutting early. Volume adds up the pieces' meshes to show that
 * the cuts lose nothing and leave no open face.
 */
using Krin.Engine.Rendering;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class ShatterTests : EngineTest
{
    [Fact]
    public void A_cube_breaks_into_closed_pieces_that_keep_its_volume_and_fly_off()
    {
        var cube = At(0, 2);
        cube.Transform.LocalScale = new Vector3(2);
        cube.AddComponent(new MeshRenderer(Primitives.Cube, Material.Default));
        var shatter = cube.AddComponent(new MeshShatter { Cuts = 5, FillColor = Color.Red });

        Assert.True(shatter.Shatter(cube.Transform.Position));

        Assert.False(cube.IsActive);
        // Each cut splits one piece in two, so five cuts make six pieces.
        Assert.Equal(6, shatter.Pieces.Count);
        var meshes = shatter.Pieces.Select(piece => piece.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        // The pieces' meshes stay in the cube's local units, so the sum is 1 and not the 8 that
        // the doubled scale gives in the world.
        Assert.Equal(1, meshes.Sum(Volume), 3);
        Assert.All(meshes, mesh => Assert.Contains(mesh.Colors, color => color == (Color32)Color.Red));
        Step(10);
        Assert.All(shatter.Pieces, piece => Assert.True(piece.GetComponent<Body>()!.Velocity.Length() > 1));
        Assert.False(shatter.Shatter(Vector3.Zero));
    }

    [Fact]
    public void A_generation_limit_of_one_stops_after_the_first_cut()
    {
        var cube = At(0, 0);
        cube.AddComponent(new MeshRenderer(Primitives.Cube, Material.Default));
        var shatter = cube.AddComponent(new MeshShatter { Cuts = 5, GenerationLimit = 1 });

        Assert.True(shatter.Shatter(Vector3.Zero));
        // The first cut uses up the one generation allowed, so its two halves are not cut again
        // although four cuts remain.
        Assert.Equal(2, shatter.Pieces.Count);
    }

    /// <summary>A closed mesh's volume, from its faces: it is only right when no face is missing.</summary>
    private static float Volume(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Triangles);
        float volume = 0;
        // Each face spans a signed tetrahedron with the origin, and the parts outside a closed
        // mesh cancel out. For a centred unit cube, twelve triangles of 1/12 make 1.
        for (int i = 0; i < indices.Length; i += 3)
            volume +=
                Vector3.Dot(vertices[indices[i]], Vector3.Cross(vertices[indices[i + 1]], vertices[indices[i + 2]]))
                / 6;
        return MathF.Abs(volume);
    }
}
