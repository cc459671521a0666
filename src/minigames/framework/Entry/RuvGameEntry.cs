namespace DezeveRera.RuvG;

/// <summary>
/// Starts the game of its object: registers the event bus, then every manager of the tree, waits until those that
/// start late have reported, and one frame more, and marks the game started.
/// </summary>
[ScrptsOrder(EScriptsOrder.Init)]
public sealed class RuvGameEntry : RuvMono
{
    public void StartInit() => StartRoutine(Init());

    public IEnumerator Init() => StartGame(Owner.GetComponent<RuvGame>()!);

    /// <summary>The start of a game, as its options shape it: which managers it registers, and whether a bus first.</summary>
    public static IEnumerator StartGame(RuvGame game)
    {
        game.SetAsInstance();
        game._applicationIsQuitting = false;
        Log.Info("Add mgr start!");
        if (game.options.EntryRegistersBus)
            game.AddManager<DelegateMgr>();
        foreach (var manager in ManagersOf(game))
            if (manager is IRuvSingleton registered)
                game.AddManager(manager.GetType(), registered);
        Log.Info("wait all mgr inited!");
        while (!game.ManagersStarted)
        {
            Log.Info("RuvGame.IsAllAysncInited() : False");
            yield return null;
        }
        yield return null;
        game.MarkStarted();
        Log.Info("Add mgr done!");
    }

    private static IEnumerable<RuvMonoSingleton> ManagersOf(RuvGame game) =>
        game.options.EntryRegistersSceneManagers
            ? Scenes
                .FindAll<RuvMonoSingleton>()
                .Where(manager => manager.Owner.GetComponentInParent<RuvGame>() is not { } owner || owner == game)
            : game.Owner.GetComponentsInChildren<RuvMonoSingleton>(
                includeInactive: game.options.EntryRegistersInactiveManagers
            );

    protected override void OnCreate() => Owner.GetComponent<RuvGame>()?.SetAsInstance();
}
