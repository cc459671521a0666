namespace Krin.Java;

/// <summary>A handle of an object on the Java side. Every failure of a call is a <see cref="JavaException"/>.</summary>
public class JavaObject(IJavaPeer peer)
{
    internal IJavaPeer Peer => peer;

    public string ClassName => peer.ClassName;

    /// <summary>Calls the overload whose parameter types are exactly those of the arguments.</summary>
    public void Call(string method, params object?[]? args) => Invoke(method, args);

    public T? Call<T>(string method, params object?[]? args) => JavaValues.FromJava<T>(Invoke(method, args), method);

    /// <summary>Calls a method that must answer with an object.</summary>
    public JavaObject Ask(string method, params object?[]? args) =>
        Call<JavaObject>(method, args) ?? throw new JavaException($"{ClassName}.{method} gave nothing");

    public T? Get<T>(string field) => JavaValues.FromJava<T>(peer.GetField(field), field);

    public void Set(string field, object? value) => peer.SetField(field, JavaValues.ToJava(value));

    public override string ToString() => ClassName;

    private object? Invoke(string method, object?[]? args)
    {
        object?[] values = Array.ConvertAll(args ?? [], JavaValues.ToJava);
        try
        {
            return peer.Invoke(method, values);
        }
        catch (Exception failure) when (failure is not JavaException)
        {
            throw new JavaException(failure.Message, failure);
        }
    }
}
