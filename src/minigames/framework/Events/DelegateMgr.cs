namespace DezeveRera.RuvG;

/// <summary>
/// The game's event bus, on the event bus of the opening whose tree holds it. Handlers are subscribed under an event
/// name and a target object, and each subscriber's stand together, so that one call removes all that a subscriber
/// holds. A payload channel names its events after the payload's class; an action channel names them freely. The two
/// never meet, and none of a bus's subscriptions outlives it.
/// </summary>
public sealed partial class DelegateMgr : RuvMonoSingleton<DelegateMgr>
{
    private const string NotReady = "尚未初始化完成";
    private const string NoSuchEvent = "不存在delegate： ";

    private EventBus? bus;
    private BusHub? typedHub;
    private BusHub? actionHub;

    /// <summary>
    /// The bus of the opening whose tree holds this one, found when it is first used; a game that no opening holds
    /// keeps a bus of its own rather than joining whichever opening the host holds then.
    /// </summary>
    private EventBus Bus => bus ??= this.InScope<GameContext>()?.Events ?? new EventBus();

    /// <summary>The two channels of this bus, as hubs of the opening's bus.</summary>
    private BusHub Typed => typedHub ??= new BusHub(new object(), () => Bus);

    private BusHub Actions => actionHub ??= new BusHub(new object(), () => Bus);

    /// <summary>Removes every subscription that the subscriber holds, in both channels.</summary>
    public void UnSubAll(IEventSuber suber)
    {
        int id = suber.GetSuberId();
        Typed.Forget(id);
        Actions.Forget(id);
    }

    protected override void OnDestroy()
    {
        Typed.DropAll();
        Actions.DropAll();
        base.OnDestroy();
    }

    /// <summary>An event of the target, or, when none is named, of this bus's own game.</summary>
    private EventKey KeyOf(string? name, EngineObject? target) =>
        new(string.IsNullOrEmpty(name) ? name : name.Trim(), (target ?? Game)?.Id ?? 0);

    /// <summary>The bus declares no late start, so this holds unless a game's bus is made to.</summary>
    private bool IsReady()
    {
        if (!needAysncInit || isAsyncInited)
            return true;
        Log.Error(NotReady);
        return false;
    }
}

/// <summary>An event name with the id of its target.</summary>
public readonly record struct EventKey(string? Name, int TargetId);
