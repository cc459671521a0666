namespace RaruzIvad3I;

/// <summary>A conveyor belt: its texture runs, and what stays on it is pushed along, every physics step.</summary>
public sealed class RaruzIvad3ICSD : Component, ITriggerStay2D
{
    public const float TextureSpeed = 0.1f;

    public Material? material;
    public Transform? CSDTrs;
    public float Force = 10;
    public bool isLeft;
    public Vector2 dir;

    protected override void OnFirstFrame()
    {
        material?.MainTextureOffset = Vector2.Zero;
        dir = Vector2.One;
        if (!isLeft)
            CSDTrs?.Rotate(new Vector3(0, 0, 180));
    }

    protected override void OnFrame() => material?.MainTextureOffset -= dir * Time.Delta * TextureSpeed;

    public void OnTriggerStay(Collider2D other) =>
        other.Body?.AddForce((isLeft ? -Vector2.UnitX : Vector2.UnitX) * Force);
}
