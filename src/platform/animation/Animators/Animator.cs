namespace Krin.Engine.Motion;

/// <summary>
/// Runs a controller on its object. Disabling the animator freezes it; deactivating the object sends it back to the
/// first state and the starting parameters.
/// </summary>
public sealed partial class Animator : AnimatedComponent
{
    private readonly CrossFader<StateRun> fader = new();
    private readonly List<StateRun> ended = [];
    private readonly Dictionary<ControllerState, StateBehaviour[]> behaviours = [];
    private readonly EventQueue events = new();
    private readonly List<IAnimatorListener> listeners = [];
    private Pose? pose;
    private Vector4 rootMotion;

    /// <summary>Setting another controller starts it afresh.</summary>
    public AnimationController? Controller
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            field = value;
            behaviours.Clear();
            Restart();
        }
    }

    /// <summary>Whether the clips' travel and turn move the object.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The root motion of the last frame, in the world, whether applied or not.</summary>
    public Vector3 DeltaPosition => Transform.Rotation * (rootMotion.AsVector3() * Transform.LocalScale);

    /// <summary>During a cross-fade, the state being left.</summary>
    public StateInfo CurrentState =>
        Running() is null ? StateInfo.None : fader.Entries[Math.Max(0, fader.Entries.Count - 2)].Item.Info;

    /// <summary>During a cross-fade, the state being entered.</summary>
    public StateInfo NextState => fader.IsFading ? fader.Newest!.Info : StateInfo.None;

    public bool IsInTransition => fader.IsFading;

    public bool HasState(string name) => Controller?.FindState(name) is not null;

    /// <summary>Switches to a state at once. When it is the one playing, it goes on undisturbed.</summary>
    public void Play(string state) => CrossFadeSeconds(state, 0);

    /// <summary>Switches to a state at once, or jumps within it.</summary>
    public void Play(string state, float normalizedTime)
    {
        if (Find(state) is { } found)
            Enter(found, 0).Playhead.JumpTo(normalizedTime);
    }

    /// <summary>Fades to a state over a fraction of the length of the one playing.</summary>
    public void CrossFade(string state, float fraction) => CrossFadeSeconds(state, fraction * CurrentState.Length);

    public void CrossFadeSeconds(string state, float seconds)
    {
        if (Find(state) is { } found && Running()?.State != found)
            Enter(found, seconds);
    }

    /// <summary>Goes back to the first state and the starting parameters.</summary>
    public void Restart()
    {
        fader.Clear();
        ended.Clear();
        parameters.Clear();
    }

    /// <summary>This animator's copy of the first state behaviour of that class.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour => Controller?.States.SelectMany(BehavioursOf).OfType<T>().FirstOrDefault();

    protected override void OnDisable()
    {
        if (!Owner.IsActiveInTree)
            Restart();
    }

    private protected override void Animate(float seconds)
    {
        if (Running() is null)
            return;
        // Before time moves, so that a trigger set this frame shows this frame, and a clip's last moment is played out.
        TakeTransition();
        TellEntriesAndExits();
        for (int i = 0; i < fader.Entries.Count; i++)
            fader.Entries[i].Item.Advance(seconds, this, events.Pending);
        fader.Advance(Math.Abs(seconds), ended);
        WritePose();
        for (int i = 0; i < fader.Entries.Count; i++)
            fader.Entries[i].Item.Update(this);
        events.SendTo(Owner);
        TellEntriesAndExits();
    }

    private StateRun? Running() => fader.Newest ?? (Controller?.States is [var first, ..] ? Enter(first, 0) : null);

    private ControllerState? Find(string name)
    {
        ControllerState? state = Controller?.FindState(name);
        if (state is null)
            Log.Warning($"The animator of {Name} has no state called {name}.");
        return state;
    }

    private StateRun Enter(ControllerState state, float fadeSeconds)
    {
        var run = new StateRun(state, new Playhead(state.Source, Controller!.Substitute), BehavioursOf(state));
        if (state.Speed < 0)
            run.Playhead.JumpTo(1);
        fader.FadeTo(run, fadeSeconds);
        fader.Advance(0, ended);
        return run;
    }

    private StateBehaviour[] BehavioursOf(ControllerState state) =>
        behaviours.TryGetValue(state, out var copies)
            ? copies
            : behaviours[state] = [.. state.Behaviours.Select(model => model.Copy())];

    private void TakeTransition()
    {
        StateRun run = fader.Newest!;
        Transition? transition =
            FirstOpen(Controller!.FromAnyState, run, isFromAnyState: true)
            ?? (fader.IsFading ? null : FirstOpen(run.State.Transitions, run, isFromAnyState: false));
        if (transition is null)
            return;
        ClearTriggersOf(transition);
        if (Find(transition.To) is { } next)
            Enter(next, transition.Duration);
    }

    private Transition? FirstOpen(List<Transition> transitions, StateRun run, bool isFromAnyState)
    {
        foreach (Transition transition in transitions)
        {
            bool isBarred = isFromAnyState && !transition.CanReenter && transition.To == run.State.Name;
            if (!isBarred && transition.IsDue(run.Playhead) && ConditionsHold(transition))
                return transition;
        }
        return null;
    }

    private void TellEntriesAndExits()
    {
        while (ended is [var run, ..])
        {
            ended.RemoveAt(0);
            run.Exit(this);
        }
        for (int i = 0; i < fader.Entries.Count; i++)
        {
            if (fader.Entries[i].Item is { IsEntered: false } run)
                run.Enter(this);
        }
    }

    private void WritePose()
    {
        if (!IsAlive)
            return;
        pose ??= new Pose(Transform);
        rootMotion = Vector4.Zero;
        for (int i = 0; i < fader.Entries.Count; i++)
        {
            var (run, weight) = fader.Entries[i];
            run.Playhead.AddTo(pose, weight);
            rootMotion += run.Playhead.RootMotion() * weight;
        }
        pose.Apply(restoresRest: true);
        if (ApplyRootMotion && rootMotion != Vector4.Zero)
        {
            Transform.Position += DeltaPosition;
            Transform.Rotation *= Quaternion.Euler(0, rootMotion.W, 0);
        }
        TellListeners();
    }

    private void TellListeners()
    {
        listeners.Clear();
        Owner.GetComponents(listeners);
        foreach (IAnimatorListener listener in listeners)
        {
            if (listener is not Component { IsRunning: true })
                continue;
            Guard.Run(listener, static told => told.OnAnimatorMoved());
            Guard.Run(listener, static told => told.OnAnimatorPosed());
        }
    }
}
