namespace Krin.Java;

/// <summary>A device made of described classes.</summary>
public class JavaDevice : IJavaDevice
{
    private readonly Dictionary<string, JavaPeer> classes = [];

    /// <summary>The static side of a class, added when it is new.</summary>
    public JavaPeer Define(string className)
    {
        if (!classes.TryGetValue(className, out JavaPeer? peer))
            classes[className] = peer = new JavaPeer(className);
        return peer;
    }

    public void Remove(string className) => classes.Remove(className);

    public virtual IJavaPeer FindClass(string name) =>
        classes.GetValueOrDefault(name) ?? throw new JavaException($"No such class: {name}");
}
