namespace ZuzAzodov;

/// <summary>The game's sounds: a new one cuts off the one playing.</summary>
public sealed class SoundManager : Component
{
    private static SoundManager? _instance;

    public SoundClip? vetory;
    public SoundClip? button;
    public SoundClip? draw;
    public SoundClip? back;

    public static SoundManager? instance => _instance == null ? null : _instance;

    public void SetVolum(float volume) => GetComponent<SoundSource>()?.Volume = volume;

    public void vetorySoundPlay() => Play(vetory);

    public void buttonSoundPlay()
    {
        try
        {
            Play(button);
        }
        catch (Exception)
        {
            // A click that cannot sound is no reason to stop what the click asked for.
        }
    }

    public void drawSoundPlay() => Play(draw);

    public void BackSoundPlay() => Play(back);

    protected override void OnCreate()
    {
        if (_instance == null)
            _instance = this;
        instance?.SetVolum(ZuzAzodovEnter.effectVolume);
    }

    private void Play(SoundClip? clip)
    {
        if (GetComponent<SoundSource>() is not { } source)
            return;
        (source.Clip, source.Volume) = (clip, ZuzAzodovEnter.effectVolume);
        source.Play();
    }
}
