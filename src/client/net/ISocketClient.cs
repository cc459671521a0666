namespace Krin.Base;

/// <summary>One connection to the game server, driven from the main thread. A client serves one connection only.</summary>
public interface ISocketClient
{
    void CreateConnection(string serverAddress, int port);

    void SetSink(ISocketSink? sink);

    /// <summary>The id that goes with every event.</summary>
    void SetSocketID(uint nSocketID);

    void Send(QueueNode<NetData> node);

    /// <summary>Asks the threads to end and shuts the connection down.</summary>
    void Disconnect();

    void Close();

    /// <summary>Whether its threads have ended, so that <see cref="Close"/> will not wait.</summary>
    bool CanClose();

    void Update();
}
