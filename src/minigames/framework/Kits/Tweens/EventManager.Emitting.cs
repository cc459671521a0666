/*
 * Runs the listeners of a named event at once, after a delay, or for bound objects picked by a
 * filter. Listeners take no arguments, so values travel beside the event: they are stored under
 * its name in the current opening's tables, and a listener reads them back with the Get methods.
 * Data must therefore be set before the emission, as EmitEventData does. The emitting overloads
 * check the pause flag first, and a name that was never registered counts as paused.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace DezeveRera.Kits;

// Emitting, and the data that travels beside the events.
public static partial class EventManager
{
    private const int MillisecondsPerSecond = 1000;
    /// <summary>
    /// The keys that Decorated writes into a bound listener's name; a key added here needs its mark
    /// there too.
    /// </summary>
    private static readonly ImmutableArray<string> FilterKeys = ["name", "tag", "layer"];

    public static void EmitEvent(string eventName)
    {
        if (!isPaused(eventName))
            Invoke(eventName);
    }

    public static void EmitEvent(string eventName, object? sender)
    {
        if (isPaused(eventName))
            return;
        // Stored before the listeners run, so GetSender answers inside them. A paused event
        // returns earlier and keeps its previous sender.
        Current.sender[eventName] = sender;
        EmitEvent(eventName);
    }

    /// <summary>Calls the listeners after the delay, in whole milliseconds, or at once for none.</summary>
    public static void EmitEvent(string eventName, float delay)
    {
        // The pause flag is read when the emission is made; InvokeLater does not read it again
        // when the delay ends.
        if (isPaused(eventName) || !EventExists(eventName))
            return;
        // The delay is given in seconds and the cast drops fractions of a millisecond: 0.25
        // becomes 250, and 0.0004 becomes 0 but still goes through the routine. The bus is
        // captured now, for InvokeLater to compare later.
        if (delay > 0f)
            MainThread.StartRoutine(InvokeLater(Listeners.Bus, eventName, (int)(delay * MillisecondsPerSecond)));
        else
            Invoke(eventName);
    }

    public static void EmitEvent(string eventName, float delay, object? sender)
    {
        if (isPaused(eventName))
            return;
        Current.sender[eventName] = sender;
        EmitEvent(eventName, delay);
    }

    /// <summary>
    /// Emits to the listeners bound to objects that pass every term of the filter, such as "name:Enemy*;tag:Boss".
    /// </summary>
    public static void EmitEvent(string eventName, string filter, float delay, object? sender)
    {
        var tables = Current;
        // A null sender leaves the earlier one in place here, while the overloads without a filter
        // store the null.
        if (sender is not null)
            tables.sender[eventName] = sender;
        var rules = ParseFilter(filter);
        // Walks a copy, because a listener that starts listening to a new name adds to the set,
        // which would break the loop.
        foreach (string name in tables.known.ToList())
            if (name.Contains('_') && name.StartsWith(eventName, StringComparison.Ordinal) && Passes(name, rules))
                EmitEvent(name, delay);
    }

    public static void EmitEventData(string eventName, object? data, float delay)
    {
        // Stored even if the event is paused, and kept until it is overwritten, cleared or
        // disposed.
        SetData(eventName, data);
        EmitEvent(eventName, delay);
    }

    public static void SetData(string eventName, object? data) => Current.storage[eventName] = data;

    public static object? GetData(string eventName) => Current.storage.GetValueOrDefault(eventName);

    public static SceneObject? GetGameObject(string eventName) => Stored(eventName).ToGameObject();

    public static int GetInt(string eventName) => Stored(eventName).ToInt();

    public static bool GetBool(string eventName) => Stored(eventName).ToBool();

    public static float GetFloat(string eventName) => Stored(eventName).ToFloat();

    public static string GetString(string eventName) => Stored(eventName).ToString() ?? "";

    public static object? GetSender(string eventName) => Current.sender.GetValueOrDefault(eventName);

    public static void SetDataGroup(string eventName, params object[] objects)
    {
        var tables = Current;
        // A name holds a plain group or an indexed one, not both. The second kind is refused with
        // a warning until Dispose or DisposeAll frees the name; the same kind overwrites.
        if (tables.storage3.ContainsKey(eventName))
            Log.Warning(eventName + " Event name is already in use with DataGroup.");
        else
            tables.storage2[eventName] = objects;
    }

    public static DataGroup[]? GetDataGroup(string eventName) =>
        Current.storage2.TryGetValue(eventName, out var objects)
            ? [.. objects.Select(data => new DataGroup(data, null))]
            : null;

    public static void SetIndexedDataGroup(string eventName, params DataGroup[] groups)
    {
        var tables = Current;
        if (tables.storage2.ContainsKey(eventName))
            Log.Warning(eventName + " Event name is already in use with DataGroup.");
        else
            tables.storage3[eventName] = groups;
    }

    /// <summary>
    /// An unset name gives a group whose IsEmpty is true and whose readers return defaults, not
    /// null.
    /// </summary>
    public static IndexedDataGroup GetIndexedDataGroup(string eventName) =>
        new(Current.storage3.GetValueOrDefault(eventName));

    public static void ClearData()
    {
        var tables = Current;
        tables.storage.Clear();
        tables.sender.Clear();
    }

    public static void Dispose(string eventName)
    {
        var tables = Current;
        // The sender stays; only ClearData and DisposeAll drop senders.
        tables.storage.Remove(eventName);
        tables.storage2.Remove(eventName);
        tables.storage3.Remove(eventName);
    }

    public static void DisposeAll()
    {
        ClearData();
        var tables = Current;
        tables.storage2.Clear();
        tables.storage3.Clear();
    }

    /// <summary>
    /// Gives the typed getters DataGroup's exact type tests: a stored int 3 read by GetFloat gives
    /// 0, as does a missing name.
    /// </summary>
    private static DataGroup Stored(string eventName) => new(GetData(eventName), null);

    /// <exception cref="ArgumentException">A key is given twice.</exception>
    /// <exception cref="IndexOutOfRangeException">A term has no pattern.</exception>
    private static Dictionary<string, SFilter> ParseFilter(string filter)
    {
        var rules = new Dictionary<string, SFilter>();
        foreach (string term in filter.Split(';'))
        {
            string[] parts = term.Split(':');
            // A term with another key is skipped before its pattern is read. If no term is left
            // there are no rules, and Passes accepts the name.
            if (FilterKeys.Contains(parts[0]))
                rules.Add(parts[0], SFilter.Of(parts[1]));
        }
        return rules;
    }

    private static bool Passes(string decorated, Dictionary<string, SFilter> rules)
    {
        var values = FilterKeys.ToDictionary(key => key, key => ValueOf(decorated, key));
        // The rules must all pass, and a key without a value in the name fails its rule whatever
        // the pattern.
        return rules.Count(rule => values[rule.Key].Length > 0 && rule.Value.Passes(values[rule.Key])) == rules.Count;
    }

    /// <summary>The value of a key in a decorated name: an object's name counts up to its first underscore.</summary>
    private static string ValueOf(string decorated, string key)
    {
        string mark = $"##{key}##";
        // "Hit__##name##Big_Boss##__##tag##Enemy##" splits at underscores, so name finds
        // "##name##Big" and gives "Big", and tag gives "Enemy".
        string? piece = decorated.Split('_').FirstOrDefault(part => part.Contains(mark, StringComparison.Ordinal));
        return piece?.Replace(mark, "").Replace("#", "") ?? "";
    }

    private static void Invoke(string eventName)
    {
        foreach (Action listener in Listeners.Handlers(eventName))
            listener();
    }

    /// <summary>The listeners of the name when the delay is over, unless the opening that emitted it has ended.</summary>
    private static System.Collections.IEnumerator InvokeLater(EventBus bus, string eventName, int milliseconds)
    {
        // The cast keeps the fraction: 250 gives 0.25, where integer division would give 0.
        yield return Wait.RealSeconds(milliseconds / (float)MillisecondsPerSecond);
        if (bus == Listeners.Bus)
            Invoke(eventName);
    }
}
