namespace Krin.Engine.Audio;

/// <summary>Advances all that is playing once a frame and tells the output, if there is one.</summary>
internal sealed class SoundSystem : EngineModule<SoundSystem>
{
    private readonly List<Voice> voices = [];

    public SoundSystem() => On(FramePhase.End, Step);

    public SoundOutput? Output { get; set; }

    public int Listeners { get; set; }

    public int RunningListeners { get; set; }

    public Voice Add(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    private void Step()
    {
        bool held = Application.IsPaused;
        foreach (Voice voice in voices)
            voice.Advance(held ? 0f : Time.UnscaledDelta);
        Output?.Follow(voices, isHeard: Listeners == 0 || RunningListeners > 0, held);
        voices.RemoveAll(static voice => !voice.IsLive);
    }
}
