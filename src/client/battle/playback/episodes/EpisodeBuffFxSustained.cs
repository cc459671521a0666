/*
 * Adds or removes a lasting effect through the hub's fxManager and reports the change by
 * OnBattleBuffChangeCallback. Adding needs a template: Load notes the requested path in ab, and
 * OnLoaded accepts a result only if it matches that path. Unload and Clear drop the template
 * without calling fxManager, so ending the effect takes an episode whose operation is Remove.
 */
using Krin.Base;

namespace Krin.Battle;

/// <summary>Starts or ends a lasting buff effect, which the hub's effect manager keeps on the actor.</summary>
public sealed class EpisodeBuffFxSustained : Episode
{
    public const string LoadTag = "EpisodeBuffFxSustained";

    public uint id;
    public int buffId;
    public int buffLevel;
    public string? res;
    public string? ab;
    public LoadingState state;
    public SceneObject? prefab;
    public BuffOperation operation;
    public EpisodePlayState playState = EpisodePlayState.Stop;
    public bool isMain;

    public override void CollectLoadingTask(List<LoadingTask> taskList)
    {
        // A removal needs no template, so it gives the loader nothing to do.
        if (operation == BuffOperation.Add && !string.IsNullOrEmpty(res))
            taskList.Add(this);
    }

    public override void Load()
    {
        waitResourceLoad = false;
        ClearLoader();
        // The old template goes before the new request, because OnLoaded accepts a result only
        // while prefab is empty.
        if (ab is not null)
            (prefab, ab) = (null, null);
        if (string.IsNullOrEmpty(res))
            return;
        (state, loadStartTime, ab) = (LoadingState.Loading, Time.RealElapsed, res);
        LoadAsset(res, LoadTag, OnLoaded);
    }

    public override bool IsLoaded() =>
        ShouldWaitResourceLoad() ? state == LoadingState.Loaded : state is LoadingState.Loading or LoadingState.Loaded;

    public override void Unload()
    {
        // With ab empty, a load that finishes later matches nothing and its handle is cleared.
        if (ab is not null)
            (prefab, ab) = (null, null);
        ClearLoader();
        (state, playState, loadStartTime) = (LoadingState.Unloaded, EpisodePlayState.Stop, 0);
    }

    public override string? GetResourceName() => res;

    public override void Play(bool main)
    {
        isMain = main;
        if (operation == BuffOperation.Remove)
        {
            // Keeps OnLoaded from playing this episode again.
            playState = EpisodePlayState.Stop;
            RemoveBuff();
        }
        else if (operation == BuffOperation.Add)
        {
            playState = EpisodePlayState.Play;
            AddBuff();
        }
    }

    public void AddBuff()
    {
        // Ends quietly while the template is still on its way; OnLoaded then repeats the Play.
        if (prefab is null || player?.GetRole(id) is not { } actor)
            return;
        float size = actor.node?.Card?.thisOrderSize ?? 1;
        // The scale is set on the template itself before the manager gets it, and afresh on each
        // add, since the last actor may have had another size. A thisOrderSize of 1.2 gives 1.2 on
        // all axes, and a missing card gives 1.
        prefab.Transform.LocalScale = new Vector3(size, size, size);
        player.hub?.fxManager?.AddBuffFx(id, buffId, buffLevel, prefab);
        BattleEvent.OnBattleBuffChangeCallback?.Invoke(actor.id, buffId, buffLevel, true);
    }

    public void RemoveBuff()
    {
        if (player?.GetRole(id) is not { } actor)
            return;
        player.hub?.fxManager?.RemoveBuffFx(id, buffId, buffLevel);
        BattleEvent.OnBattleBuffChangeCallback?.Invoke(actor.id, buffId, buffLevel, false);
    }

    public void SetupBuffAnimation() { }

    public void RecoverBuffAnimtion() { }

    /// <summary>
    /// The timeout is reported from here because this class leaves IsPlaying() at the base's false.
    /// At the default limit of 5, a load begun at 20 is waited for until 25.
    /// </summary>
    public override bool ShouldWait()
    {
        if (ShouldWaitResourceLoad() || state != LoadingState.Loading)
            return false;
        if (!IsLoadResourceTimeOut())
            return true;
        TimeOutCallback(this, res);
        return false;
    }

    /// <summary>A reused episode must not lend the template of its last battle.</summary>
    public override void Clear()
    {
        Unload();
        (res, operation) = (null, BuffOperation.Default);
        base.Clear();
    }

    private void OnLoaded(AssetLoader_Loader handle)
    {
        // The result must be the path last asked for, with no template held and no Unload since.
        if (
            prefab is null
            && !string.IsNullOrEmpty(ab)
            && handle.asset is not null
            && handle.assetPath == ab
            && loadStartTime != 0
        )
        {
            (prefab, state, loadStartTime) = (handle.asset as SceneObject, LoadingState.Loaded, 0);
            if (playState == EpisodePlayState.Play && !ShouldWaitResourceLoad())
                Play(isMain);
            return;
        }
        // A missing template counts as loaded so that nobody waits for it, and AddBuff then does
        // nothing. Other results that reach this point are out of date and leave the state alone.
        if (handle.asset is null && loadStartTime != 0 && handle.assetPath == ab)
            (state, loadStartTime) = (LoadingState.Loaded, 0);
        ClearLoader();
    }
}
