namespace Krin.Engine.Motion;

/// <summary>A channel's value at one time. Written as a tuple: <c>(0.5f, 30)</c>, <c>(0.5f, 0, 90, 0)</c>, <c>(1, Color.Red)</c>.</summary>
[Saveable]
public struct Keyframe(float time, Vector4 value, EngineObject? reference = null)
{
    public float Time = time;
    public Vector4 Value = value;

    /// <summary>The value of a channel that swaps assets, such as the frames of a sprite animation.</summary>
    public EngineObject? Reference = reference;

    /// <summary>A single number stands for every axis.</summary>
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator Keyframe((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector4(key.X, key.Y, key.Z, 0));

    public static implicit operator Keyframe((float Time, Vector2 Value) key) => new(key.Time, key.Value.AsVector4());

    public static implicit operator Keyframe((float Time, Vector3 Value) key) => new(key.Time, key.Value.AsVector4());

    public static implicit operator Keyframe((float Time, Color Value) key) => new(key.Time, (Vector4)key.Value);

    public static implicit operator Keyframe((float Time, bool Value) key) => (key.Time, key.Value ? 1f : 0f);

    public static implicit operator Keyframe((float Time, EngineObject? Value) key) =>
        new(key.Time, Vector4.Zero, key.Value);
}
