/*
 * Takes an actor from a resource name to a model standing on its node, and back. Load asks the
 * model cache, OnModel receives the answer, InternalLoad seats the model, and InternalUnload
 * returns it and drops the node. The answer may come after the actor has moved on, so OnModel goes
 * by loadingState, isDefaultRes and requested, and hands an unwanted model back to the pool.
 * LoadDefault uses the shared template instead of the cache.
 */
using Krin.Base;
using Krin.Engine.Audio;
using Krin.Engine.Motion;

namespace Krin.Battle;

// Fetching the actor's model from the model cache and attaching it to the actor's node.
public sealed partial class Role
{
    public void Load()
    {
        if (loadingState == LoadingState.Loaded)
            return;
        // An actor without a resource gets only a node, and counts as loaded even if none is
        // found.
        if (string.IsNullOrEmpty(res))
        {
            InternalLoad();
            loadingState = LoadingState.Loaded;
            return;
        }
        // While this flag is set OnModel turns every answer away, so it must drop before the
        // request.
        isDefaultRes = false;
        requested = res;
        loadingState = LoadingState.Loading;
        BattleAssets.GetInstance(ModelCache, res, OnModel);
    }

    /// <summary>
    /// A request under way is not cancelled; the changed state makes OnModel release the model when
    /// it arrives.
    /// </summary>
    public void Unload()
    {
        if (loadingState == LoadingState.Loaded)
        {
            loadingState = LoadingState.Unloaded;
            InternalUnload();
        }
        else if (loadingState == LoadingState.Loading)
            loadingState = LoadingState.Unloaded;
    }

    public bool IsLoaded() => loadingState == LoadingState.Loaded;

    public void CollectLoadingTask(List<LoadingTask> taskList) => taskList.Add(this);

    public string? GetResourceName() => res;

    public void LoadDefault()
    {
        if (roleProto is null)
            return;
        var model = (SceneObject)PrefabObjectPool.Get(roleProto);
        // Set before InternalLoad, whose failure path unloads at once and picks the pool by this
        // flag.
        isDefaultRes = true;
        InternalLoad(model);
        loadingState = LoadingState.Loaded;
    }

    public void InternalLoad(object? go)
    {
        if (go is not SceneObject model)
            return;
        // Stored before the node lookup so that InternalUnload can release the model if there is
        // no node.
        roleGO = model;
        // A role with a master stands on a summoned node, any other on an action node; both are
        // looked up by position.
        node = master is not null
            ? player?.hub?.weaponManager?.GetSummonedNode(position)
            : player?.hub?.actorManager?.GetBattleActionNode(position);
        if (node is null)
        {
            Log.Error(
                $"Node is null!，position={position},player.hub = {player?.hub?.Name}\nid={id}，pos={position}，res={res}"
            );
            model.SetActive(false);
            InternalUnload();
            return;
        }
        node.EnableSimpleShadow(isSimpleShadow);
        node.AttachActor(model, true, player?.GetUseMeshSimplify() ?? false);
        node.AutoAssignRenderOrder();
        node.role = this;
        model.SetActive(true);
        director = node.GetComponent<Director>();
        audio = node.GetComponent<SoundSource>();
        node.Hud?.SetData(hudData);
        // Comes last, when node, director and audio are set; loadingState turns to Loaded only
        // after this returns.
        player?.RoleLoaded(this);
    }

    /// <summary>
    /// Finds the summoned node by id, not by position, and attaches no model.
    /// </summary>
    public void InternalLoad()
    {
        node = player?.hub?.weaponManager?.GetSummonedNode((int)id);
        if (node is null)
            return;
        node.role = this;
        director = node.GetComponent<Director>();
        audio = node.GetComponent<SoundSource>();
    }

    public void InternalUnload()
    {
        node?.Hud?.SetData(null);
        if (roleGO is not null)
        {
            if (node?.Card is { } card)
            {
                card.MarkResetting(CardResetting.CardColor);
                card.MarkResetting(CardResetting.SortingLayer);
                node.Reset();
            }
            if (node is not null)
            {
                node.ResetRenderOrder();
                node.DettachActor();
            }
            // The model must return to the pool it came from: the prefab pool for a default one,
            // the cache for a requested one.
            if (isDefaultRes)
            {
                PrefabObjectPool.Release(roleGO);
                isDefaultRes = false;
            }
            else
                GameObjectPool.ReleaseWithCache(ModelCache, roleGO);
            roleGO = null;
        }
        // The director came from the node, so it is stopped and emptied before the node serves
        // another actor.
        if (director is not null)
        {
            director.Stop();
            director.Timeline = null;
            director = null;
        }
        // With res gone but id kept, Load without a new Init would take the path that has no
        // model.
        node?.role = null;
        (res, audio, node, position, master) = (null, null, null, 0, null);
    }

    /// <summary>A pooled record starts its next use as a new one would, whatever its last battle left.</summary>
    public void Clear()
    {
        // Goes first so that a loaded actor's HUD lets go of hudData before it is reset.
        Unload();
        bubbleData.valid = false;
        (roleState, isSimpleShadow, requested) = (State.Unknown, false, null);
        hudData.Reset();
    }

    private void OnModel(EngineObject? o, bool cached)
    {
        if (isDefaultRes)
        {
            GameObjectPool.ReleaseWithCache(ModelCache, o);
            return;
        }
        switch (loadingState)
        {
            // If res was changed after Load, requested still holds the old name and the model goes
            // back instead.
            case LoadingState.Loading when res == requested:
                if (o is SceneObject model)
                {
                    model.SetActive(true);
                    InternalLoad(model);
                }
                // Reached without a model too, so IsLoaded does not promise that roleGO is set.
                loadingState = LoadingState.Loaded;
                break;
            case LoadingState.Loaded:
            case LoadingState.Loading:
            case LoadingState.Unloaded:
                if (o is not null)
                    GameObjectPool.ReleaseWithCache(ModelCache, o);
                break;
        }
    }
}
