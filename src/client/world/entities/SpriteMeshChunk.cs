/*
 * Adds a column of sprite parameters to the mesh chunk's matrices, bounds and transforms.
 * SpriteMeshSytem passes that column with the matrices to its transform job, and RenderMeshSystem
 * draws the result with this chunk's material.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The sprites of one picture, drawn as instances of one shared quad with the chunk's own material.</summary>
public sealed class SpriteMeshChunk : MeshChunk
{
    /// <summary>
    /// One static mesh serves the batches of all sprite chunks, so disposing a chunk leaves it
    /// alone.
    /// </summary>
    public static readonly Mesh Quad = CreateQuadMesh();

    public SpriteMeshChunk(Texture? tex) => material = SpriteInstancedShader.NewMaterial(tex);

    public Material material { get; }

    public GpuSpriteRenderData[]? spriteRenderDataArr;

    public override void SetCapacity(int newCapacity)
    {
        ArrayExtensions.ResizeArray(ref spriteRenderDataArr, newCapacity);
        base.SetCapacity(newCapacity);
    }

    public override void RemoveAtSwapBack(int index)
    {
        // This must come before the base call, which removes the entity and so ends the work on
        // this slot.
        ArrayExtensions.RemoveAtSwapBack(spriteRenderDataArr!, index, count);
        base.RemoveAtSwapBack(index);
    }

    public override void Dispose()
    {
        spriteRenderDataArr = null;
        base.Dispose();
    }

    /// <summary>The unit square from the origin.</summary>
    private static Mesh CreateQuadMesh() =>
        new()
        {
            Name = "SpriteQuad",
            Vertices = [new(1, 1, 0), new(1, 0, 0), new(0, 0, 0), new(0, 1, 0)],
            Uv = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
}
