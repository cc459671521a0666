namespace Krin.Battle;

/// <summary>Whatever the battle's loading waits for: episodes, actors, the layout and the background.</summary>
public interface LoadingTask
{
    void Load();

    /// <summary>May be called while a load is still in flight.</summary>
    void Unload();

    /// <summary>Polled once a frame until true. A task whose asset is missing reports loaded too, so that loading ends.</summary>
    bool IsLoaded();

    void CollectLoadingTask(List<LoadingTask> taskList);

    string? GetResourceName();
}

public enum LoadingState
{
    Unloaded = 0,
    Loading = 1,
    Loaded = 2,
}

public enum EpisodePlayState
{
    Play = 0,
    Stop = 1,
    Pause = 2,
}

/// <summary>The operations of the buff episodes.</summary>
public enum BuffOperation
{
    Default = 0,
    Add = 1,
    Remove = 2,
}
