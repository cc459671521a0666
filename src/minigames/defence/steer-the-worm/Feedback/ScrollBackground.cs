/*
 * Adds the camera's step since the last late frame, scaled per axis by parallaxEffectMult, to the
 * object's position, then brings the object back to within one sprite of the camera once it is
 * further off than that. OnFirstFrame has to record the camera's start and the sprite's size
 * first, since both steps measure from them.
 */
namespace VoRevaRodi;

/// <summary>A background sprite that follows a share of the camera's movement and wraps round it.</summary>
public sealed class ScrollBackground : Component
{
    public Vector2 parallaxEffectMult;
    public Transform? camTran;
    public bool effectX = true,
        effectY = true;

    [NotSaved]
    public Vector3 lastCamPos;

    [NotSaved]
    public float textureUnitSizeX,
        textureUnitSizeY;

    protected override void OnFirstFrame()
    {
        if (camTran != null)
            lastCamPos = camTran.Position;
        if (Owner.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
            (textureUnitSizeX, textureUnitSizeY) = (sprite.Size.X, sprite.Size.Y);
    }

    protected override void OnLateFrame()
    {
        if (camTran is null)
            return;
        var camera = camTran.Position;
        var moved = camera - lastCamPos;
        Transform.Position += new Vector3(moved.X * parallaxEffectMult.X, moved.Y * parallaxEffectMult.Y, 0);
        lastCamPos = camera;
        var at = Transform.Position;
        // Without a sprite the size stays 0, and the test for width > 0 then keeps the % from a
        // zero divisor, which would make the position NaN.
        float width = textureUnitSizeX * Transform.LocalScale.X;
        if (effectX && width > 0 && MathF.Abs(camera.X - at.X) > width)
            at.X = camera.X + (camera.X - at.X) % width;
        float height = textureUnitSizeY * Transform.LocalScale.Y;
        if (effectY && height > 0 && MathF.Abs(camera.Y - at.Y) > height)
            at.Y = camera.Y + (camera.Y - at.Y) % height;
        Transform.Position = at;
    }
}
