using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>An animator state that puts the acting model at its node at once.</summary>
public sealed class AnimMoveBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (animator.GetComponent<Card>() is { actConfig.ActingNode: { Card: { } model } acting })
            model.SetDrityPosition(acting.Transform.Position);
    }
}
