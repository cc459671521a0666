/*
 * Sets up the themed game on the shared hole-game bases, with ZARezivedEdavGame as the type
 * argument that ties entry, registry and components together. Options gives the bases their paths,
 * the level rows and a way to make the environment object; switches not set there keep the
 * defaults of HoleGameOptions. Behaviour is changed in the bases, which reaches other games built
 * on them, or through Options, which touches this game alone.
 */
#pragma warning disable CS8981 // The game's scripts know its kinds by these names.
using Krin.MiniGames.Arena.Holes;

namespace ZARezivedEdav;

/// <summary>Swallow the weapons: four themes of field, fog and boss skin, and the boss's own sounds.</summary>
public sealed class ZARezivedEdavGame : IHoleGame
{
    public static MiniGameEntry Entry => ZARezivedEdavEnter.Instance;

    /// <summary>
    /// TakeEnvironment is a factory and not an instance: each call makes a new
    /// ZARezivedEdavEnvironment, and none is made while Options is being built.
    /// </summary>
    public static HoleGameOptions Options { get; } =
        new()
        {
            Folder = "zarezivededav",
            Rows = LevelData.datalist,
            ModelPath = "dezeverera/zarezivededav/art/scene/model/beijing.fbx",
            GamePath = "dezeverera/zarezivededav/prefab/levelcomponents/game.prefab",
            LevelPathStart = "dezeverera/zarezivededav/prefab/levelcomponents/level",
            TakeEnvironment = () => new ZARezivedEdavEnvironment(),
        };
}

/// <summary>The level table, built once.</summary>
public static class LevelData
{
    /// <summary>
    /// Rows are built with map types here, and Options takes this same list as its Rows, so both
    /// names lead to one table.
    /// </summary>
    public static IReadOnlyList<Levels> datalist { get; } = HoleTable.Rows(withMapTypes: true);

    /// <summary>The row of the level being played; a number outside the table has none.</summary>
    public static Levels GetData() => HoleRegistry<ZARezivedEdavGame>.Row;
}

/// <summary>The host's fog, ambient light, reflections and shadows, as the game found them.</summary>
public sealed class ZARezivedEdavEnvironment : HoleEnvironment;

public sealed class ZARezivedEdavEnter : HoleEntry<ZARezivedEdavEnter, ZARezivedEdavGame>;

public sealed class ZARezivedEdavLevelEnter : HoleLevelEnter<ZARezivedEdavGame>;

public sealed class GameManager
{
    /// <summary>
    /// Names the same closed registry type that LevelData.GetData reads its Row from, so both must
    /// keep the same type argument.
    /// </summary>
    public static HoleRegistry<ZARezivedEdavGame> Getinstance => HoleRegistry<ZARezivedEdavGame>.Getinstance;
}

public sealed class LevelManager : HoleLevelManager<ZARezivedEdavGame>;

public sealed class PlayerMove : HolePlayer<ZARezivedEdavGame>;

public sealed class Rocker : HoleStick<ZARezivedEdavGame>;

public sealed class ScailingBtn : HoleZoomButton<ZARezivedEdavGame>;

public sealed class BlackHole : HoleOpening<ZARezivedEdavGame>;

public sealed class Ring : HoleRing<ZARezivedEdavGame>;

public sealed class GetDown : HoleRelease<ZARezivedEdavGame>;

public sealed class GetScore : HoleCounter<ZARezivedEdavGame>;

/// <summary>
/// The base is not generic, so code that handles HoleGoldMark can take this mark without knowing
/// the game.
/// </summary>
public sealed class Gold : HoleGoldMark;

public sealed class Weapons : HoleWeapons<ZARezivedEdavGame>;

public sealed class WeaponAtk : HoleAttack<ZARezivedEdavGame>;

public sealed class Throweapon : HoleThrower<ZARezivedEdavGame>;

public sealed class CameraChange : HoleCamera<ZARezivedEdavGame>;

public sealed class LightPlus : HoleFloatingValues<ZARezivedEdavGame>;

public sealed class Canvasmanager : HoleHud<ZARezivedEdavGame>;

public sealed class CountDown : HoleTimer<ZARezivedEdavGame>;

public sealed class LevelProgress : HolePowerBar<ZARezivedEdavGame>;

public sealed class ProgressBar : HoleExperienceBar<ZARezivedEdavGame>;

public sealed class Monster : HoleBoss<ZARezivedEdavGame>;

/// <summary>
/// Shares its short name with a class in another namespace but is a separate type, and its closed
/// base differs too, so neither can stand in for the other.
/// </summary>
public sealed class SoundManager : HoleSounds<ZARezivedEdavGame>;
