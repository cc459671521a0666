/*
 * Shows a pooled particle effect above an actor once delayTime has passed. OnLoaded registers the
 * prefab with GameObjectPool, without which Play does nothing. Play starts DelayPlay on the hub,
 * which borrows an instance, places it and hands over to CheckDestroy, which returns it at the
 * end. Both routines and the instance are kept in fields so that Clear can break off at either
 * stage.
 */
using GenericObjectPool;
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>A winning-streak effect shown after a delay in the UI layer below the HUDs, just above an actor.</summary>
public sealed class EpisodeWinningStreak : Episode
{
    public const string LoadTag = "EpisodeWinningStreak";
    public const string RootPath = "UIRoot/CanvasBelowHUD";
    private const float RaisedBy = 80;

    public string? assetPath;
    public uint caster;
    public uint targetId;
    public float delayTime;
    public Vector3 offset;
    public GameObjectInfo? particleObjInfo;
    public ParticleEmitter? particle;
    public LoadingState state;
    public float playedTime;
    public float duration;
    public Transform? winningStreakRootTrans;
    public Routine? checkDestroyCoroutine;
    public Routine? delayPlayCoroutine;

    public override void CollectLoadingTask(List<LoadingTask> taskList) => taskList.Add(this);

    public override string? GetResourceName() => assetPath;

    public override void Load()
    {
        if (state != LoadingState.Unloaded)
            return;
        state = LoadingState.Loading;
        // When nothing is requested no callback will come, so the task counts as loaded at once
        // and does not hold up the loading.
        if (LoaderHasDispose() && assetPath is not null)
            LoadAsset(assetPath, LoadTag, OnLoaded);
        else
            state = LoadingState.Loaded;
    }

    public override bool IsLoaded() => state == LoadingState.Loaded;

    public override void Unload()
    {
        // With a request in flight only the path is dropped: OnLoaded then finds neither the state
        // nor the path it expects and does not mark the episode loaded.
        if (state == LoadingState.Loaded)
            ClearLoader();
        else if (state == LoadingState.Loading)
            assetPath = null;
        state = LoadingState.Unloaded;
    }

    public override void Play(bool main)
    {
        if (assetPath is null || GameObjectPool.GetAssetPrefab(assetPath) is null || player?.GetRole(caster) is null)
            return;
        if (player.hub is { IsAlive: true } hub && hub.Owner.IsActiveInTree)
            delayPlayCoroutine = hub.StartRoutine(DelayPlay());
    }

    public IEnumerator<object?> DelayPlay()
    {
        yield return Wait.Seconds(delayTime);
        delayPlayCoroutine = null;
        // Prefab, actor and hub are looked up again because any of them may have gone during the
        // delay.
        if (assetPath is null || GameObjectPool.GetAssetPrefab(assetPath) is not { } template)
            yield break;
        if (player?.GetRole(caster) is not { node: { } node } || player.hub is not { } hub)
            yield break;
        // Looked up once and kept across Clear, so a reused episode does not search the scene
        // again.
        winningStreakRootTrans ??= Scenes.Find(RootPath)?.Transform;
        var instance = GameObjectPool.GetPrefabPoolGameObject(
            template,
            PoolType.WinningStreak,
            winningStreakRootTrans,
            false
        );
        if (instance?.gameObject is not { IsAlive: true } shown)
            yield break;
        // Recorded before the emitter check, since ReturnInstance gives back only what this field
        // holds.
        particleObjInfo = instance;
        Place(shown, node, hub);
        var emitters = shown.GetComponentsInChildren<ParticleEmitter>();
        if (emitters.Length == 0)
        {
            ReturnInstance();
            yield break;
        }
        // The array already includes nested emitters, so each is played without its children;
        // otherwise nested ones would be started more than once.
        Array.ForEach(emitters, emitter => emitter.Play(withChildren: false));
        // The emitter on the root sets the effect's length; if the root has none, the first one
        // found does.
        particle = shown.GetComponent<ParticleEmitter>() ?? emitters[0];
        (playedTime, duration) = ((float)GameClock, particle.Duration);
        checkDestroyCoroutine = hub.StartRoutine(CheckDestroy());
    }

    public IEnumerator<object?> CheckDestroy()
    {
        // Whichever comes first ends the effect: the emitter is destroyed, it stops playing, or
        // its duration runs out. Started at 10 with a duration of 2, it is returned by about 12
        // even if it loops.
        while (particle is { IsAlive: true, IsPlaying: true } && GameClock - playedTime < duration)
            yield return null;
        ReturnInstance();
        checkDestroyCoroutine = null;
    }

    /// <summary>
    /// The instance is not returned here; CheckDestroy does that once the emitter no longer plays.
    /// </summary>
    public override void Stop() => particle?.Stop();

    /// <summary>The effect goes back to its pool whichever routine is still running, so that no instance is left behind.</summary>
    public override void Clear()
    {
        if (player?.hub is { IsAlive: true } hub)
        {
            // The routines are stopped before the instance goes back, so that neither can borrow
            // or return one afterwards.
            hub.StopRoutine(delayPlayCoroutine);
            hub.StopRoutine(checkDestroyCoroutine);
        }
        (delayPlayCoroutine, checkDestroyCoroutine) = (null, null);
        ReturnInstance();
        Unload();
        base.Clear();
    }

    private void Place(SceneObject shown, BattleActorNode node, BattleComponentHub hub)
    {
        var anchor = node.Transform.ChildCount > 0 ? node.Transform.GetChild(0) : node.Transform;
        if (hub.battleCamera is not { } camera || winningStreakRootTrans is null)
            return;
        // The actor's world position is projected to the screen and then into the root's local
        // space, where a point (30, 100) places the effect at (30, 180). If a step fails, the
        // instance keeps the position it came with.
        var screen = camera.WorldToScreenPoint(anchor.Position);
        if (
            winningStreakRootTrans is Krin.Engine.UI.LayoutRect rect
            && rect.TryScreenToLocal(new Vector2(screen.X, screen.Y), camera, out var local)
        )
            shown.Transform.LocalPosition = new Vector3(local.X, local.Y + RaisedBy, 0);
    }

    /// <summary>
    /// May be called repeatedly: the fields are nulled at the end, so an instance is released to
    /// the pool once.
    /// </summary>
    private void ReturnInstance()
    {
        particle?.Clear();
        if (particleObjInfo is not null)
            GameObjectPool.ReleasePrefabPoolGameObject(PoolType.WinningStreak, particleObjInfo);
        (particle, particleObjInfo) = (null, null);
    }

    private void OnLoaded(AssetLoader_Loader handle)
    {
        if (handle.asset is null)
        {
            // An effect that does not exist shows nothing; loading goes on without it.
            if (state == LoadingState.Loading && handle.assetPath == assetPath)
                state = LoadingState.Loaded;
            return;
        }
        if (handle.asset is SceneObject template)
            GameObjectPool.AddAssetPrefab(handle.assetPath, template);
        // Only an answer to the current request counts as loaded; a late one leaves the episode
        // unloaded, though its prefab has been registered.
        state =
            state == LoadingState.Loading && handle.assetPath == assetPath
                ? LoadingState.Loaded
                : LoadingState.Unloaded;
    }
}
