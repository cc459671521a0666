namespace ZuzAzodov;

/// <summary>The game's sounds: a new one cuts off the one playing.</summary>
public sealed class SoundManager : Component
{
    public SoundClip? vetory;
    public SoundClip? button;
    public SoundClip? draw;
    public SoundClip? back;

    public static SoundManager? instance => SoleInstance<SoundManager>.Current;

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
        SoleInstance<SoundManager>.Claim(this, SingletonOptions.First);
        instance?.SetVolum(ZuzAzodovEnter.effectVolume);
    }

    private void Play(SoundClip? clip) =>
        new OneChannelPlayer(GetComponent<SoundSource>(), ZuzAzodovEnter.effectVolume).Play(clip);
}
