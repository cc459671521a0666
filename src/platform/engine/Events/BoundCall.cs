/*
 * Keeps a listener as a target, a member name and an optional fixed argument. To checks the name
 * when binding. Invoke then chooses the argument and calls the member by name.
 */
using System.Reflection;

namespace Krin.Engine;

/// <summary>A listener that can be saved: a method or property of an object, by name, perhaps with a fixed argument.</summary>
[Saveable]
internal sealed class BoundCall
{
    public EngineObject? Target;
    public string Member = "";
    public string? FixedText;
    public EngineObject? FixedObject;

    public static BoundCall To(EngineObject target, string member, object? argument)
    {
        // With no method called Volume, the name becomes set_Volume, so a property is bound
        // through its setter.
        var call = new BoundCall
        {
            Target = target,
            Member = NamedMethods.Find(target.GetType(), member).Length > 0 ? member : "set_" + member,
            FixedObject = argument as EngineObject,
            FixedText = argument is EngineObject ? null : argument?.ToString(),
        };
        return call.Methods.Length > 0 ? call : throw new MissingMethodException(target.GetType().Name, member);
    }

    private MethodInfo[] Methods => NamedMethods.Find(Target!.GetType(), Member);

    public void Invoke(object? raisedWith)
    {
        if (Target != null)
            NamedMethods.Call(Target, Member, FixedObject ?? (FixedText is null ? raisedWith : Parse(FixedText)));
    }

    /// <summary>
    /// The first method found sets the type, string if it yields none: for an int, "7" becomes 7.
    /// </summary>
    private object Parse(string text)
    {
        var type = Methods.Select(NamedMethods.Parameter).FirstOrDefault() ?? typeof(string);
        return type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type);
    }
}
