/*
 * Moves a state's playhead at a speed taken from the state and the animator's parameters, and
 * reports entry, updates and exit to the state's behaviours. All three reports go through Tell,
 * which stays silent until Enter has run.
 */
namespace Krin.Engine.Motion;

/// <summary>One stay of an animator in a state, from entering it until it has faded out.</summary>
internal sealed class StateRun(ControllerState state, Playhead playhead, StateBehaviour[] behaviours)
{
    public ControllerState State => state;
    public Playhead Playhead => playhead;

    /// <summary>Whether the behaviours have been told of the entry.</summary>
    public bool IsEntered { get; private set; }

    /// <summary>
    /// Speed shortens the reported length whatever its sign: 2 s at speed -2 gives 1 s. Speed 0
    /// divides by 1 instead, and the speed parameter is left out.
    /// </summary>
    public StateInfo Info =>
        new(
            state.Name,
            (float)playhead.NormalizedTime,
            playhead.Length / (state.Speed == 0 ? 1 : Math.Abs(state.Speed)),
            playhead.Loops,
            playhead.MainClip
        );

    public void Advance(float seconds, Animator animator, List<AnimationEvent> passed)
    {
        if (state.Source is ClipBlend blend)
            playhead.Parameter = new Vector2(animator.GetFloat(blend.ParameterX), animator.GetFloat(blend.ParameterY));
        float factor = state.SpeedParameter.Length == 0 ? 1 : animator.GetFloat(state.SpeedParameter);
        playhead.Advance(seconds * state.Speed * factor, passed);
    }

    public void Enter(Animator animator)
    {
        // Set before Tell, which would otherwise skip every OnStateEnter.
        IsEntered = true;
        Tell(animator, static call => call.Behaviour.OnStateEnter(call.Animator, call.Info));
    }

    public void Update(Animator animator) =>
        Tell(animator, static call => call.Behaviour.OnStateUpdate(call.Animator, call.Info));

    public void Exit(Animator animator) =>
        Tell(animator, static call => call.Behaviour.OnStateExit(call.Animator, call.Info));

    private void Tell(Animator animator, Action<(StateBehaviour Behaviour, Animator Animator, StateInfo Info)> hook)
    {
        foreach (StateBehaviour behaviour in behaviours)
        {
            // Tested before each behaviour, since an earlier one's hook may have ended the
            // animator.
            if (IsEntered && animator.IsAlive)
                Guard.Run((behaviour, animator, Info), hook);
        }
    }
}
