namespace SingleGames;

/// <summary>Lets an interface event decide whether fingers over the interface are left to it or make gestures.</summary>
public sealed class UICompatibility : Component
{
    public void SetCompatibility(bool flag) => EngineParts.Module<Gestures>().UICompatibility = flag;
}
