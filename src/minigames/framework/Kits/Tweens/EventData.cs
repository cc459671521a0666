namespace DezeveRera.Kits;

/// <summary>One value of a data group, with an optional id; its readers give a type's default for another type.</summary>
public record struct DataGroup(object? data, string? id)
{
    public readonly SceneObject? ToGameObject() => data as SceneObject;

    public readonly int ToInt() => data is int value ? value : 0;

    public readonly float ToFloat() => data is float value ? value : 0f;

    public override readonly string? ToString() => data is null ? null : data as string ?? "";

    public readonly bool ToBool() => data is bool value && value;
}

/// <summary>Values of a data group found by their ids.</summary>
public record struct IndexedDataGroup(DataGroup[]? data)
{
    public object? objectData;

    public readonly object? Find(string id) => data?.FirstOrDefault(group => group.id == id).data;

    public SceneObject? ToGameObject(string id) => Read(id).ToGameObject();

    public int ToInt(string id) => Read(id).ToInt();

    public float ToFloat(string id) => Read(id).ToFloat();

    public string? ToString(string id) => Read(id).data is null ? null : Read(id).ToString();

    public bool ToBool(string id) => Read(id).ToBool();

    public readonly bool IsEmpty() => data is not { Length: > 0 };

    public readonly object? GetObject(string id) => null;

    private DataGroup Read(string id) => new(objectData = Find(id), id);
}

/// <summary>One term of an emission's filter.</summary>
public record struct SFilter(string value, bool starts, bool ends, bool contains, bool exact)
{
    public static SFilter Of(string pattern) =>
        new(
            pattern.Replace("*", ""),
            starts: pattern.EndsWith('*'),
            ends: pattern.StartsWith('*'),
            contains: pattern.StartsWith('*') && pattern.EndsWith('*'),
            exact: !pattern.Contains('*')
        );

    public readonly bool Passes(string text) =>
        exact ? text == value
        : contains ? text.Contains(value, StringComparison.Ordinal)
        : starts ? text.StartsWith(value, StringComparison.Ordinal)
        : ends && text.EndsWith(value, StringComparison.Ordinal);
}

/// <summary>A listener and the event that it listens to.</summary>
public record struct SEvent(string name, Action callBack);

/// <summary>Listeners that start and stop together.</summary>
public sealed class EventsGroup
{
    public List<SEvent> group = [];

    public void Add(string eventName, Action callBack) => group.Add(new(eventName, callBack));

    public bool Contains(string eventName) => group.Exists(pair => pair.name == eventName);

    public void StartListening() => group.ForEach(pair => EventManager.StartListening(pair.name, pair.callBack, ""));

    /// <summary>With no name stops all and keeps them listed; with a name stops and forgets that event's.</summary>
    public void StopListening(string eventName)
    {
        foreach (var pair in group.Where(pair => eventName.Length == 0 || pair.name == eventName))
            EventManager.StopListening(pair.name, pair.callBack);
        if (eventName.Length > 0)
            group.RemoveAll(pair => pair.name == eventName);
    }
}

/// <summary>The kit's own event names.</summary>
public static class Events
{
    public const string GAME_STATE_CHANGED = "game_state_changed";
    public const string INPUT_POINTER_DOWN = "input_pointer_down";
    public const string INPUT_POINTER_UP = "input_pointer_up";
    public const string INPUT_POINTER_MOVE = "input_pointer_move";
    public const string UI_OPTIONS_OPEN = "ui_options_open";
    public const string UI_OPTIONS_CLOSE = "ui_options_close";
    public const string UI_BUTTON_PAUSE = "ui_button_pause";
    public const string UI_BUTTON_SWITCH_AUDIO = "ui_button_switch_audio";
    public const string UI_BUTTON_SWITCH_HAPTIC = "ui_button_switch_haptic";
    public const string UI_BUTTON_SELECTOR_QUALITY = "ui_button_selector_quality";
}
