using DezeveRera.Kits;

namespace RadiVoduz;

/// <summary>
/// The race's sound tweens put their source at the game's effect volume when they are made, as every sound of the
/// race plays there. A pitch tween leaves it so; a volume tween takes it as the origin that its value adds to,
/// multiplies or replaces.
/// </summary>
public abstract class EffectVolumeTween : TweenAudio
{
    protected override void OnCreate()
    {
        Owner.GetComponent<SoundSource>()?.Volume = RadiVoduzEnter.effectVolume;
        base.OnCreate();
    }
}

public sealed class TweenAudioPitch : EffectVolumeTween
{
    protected override float Read(SoundSource source) => source.Pitch;

    protected override void Put(SoundSource source, float value) => source.Pitch = value;
}

public sealed class TweenAudioVolume : EffectVolumeTween
{
    protected override float Read(SoundSource source) => source.Volume;

    protected override void Put(SoundSource source, float value) => source.Volume = value;
}
