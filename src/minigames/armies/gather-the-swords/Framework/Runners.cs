namespace WeaponStormEnter;

/// <summary>
/// Runs the game's delay routines, and stops them all as the game closes. The game's parts run theirs through their
/// opening's runner; the class's names reach the open game's, for scripts and tests.
/// </summary>
public sealed class CoDelegator : SingletonComponent<CoDelegator>
{
    /// <summary>None once the runner has gone with the game.</summary>
    public static Routine? Coroutine(IEnumerator routine) => Runner?.StartRoutine(routine);

    public static void StopCoroutineEx(Routine? routine) => Runner?.StopRoutine(routine);

    public static void StopCoroutineEx(IEnumerator routine) => Runner?.StopRoutine(routine);

    public static void StopCoroutineEx(string name) => Runner?.StopRoutine(name);

    public static void StopAllCoroutine() => Runner?.StopAllRoutines();

    /// <summary>The open game's runner; a routine asked for after the game has closed finds none, rather than making one.</summary>
    private static CoDelegator? Runner => StormGame.Standing?.Runner;
}

/// <summary>One countdown of <see cref="TimeDelayCtrl"/>.</summary>
public sealed class TimeDelayProxy
{
    public float curTime;
    public float maxTime;
    public Action? action;

    public void SetData(float time, Action callback) => (maxTime, action, curTime) = (time, callback, 0);

    public void Stop() => (maxTime, action, curTime) = (0, null, 0);
}

/// <summary>Countdowns stepped by frame time, each reused once it has run.</summary>
public sealed class TimeDelayCtrl : SingletonComponent<TimeDelayCtrl>
{
    public readonly List<TimeDelayProxy> delayList = [];

    public TimeDelayProxy AddDelay(float time, Action action)
    {
        var proxy = delayList.Find(delay => delay.action is null);
        if (proxy is null)
            delayList.Add(proxy = new TimeDelayProxy());
        proxy.SetData(time, action);
        return proxy;
    }

    public static void StopDelay(TimeDelayProxy proxy) => proxy.Stop();

    protected override void OnFrame()
    {
        foreach (var proxy in delayList)
        {
            if (proxy.action is not { } action)
                continue;
            proxy.curTime += Time.Delta;
            if (proxy.curTime < proxy.maxTime)
                continue;
            proxy.Stop();
            action();
        }
    }
}

/// <summary>Music on a looping source and sounds on another, by name; a sound asked for twice within 0.1 s plays once.</summary>
public sealed class SoundMgr : SingletonComponent<SoundMgr>
{
    public const float playCD = 0.1f;

    public SoundSource? bgSource;
    public SoundSource? soundSource;
    public readonly Dictionary<string, float> playRecord = [];

    private StormGame? game;

    /// <summary>The player in place, if any: a sound asked for once the game has gone finds none, rather than making one.</summary>
    public static SoundMgr? Current => WeaponStormEnter.Instance.CurrentOpening.Singletons.Current<SoundMgr>();

    /// <summary>Takes the opening whose sounds it plays; before that it has none to play.</summary>
    public void Serve(StormGame game) => this.game = game;

    /// <summary>Loops the music at the entry's music volume.</summary>
    public void PlayMusic(string name)
    {
        if (game?.LocalAssetMgr.Load_Music(name) is { } clip && bgSource is not null)
            new OneChannelPlayer(game.Context.JoinMusic(bgSource)).Play(clip, loop: true);
    }

    public void PlaySound(string name)
    {
        if (playRecord.TryGetValue(name, out float started) && Time.Elapsed - started < playCD)
            return;
        playRecord[name] = Time.Elapsed;
        if (game?.LocalAssetMgr.Load_Music(name) is { } clip)
            game.Context.Effects(soundSource).Play(clip);
    }

    /// <summary>The music's volume is the gain of the opening's music group; muted, the music is silent beneath it.</summary>
    public void SetMusicVol(float volume, bool mute)
    {
        bgSource?.Mute = mute;
        if (!mute)
            game?.Context.MusicVolume = volume;
    }

    /// <summary>The sounds' volume is the gain of the opening's effects group; muted, the sounds are silent beneath it.</summary>
    public void SetSoundVo(float volume, bool mute)
    {
        soundSource?.Mute = mute;
        if (!mute)
            game?.Context.EffectVolume = volume;
    }

    public float GetMusicLength() => bgSource?.Clip?.Length ?? 0;

    protected override void OnFirstFrame()
    {
        bgSource = new SceneObject("musicBg", Transform).AddComponent<SoundSource>();
        bgSource.Loop = true;
        soundSource = new SceneObject("soundGo", Transform).AddComponent<SoundSource>();
    }
}

/// <summary>Loads an engine scene behind the loading window; the game loads none.</summary>
public sealed class LoadSceneMgr : GameManager<LoadSceneMgr>
{
    public void LoadScene(string name, GameState next, bool synchronous)
    {
        Game.GameStateMgr.SwitchState(GameState.Loading);
        if (synchronous)
            LoadSceneSyn(name, next);
        else
            Game.Run(LoadSceneAsyn(name, next));
    }

    private void LoadSceneSyn(string name, GameState next)
    {
        Scenes.Load(name);
        Game.GameStateMgr.SwitchState(next);
    }

    private IEnumerator LoadSceneAsyn(string name, GameState next)
    {
        var loading = Scenes.Load(name);
        while (loading.Progress < 1)
        {
            Game.Send.BaseSendMsg(SendType.LoadingProgress, loading.Progress);
            yield return null;
        }
        Game.GameStateMgr.SwitchState(next);
    }
}

/// <summary>Built-in resources by key, through the map in the built-in text "ResMap" ("key=value" lines).</summary>
public static class ResourceManager
{
    private const string MapName = "ResMap";

    public static T? Load<T>(string key)
        where T : EngineObject => Map.TryGetValue(key, out var path) ? BuiltInResources.Load<T>(path) : null;

    /// <summary>The map, read on first use; the built-in resources do not change while the program runs.</summary>
    private static readonly Lazy<Dictionary<string, string>> map = new(Read);

    private static Dictionary<string, string> Map => map.Value;

    private static Dictionary<string, string> Read()
    {
        var text = BuiltInResources.Load<TextAsset>(MapName)?.Text ?? "";
        return text.Split('\n')
            .Select(line => line.Trim().Split('='))
            .Where(pair => pair.Length == 2)
            .DistinctBy(pair => pair[0])
            .ToDictionary(pair => pair[0], pair => pair[1]);
    }
}
