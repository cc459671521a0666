namespace RovOzodiDododared;

/// <summary>
/// Takes the level's row from the entry, plays the music, hands the result to the entry, and puts the level's shared
/// values back when the level object goes.
/// </summary>
public sealed class TempGameManager : LevelSingleton<TempGameManager>
{
    public SoundSource? BackGroundAudio;

    private float _fxVolume;
    private GameContext? context;

    /// <summary>Starts the level from its row; the verdict goes to the context.</summary>
    public void OnLevelEnter(LevelData levelData, GameContext context)
    {
        this.context = context;
        GamePlayParams.LevelIndex = levelData.LevelIndex;
        TempGameProcessManager.Instance?.SetLevelData(levelData);
    }

    protected override void OnSoleCreate()
    {
        _fxVolume = RovOzodiDododaredEnter.effectVolume;
        var bus = GamePlayParams.MainEventSystem;
        bus.Register<GameStartEvent>(_ => { }).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameWinEvent>(_ => Won()).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameFailEvent>(_ => Lost()).UnRegisterWhenGameObjectDestroyed(this);
    }

    protected override void OnFirstFrame()
    {
        if (BackGroundAudio is { } music)
            new OneChannelPlayer(music, RovOzodiDododaredEnter.bgmVolume).Play();
        TempGameAudioManager.Instance?.SetFXVolume(_fxVolume);
    }

    protected override void OnSoleDestroy() => GamePlayParams.ResetLevelValues();

    private void Won()
    {
        Log.Warning("GameManager-->Win");
        context?.Win();
    }

    private void Lost()
    {
        Log.Warning("GameManager-->Fail");
        context?.Lose(GamePlayParams.LastHeartLost);
    }
}

/// <summary>The sounds of a correct and of a wrong tap.</summary>
public sealed class TempGameAudioManager : LevelSingleton<TempGameAudioManager>
{
    public SoundSource? Correct;
    public SoundSource? Wrong;

    public void PlayAudioCorrect() => Play(Correct);

    public void PlayAudioWrong() => Play(Wrong);

    public void SetFXVolume(float volume)
    {
        Correct?.Volume = volume;
        Wrong?.Volume = volume;
    }

    private static void Play(SoundSource? source)
    {
        if (source is not null)
            new OneChannelPlayer(source, cutsAll: true).Play();
    }
}
