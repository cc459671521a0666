/*
 * Adds the two speeds times the frame time to an offset and writes it to the material, starting
 * from the offset found at the first frame and putting that one back on disable.
 */
namespace DezeveRera.lib_Veldrin.UtilKit;

/// <summary>Slides a material's main texture; every object that shares the material scrolls with it.</summary>
public sealed class UvScroller : Component
{
    public Material? targetMaterial;
    public float speedX;
    public float speedY;
    public Vector2 offset;
    public Vector2 initOffset;

    protected override void OnFirstFrame()
    {
        if (targetMaterial != null)
            offset = initOffset = targetMaterial.MainTextureOffset;
    }

    protected override void OnFrame()
    {
        if (targetMaterial == null)
            return;
        // At speedX 0.5, a frame of 0.02 seconds adds 0.01.
        offset += new Vector2(speedX, speedY) * Time.Delta;
        targetMaterial.MainTextureOffset = offset;
    }

    protected override void OnDisable() => targetMaterial?.MainTextureOffset = initOffset;
}
