namespace RadiVoduz;

/// <summary>The level's sound effects, by the names of the children of its "AudioSources".</summary>
public sealed class AudioManager : Component, IWheelsPart
{
    public static AudioManager? instance => SoleInstance<AudioManager>.Current;

    [NotSaved]
    public Transform? audioSources;

    [NotSaved]
    public Dictionary<string, SoundSource> acDict = [];

    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    protected override void OnCreate()
    {
        SoleInstance<AudioManager>.Claim(this, SingletonOptions.Latest);
        audioSources = Transform.Find("AudioSources");
        foreach (var child in audioSources?.Children ?? [])
            if (child.Owner.GetComponent<SoundSource>() is { } source)
                acDict[child.Owner.Name] = source;
    }

    protected override void OnDestroy() => SoleInstance<AudioManager>.Release(this, SingletonOptions.Latest);

    public void PlayEffectAC(string name)
    {
        if (race is not { } running || running.Manager.gameOver || !acDict.TryGetValue(name, out var source))
            return;
        new OneChannelPlayer(running.Context.JoinEffects(source)).PlayUnlessPlaying();
    }

    public void StopEffectAC(string name)
    {
        if (acDict.TryGetValue(name, out var source) && source.IsPlaying)
            source.Stop();
    }
}
