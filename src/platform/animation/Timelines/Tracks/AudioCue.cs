using Krin.Engine.Audio;

namespace Krin.Engine.Motion;

/// <summary>A sound on an <see cref="AudioTrack"/>. The clip's speed is its pitch, and its weight scales its volume.</summary>
public sealed class AudioCue(SoundClip? sound) : ClipAsset
{
    public AudioCue()
        : this(null) { }

    public SoundClip? Sound { get; set; } = sound;
    public float Volume { get; set; } = 1;
    public bool Loops { get; set; }

    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner) =>
        Sound is null ? null : new Sounding(this);

    // Each cue has a source of its own, set up like the bound one, so that cues can overlap and be cut off singly.
    private sealed class Sounding(AudioCue cue) : ClipBehaviour
    {
        /// <summary>A cue entered within this many seconds of its start plays from the start, so that it keeps its attack.</summary>
        private const float LateStart = 0.1f;

        private SoundSource? voice;

        public override void OnPlay(ClipRun run, FrameInfo frame)
        {
            if (!frame.IsPlayback)
                return;
            voice ??= new SceneObject(cue.Sound!.Name).AddComponent(
                new SoundSource
                {
                    PlayOnEnable = false,
                    Clip = cue.Sound,
                    Loop = cue.Loops,
                }
            );
            voice.Pitch = run.Speed;
            voice.Position = run.Time < LateStart ? 0 : (float)run.Time;
            voice.Play();
        }

        public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
        {
            if (voice is null)
                return;
            SoundSource? model = Bound.As<SoundSource>(bound);
            voice.Volume = cue.Volume * run.Weight * (model?.Volume ?? 1);
            voice.Mute = model?.Mute ?? false;
            voice.Output = model?.Output;
        }

        public override void OnPause(ClipRun run, FrameInfo frame) => voice?.Stop();

        public override void OnGraphStop(ClipRun run) => voice?.Owner.Destroy();
    }
}
