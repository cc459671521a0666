using xq;

namespace DezeveRera.Kits;

/// <summary>
/// The kit's event bus: events by name with listeners without arguments, data beside them under the same names,
/// listeners bound to objects that an emission can pick by name, tag or layer, pauses and delays. Its listeners stand
/// on the event bus of the opening in play and its tables are that bus's record, so an opening never hears another's
/// events; while no game is open, what is listened to goes nowhere and an emission reaches no one.
/// </summary>
public static partial class EventManager
{
    private const string Extra = "_EXTRA";
    private static readonly BusHub Listeners = new(typeof(EventManager), () => EventBus.InPlay);

    /// <summary>What an opening keeps beside the listeners of its events.</summary>
    private sealed class Tables
    {
        /// <summary>The names that have been listened to since the last <see cref="StopAll"/>, with or without listeners now.</summary>
        public readonly HashSet<string> known = [];
        public readonly Dictionary<string, object?> sender = [];
        public readonly Dictionary<string, bool> paused = [];
        public readonly Dictionary<string, object?> storage = [];
        public readonly Dictionary<string, object[]> storage2 = [];
        public readonly Dictionary<string, DataGroup[]> storage3 = [];
        public readonly Dictionary<string, Action> callBacks = [];
    }

    private static Tables Current => Listeners.Bus.Record<Tables>();

    public static void StartListening(string eventName, Action callBack, string callBackID)
    {
        var tables = Current;
        if (tables.known.Add(eventName))
            tables.paused[eventName] = false;
        Listeners.Listen(eventName, callBack);
        if (callBackID.Length > 0)
            Remember(IdKey(eventName, callBackID), callBack);
    }

    /// <summary>Also listens under the target's own name, for emissions that pick targets.</summary>
    public static void StartListening(string eventName, EngineObject? target, Action callBack, string callBackID)
    {
        if (target is not SceneObject bound)
        {
            Log.Error($"{target} is not a valid scene object to listen on.");
            return;
        }
        StartListening(eventName, callBack, "");
        if (callBackID.Length > 0)
            Remember(IdKey(eventName, callBackID), callBack);
        StartListening(Decorated(eventName, bound), callBack, "");
        if (callBackID.Length > 0)
            Remember(IdKey(eventName, callBackID) + Extra, callBack);
    }

    public static void StopListening(string eventName, string callBackID)
    {
        var tables = Current;
        if (callBackID.Length == 0 || !tables.known.Contains(eventName))
            return;
        foreach (string key in new[] { IdKey(eventName, callBackID), IdKey(eventName, callBackID) + Extra })
            if (tables.callBacks.TryGetValue(key, out var callBack))
                Listeners.Leave(eventName, callBack);
    }

    public static void StopListening(string eventName, Action callBack) => Listeners.Leave(eventName, callBack);

    public static void StopAll()
    {
        Listeners.DropAll();
        Current.known.Clear();
    }

    public static bool IsListening() => Current.known.Count > 0;

    public static bool EventExists(string eventName) => Current.known.Contains(eventName);

    /// <summary>A name that was never registered counts as paused.</summary>
    public static bool isPaused(string eventName) => Current.paused.GetValueOrDefault(eventName, true);

    public static void PauseListening() => SetAllPaused(true);

    public static void RestartListening() => SetAllPaused(false);

    public static void PauseListening(string eventName) => SetPaused(eventName, true);

    public static void RestartListening(string eventName) => SetPaused(eventName, false);

    private static void SetAllPaused(bool paused)
    {
        var flags = Current.paused;
        foreach (string name in flags.Keys.ToList())
            flags[name] = paused;
    }

    private static void SetPaused(string eventName, bool paused)
    {
        var flags = Current.paused;
        if (flags.ContainsKey(eventName))
            flags[eventName] = paused;
    }

    /// <summary>An id may be used again: the later listener takes its place.</summary>
    private static void Remember(string key, Action callBack) => Current.callBacks[key] = callBack;

    private static string IdKey(string eventName, string id) => $"{eventName}_{id}";

    private static string Decorated(string eventName, SceneObject target) =>
        $"{eventName}__##name##{target.Name}##__##tag##{target.Tag}##__##layer##{target.Layer}##";
}
