namespace Krin.Engine.Motion;

/// <summary>
/// A further state machine of a controller, laid over the states below it: what its clips move covers what those
/// move, in the share of its weight, and everything else shows through. Its first state is where it starts, and one
/// that plays nothing leaves the layers below alone.
/// </summary>
[Saveable]
public sealed class AnimatorLayer
{
    public string Name { get; set; } = "";

    public float Weight { get; set; } = 1;

    public List<ControllerState> States { get; set; } = [];

    public ControllerState? FindState(string name) => States.Find(state => state.Name == name);
}
