namespace Krin.Engine.Motion;

/// <summary>A look at one state of an animator.</summary>
/// <param name="NormalizedTime">1 is one pass of the clip; it counts on past the end.</param>
/// <param name="Length">Seconds for one pass, at the state's own speed.</param>
public readonly record struct StateInfo(
    string Name,
    float NormalizedTime,
    float Length,
    bool Loops,
    AnimationClip? Clip
)
{
    public static readonly StateInfo None = new("", 0, 0, false, null);
}
