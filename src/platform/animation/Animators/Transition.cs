namespace Krin.Engine.Motion;

/// <summary>A way into a state, taken when all its conditions hold. One without conditions is taken when the clip ends.</summary>
[Saveable]
public sealed class Transition(string to, params Condition[] conditions)
{
    public const float AnyTime = -1;
    private const float DefaultDuration = 0.1f;

    public Transition()
        : this("") { }

    public string To { get; set; } = to;
    public Condition[] Conditions { get; set; } = conditions;

    /// <summary>The normalised time that the state must have reached.</summary>
    public float ExitTime { get; set; } = conditions.Length == 0 ? 1 : AnyTime;

    /// <summary>The length of the cross-fade in seconds.</summary>
    public float Duration { get; set; } = DefaultDuration;

    /// <summary>Whether a transition from any state also restarts its own state. By default only a trigger does so: a flag would do it every frame.</summary>
    public bool CanReenter { get; set; } = conditions.Any(condition => condition.Test == ConditionTest.Trigger);

    internal bool IsDue(Playhead playhead)
    {
        const double Tolerance = 1e-5;
        double sinceExit = playhead.NormalizedTime + Tolerance - ExitTime;
        // A loop that waits for a condition offers its exit once in each pass.
        if (ExitTime >= 0 && playhead.Loops && Conditions.Length > 0)
            return sinceExit >= 0 && Math.Floor(sinceExit) > Math.Floor(playhead.PreviousTime + Tolerance - ExitTime);
        return ExitTime < 0 || sinceExit >= 0;
    }
}
