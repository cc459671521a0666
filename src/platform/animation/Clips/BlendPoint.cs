namespace Krin.Engine.Motion;

/// <summary>A clip of a blend, and the parameter value at which it plays alone.</summary>
[Saveable]
public struct BlendPoint(AnimationClip clip, float x, float y = 0)
{
    public AnimationClip Clip = clip;
    public Vector2 Position = new(x, y);
}
