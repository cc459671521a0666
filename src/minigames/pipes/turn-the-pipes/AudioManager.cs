using KobShuiGuanNew.Script.GameCore.Level;
using Krin.MiniGames.Pipes;

namespace KobShuiGuanNew;

/// <summary>One entry of the sound table.</summary>
[Saveable]
public sealed class Sound
{
    public string name = "";
    public SoundClip? clip;
    public float volume = 0.75f;
    public float volumeVariance = 0.1f;
    public float pitch = 1;
    public float pitchVariance = 0.1f;
    public bool loop;

    [NotSaved]
    public SoundSource? source;
}

/// <summary>The game's sounds by name, each on a source of its own, with its pitch varied a little at every play.</summary>
public sealed class AudioManager : InstanceBase<AudioManager>, IPipePart
{
    /// <summary>The win keeps its pitch, so that its tune sounds as written.</summary>
    private const string Win = "win";

    public MixerGroup? mixerGroup;
    public Sound[] sounds = [];

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    protected override void Initialize()
    {
        foreach (var sound in sounds)
        {
            sound.source = Owner.AddComponent<SoundSource>();
            (sound.source.PlayOnEnable, sound.source.Clip, sound.source.Loop) = (false, sound.clip, sound.loop);
            sound.source.Output = mixerGroup;
        }
    }

    public void Play(string sound)
    {
        if (Tune(sound, newPitch: sound != Win) is { } source)
            new OneChannelPlayer(source).Play();
    }

    public void Pause(string sound) => Tune(sound, newPitch: true)?.Pause();

    private SoundSource? Tune(string name, bool newPitch)
    {
        var sound = sounds.FirstOrDefault(entry => entry.name == name);
        if (sound?.source is not { } source)
        {
            Log.Warning("Sound: " + name + " not found!");
            return null;
        }
        level?.JoinEffects(source);
        // The sound's own level under the effects group: the table's, varied a little, where the copy varies it.
        source.Volume = level?.Options.VariesVolume ?? false ? sound.volume * (1 + Spread(sound.volumeVariance)) : 1;
        if (newPitch)
            source.Pitch = sound.pitch * (1 + Spread(sound.pitchVariance));
        return source;
    }

    /// <summary>A value drawn evenly from half the width below to half above 0.</summary>
    private static float Spread(float width) => Rng.Range(-width / 2, width / 2);
}
