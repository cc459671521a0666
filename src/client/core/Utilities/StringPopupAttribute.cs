using System.Reflection;

/// <summary>Names the texts that a field may hold, for tools. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringPopupAttribute(params string[] list) : Attribute
{
    /// <summary>Takes the texts from a static method.</summary>
    public StringPopupAttribute(Type type, string methodName)
        : this(Ask(type, methodName)) { }

    public string[] List { get; } = list;

    private static string[] Ask(Type type, string methodName)
    {
        if (type.GetMethod(methodName, BindingFlags.Static | BindingFlags.Public) is { } method)
            return method.Invoke(null, null) as string[] ?? [];

        Log.Error($"No Such Method :{methodName} for {type}");
        return [];
    }
}
