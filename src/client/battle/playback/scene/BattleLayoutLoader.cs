/*
 * Brings in the battlefield prefab and connects its hub to the player. Occupied positions must be
 * reported before Load, because "auto" is resolved from them and OnArrived passes the same flags
 * on when the nodes are remapped. Load asks the pool, and OnArrived finishes the work, unless
 * Unload has changed the state in the meantime. Unload wipes the flags, so the next battle has to
 * report its positions again.
 */
using Krin.Base;

namespace Krin.Battle;

/// <summary>Loads the battle's layout, choosing one by the occupied positions when asked for "auto".</summary>
public sealed class BattleLayoutLoader : LoadingTask
{
    public const string Auto = "auto";
    public const string RESOLVE_FMT = "art/maps/battle/layout/{0}v{1}.prefab";
    public const int LastLeftPosition = 5;

    public BattlePlayer? player;
    public string? path;
    public int layoutId = -1;
    public SceneObject? battle;
    public LoadingState loadingState;
    public bool[] layout = new bool[BattleActorManager.PositionCount];

    public int layoutID
    {
        get => layoutId;
        set => layoutId = value;
    }

    public void OccupiedPosition(int pos)
    {
        if (pos is < 0 or >= BattleActorManager.PositionCount)
            Log.Warning("Position is out of range");
        else
            layout[pos] = true;
    }

    public void SetOccupied(int pos) => OccupiedPosition(pos);

    public void CollectLoadingTask(List<LoadingTask> taskList)
    {
        if (path is not null)
            taskList.Add(this);
    }

    public void Load()
    {
        // The choice overwrites "auto", so a later Load keeps the same prefab unless path is set
        // to "auto" again. A layoutId below 1, such as the initial -1, means an ordinary battle;
        // others are matched as boss ids.
        if (path == Auto && player?.layoutDirectory is { } directory)
            path =
                layoutId < 1
                    ? directory.SelectBattleLayout(layout, player.random)
                    : directory.SelectBattleBossLayout(layout, layoutId, player.random);
        if (string.IsNullOrEmpty(path) || loadingState != LoadingState.Unloaded)
            return;
        loadingState = LoadingState.Loading;
        if (!BattleAssets.Exists(path))
        {
            Log.Error($"Battle layout missing: {path}; the battle has no field to stand on.");
            // Failure also ends as Loaded, so that waiting on IsLoaded comes to an end; battle
            // stays null.
            loadingState = LoadingState.Loaded;
            return;
        }
        GameObjectPool.GetAsync(path, null, OnArrived);
    }

    public bool IsLoaded() => loadingState == LoadingState.Loaded;

    public void Unload()
    {
        if (battle is not null)
        {
            GameObjectPool.Release(battle);
            battle = null;
            // The hub sits on the instance just released, so the player must not keep hold of it.
            player?.hub = null;
        }
        loadingState = LoadingState.Unloaded;
        Array.Clear(layout);
    }

    public string? GetResourceName() => path;

    private void OnArrived(EngineObject? instance, bool wasIdle)
    {
        if (loadingState != LoadingState.Loading)
        {
            GameObjectPool.Release(instance);
            return;
        }
        if (instance is not SceneObject shown)
        {
            Log.Error($"Battle layout missing: {path}; the battle has no field to stand on.");
            loadingState = LoadingState.Loaded;
            return;
        }
        shown.SetActive(true);
        if (shown.GetComponent<BattleComponentHub>() is { } hub && player is not null)
        {
            // The hub needs its player before IniatilaizeBattlePlayer hands it to the managers,
            // and the weapon manager needs its own hub to find the actor manager's descriptor.
            player.hub = hub;
            hub.player = player;
            hub.IniatilaizeBattlePlayer();
            hub.actorManager?.RemapNodePosition(layout);
            hub.weaponManager?.RemapNodePosition(layout);
        }
        battle = shown;
        shown.Transform.SetParent(player?.Transform, keepWorldPose: false);
        shown.Transform.LocalPosition = Vector3.Zero;
        // Set last, so that whoever polls IsLoaded finds the hub connected and the field in place.
        loadingState = LoadingState.Loaded;
    }
}
