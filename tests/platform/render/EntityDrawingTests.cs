/*
 * Follows the batches that a draw system builds from entities with a matrix and a render mesh, as
 * entities are added, disabled and destroyed. Each world.Update brings draw.Batches up to date, so
 * the test updates after every change before it looks.
 */
using Krin.Engine.Entities;

namespace Krin.Engine.Rendering.Tests;

public sealed class EntityDrawingTests : EngineTest
{
    [Fact]
    public void Entities_of_one_render_mesh_share_a_batch_that_follows_their_number_and_allocates_nothing_while_it_holds()
    {
        var world = new EntityWorld();
        var draw = world.GetOrCreateSystem<RenderMeshDrawSystem>();
        var kind = world.CreateArchetype(typeof(LocalToWorld), typeof(RenderMesh));
        var (red, blue) = (
            new RenderMesh(Primitives.Cube, Material.Lit(Color.Red)),
            new RenderMesh(Primitives.Cube, Material.Lit(Color.Blue))
        );
        var cubes = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var cube = world.CreateEntity(kind);
                world.SetComponent(cube, new LocalToWorld { Value = Matrix4x4.CreateTranslation(i, 0, 0) });
                world.SetComponent(cube, i == 1 ? blue : red);
                return cube;
            })
            .ToArray();

        world.Update();
        // ToDictionary throws on a repeated key, so this also fails if one material were split
        // over two batches.
        var batches = draw.Batches.ToDictionary(batch => batch.Material);
        Assert.Equal([0f, 2f], batches[red.Material].Matrices.Select(matrix => matrix.M41));
        Assert.Single(batches[blue.Material].Matrices);

        world.Update();
        // Nothing has changed since the earlier updates, so this one must manage with the memory
        // already there.
        Assert.Equal(0, Allocation.LeastOf(world.Update));

        world.SetEnabled(cubes[0], false);
        world.DestroyEntity(cubes[1]);
        world.Update();
        // Disabling the first red cube leaves the one at x = 2, and destroying the single blue
        // cube must remove its whole batch, not leave it empty.
        var left = Assert.Single(draw.Batches);
        Assert.Equal(2f, left.Matrices.Single().M41);

        world.Dispose();
        Assert.Empty(draw.Batches);
    }
}
