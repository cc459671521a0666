namespace Krin.Script;

/// <summary>Relays the push service's events to the handlers that scripts register. Main thread only.</summary>
[Patchable]
public static class PushwireLuaBridge
{
    public static OnTokenReceivedHandler? HandleTokenReceived;
    public static OnMessageReceivedHandler? HandleMessageReceived;
    public static StartHandler? HandleStart;

    public delegate void OnTokenReceivedHandler(string token);

    public delegate void OnMessageReceivedHandler(string title, string body, string from, string link, string data);

    public delegate void StartHandler();

    public static void RegisterTokenHandler(OnTokenReceivedHandler handler) => HandleTokenReceived += handler;

    public static void RegisterMessageHandler(OnMessageReceivedHandler handler) => HandleMessageReceived += handler;

    public static void OnTokenReceived(string token) => HandleTokenReceived?.Invoke(token);

    public static void OnMessageReceived(string title, string body, string from, string link, string data) =>
        HandleMessageReceived?.Invoke(title, body, from, link, data);

    public static void Start() => HandleStart?.Invoke();
}
