using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Sets the speed of every animator of an effect at once.</summary>
public sealed class AnimatorHub : Component
{
    public List<Animator?> animators = [];

    public void SetSpeed(float speed)
    {
        foreach (var animator in animators)
            if (animator is { IsAlive: true })
                animator.Speed = speed;
    }
}
