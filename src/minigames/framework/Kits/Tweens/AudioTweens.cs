namespace DezeveRera.Kits;

/// <summary>What the two sound tweens share: the source found at creation, and how a value meets its origin.</summary>
public abstract class TweenAudio : TweenValue<float>
{
    public bool startState;
    public bool relative;
    public bool multiplier;
    private SoundSource? audioSource;
    private float originValue;

    protected TweenAudio() => (valueIn, valueOut) = (2f, 1f);

    protected override bool? StartState => startState;

    protected override bool MarksStartState => true;

    protected override Completion CompletionRule => Completion.NoChain;

    protected abstract float Read(SoundSource source);

    protected abstract void Put(SoundSource source, float value);

    /// <summary>A volume that a game's copy of the kit gives the source at creation, before the origin is read.</summary>
    protected virtual float? StartVolume => null;

    protected override void OnCreate()
    {
        audioSource = Owner.GetComponent<SoundSource>();
        if (audioSource == null)
            return;
        if (StartVolume is { } volume)
            audioSource.Volume = volume;
        originValue = Read(audioSource);
    }

    /// <summary>Adding to the origin wins over multiplying it.</summary>
    protected override void Write(float v)
    {
        if (audioSource != null)
            Put(
                audioSource,
                relative ? originValue + v
                    : multiplier ? originValue * v
                    : v
            );
    }
}

public class TweenAudioPitch : TweenAudio
{
    protected override float Read(SoundSource source) => source.Pitch;

    protected override void Put(SoundSource source, float value) => source.Pitch = value;
}

public class TweenAudioVolume : TweenAudio
{
    protected override float Read(SoundSource source) => source.Volume;

    protected override void Put(SoundSource source, float value) => source.Volume = value;
}
