namespace DezeveRera.RuvG;

/// <summary>
/// Starts the game of its object: registers the event bus, then every manager of the tree, waits until those that
/// start late have reported, and one frame more, and marks the game started.
/// </summary>
[ScrptsOrder(EScriptsOrder.Init)]
public sealed class RuvGameEntry : RuvMono
{
    public void StartInit() => StartRoutine(Init());

    public IEnumerator Init()
    {
        var game = Owner.GetComponent<RuvGame>()!;
        game.SetAsInstance();
        game._applicationIsQuitting = false;
        Log.Info("Add mgr start!");
        RuvGame.AddMgr<DelegateMgr>();
        foreach (var manager in Owner.GetComponentsInChildren<RuvMonoSingleton>(includeInactive: true))
            if (manager is IRuvSingleton registered)
                RuvGame.AddMgr(manager.GetType(), registered);
        Log.Info("wait all mgr inited!");
        while (!RuvGame.IsAllAysncInited())
        {
            Log.Info($"RuvGame.IsAllAysncInited() : {RuvGame.IsAllAysncInited()}");
            yield return null;
        }
        yield return null;
        RuvGame.SetInited();
        Log.Info("Add mgr done!");
    }

    protected override void OnCreate() => Owner.GetComponent<RuvGame>()?.SetAsInstance();
}
