namespace Krin.Content.Flight;

/// <summary>
/// Makes a flight game's own pieces: for each shared base, the one class of the game's namespace that derives from
/// it, so that the templates name the game's types.
/// </summary>
public sealed class FlightKinds(Type entry)
{
    private readonly Type[] types =
    [
        .. entry.Assembly.GetExportedTypes().Where(type => type.Namespace == entry.Namespace && !type.IsAbstract),
    ];

    public T Make<T>()
        where T : Component
    {
        var type = types.Single(type => type.IsAssignableTo(typeof(T)));
        return (T)Activator.CreateInstance(type)!;
    }
}
