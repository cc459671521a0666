namespace RovOzodiDododared;

/// <summary>
/// Takes the level's row from the entry, plays the music, hands the result to the entry, and puts the level's shared
/// values back when the level object goes.
/// </summary>
public sealed class TempGameManager : LevelSingleton<TempGameManager>, IDogLevelPart
{
    public SoundSource? BackGroundAudio;

    private float _fxVolume;
    private DogLevel? level;

    /// <summary>Why the last heart went, as the loss panel says it; none before a heart has gone.</summary>
    private string? lastHeartLost;

    private GameContext? Context => level?.Context;

    /// <summary>Takes what the entry hands the level as it is made: its volumes, and where the verdict goes.</summary>
    public void Join(DogLevel level)
    {
        this.level = level;
        _fxVolume = level.Context.EffectVolume;
        if (IsSole)
            Subscribe(level.Play.MainEventSystem);
    }

    /// <summary>Starts the level from its row.</summary>
    public void OnLevelEnter(LevelData levelData)
    {
        level?.Play.LevelIndex = levelData.LevelIndex;
        level?.Process?.SetLevelData(levelData);
    }

    private void Subscribe(TypeEventSystem bus)
    {
        bus.Register<HeartLostEvent>(lost => lastHeartLost = lost.reason).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameStartEvent>(_ => { }).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameWinEvent>(_ => Won()).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameFailEvent>(_ => Lost()).UnRegisterWhenGameObjectDestroyed(this);
    }

    protected override void OnFirstFrame()
    {
        if (BackGroundAudio is { } music)
            new OneChannelPlayer(music, Context?.MusicVolume ?? 0).Play();
        level?.Audio?.SetFXVolume(_fxVolume);
    }

    protected override void OnSoleDestroy() => level?.Play.ResetLevelValues();

    private void Won()
    {
        Log.Warning("GameManager-->Win");
        Context?.Win();
    }

    private void Lost()
    {
        Log.Warning("GameManager-->Fail");
        Context?.Lose(lastHeartLost);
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
