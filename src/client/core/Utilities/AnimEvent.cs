namespace Krin.Base;

/// <summary>Relays animation events, which call <see cref="SenAnimEvent"/> by name, to listeners.</summary>
[Patchable]
public sealed class AnimEvent : Component
{
    public event Action<string>? animEvent;

    public void SenAnimEvent(string msg) => animEvent?.Invoke(msg);
}
