namespace ZuzAzodov;

/// <summary>The game's sounds: a new one cuts off the one playing.</summary>
public sealed class SoundManager : Component
{
    /// <summary>The sounds' own level, under the opening's effects group whose gain is the effects volume.</summary>
    public const float FullLevel = 1;

    public SoundClip? vetory;
    public SoundClip? button;
    public SoundClip? draw;
    public SoundClip? back;

    public static SoundManager? instance => ZuzAzodovEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    /// <summary>The sounds' own level until the next one plays; the effects volume is that of the opening's group.</summary>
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
        this.ClaimPlace(SingletonOptions.First);
        this.InScope<GameContext>().JoinEffects(GetComponent<SoundSource>());
    }

    /// <summary>Each sound starts at the source's full level, heard at the volume of the opening's effects group.</summary>
    private void Play(SoundClip? clip) => new OneChannelPlayer(GetComponent<SoundSource>(), FullLevel).Play(clip);
}
