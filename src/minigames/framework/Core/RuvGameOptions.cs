namespace DezeveRera.RuvG;

/// <summary>What a pool does with an object that is given back to it.</summary>
public enum PoolReturn
{
    /// <summary>It is deactivated.</summary>
    Deactivate,

    /// <summary>It stays active until it is spawned again.</summary>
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

    /// <summary>
    /// A caret stands for a comma, Chinese and simplified Chinese systems get "zh", and every other "en": the script
    /// library's and the worm puzzle's.
    /// </summary>
    Library,

    /// <summary>
    /// A caret stands for a comma, Chinese systems get "CN", English ones "EN", and every other the fallback column
    /// "temp": the rescue contraption's.
    /// </summary>
    WithFallback,
}

/// <summary>How a tutorial tells a drag and a long press from a tap.</summary>
public enum TutorialGestures
{
    /// <summary>A touch held 0.3 s begins a drag, and held a further 1.1 s on the target begins a press.</summary>
    Held,

    /// <summary>
    /// Moving the finger begins a drag; a touch held 0.25 s becomes a press, which begins a long press after about a
    /// second on the target and reports its time to the step meanwhile.
    /// </summary>
    Moved,
}

/// <summary>
/// What the copies of the framework that the games carry do differently. A game's root names its record, and every
/// part of the framework reads the record of the game that it belongs to.
/// </summary>
[Saveable]
public sealed record RuvGameOptions
{
    public static RuvGameOptions Framework { get; } = new();

    /// <summary>The copy that the script-driven games' library carries.</summary>
    public static RuvGameOptions Library { get; } =
        new()
        {
            WarnUnknownPoolObject = false,
            EntryRegistersBus = false,
            EntryRegistersInactiveManagers = false,
            SingletonsInTree = true,
            SaysWhenInited = true,
            LanguageDialect = LanguageDialect.Library,
        };

    public PoolReturn PoolReturn { get; init; }

    /// <summary>Whether an object given back that no pool knows is destroyed with a warning, or silently.</summary>
    public bool WarnUnknownPoolObject { get; init; } = true;

    /// <summary>Whether a pool warns of an item that it does not hold.</summary>
    public bool WarnForeignPoolItem { get; init; }

    /// <summary>Whether a manager not yet registered is looked for in the whole scene rather than under the game.</summary>
    public bool FindManagersInScene { get; init; }

    /// <summary>Whether a manager lookup that finds nothing says so.</summary>
    public bool WarnMissingManager { get; init; }

    /// <summary>Whether asking a game by name for a manager that it has not registered says so.</summary>
    public bool WarnUnknownManagerName { get; init; }

    /// <summary>Whether asking for the path settings of a game that has none is an error.</summary>
    public bool WarnMissingPath { get; init; } = true;

    public ActionSubscription ActionSubscription { get; init; }

    /// <summary>Whether the entry makes and registers an event bus before the game's managers.</summary>
    public bool EntryRegistersBus { get; init; } = true;

    /// <summary>Whether the entry registers the managers on inactive objects of the tree too.</summary>
    public bool EntryRegistersInactiveManagers { get; init; } = true;

    /// <summary>Whether a manager class's instance is looked for under the game's object, not only on it.</summary>
    public bool SingletonsInTree { get; init; }

    /// <summary>Whether a manager class's instance is looked for on every active object of the scene; this wins over <see cref="SingletonsInTree"/>.</summary>
    public bool SingletonsInScene { get; init; }

    /// <summary>
    /// Whether a manager class's instance is looked for under the game's object, inactive objects included, and none
    /// is made for a class of which the scene holds more than one active instance.
    /// </summary>
    public bool SingletonsInWholeTree { get; init; }

    /// <summary>
    /// Whether the entry registers the active managers of the whole scene rather than those of its tree; a manager
    /// under another game stays that game's.
    /// </summary>
    public bool EntryRegistersSceneManagers { get; init; }

    /// <summary>Whether marking the game started is logged.</summary>
    public bool SaysWhenInited { get; init; }

    public LanguageDialect LanguageDialect { get; init; }

    /// <summary>Whether the template generator passes over the parts that have no guid, rather than waiting for them.</summary>
    public bool GeneratorSkipsPartsWithoutGuid { get; init; }

    public TutorialGestures TutorialGestures { get; init; }

    /// <summary>Whether a tutorial's guides follow a moving target, re-placed every quarter second.</summary>
    public bool TutorialFollowsTargets { get; init; }

    /// <summary>The frames that pass between a tutorial's start and its first step.</summary>
    public int TutorialStartFrames { get; init; }
}
