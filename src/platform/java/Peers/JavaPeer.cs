/*
 * Answers calls on one Java object or class from tables that are filled through chained calls to
 * Method, Methods and Field. Invoke and Answers both resolve a call through Find, which tries the
 * typed overloads first and then the handlers registered by name alone. Fields have their own
 * table, and a name must be declared with Field before GetField or SetField accepts it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Krin.Java;

/// <summary>A Java object or class described by a table of methods and fields.</summary>
public sealed class JavaPeer(string className) : IJavaPeer
{
    /// <summary>
    /// The order of adding matters, because Find searches from the end.
    /// </summary>
    private readonly List<Overload> overloads = [];
    private readonly Dictionary<string, Func<object?[], object?>> untypedMethods = [];
    private readonly ConcurrentDictionary<string, object?> fields = new();

    public string ClassName => className;

    /// <summary>Adds an overload with the parameter types of <paramref name="body"/>; it hides an equal earlier one.</summary>
    public JavaPeer Method(string name, Delegate body)
    {
        // The types come from the delegate's Invoke, not from its target method, whose list can
        // hold an extra bound first parameter.
        MethodInfo invoke = body.GetType().GetMethod(nameof(Action.Invoke))!;
        Type[] parameters = Array.ConvertAll(invoke.GetParameters(), parameter => parameter.ParameterType);
        // DoNotWrapExceptions lets an exception from the body reach the caller as it is, not
        // inside a TargetInvocationException.
        overloads.Add(
            new(name, parameters, args => invoke.Invoke(body, BindingFlags.DoNotWrapExceptions, null, args, null))
        );
        return this;
    }

    /// <summary>Adds methods without a result that take any arguments; <paramref name="body"/> is told which was called.</summary>
    public JavaPeer Methods(IEnumerable<string> names, Action<string, object?[]> body)
    {
        foreach (string name in names)
        {
            // A later handler for the same name replaces the earlier one.
            untypedMethods[name] = args =>
            {
                body(name, args);
                return null;
            };
        }
        return this;
    }

    public JavaPeer Field(string name, object? value)
    {
        fields[name] = value;
        return this;
    }

    public bool Answers(string method, object?[] args) => Find(method, args) is not null;

    public object? Invoke(string method, object?[] args) =>
        (Find(method, args) ?? throw JavaValues.NoSuchMethod(className, method, args))(args);

    public object? GetField(string name) =>
        fields.TryGetValue(name, out object? value) ? value : throw NoSuchField(name);

    public void SetField(string name, object? value) =>
        fields[name] = fields.ContainsKey(name) ? value : throw NoSuchField(name);

    /// <summary>
    /// A fitting overload wins over an untyped handler of that name, even one added later.
    /// </summary>
    private Func<object?[], object?>? Find(string method, object?[] args) =>
        overloads.FindLast(overload => overload.Name == method && JavaValues.Fit(overload.Parameters, args))?.Body
        ?? untypedMethods.GetValueOrDefault(method);

    private JavaException NoSuchField(string name) => new($"No such field: {className}.{name}");

    private sealed record Overload(string Name, Type[] Parameters, Func<object?[], object?> Body);
}
