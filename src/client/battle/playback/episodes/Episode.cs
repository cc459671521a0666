using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>One step of a battle report. The base loads nothing, never plays and owns no sub-episodes.</summary>
public abstract class Episode : LoadingTask
{
    public const string DefaultTag = "Episode";

    /// <summary>When on, skills and buff effects may start before their resource has arrived.</summary>
    public static bool CanExecuteBeforeResLoad;

    /// <summary>Seconds of real time that a load may take in play-before-load mode.</summary>
    public static float loadResourceTimeOut = 5;

    public static Action<Episode, string?>? playEpisodeTimeOut;

    public BattlePlayer? player;
    public Episode? parent;
    public bool waitResourceLoad = true;
    public float loadStartTime;
    public int reportIndex;
    public AssetLoader_Loader? _Loader;

    public static void TimeOutCallback(Episode episode, string? des) => playEpisodeTimeOut?.Invoke(episode, des);

    public virtual void Play(bool main) { }

    public virtual bool IsPlaying() => false;

    public virtual double GetDuration() => 0;

    public virtual bool HasAnyEpisodePlaying() => IsPlaying();

    public virtual void Stop() { }

    public virtual bool ShouldWait() => false;

    public virtual bool IsLoadResourceTimeOut() =>
        CanExecuteBeforeResLoad
        && !waitResourceLoad
        && loadStartTime > 0
        && Time.RealElapsed - loadStartTime > loadResourceTimeOut;

    public virtual bool ShouldWaitResourceLoad() => !CanExecuteBeforeResLoad || waitResourceLoad;

    public virtual void Bind(Director director, Timeline timeline) { }

    public virtual void AppendSubEpisode(Episode subEpisode, int segment) { }

    public virtual void AppendViceEpisode(Episode vice) { }

    public virtual void AppendMultiSegmentEpisode(Episode episode) { }

    public virtual void AppendDimEpisode(Episode subEpisode, int segment) { }

    public virtual void AppendReviveEpisode(Episode episode, int segment) { }

    public virtual bool ValidateEarlyPlay(Episode? next) => false;

    public virtual void PlayComplete() { }

    public virtual void Clear()
    {
        parent = null;
        ClearLoader();
    }

    public virtual void Load() { }

    public virtual void Unload() => ClearLoader();

    public virtual bool IsLoaded() => true;

    public virtual void CollectLoadingTask(List<LoadingTask> taskList) { }

    public virtual string? GetResourceName() => null;

    /// <summary>A handle keeps the tag it was made with when it is pointed at another resource.</summary>
    public void CreateLoader(string res, string tag = DefaultTag)
    {
        if (_Loader is null)
        {
            _Loader = new AssetLoader_Loader(res, tag);
            return;
        }
        _Loader.Dispose();
        _Loader.assetPath = res;
    }

    public bool LoaderHasDispose() => _Loader is null || _Loader.LoaderDisposeState();

    /// <summary>Calls back with the handle once the asset is there; with an empty handle, in a later frame, when the bundle does not exist.</summary>
    public void LoadAsset(string res, string tag, Action<AssetLoader_Loader> callback)
    {
        CreateLoader(res, tag);
        BattleAssets.Load(_Loader!, callback);
    }

    public void ClearLoader()
    {
        _Loader?.Dispose();
        _Loader = null;
    }

    /// <summary>The sub-episodes of a list, each cleared and given back to the pool; the list is emptied.</summary>
    protected void ClearAndReturn(List<Episode>? episodes)
    {
        if (episodes is null)
            return;
        foreach (var episode in episodes)
        {
            episode.Clear();
            if (player is not null)
                player.factory.DestroyEpisode(episode);
            else
                episode.player = null;
        }
        episodes.Clear();
    }

    protected static bool AnyWaitedPlaying(List<Episode>? episodes) =>
        episodes is not null && episodes.Exists(episode => episode.ShouldWait() && episode.IsPlaying());

    protected static bool AnyPlaying(List<Episode>? episodes) =>
        episodes is not null && episodes.Exists(episode => episode.IsPlaying());

    protected static double GameClock => Time.Elapsed;
}
