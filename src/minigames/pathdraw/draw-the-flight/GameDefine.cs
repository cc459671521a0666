/*
 * Holds the constant template paths that the game loads its play scene, levels and hit effects by,
 * and inherits the definitions shared by the flight games.
 */
using Krin.MiniGames.PathDraw.Flight;

namespace DozeRaroraz;

/// <summary>The game's asset paths; its layers and kinds are those of every flight game.</summary>
public sealed class GameDefine : FlightDefine
{
    public const string PREFAB_GAME = "dezeverera/dozeraroraz/prefab/game.prefab";
    /// <summary>
    /// A format string: {0} takes the level's number, so level 3 gives a path ending in
    /// level/level3.prefab.
    /// </summary>
    public const string PREFAB_LEVEL = "dezeverera/dozeraroraz/prefab/level/level{0}.prefab";
    public const string PREFAB_KEY_FX_BLOOD = "dezeverera/dozeraroraz/art/fx/fxblood.prefab";
    public const string PREFAB_KEY_FX_SMOKE = "dezeverera/dozeraroraz/art/fx/fxsmoke.prefab";
    public const string PREFAB_KEY_FX_FIRE = "dezeverera/dozeraroraz/art/fx/fxfire.prefab";
    public const string PREFAB_KEY_FX_DROPMAGMA = "dezeverera/dozeraroraz/art/fx/fxdropmagma.prefab";
    public const string PREFAB_KEY_FX_DROPVENOM = "dezeverera/dozeraroraz/art/fx/fxdropvenom.prefab";
    public const string PREFAB_KEY_FX_DROPWATER = "dezeverera/dozeraroraz/art/fx/fxdropwater.prefab";

    /// <summary>
    /// The class inherits, so it cannot be static; the private constructor keeps other code from
    /// creating one.
    /// </summary>
    private GameDefine() { }
}
