/*
 * Keeps the bundle paths as constants and builds the remaining ones from a prefix, a name and an
 * extension. A changed value has to be changed in the scripts too, since they spell out the same
 * paths.
 */
namespace Krin.Content.Battle;

/// <summary>Where the battle's assets are found in the bundles; the scripts use the same paths.</summary>
public static class Paths
{
    public const string Player = "art/maps/battle/battleplayer.prefab";
    /// <summary>
    /// Has no closing slash, unlike the prefixes for characters, skills and effects; LayoutPath
    /// adds it.
    /// </summary>
    public const string LayoutFolder = "art/maps/battle/layout";
    /// <summary>
    /// A bare layout name: LayoutPath turns it into
    /// art/maps/battle/layout/layout_F3B3_F3B3_0.prefab.
    /// </summary>
    public const string SixAgainstSix = "layout_F3B3_F3B3_0";
    public const string Boss = "layout_F3B3_1_0";
    public const string FrontRows = "layout_F3_F3_0";
    public const string Meadow = "art/maps/battle/bg/meadow.prefab";
    public const string Dusk = "art/maps/battle/bg/dusk.prefab";
    public const string Cutscene = "art/battle/cutscene/parley.prefab";
    public const string Victory = "art/battle/cutscene/victory.prefab";
    public const string WarlordFalls = "art/battle/cutscene/warlord_falls.prefab";
    public const string SuspendMask = "art/battle/ui/suspendmask.prefab";
    public const string Prelude = "art/skills/prelude.asset";
    public const string Postlude = "art/skills/postlude.asset";
    public const string Characters = "animations/characters/";
    public const string Skills = "art/skills/";
    public const string Effects = "art/effects/prefabs/";

    public static string LayoutPath(string name) => $"{LayoutFolder}/{name}.prefab";

    public static string Character(string name) => Characters + name + ".prefab";

    public static string Skill(string name) => Skills + name + ".asset";

    public static string Effect(string name) => Effects + name + ".prefab";
}
