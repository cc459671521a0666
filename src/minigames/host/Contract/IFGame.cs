namespace xq;

/// <summary>Loads an asset by its path. It may answer inside the call or later, and with nothing.</summary>
public delegate void HostLoader(string path, Action<EngineObject?> loaded);

/// <summary>Takes a game's reports: "Finish" with its verdict, and "Close".</summary>
public delegate void HostMessager(string message, object[]? values);

/// <summary>What the host's scripts may ask of any hosted game.</summary>
public interface IFGame
{
    void Open(int levelId, HostLoader loader, HostMessager messager);
    GAME_STATE State();
    void Reset();
    void Pause();
    void Resume();
    void Fail();
    void Close();
}
