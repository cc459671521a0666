namespace Krin.Engine.Motion;

/// <summary>One state of a controller: what it plays and where it may lead.</summary>
[Saveable]
public sealed class ControllerState(string name, AnimationSource? source = null)
{
    public ControllerState()
        : this("") { }

    /// <summary>A state named after its clip.</summary>
    public ControllerState(AnimationSource source)
        : this(source.Name, source) { }

    public string Name { get; set; } = name;
    public AnimationSource? Source { get; set; } = source;
    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, if any.</summary>
    public string SpeedParameter { get; set; } = "";

    /// <summary>Tried in order.</summary>
    public List<Transition> Transitions { get; set; } = [];

    /// <summary>Models: every animator works on copies of its own.</summary>
    public List<StateBehaviour> Behaviours { get; set; } = [];
}
