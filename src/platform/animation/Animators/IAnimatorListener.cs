namespace Krin.Engine.Motion;

/// <summary>A component beside an animator that takes part in posing the figure.</summary>
public interface IAnimatorListener
{
    /// <summary>
    /// Runs after the clips have posed the figure: the time for <see cref="Limb.Reach"/>, and for setting the hand
    /// goals that the animator reaches for next.
    /// </summary>
    void OnAnimatorPosed() { }

    /// <summary>Runs each frame once <see cref="Animator.DeltaPosition"/> is known.</summary>
    void OnAnimatorMoved() { }
}
