using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Krin.BattleAI;

/// <summary>
/// Reads a tree file: a JSON object with a "root" node and optional "events" (event name to node). A node has a
/// "type" (sequence, selector, not, wait, action or condition); the last two name an operation of the agent in
/// "call" with its "args", and a condition may compare the operation's number with "op" and "value". The
/// argument "$param" stands for the parameter of the event being handled.
/// </summary>
internal static class TreeParser
{
    public const string EventParameter = "$param";

    public sealed record Tree(string Name, JsonElement Root, Dictionary<string, JsonElement> Events);

    public static Tree Parse(string name, byte[] bytes)
    {
        using var document = JsonDocument.Parse(ByteOrderMark.Skip(bytes));
        var root = document.RootElement.Clone();
        var events = new Dictionary<string, JsonElement>();
        if (root.TryGetProperty("events", out var handlers))
            foreach (var handler in handlers.EnumerateObject())
                events[handler.Name] = handler.Value;
        return new Tree(name, root.GetProperty("root"), events);
    }

    /// <summary>The agent's own copy of a node; an operation the meta file does not list is an error.</summary>
    public static Node Build(JsonElement node, Type agentType, ISet<string> operations)
    {
        string type = node.GetProperty("type").GetString() ?? "";
        return type switch
        {
            "sequence" => new Sequence(Children(node, agentType, operations)),
            "selector" => new Selector(Children(node, agentType, operations)),
            "not" => new Not(Build(node.GetProperty("child"), agentType, operations)),
            "wait" => new WaitFrames(node.GetProperty("frames").GetInt32()),
            "action" or "condition" => BuildCall(node, agentType, operations),
            _ => throw new FormatException($"unknown node type '{type}'"),
        };
    }

    private static Node[] Children(JsonElement node, Type agentType, ISet<string> operations) =>
        [.. node.GetProperty("children").EnumerateArray().Select(child => Build(child, agentType, operations))];

    private static Node BuildCall(JsonElement node, Type agentType, ISet<string> operations)
    {
        string name = node.GetProperty("call").GetString() ?? "";
        if (!operations.Contains(name))
            throw new FormatException($"the meta file lists no operation '{name}' of {agentType.Name}");
        var args = node.TryGetProperty("args", out var given) ? given.EnumerateArray().ToArray() : [];
        var method =
            agentType
                .GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length == args.Length)
            ?? throw new FormatException($"{agentType.Name} has no operation '{name}' of {args.Length} arguments");
        var parameters = method.GetParameters();
        var values = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
            values[i] =
                args[i].ValueKind == JsonValueKind.String && args[i].GetString() == EventParameter
                    ? EventParameterMarker.Instance
                    : Convert(args[i], parameters[i].ParameterType);
        Comparison? comparison = node.TryGetProperty("op", out var op)
            ? new Comparison(op.GetString() ?? "", node.GetProperty("value").GetDouble())
            : null;
        return new Call(method, values, comparison);
    }

    private static object? Convert(JsonElement value, Type type)
    {
        if (type.IsEnum)
            return value.ValueKind == JsonValueKind.String
                ? Enum.Parse(type, value.GetString()!)
                : Enum.ToObject(type, value.GetInt64());
        if (type == typeof(bool))
            return value.GetBoolean();
        if (type == typeof(string))
            return value.GetString();
        return System.Convert.ChangeType(value.GetDouble(), type, CultureInfo.InvariantCulture);
    }
}

/// <summary>Stands in an argument list for the parameter of the event being handled.</summary>
internal sealed class EventParameterMarker
{
    public static readonly EventParameterMarker Instance = new();
}
