/*
 * Shows a short particle effect on an actor with an instance borrowed from GameObjectPool. Load
 * requests the template and OnLoaded files it in the pool under its path, where Play looks it up.
 * Play then starts the particles and, on the hub, the CheckDestroy routine, which gives the
 * instance back when they have run out. Stop only halts the particles; the return is left to that
 * routine or to Clear. While an instance is on loan, objectInfo holds it.
 */
using GenericObjectPool;
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>A one-shot effect on an actor, from the battle's object pool, given back when its particles have run out.</summary>
public sealed class EpisodeBuffFx : Episode
{
    public const string LoadTag = "EpisodeBuffFx";

    public string? res;
    public uint id;
    public ParticleEmitter? particle;
    public GameObjectInfo? objectInfo;
    public LoadingState state;
    public float playedTime;
    public float duration;
    public EpisodePlayState playState = EpisodePlayState.Stop;
    public bool isMain;
    public Routine? checkDestroyCoroutine;

    public override void CollectLoadingTask(List<LoadingTask> taskList) => taskList.Add(this);

    public override void Load()
    {
        waitResourceLoad = false;
        // A second call during or after a load changes nothing.
        if (state != LoadingState.Unloaded)
            return;
        (state, loadStartTime) = (LoadingState.Loading, Time.RealElapsed);
        // With a live handle already held, or no path at all, there is nothing to wait for and the
        // state goes straight to Loaded.
        if (LoaderHasDispose() && res is not null)
            LoadAsset(res, LoadTag, OnLoaded);
        else
            (state, loadStartTime) = (LoadingState.Loaded, 0);
    }

    public override bool IsLoaded() =>
        ShouldWaitResourceLoad() ? state == LoadingState.Loaded : state is LoadingState.Loading or LoadingState.Loaded;

    public override void Unload()
    {
        if (state == LoadingState.Unloaded)
            return;
        // In mid-load the handle stays and the path is dropped instead; OnLoaded finds
        // loadStartTime at 0 and clears the handle itself.
        if (state == LoadingState.Loaded)
            ClearLoader();
        else
            res = null;
        (state, playState, loadStartTime) = (LoadingState.Unloaded, EpisodePlayState.Stop, 0);
    }

    public override string? GetResourceName() => res;

    public override void Play(bool main)
    {
        (playState, isMain) = (EpisodePlayState.Play, main);
        // Before the template has arrived this returns with playState already at Play, which tells
        // OnLoaded to call Play again.
        if (res is null || GameObjectPool.GetAssetPrefab(res) is not { } template)
            return;
        if (player?.GetRole(id) is not { } actor)
            return;
        var instance = GameObjectPool.GetPrefabPoolGameObject(template, PoolType.BuffFx, null, false);
        if (instance?.gameObject is not { IsAlive: true } shown)
            return;
        objectInfo = instance;
        particle = shown.GetComponent<ParticleEmitter>();
        // Without an emitter nothing could tell when the effect ends, so the instance goes back at
        // once.
        if (particle is null)
        {
            GameObjectPool.ReleasePrefabPoolGameObject(PoolType.BuffFx, objectInfo);
            objectInfo = null;
            return;
        }
        // A ParticleBuff places the effect on the actor's node and starts it; without one, or
        // without a node, the emitter starts where it is.
        if (shown.GetComponent<ParticleBuff>() is { } placement && actor.node is { } node)
        {
            placement.Apply(node);
            placement.Play();
        }
        else
            particle.Play();
        (playedTime, duration) = ((float)GameClock, particle.Duration);
        // With no active hub there is no routine, and the instance stays on loan until Clear.
        if (player.hub is { IsAlive: true } hub && hub.Owner.IsActiveInTree)
            checkDestroyCoroutine = hub.StartRoutine(CheckDestroy());
    }

    public IEnumerator<object?> CheckDestroy()
    {
        while (IsParticleRunning())
            yield return null;
        ReturnInstance();
        checkDestroyCoroutine = null;
    }

    public override bool IsPlaying()
    {
        if (!ShouldWaitResourceLoad() && state == LoadingState.Loading)
        {
            if (!IsLoadResourceTimeOut())
                return true;
            TimeOutCallback(this, res);
            return false;
        }
        return IsParticleRunning();
    }

    /// <summary>
    /// An effect whose parent is a skill does not hold up the report once loaded. AppendSubEpisode
    /// sets that parent but AppendViceEpisode does not, so a vice effect is waited for unless its
    /// parent is set elsewhere.
    /// </summary>
    public override bool ShouldWait() =>
        (!ShouldWaitResourceLoad() && state == LoadingState.Loading) || parent is not EpisodeAction;

    public override double GetDuration()
    {
        // Zero is not taken as a stored answer, so a call made before the template is in the pool
        // gives 0 and a later one asks again.
        if (duration > 0)
            return duration;
        var emitter = res is null ? null : GameObjectPool.GetAssetPrefab(res)?.GetComponent<ParticleEmitter>();
        return duration = emitter?.Duration ?? 0;
    }

    public override void Stop()
    {
        playState = EpisodePlayState.Stop;
        particle?.Stop();
    }

    public override void Clear()
    {
        // The routine is stopped before the episode goes back for reuse; left running, it could
        // return the instance of the next use.
        if (player?.hub is { IsAlive: true } hub && checkDestroyCoroutine is not null)
            hub.StopRoutine(checkDestroyCoroutine);
        checkDestroyCoroutine = null;
        ReturnInstance();
        (state, playState, duration) = (LoadingState.Unloaded, EpisodePlayState.Stop, 0);
        base.Clear();
    }

    /// <summary>
    /// The clock limits an emitter that keeps playing: started at 10 with a duration of 1.5, it
    /// counts as finished from 11.5.
    /// </summary>
    private bool IsParticleRunning() =>
        particle is { IsAlive: true } running && running.IsPlaying && GameClock - playedTime < duration;

    /// <summary>
    /// Clears leftover particles before the instance can be lent again. A second call finds both
    /// fields empty and does nothing.
    /// </summary>
    private void ReturnInstance()
    {
        if (particle is { IsAlive: true })
            particle.Clear();
        if (objectInfo is not null)
            GameObjectPool.ReleasePrefabPoolGameObject(PoolType.BuffFx, objectInfo);
        (particle, objectInfo) = (null, null);
    }

    private void OnLoaded(AssetLoader_Loader handle)
    {
        string? requested = handle.assetPath;
        if (loadStartTime == 0 || handle.asset is null)
        {
            ClearLoader();
            // A missing effect shows nothing, and is not waited for.
            if (loadStartTime != 0 && state == LoadingState.Loading)
                (state, loadStartTime) = (LoadingState.Loaded, 0);
            return;
        }
        // The template is filed under the path it was requested by, even if res has changed since;
        // in that case the state falls back to Unloaded.
        if (handle.asset is SceneObject template)
            GameObjectPool.AddAssetPrefab(requested, template);
        state = state == LoadingState.Loading && requested == res ? LoadingState.Loaded : LoadingState.Unloaded;
        if (state == LoadingState.Loaded && playState == EpisodePlayState.Play && !ShouldWaitResourceLoad())
            Play(isMain);
    }
}
