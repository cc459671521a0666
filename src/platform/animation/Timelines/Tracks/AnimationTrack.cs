namespace Krin.Engine.Motion;

/// <summary>Poses the bound object with its <see cref="PoseClip"/>s, over whatever its animator plays.</summary>
public class AnimationTrack : Track
{
    public override ClipBehaviour CreateMixer(TimelineGraph graph, SceneObject owner, int inputCount) => new Mixer();

    private sealed class Mixer : ClipBehaviour
    {
        private readonly EventQueue events = new();
        private Pose? pose;

        public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound) => Write(run);

        // The last frame of the timeline has no processing, yet should leave the final pose.
        public override void OnPause(ClipRun run, FrameInfo frame)
        {
            if (frame.Delta > 0)
                Write(run);
        }

        private void Write(ClipRun run)
        {
            if (Bound.As<Transform>(run.Bound) is not { } root)
                return;
            pose ??= new Pose(root);
            for (int i = 0; i < run.Inputs.Count; i++)
                (run.Inputs[i].Behaviour as PoseClip.Playing)?.AddTo(pose, run.Inputs[i], events.Pending);
            pose.Apply();
            events.SendTo(root.Owner);
        }
    }
}
