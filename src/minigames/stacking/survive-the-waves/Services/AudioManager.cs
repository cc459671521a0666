namespace LiveMoreLevel;

/// <summary>
/// Plays the game's sounds by name: each source of the template names a sound by its object and holds its clip, and
/// every play takes a player of its own from a pool, so that two sounds of one name overlap. Every player sounds
/// through the opening's effects group, so at the launcher's effects volume as it stands.
/// </summary>
public sealed class AudioManager : Component
{
    public Transform? _audioRoot;
    public SceneObject? audioPrefab;
    public List<SoundSource> _audioSources = [];
    public List<SoundClip> _audioClips = [];

    private readonly Dictionary<string, SoundSource> _audioSourceDict = [];
    private readonly Dictionary<string, SoundClip> _audioClipDict = [];
    private SoundSourcePool? _players;

    protected override void OnCreate()
    {
        if (_audioSources.Count == 0)
            Log.Error("Missing audio source");
        foreach (var source in _audioSources)
            _audioSourceDict[source.Owner.Name] = source;
        foreach (var clip in _audioClips)
            _audioClipDict[clip.Name] = clip;
        _players = new SoundSourcePool(_audioRoot ?? Transform);
    }

    protected override void OnDestroy() => _players?.StopTimers();

    public void PlayAudioByName(string name, float scaleRate = 1)
    {
        if (!_audioSourceDict.TryGetValue(name, out var source))
        {
            Log.Error("missing audio " + name);
            return;
        }
        if (source.Clip is not { } clip)
        {
            Log.Error("Missing clip");
            return;
        }
        var player = _players?.Play(audioPrefab, clip, LevelEnter.bgmVolume * scaleRate, loop: false);
        this.InScope<GameContext>().JoinEffects(player);
    }

    public SoundSource? GetAudioSourceByName(string name) => _audioSourceDict.GetValueOrDefault(name);

    public SoundClip? GetAudioClipByName(string name) => _audioClipDict.GetValueOrDefault(name);
}
