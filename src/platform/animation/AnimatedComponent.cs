namespace Krin.Engine.Motion;

/// <summary>A component that is advanced in the frame's animation phase: after routines, before late steps.</summary>
public abstract class AnimatedComponent : Component
{
    /// <summary>A factor on the passing of time; 0 freezes.</summary>
    public float Speed { get; set; } = 1;

    public UpdateMode UpdateMode { get; set; }

    /// <summary>Whether the module's list holds this component.</summary>
    internal bool IsListed;

    /// <summary>Timelines come last, so that what they pose covers what an animator posed.</summary>
    internal virtual bool AdvancesLast => false;

    /// <summary>Moves on by that many seconds, times <see cref="Speed"/>, and shows the result.</summary>
    public void Advance(float seconds) => Animate(seconds * Speed);

    private protected abstract void Animate(float seconds);

    protected override void OnEnable() => AnimationModule.Instance.Add(this);
}
