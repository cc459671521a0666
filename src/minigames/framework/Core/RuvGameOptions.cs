namespace DezeveRera.RuvG;

/// <summary>What a pool does with an object that is given back to it.</summary>
public enum PoolReturn
{
    /// <summary>It is deactivated; an object that no pool knows is destroyed with a warning.</summary>
    Deactivate,

    /// <summary>It stays active until it is spawned again; an object that no pool knows is destroyed silently.</summary>
    KeepActive,
}

/// <summary>What an action subscriber that subscribes again under the same key gets.</summary>
public enum ActionSubscription
{
    /// <summary>Each action joins its list, and one removal takes the last occurrence.</summary>
    Combine,

    /// <summary>The first action stays, and a removal takes the subscriber's whole entry.</summary>
    FirstOnly,
}

/// <summary>The dialect of the language tables.</summary>
public enum LanguageDialect
{
    /// <summary>A caret stands for a comma, and only Chinese systems get "CN".</summary>
    Framework,

    /// <summary>A caret stays a caret, and every system but an English one gets "CN".</summary>
    Sample,

    /// <summary>As the framework, but the languages are "zh" and "en".</summary>
    Lowercase,
}

/// <summary>
/// What the copies of the framework that the games carry do differently. A game's root names its record, and every
/// part of the framework reads the record of the game that it belongs to.
/// </summary>
[Saveable]
public sealed record RuvGameOptions
{
    public static RuvGameOptions Framework { get; } = new();

    public PoolReturn PoolReturn { get; init; }

    /// <summary>Whether a pool warns of an item that it does not hold.</summary>
    public bool WarnForeignPoolItem { get; init; }

    /// <summary>Whether a manager not yet registered is looked for in the whole scene rather than under the game.</summary>
    public bool FindManagersInScene { get; init; }

    /// <summary>Whether a manager lookup that finds nothing says so.</summary>
    public bool WarnMissingManager { get; init; }

    public ActionSubscription ActionSubscription { get; init; }

    public LanguageDialect LanguageDialect { get; init; }
}
