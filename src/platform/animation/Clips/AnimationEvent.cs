namespace Krin.Engine.Motion;

/// <summary>
/// A moment of a clip. When playback passes it, each component of the animated object that has a method called
/// <see cref="Name"/> gets a call, with no argument, the event, or the one value of the event that fits.
/// </summary>
[Saveable]
public sealed class AnimationEvent(float time, string name, string text = "")
{
    public AnimationEvent()
        : this(0, "") { }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; } = time;
    public string Name { get; set; } = name;
    public string Text { get; set; } = text;
    public float Float { get; set; }
    public int Int { get; set; }
    public EngineObject? Reference { get; set; }

    internal void SendTo(SceneObject receiver)
    {
        foreach (Component component in receiver.GetComponents<Component>())
        {
            if (component.IsAlive && NamedMethods.Find(component.GetType(), Name) is [var method, ..])
                Log.Guard(() =>
                    NamedMethods.TryCall(
                        component,
                        Name,
                        ValueFor(method.GetParameters().FirstOrDefault()?.ParameterType),
                        out _
                    )
                );
        }
    }

    private object? ValueFor(Type? parameter) =>
        parameter is null
            ? null
            : new object?[] { this, Text, Float, Int, Reference }.FirstOrDefault(parameter.IsInstanceOfType);
}
