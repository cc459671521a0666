/*
 * Plays and stops the race's sounds by name. OnCreate claims the singleton place and fills acDict,
 * OnDestroy gives the place back, and Join supplies the race, without which PlayEffectAC does
 * nothing.
 */
namespace RadiVoduz;

/// <summary>The level's sound effects, by the names of the children of its "AudioSources".</summary>
public sealed class AudioManager : Component, IWheelsPart
{
    public static AudioManager? instance => RadiVoduzEnter.Instance.CurrentOpening.Singletons.Current<AudioManager>();

    [NotSaved]
    public Transform? audioSources;

    [NotSaved]
    public Dictionary<string, SoundSource> acDict = [];

    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        audioSources = Transform.Find("AudioSources");
        // A child without a SoundSource is skipped, and of two with the same name the later one is
        // kept.
        foreach (var child in audioSources?.Children ?? [])
            if (child.Owner.GetComponent<SoundSource>() is { } source)
                acDict[child.Owner.Name] = source;
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public void PlayEffectAC(string name)
    {
        // After game over nothing new starts, but StopEffectAC, which doesn't ask the race, can
        // still end a sound.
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
