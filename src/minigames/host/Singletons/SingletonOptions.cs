namespace xq;

/// <summary>Which component of a class takes the class's place when one is made.</summary>
public enum SingletonClaim
{
    /// <summary>None: the place is filled only when the class is asked for its instance.</summary>
    OnRequest,

    /// <summary>Each one made takes the place from the one before.</summary>
    Latest,

    /// <summary>The first one made keeps the place; later ones stand beside it.</summary>
    First,
}

/// <summary>
/// What the component singletons of the games do differently. One implementation, <see cref="SoleInstance{T}"/>,
/// reads the record that each singleton base names.
/// </summary>
public sealed record SingletonOptions
{
    /// <summary>Each one made takes the place, which empties when it goes: the usual manager.</summary>
    public static SingletonOptions Latest { get; } = new();

    /// <summary>Each one made takes the place, and keeps it when destroyed, which then reads as none.</summary>
    public static SingletonOptions LatestKept { get; } = new() { ForgetsDestroyed = false };

    /// <summary>The first one made keeps the place until it goes.</summary>
    public static SingletonOptions First { get; } = new() { Claim = SingletonClaim.First };

    /// <summary>Found in the scene, or made on an object of its own, when first asked for.</summary>
    public static SingletonOptions Found { get; } = new() { Claim = SingletonClaim.OnRequest, FindsOrMakes = true };

    /// <summary>As <see cref="Found"/>, and kept across scene loads.</summary>
    public static SingletonOptions FoundAndKept { get; } = Found with { KeepsAcrossScenes = true };

    public SingletonClaim Claim { get; init; } = SingletonClaim.Latest;

    /// <summary>Whether the place empties when its component is destroyed.</summary>
    public bool ForgetsDestroyed { get; init; } = true;

    /// <summary>Whether asking with the place empty finds a component in the scene or makes one.</summary>
    public bool FindsOrMakes { get; init; }

    /// <summary>Whether the object of a component placed by asking outlives scene loads.</summary>
    public bool KeepsAcrossScenes { get; init; }
}
