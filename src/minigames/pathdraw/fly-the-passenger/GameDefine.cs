/*
 * Keeps this flight game's prefab paths as compile-time constants, which are copied into the code
 * that uses them, so a changed path reaches another assembly only when that assembly is rebuilt.
 */
using Krin.MiniGames.PathDraw.Flight;

namespace RiVodiriZudoradar;

/// <summary>The game's asset paths; its layers and kinds are those of every flight game.</summary>
public sealed class GameDefine : FlightDefine
{
    public const string PREFAB_GAME = "dezeverera/rivodirizudoradar/prefab/game.prefab";
    /// <summary>
    /// The {0} is a slot for string.Format, so the path must be filled in before it names an asset:
    /// level 7 ends in level7.prefab, with no padding zeros.
    /// </summary>
    public const string PREFAB_LEVEL = "dezeverera/rivodirizudoradar/prefab/level/level{0}.prefab";
    public const string PREFAB_KEY_ROLE_FEMALE = "dezeverera/rivodirizudoradar/art/role/female.prefab";
    public const string PREFAB_KEY_ROLE_HATFEMALE = "dezeverera/rivodirizudoradar/art/role/hatfemale.prefab";
    public const string PREFAB_KEY_ROLE_MALE = "dezeverera/rivodirizudoradar/art/role/male.prefab";
    public const string PREFAB_KEY_ROLE_SWIMMALE = "dezeverera/rivodirizudoradar/art/role/swimmale.prefab";
    public const string PREFAB_KEY_ROLE_SUITMALE = "dezeverera/rivodirizudoradar/art/role/suitmale.prefab";
    public const string PREFAB_KEY_FX_BLOOD = "dezeverera/rivodirizudoradar/art/fx/fxblood.prefab";
    public const string PREFAB_KEY_FX_SMOKE = "dezeverera/rivodirizudoradar/art/fx/fxsmoke.prefab";
    public const string PREFAB_KEY_FX_FIRE = "dezeverera/rivodirizudoradar/art/fx/fxfire.prefab";
    public const string PREFAB_KEY_FX_DROPMAGMA = "dezeverera/rivodirizudoradar/art/fx/fxdropmagma.prefab";
    public const string PREFAB_KEY_FX_DROPVENOM = "dezeverera/rivodirizudoradar/art/fx/fxdropvenom.prefab";
    public const string PREFAB_KEY_FX_DROPWATER = "dezeverera/rivodirizudoradar/art/fx/fxdropwater.prefab";

    /// <summary>
    /// Keeps other code from creating an instance; the paths are read through the type name.
    /// </summary>
    private GameDefine() { }
}
