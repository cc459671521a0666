namespace Krin.Engine.Motion;

/// <summary>Shows an object below the director for the length of the clip, plays its particles and runs its own director in step.</summary>
public class ControlClip(string path) : ClipAsset
{
    public ControlClip()
        : this("") { }

    /// <summary>A name among the director's references, or else the way down to the object.</summary>
    public string Path { get; set; } = path;

    /// <summary>Whether the object is active during the clip only.</summary>
    public bool ControlsActivation { get; set; } = true;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner) =>
        Bound.As<Transform>(graph.Director.Resolve(Path))?.Owner is { } target && target != owner
            ? new Controlling(target, ControlsActivation)
            : null;

    private sealed class Controlling(SceneObject target, bool controlsActivation) : ClipBehaviour
    {
        private readonly Director? nested = target.GetComponent<Director>();
        private bool isShown;

        public override void OnGraphStart(ClipRun run) => Hide();

        public override void OnPlay(ClipRun run, FrameInfo frame)
        {
            if (isShown || !target.IsAlive)
                return;
            isShown = true;
            if (controlsActivation)
                target.SetActive(true);
            if (nested is null)
                ParticleEmitter.AllBelow(target).ForEach(emitter => emitter.Play(withChildren: false));
        }

        public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound) => RunNested(run, frame);

        public override void OnPause(ClipRun run, FrameInfo frame)
        {
            // Still having weight means that the graph only paused inside the clip.
            if (run.Weight > 0)
                return;
            RunNested(run, frame);
            Hide();
        }

        public override void OnGraphStop(ClipRun run) => Hide();

        private void RunNested(ClipRun run, FrameInfo frame)
        {
            if (nested is { IsAlive: true })
                nested.Follow(run.Time, frame);
        }

        private void Hide()
        {
            isShown = false;
            if (!target.IsAlive)
                return;
            nested?.Stop();
            ParticleEmitter.AllBelow(target).ForEach(emitter => emitter.Stop(withChildren: false));
            if (controlsActivation)
                target.SetActive(false);
        }
    }
}
