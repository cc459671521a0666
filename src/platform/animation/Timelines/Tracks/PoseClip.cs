/*
 * Samples a keyframe clip into the pose that the track's mixer builds up. CreateBehaviour makes a
 * Playing, whose OnPrepare and OnPause merely note how the frame runs. The mixer then calls AddTo,
 * which reads those notes, brings the playhead to the clip's time and adds its pose.
 */
namespace Krin.Engine.Motion;

/// <summary>A keyframe clip on an <see cref="AnimationTrack"/>.</summary>
public sealed class PoseClip(AnimationClip? clip) : ClipAsset
{
    public PoseClip()
        : this(null) { }

    public AnimationClip? Clip { get; set; } = clip;

    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner) =>
        Clip is null ? null : new Playing(Clip);

    internal sealed class Playing(AnimationClip clip) : ClipBehaviour
    {
        private readonly Playhead playhead = new(clip);
        private bool isSeeking;
        private bool owesLastPose;

        public override void OnPlay(ClipRun run, FrameInfo frame)
        {
            // Entering earlier than the playhead stands rewinds it, so AddTo advances from 0
            // again.
            if (run.Time < playhead.NormalizedTime * playhead.Length)
                playhead.JumpTo(0);
        }

        public override void OnPrepare(ClipRun run, FrameInfo frame) => isSeeking = !frame.IsPlayback;

        public override void OnPause(ClipRun run, FrameInfo frame) =>
            owesLastPose = frame.Delta > 0 && run.Progress == 1;

        public void AddTo(Pose pose, ClipRun run, List<AnimationEvent> passed)
        {
            if (!run.IsPlaying && !owesLastPose)
                return;
            float step = (float)(run.Time - playhead.NormalizedTime * playhead.Length);
            // A jump hands over no events, while an advance collects those it crosses. A step
            // barely below 0 counts as standing still.
            if (isSeeking || step < -TimelineGraph.Tolerance)
                playhead.JumpTo(run.Time / playhead.Length);
            else
                playhead.Advance(Math.Max(0, step), passed);
            // A clip that ended without a fade gives its last pose in full; one that faded out has
            // nothing left to add.
            playhead.AddTo(
                pose,
                run.IsPlaying ? run.Weight
                    : run.FadeOut == 0 ? 1
                    : 0
            );
            // The clips that follow cover this last pose instead of mixing with it.
            if (owesLastPose)
                pose.EndLayer();
            owesLastPose = false;
        }
    }
}
