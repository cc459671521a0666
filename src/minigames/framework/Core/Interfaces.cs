namespace DezeveRera.RuvG;

/// <summary>Something that can hold subscriptions on the event bus; its id keys them.</summary>
public interface IEventSuber
{
    bool isEventSuber { get; set; }

    int GetSuberId();
}

/// <summary>A registered manager of a game.</summary>
public interface IRuvSingleton
{
    /// <summary>Whether the game's start waits until the manager reports that it has started.</summary>
    bool needAysncInit { get; }
}

/// <summary>Something with a start flag and callbacks that wait for it.</summary>
public interface IRuvAsync
{
    bool isAsyncInited { get; set; }

    void SetAysncInitBool(bool bo);

    void RegisterOnAsyncInited(Action a);
}

/// <summary>The flow manager that a game defines for itself, as the host's order to lose reaches it.</summary>
public interface IRuvProgress
{
    void FireForceFailRun();
}
