/*
 * Holds fixed values that other classes read, plus MapPath, which builds a map's prefab path from
 * its name. The colours are parsed once by EngineExtension.ToColor, which returns clear black for
 * text it cannot read instead of failing, so a mistyped colour shows up only on screen.
 */
using System.Collections.Immutable;
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>The game's asset paths, layers, colours and enumerations.</summary>
public static class GameDefine
{
    public const string PREFAB_GAME = "dezeverera/dadoveridoz/prefab/game.prefab";
    /// <summary>
    /// A pattern, not a loadable path: MapPath fills in the {0}.
    /// </summary>
    public const string PREFAB_KEY_MAP = "dezeverera/dadoveridoz/art/prefab/{0}.prefab";
    public const string PREFAB_KEY_DROP = "dezeverera/dadoveridoz/art/prefab/drop.prefab";
    public const string PREFAB_KEY_CELL = "dezeverera/dadoveridoz/art/prefab/cell.prefab";
    public const string PREFAB_KEY_PLAYER = "dezeverera/dadoveridoz/art/prefab/player.prefab";
    public const string PREFAB_KEY_ENEMY = "dezeverera/dadoveridoz/art/prefab/enemy.prefab";
    public const string PREFAB_KEY_FXATTRACT = "dezeverera/dadoveridoz/art/prefab/fxattract.prefab";

    /// <summary>The layers "L12" to "L14": what the colour and height views draw of drops, cells and heads.</summary>
    public const int LAYER_DROP = 12;
    public const int LAYER_CELL = 13;
    public const int LAYER_HEAD = 14;

    public static readonly Color PLAYER_COLOR = EngineExtension.ToColor("#009bff");

    public static readonly ImmutableArray<Color> ENEMY_COLOR_ARR =
    [
        .. new[]
        {
            "#a800ff",
            "#fe2a00",
            "#ffe600",
            "#29d66b",
            "#0eebff",
            "#ff20c6",
            "#ff0072",
            "#ff8a02",
            "#44ff25",
            "#680d87",
            "#001eff",
            "#878787",
            "#d8ff24",
            "#ff76f7",
        }.Select(EngineExtension.ToColor),
    ];

    /// <summary>
    /// Lower-cases by invariant rules, so the path is the same under any system language; "Map1"
    /// ends in "map1.prefab".
    /// </summary>
    public static string MapPath(string map) =>
        string.Format(CultureInfo.InvariantCulture, PREFAB_KEY_MAP, map.ToLowerInvariant());

    public enum EGameState
    {
        Ready = 0,
        Battle = 1,
        Over = 2,
    }

    /// <summary>
    /// EnemyBehaviour.InitAI uses these numbers as row keys in the rival table, so renumbering one
    /// loads another row or throws. Zero, the enum's default, names no kind.
    /// </summary>
    public enum EAIType
    {
        Simple = 1,
        Normal = 2,
        Hard = 3,
    }
}

/// <summary>Which list of rate bands: sizes or speeds.</summary>
public enum ERateType
{
    Size = 0,
    Speed = 1,
}
