namespace RudEroRevAr;

/// <summary>The tags, layers and names by which the arena's things tell a line what they are.</summary>
public static class ArenaRules
{
    /// <summary>Stops a line: at the hit when the thing is named <see cref="MarkedStop"/>, else unmarked.</summary>
    public const string StopTag = "tag22";
    public const string ArcherTag = "tag24";
    public const string HostageTag = "tag25";

    /// <summary>Melee fighters, explosive boxes and crossbow traps.</summary>
    public const string BlockTag = "tag26";
    public const string MarkedStop = "xi";

    public const string MeleeWord = "jinzhan";
    public const string BoxWord = "boxzha";
    public const string TrapWord = "xianjin2";

    /// <summary>Layers by which a crossbow trap's arrow knows what ends it.</summary>
    public const int StopLayer = 12;
    public const int ArcherLayer = 14;
    public const int HostageLayer = 15;
    public const int BlockLayer = 16;

    /// <summary>How often an aiming line is reflected at most.</summary>
    public const int LineReflections = 20;

    /// <summary>How often a trap's arrow is reflected at most.</summary>
    public const int TrapReflections = 12;

    /// <summary>How long a line is drawn that meets nothing.</summary>
    public const float OpenLength = 20;

    public static LineMeet LineMeets(string tag, string name) =>
        tag switch
        {
            StopTag => name == MarkedStop ? LineMeet.Ends : LineMeet.EndsUnmarked,
            ArcherTag or HostageTag or BlockTag => LineMeet.Ends,
            _ => LineMeet.Reflects,
        };

    public static LineMeet TrapMeets(int layer) =>
        layer is StopLayer or ArcherLayer or HostageLayer or BlockLayer ? LineMeet.Ends : LineMeet.Reflects;

    public static LineMeet LineMeets(SceneObject thing) => LineMeets(thing.Tag, thing.Name);

    public static LineMeet TrapMeets(SceneObject thing) => TrapMeets(thing.Layer);

    /// <summary>Whether an arrow ending on the thing would lose the level: the player's own archer or a hostage.</summary>
    public static bool IsOwnSide(SceneObject thing) =>
        thing.GetComponent<Player>() is { isplayer: true } || thing.GetComponent<RenZhiScr>() is not null;
}
