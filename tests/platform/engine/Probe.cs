/*
 * Writes down the calls a component receives in the order they come, each as label plus step, so
 * that a test can compare the journal with an expected list.
 */
namespace Krin.Engine.Tests;

/// <summary>Reports each of its steps to a journal.</summary>
internal class Probe(List<string>? journal, string label = "") : Component
{
    public Probe()
        : this(null) { }

    public Action? WhenFramed { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note($"pause {paused}");

    protected override void OnAppQuit() => Note("quit");

    protected override void OnFrame()
    {
        // The note comes first, so whatever WhenFramed adds to the same journal stands after
        // "frame".
        Note("frame");
        WhenFramed?.Invoke();
    }

    private void Note(string step) => journal?.Add(label + step);
}
