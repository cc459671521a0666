namespace Krin.Engine.Motion;

/// <summary>Looks through one rig for the length of the clip.</summary>
public sealed class CameraShot(string path) : ClipAsset
{
    public CameraShot()
        : this("") { }

    /// <summary>A name among the director's references, or else the way down to the rig's object.</summary>
    public string Path { get; set; } = path;

    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner) =>
        Bound.As<CameraRig>(graph.Director.Resolve(Path)) is { } rig ? new Showing(rig) : null;

    private sealed class Showing(CameraRig rig) : ClipBehaviour
    {
        public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound) => Impose(run, run.Weight);

        // The weight is 0 once the clip is over, and stays as it is while the graph only pauses.
        public override void OnPause(ClipRun run, FrameInfo frame) => Impose(run, run.Weight);

        public override void OnGraphStop(ClipRun run) => Impose(run, 0);

        private void Impose(ClipRun run, float weight) => Bound.As<RigBrain>(run.Bound)?.Impose(this, rig, weight);
    }
}
