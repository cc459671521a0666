namespace Krin.Engine.Motion;

/// <summary>A number drawn at random between two. Written as <c>2</c> or <c>(1, 3)</c>.</summary>
[Saveable]
public struct Between(float min, float max)
{
    public float Min = min;
    public float Max = max;

    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal readonly float Draw(RandomStream random) => random.Range(Min, Max);
}
