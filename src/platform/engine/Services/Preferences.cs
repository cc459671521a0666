namespace Krin.Engine;

/// <summary>Small values that outlast the run. They are written soon after they change, on <see cref="Save"/>, on pause and on quit.</summary>
public static class Preferences
{
    private const string IntKind = "int:";
    private const string FloatKind = "float:";
    private const string TextKind = "text:";

    private static PreferenceStore Store => PreferenceStore.Instance;

    public static bool HasKey(string key) => Store.Contains(key);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Get(key, IntKind), out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Store.Get(key, FloatKind), out float value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key, TextKind) ?? fallback;

    public static void SetInt(string key, int value) => Store.Change(values => values[key] = IntKind + value);

    public static void SetFloat(string key, float value) => Store.Change(values => values[key] = FloatKind + value);

    public static void SetString(string key, string? value) => Store.Change(values => values[key] = TextKind + value);

    public static void DeleteKey(string key) => Store.Change(values => values.Remove(key));

    public static void DeleteAll() => Store.Change(values => values.Clear());

    public static void Save() => Store.Save();

    /// <summary>Why the last save failed, in the player's words; null while every value is kept.</summary>
    public static string? SaveProblem => Store.Problem;

    /// <summary>Told why, when a save fails after the values were kept; the values stay for the next save.</summary>
    public static event Action<string> SaveFailed
    {
        add => Store.Failed += value;
        remove => Store.Failed -= value;
    }
}
