namespace Krin.Engine.Motion;

/// <summary>A state machine over clips, shared by any number of animators.</summary>
public sealed class AnimationController : Asset
{
    public AnimationController() { }

    public AnimationController(string name) => Name = name;

    /// <summary>The first is the state that an animator starts in.</summary>
    public List<ControllerState> States { get; set; } = [];

    /// <summary>Layers laid over these states, in order; an animator's layer 1 is the first of them.</summary>
    public List<AnimatorLayer> Layers { get; set; } = [];

    /// <summary>Transitions from any state. They are tried first, and may cut a cross-fade short.</summary>
    public List<Transition> FromAnyState { get; set; } = [];

    /// <summary>Starting values of parameters, 1 for true. Parameters need no declaring: all others start at 0.</summary>
    public Dictionary<string, float> Defaults { get; set; } = [];

    /// <summary>Clips to play in place of the states' own, by the name of the clip replaced.</summary>
    public Dictionary<string, AnimationClip> Substitutes { get; set; } = [];

    /// <summary>The clips of all states, in their order.</summary>
    public AnimationClip[] Clips =>
        [
            .. States
                .Concat(Layers.SelectMany(layer => layer.States))
                .SelectMany(state => state.Source?.GetClips() ?? [])
                .Select(Substitute)
                .Distinct(),
        ];

    public ControllerState? FindState(string name) => States.Find(state => state.Name == name);

    internal AnimationClip Substitute(AnimationClip clip) => Substitutes.GetValueOrDefault(clip.Name, clip);
}
