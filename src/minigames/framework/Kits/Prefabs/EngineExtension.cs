using System.Globalization;
using System.Text.Json.Nodes;

namespace VirOzurur;

/// <summary>Free functions of the kit: components, delayed calls, group visibility and JSON values.</summary>
public static class EngineExtension
{
    public static Component AddComponent(this Transform transform, Type type) => transform.Owner.AddComponent(type);

    public static T AddComponent<T>(this Transform transform)
        where T : Component, new() => transform.Owner.AddComponent<T>();

    public static Component AddCompIfNull(this SceneObject target, Type type) =>
        target.GetComponent(type) ?? target.AddComponent(type);

    public static Component AddCompIfNull(this Transform target, Type type) => target.Owner.AddCompIfNull(type);

    public static T AddCompIfNull<T>(this SceneObject target)
        where T : Component, new() => target.GetOrAddComponent<T>();

    public static T AddCompIfNull<T>(this Transform target)
        where T : Component, new() => target.Owner.GetOrAddComponent<T>();

    public static void StartDelayCall(this Component behaviour, float delayTime, Action? callback = null) =>
        behaviour.StartRoutine(ToDelayCall(delayTime, callback));

    public static IEnumerator ToDelayCall(float delayTime, Action? callback) =>
        Routine.After(delayTime, () => callback?.Invoke());

    /// <summary>A hidden group is transparent and lets touches through to what lies behind it.</summary>
    public static void SetGroupVisible(this CanvasGroup group, bool isShow) =>
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (isShow ? 1f : 0f, isShow, isShow);

    /// <exception cref="FormatException">The value is not of the type.</exception>
    public static T? GetJsonValue<T>(this JsonObject json, string key)
    {
        if (!json.TryGetPropertyValue(key, out var node) || node is null)
            return default;
        string text = node is JsonValue value && value.TryGetValue(out string? plain) ? plain : node.ToJsonString();
        // Each value stays what it is, not a node, which every one of them would convert to.
        object? result = typeof(T) switch
        {
            var type when type == typeof(bool) => (object)bool.Parse(text),
            var type when type == typeof(int) => int.Parse(text, CultureInfo.InvariantCulture),
            var type when type == typeof(long) => long.Parse(text, CultureInfo.InvariantCulture),
            var type when type == typeof(float) => float.Parse(text, CultureInfo.InvariantCulture),
            var type when type == typeof(string) => text,
            var type when type.IsAssignableFrom(typeof(JsonNode)) || type.IsInstanceOfType(node) => node,
            _ => null,
        };
        return result is T typed ? typed : default;
    }
}
