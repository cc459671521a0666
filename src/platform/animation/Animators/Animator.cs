namespace Krin.Engine.Motion;

/// <summary>
/// Runs a controller on its object. Disabling the animator freezes it; deactivating the object sends it back to the
/// first state and the starting parameters.
/// </summary>
public sealed partial class Animator : AnimatedComponent
{
    private readonly List<LayerRun> layers = [];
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
    public StateInfo CurrentState => CurrentStateOf(0);

    /// <summary>During a cross-fade, the state being entered.</summary>
    public StateInfo NextState =>
        Layer(0) is { Fader.IsFading: true } layer ? layer.Fader.Newest!.Info : StateInfo.None;

    public bool IsInTransition => Layer(0)?.Fader.IsFading == true;

    /// <summary>How many layers there are: the controller's own states and the layers above them.</summary>
    public int LayerCount => Controller is null ? 0 : 1 + Controller.Layers.Count;

    public bool HasState(string name) => Controller?.FindState(name) is not null;

    /// <summary>What a layer plays; during a cross-fade, the state being left.</summary>
    public StateInfo CurrentStateOf(int layer) =>
        Layer(layer) is { } run && Running(run) is not null
            ? run.Fader.Entries[Math.Max(0, run.Fader.Entries.Count - 2)].Item.Info
            : StateInfo.None;

    /// <summary>Switches to a state at once. When it is the one playing, it goes on undisturbed.</summary>
    public void Play(string state) => CrossFadeSeconds(state, 0);

    /// <summary>Switches to a state at once, or jumps within it.</summary>
    public void Play(string state, float normalizedTime) => Play(state, 0, normalizedTime);

    /// <summary>Switches a layer to one of its states at once, or jumps within it.</summary>
    public void Play(string state, int layer, float normalizedTime)
    {
        if (Layer(layer) is { } run && Find(run, state) is { } found)
            Enter(run, found, 0).Playhead.JumpTo(normalizedTime);
    }

    /// <summary>Fades to a state over a fraction of the length of the one playing.</summary>
    public void CrossFade(string state, float fraction) => CrossFadeSeconds(state, fraction * CurrentState.Length);

    public void CrossFadeSeconds(string state, float seconds)
    {
        if (Layer(0) is { } run && Find(run, state) is { } found && Running(run)?.State != found)
            Enter(run, found, seconds);
    }

    /// <summary>Goes back to the first state of each layer and the starting parameters.</summary>
    public void Restart()
    {
        layers.Clear();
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
        if (Layer(0) is not { } baseLayer || Running(baseLayer) is null)
            return;
        foreach (var layer in Layers())
        {
            if (Running(layer) is null)
                continue;
            // Before time moves, so that a trigger set this frame shows this frame, and a clip's last moment is played out.
            TakeTransition(layer);
            TellEntriesAndExits(layer);
            for (int i = 0; i < layer.Fader.Entries.Count; i++)
                layer.Fader.Entries[i].Item.Advance(seconds, this, events.Pending);
            layer.Fader.Advance(Math.Abs(seconds), layer.Ended);
        }
        WritePose();
        foreach (var layer in Layers())
            for (int i = 0; i < layer.Fader.Entries.Count; i++)
                layer.Fader.Entries[i].Item.Update(this);
        events.SendTo(Owner);
        foreach (var layer in Layers())
            TellEntriesAndExits(layer);
    }

    /// <summary>The layers at work, made when first needed: the controller's own states, then its further layers.</summary>
    private List<LayerRun> Layers()
    {
        if (layers.Count == 0 && Controller is { } controller)
        {
            layers.Add(new LayerRun(controller.States, controller.FromAnyState, 1));
            foreach (var layer in controller.Layers)
                layers.Add(new LayerRun(layer.States, [], layer.Weight));
        }
        return layers;
    }

    private LayerRun? Layer(int index)
    {
        var all = Layers();
        if (index >= 0 && index < all.Count)
            return all[index];
        if (Controller is not null)
            Log.Warning($"The animator of {Name} has no layer {index}.");
        return null;
    }

    private StateRun? Running(LayerRun layer) =>
        layer.Fader.Newest ?? (layer.States is [var first, ..] ? Enter(layer, first, 0) : null);

    private ControllerState? Find(LayerRun layer, string name)
    {
        ControllerState? state = layer.FindState(name);
        if (state is null)
            Log.Warning($"The animator of {Name} has no state called {name}.");
        return state;
    }

    private StateRun Enter(LayerRun layer, ControllerState state, float fadeSeconds)
    {
        var run = new StateRun(state, new Playhead(state.Source, Controller!.Substitute), BehavioursOf(state));
        if (state.Speed < 0)
            run.Playhead.JumpTo(1);
        layer.Fader.FadeTo(run, fadeSeconds);
        layer.Fader.Advance(0, layer.Ended);
        return run;
    }

    private StateBehaviour[] BehavioursOf(ControllerState state) =>
        behaviours.TryGetValue(state, out var copies)
            ? copies
            : behaviours[state] = [.. state.Behaviours.Select(model => model.Copy())];

    private void TakeTransition(LayerRun layer)
    {
        StateRun run = layer.Fader.Newest!;
        Transition? transition =
            FirstOpen(layer.FromAnyState, run, isFromAnyState: true)
            ?? (layer.Fader.IsFading ? null : FirstOpen(run.State.Transitions, run, isFromAnyState: false));
        if (transition is null)
            return;
        ClearTriggersOf(transition);
        if (Find(layer, transition.To) is { } next)
            Enter(layer, next, transition.Duration);
    }

    private Transition? FirstOpen(IReadOnlyList<Transition> transitions, StateRun run, bool isFromAnyState)
    {
        foreach (Transition transition in transitions)
        {
            bool isBarred = isFromAnyState && !transition.CanReenter && transition.To == run.State.Name;
            if (!isBarred && transition.IsDue(run.Playhead) && ConditionsHold(transition))
                return transition;
        }
        return null;
    }

    private void TellEntriesAndExits(LayerRun layer)
    {
        while (layer.Ended is [var run, ..])
        {
            layer.Ended.RemoveAt(0);
            run.Exit(this);
        }
        for (int i = 0; i < layer.Fader.Entries.Count; i++)
        {
            if (layer.Fader.Entries[i].Item is { IsEntered: false } run)
                run.Enter(this);
        }
    }

    private void WritePose()
    {
        if (!IsAlive)
            return;
        pose ??= new Pose(Transform);
        rootMotion = Vector4.Zero;
        var baseLayer = layers[0];
        for (int i = 0; i < baseLayer.Fader.Entries.Count; i++)
        {
            var (run, weight) = baseLayer.Fader.Entries[i];
            run.Playhead.AddTo(pose, weight);
            rootMotion += run.Playhead.RootMotion() * weight;
        }
        // Each layer above covers what its clips move; the travel of the object is the base layer's alone.
        for (int l = 1; l < layers.Count; l++)
        {
            pose.EndLayer();
            foreach (var (run, weight) in layers[l].Fader.Entries)
                run.Playhead.AddTo(pose, weight * layers[l].Weight);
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
        ReachHands();
    }
}
