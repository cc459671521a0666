namespace Krin.Engine.Motion;

/// <summary>Something that can be played: one clip, or a blend of several.</summary>
public abstract class AnimationSource : Asset
{
    /// <summary>The clips that it is made of.</summary>
    public abstract IEnumerable<AnimationClip> GetClips();

    /// <summary>Shares a weight of 1 among <see cref="GetClips"/>.</summary>
    internal abstract void Weigh(Vector2 parameter, Span<float> weights);
}
