namespace Krin.Engine.Motion;

/// <summary>One layer of an animator at work: the states it plays and fades between.</summary>
internal sealed class LayerRun(
    IReadOnlyList<ControllerState> states,
    IReadOnlyList<Transition> fromAnyState,
    float weight
)
{
    public CrossFader<StateRun> Fader { get; } = new();

    public List<StateRun> Ended { get; } = [];

    public IReadOnlyList<ControllerState> States => states;

    public IReadOnlyList<Transition> FromAnyState => fromAnyState;

    public float Weight => weight;

    public ControllerState? FindState(string name) => states.FirstOrDefault(state => state.Name == name);

    public void Clear()
    {
        Fader.Clear();
        Ended.Clear();
    }
}
