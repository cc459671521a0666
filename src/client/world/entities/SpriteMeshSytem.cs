namespace Krin.World;

/// <summary>Once a frame, builds the instance matrices of every sprite chunk in jobs, one per chunk.</summary>
[RunAfter(typeof(LuaEntityTransformUpdate))]
[RunBefore(typeof(RenderMeshSystem))]
public sealed class SpriteMeshSytem : SystemBase
{
    private readonly ChunkJobs jobs = new();

    // The scripts pack sprite parameters through this class, as the instancing shader reads them back.
    public static float EncodeColorToFloat(Vector4 color) => SpriteCodes.EncodeColorToFloat(color);

    public static float EncodeRectXY(float rectX, float rectY) => SpriteCodes.EncodeRectXY(rectX, rectY);

    public static float EncodeSpriteMetadata(int drawMode, int flipX, int flipY, float rectZ, float rectW) =>
        SpriteCodes.EncodeSpriteMetadata(drawMode, flipX, flipY, rectZ, rectW);

    public static float EncodeTileSize(float tiledWidth, float tiledHeight) =>
        SpriteCodes.EncodeTileSize(tiledWidth, tiledHeight);

    public static float EncodeAnimationSpeed(float x, float y, float z, float w) =>
        SpriteCodes.EncodeAnimationSpeed(x, y, z, w);

    public override JobHandle ScheduleUpdate(JobHandle dependon) =>
        jobs.Schedule(
            GetEntityManager().spriteMeshChunkList,
            dependon,
            static (chunk, after) =>
                Jobs.ScheduleTransforms(
                    new SpriteTransformJob(chunk.localToWorldArr!, chunk.spriteRenderDataArr!),
                    chunk.transformAccessArray!,
                    after
                )
        );
}
