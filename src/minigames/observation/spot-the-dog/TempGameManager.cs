namespace RovOzodiDododared;

/// <summary>
/// Takes the level's row from the entry, plays the music, hands the result to the entry, and puts the level's shared
/// values back when the level object goes.
/// </summary>
public sealed class TempGameManager : LevelSingleton<TempGameManager>, IDogLevelPart
{
    public SoundSource? BackGroundAudio;

    /// <summary>The effects' own level: the opening's effects group gives them the launcher's volume.</summary>
    private const float FxLevel = 1;

    private DogLevel? level;

    /// <summary>Why the last heart went, as the loss panel says it; none before a heart has gone.</summary>
    private string? lastHeartLost;

    private GameContext? Context => level?.Context;

    /// <summary>Takes what the entry hands the level as it is made: its sound groups, and where the verdict goes.</summary>
    public void Join(DogLevel level)
    {
        this.level = level;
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
            new OneChannelPlayer(Context.JoinMusic(music)).Play();
        level?.Audio?.SetFXVolume(FxLevel);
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

    /// <summary>The sources' own level, under the opening's effects group, which they join here.</summary>
    public void SetFXVolume(float volume)
    {
        var context = this.InScope<GameContext>();
        context.JoinEffects(Correct)?.Volume = volume;
        context.JoinEffects(Wrong)?.Volume = volume;
    }

    private static void Play(SoundSource? source)
    {
        if (source is not null)
            new OneChannelPlayer(source, cutsAll: true).Play();
    }
}
