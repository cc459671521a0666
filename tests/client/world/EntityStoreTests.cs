/*
 * Covers the entity store, the bit codes sprites carry to the shader, and the batches drawn from
 * both. Entities live packed in chunks, one for each combination of transform, material and
 * picture, and a handle finds its entity through entityIndexer even after it has moved. Tests that
 * want several sprites in one chunk therefore pass the same transform. The packing tests compare
 * bits through SpriteCodes.Code, because a packed float has no useful numeric value.
 */
using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class EntityStoreTests : WorldTest
{
    private EntityManager Store => Map.entityManager;

    /// <summary>
    /// Without a transform each call makes a new object, and so a chunk of its own.
    /// </summary>
    private Entity NewSprite(Transform? on = null, Material? material = null) =>
        Store.CreateSpriteEntity(on ?? new SceneObject("sprite").Transform, material, null, default);

    [Fact]
    public void HandlesOfTheDeadNeverMatchAgain()
    {
        var shared = new SceneObject("sprite").Transform;
        var first = NewSprite(shared);
        Assert.Equal(new Entity(0, 1), first);
        Store.DestoryEntity(first);
        // The slot is used again but the version has gone from 1 to 3, so the old handle no longer
        // matches and destroying it a second time leaves the new sprite alone.
        Assert.Equal(new Entity(0, 3), NewSprite(shared));
        Store.DestoryEntity(first);
        Assert.Equal(1, Store.spriteMeshChunkList[0].count);
        Assert.False(Store.entityIndexer.IsValid(Entity.Null));
    }

    [Fact]
    public void FreedSlotsComeBackLastFreedFirst()
    {
        var shared = new SceneObject("sprite").Transform;
        var (a, b, c) = (NewSprite(shared), NewSprite(shared), NewSprite(shared));
        foreach (var dead in new[] { a, b, c })
            Store.DestoryEntity(dead);
        // Free slots work as a stack: c was freed last, so it is handed out first.
        Assert.Equal(
            [c.index, b.index, a.index],
            new[] { NewSprite(shared), NewSprite(shared), NewSprite(shared) }.Select(e => e.index)
        );
    }

    [Fact]
    public void RemovalMovesTheLastIntoTheGapAndItsHandleStillFindsIt()
    {
        var shared = new SceneObject("sprite").Transform;
        var entities = Enumerable.Range(0, 9).Select(_ => NewSprite(shared)).ToArray();
        var chunk = Store.spriteMeshChunkList.Single();
        Assert.Equal(16, chunk.capacity);
        Store.DestoryEntity(entities[0]);
        // The last entity fills the hole at 0, which keeps the chunk packed, and the indexer must
        // be updated with it or the handle would point past the end.
        Assert.Equal(0, Store.entityIndexer.GetItem(entities[8]).arrayIndex);
        Assert.Equal(entities[8], chunk.entities![0]);
        Assert.Equal(8, chunk.count);
    }

    [Fact]
    public void SpritesShareAChunkOnlyWithTheSameObjectMaterialAndPicture()
    {
        var material = new Material(Shader.Sprite);
        var (one, other) = (new SceneObject("a").Transform, new SceneObject("b").Transform);
        NewSprite(one, material);
        NewSprite(other, material);
        Store.CreateSpriteEntity(one, material, Texture.White, default);
        // The first two differ in transform and the third in picture, so none of them share.
        Assert.Equal(3, Store.spriteMeshChunkList.Count);
        Store.DestoryEntity(NewSprite(one, material));
        NewSprite(one, material);
        Assert.Equal(3, Store.spriteMeshChunkList.Count);
    }

    [Fact]
    public void TheClipStoreRefusesMoreClipsThanItsFreeListsHold()
    {
        var clips = new GpuAnimationDataArray();
        // A refused request stores nothing under its key, as the lookup below confirms.
        Assert.Equal(IndexAndCount.None, clips.GetOrCreateElement(7, new GpuAnimationData[GpuAnimationDataArray.Max]));
        Assert.False(clips.GetElement(7, out _));
        var range = clips.GetOrCreateElement(8, new GpuAnimationData[3]);
        clips.FreeNode(ref range);
        // Index 0 is available, so neither the refused request nor the freed range still occupies
        // it.
        Assert.Equal(new IndexAndCount(0, 3), clips.AllocateElement(3));
        Assert.Contains(Errors, error => error.Contains("64 clips"));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 0xFFFFFFFFu)]
    [InlineData(1f, 0f, 0.5f, 0f, 0xFF007F00u)]
    public void ColoursPackIntoOneCode(float r, float g, float b, float a, uint code) =>
        Assert.Equal(code, SpriteCodes.Code(SpriteCodes.EncodeColorToFloat(new Vector4(r, g, b, a))));

    [Fact]
    public void ScriptsPackSpriteCodesThroughTheSpriteSystem()
    {
        var codes = Lua.Run(
            """
            local sprites = World.SpriteMeshSytem
            return sprites.EncodeColorToFloat(Native.System.Numerics.Vector4(1, 0, 0.5, 0)),
              sprites.EncodeSpriteMetadata(1, 3, 0, 0.5, 1)
            """
        );
        // Lua hands the float back as a double. This code is the bit pattern of a finite float, so
        // the trip there and back keeps every bit.
        Assert.Equal(0xFF007F00u, SpriteCodes.Code(Convert.ToSingle(codes[0])));
        Assert.Equal(SpriteCodes.EncodeSpriteMetadata(1, 3, 0, 0.5f, 1), Convert.ToSingle(codes[1]));
    }

    [Fact]
    public void SpeedsAndTilesClampIntoTheirBits()
    {
        // 20 clamps to 127 in the top byte and -1 to 0, so neither spills into a neighbouring
        // field.
        Assert.Equal(127u << 24, SpriteCodes.Code(SpriteCodes.EncodeAnimationSpeed(20, -1, 0, 0)));
        // Sizes are kept in hundredths, the first from bit 15 up: 2.5 becomes 250. NaN below
        // becomes the size 1000, stored as 100000.
        Assert.Equal(250u << 15 | 100u, SpriteCodes.Code(SpriteCodes.EncodeTileSize(2.5f, 1)));
        Assert.Equal(1000u * 100 << 15, SpriteCodes.Code(SpriteCodes.EncodeTileSize(float.NaN, 0)));
        var meta = SpriteCodes.Code(SpriteCodes.EncodeSpriteMetadata(1, 3, 0, 0.5f, 1));
        // From the top the fields are 2, 1, 1, 14 and 14 bits wide. The 3 ends up as 1 in its
        // single bit, and 0.5 * 16383 is cut to 8191.
        Assert.Equal(
            (1u, 1u, 0u, 8191u, 16383u),
            (meta >> 30, meta >> 29 & 1, meta >> 28 & 1, meta >> 14 & 16383, meta & 16383)
        );
    }

    [Fact]
    public void ASpriteQuadIsItsPixelSizeAroundItsPivot()
    {
        var record = new GpuSpriteRenderData
        {
            spriteRectWidth = 100,
            spriteRectHeight = 50,
            spritePixelsPerUnit = 100,
            spritePivot = new Vector2(50, 25),
            spriteTextureWidth = 100,
            spriteTextureHeight = 50,
            spriteTextureRect = new Vector4(0, 0, 100, 50),
        };
        var m = SpriteTransformJob.InstanceMatrix(Matrix4x4.Identity, record);
        // Only the first two axes and the translation are taken, because the instance matrix also
        // carries packed codes, such as the metadata in M24. The z axis and last column are
        // rebuilt to get a plain transform.
        var placed = new Matrix4x4(m.M11, m.M12, m.M13, 0, m.M21, m.M22, m.M23, 0, 0, 0, 1, 0, m.M41, m.M42, m.M43, 1);
        // 100 by 50 pixels at 100 per unit is 1 by 0.5, centred on the pivot.
        Assert.Equal(new Vector3(-0.5f, -0.25f, 0), Vector3.Transform(Vector3.Zero, placed));
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), Vector3.Transform(new Vector3(1, 1, 0), placed));
    }

    [Fact]
    public void EachSpriteChunkGetsOneBatchWithItsMatricesWhileItHasSprites()
    {
        Map.GetOrCreateSystem<SpriteMeshSytem>();
        var render = Map.GetOrCreateSystem<RenderMeshSystem>();
        var sprite = new Sprite(Texture.White);
        var objects = Enumerable
            .Range(0, 3)
            .Select(i => new SceneObject($"tree {i}") { Transform = { Position = new Vector3(i, 0, 5) } })
            .ToArray();
        var drawn = objects
            .Select(o => o.AddComponent(new SpriteRenderBehaviour { sprite = sprite, flipX = true }))
            .ToArray();
        Step(2);
        // The three share a sprite but not a transform, so each gets its own chunk and batch.
        Assert.Equal(3, render.Batches.Count(batch => batch is not null));
        var matrix = render.Batches[1]!.Matrices[0];
        // The matrix places the quad's corner, half a sprite (0.005) left of the object at x = 1.
        Assert.Equal(1 - 0.005f, matrix.M41, 3);
        Assert.Equal(1u, SpriteCodes.Code(matrix.M24) >> 29 & 1);

        drawn[1].Enabled = false;
        Step(2);
        // The emptied chunk keeps its place in the list and is filled again at index 1 once the
        // sprite returns.
        Assert.Null(render.Batches[1]);
        drawn[1].Enabled = true;
        Step(2);
        Assert.Single(render.Batches[1]!.Matrices);
    }
}
