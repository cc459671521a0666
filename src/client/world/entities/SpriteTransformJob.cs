/*
 * Packs a sprite's placement and its encoded look into one matrix. The first job runs per
 * transform index and leaves the arithmetic to the static `InstanceMatrix`; the second job copies
 * world matrices with nothing packed in.
 */
namespace Krin.World;

/// <summary>Builds each sprite's instance matrix from its transform and record, with its codes in the spare elements.</summary>
internal struct SpriteTransformJob(Matrix4x4[] localToWorldArr, GpuSpriteRenderData[] spriteRenderDataArr)
    : ITransformJob
{
    public readonly void Execute(int index, ref TransformPose pose)
    {
        // A transform without a record is skipped, and its matrix keeps what it held.
        if (index >= spriteRenderDataArr.Length)
            return;
        ref readonly var d = ref spriteRenderDataArr[index];
        localToWorldArr[index] = InstanceMatrix(pose.LocalToWorld, d);
    }

    public static Matrix4x4 InstanceMatrix(Matrix4x4 world, in GpuSpriteRenderData d)
    {
        float unit = d.spritePixelsPerUnit;
        var local = Matrix4x4.CreateScale(d.spriteRectWidth / unit, d.spriteRectHeight / unit, 1);
        // The pivot is in pixels: a rect 200 wide at 100 per unit with pivot X 100 scales by 2 and
        // shifts by −1.
        local.Translation = new Vector3(-d.spritePivot.X / unit, -d.spritePivot.Y / unit, 0);
        var r = local * world;
        var rect = d.spriteTextureRect;
        (float width, float height) = (d.spriteTextureWidth, d.spriteTextureHeight);
        // An affine matrix has 0, 0, 0, 1 in its fourth column, and points at z 0 do not use M33,
        // so these five elements can carry codes. The result is no longer a plain transform.
        r.M14 = SpriteCodes.EncodeColorToFloat(d.color);
        r.M24 = SpriteCodes.EncodeSpriteMetadata(d.drawMode, d.flip.X, d.flip.Y, rect.Z / width, rect.W / height);
        r.M33 = SpriteCodes.EncodeRectXY(rect.X / width, rect.Y / height);
        r.M34 = SpriteCodes.EncodeTileSize(d.tileSize.X, d.tileSize.Y);
        var speed = d.animationSpeed;
        r.M44 = SpriteCodes.EncodeAnimationSpeed(speed.X, speed.Y, speed.Z, speed.W);
        return r;
    }
}

/// <summary>Copies every transform's world matrix into its chunk's matrix array.</summary>
internal readonly struct TransformAccessJob(Matrix4x4[] localToWorldArr) : ITransformJob
{
    public void Execute(int index, ref TransformPose pose) => localToWorldArr[index] = pose.LocalToWorld;
}
