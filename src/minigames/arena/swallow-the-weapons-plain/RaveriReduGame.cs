/*
 * Plugs one game into the shared hole-game code by passing RaveriReduGame as the type argument of
 * generic base classes. The settings sit in Options and the level rows in LevelData, while the
 * component classes below have empty bodies and take their behaviour from their bases. Statics of
 * a generic class are separate for each type argument, so the registry reached here is not the one
 * a game with another marker type reaches.
 */
#pragma warning disable CS8981 // The game's scripts know its kinds by these names.
using Krin.MiniGames.Arena.Holes;

namespace RaveriRedu;

/// <summary>Swallow the weapons, plain: no themes, a ground of three by lot, a quicker boss and no music.</summary>
public sealed class RaveriReduGame : IHoleGame
{
    public static MiniGameEntry Entry => RaveriReduEnter.Instance;

    /// <summary>
    /// Built once, and building it reads LevelData.datalist, so the table is made first; table code
    /// that read Options back at that moment would get null. HasMapTypes has to agree with the
    /// withMapTypes argument given to HoleTable.Rows.
    /// </summary>
    public static HoleGameOptions Options { get; } =
        new()
        {
            Folder = "raveriredu",
            Rows = LevelData.datalist,
            GamePath = "dezeverera/raveriredu/prefab/levelcomponents/game.prefab",
            LevelPathStart = "dezeverera/raveriredu/prefab/levelcomponents/level",
            HasMapTypes = false,
            TextsFirst = true,
            MusicVolume = 0,
            RebuildsEveryFrame = true,
            BodyPulses = false,
            BodyShowsSwallowed = false,
            ShowsLevelUpText = true,
            PoolsFloatingValues = false,
            BossHeight = 0.02f,
            NoWeaponWalkDelay = 3,
            BossDropsFromAbove = true,
            WeaponsStartAtOnce = true,
        };
}

/// <summary>The level table, built once.</summary>
public static class LevelData
{
    public static IReadOnlyList<Levels> datalist { get; } = HoleTable.Rows(withMapTypes: false);

    /// <summary>The row of the level being played; a number outside the table has none.</summary>
    public static Levels GetData() => HoleRegistry<RaveriReduGame>.Row;
}

/// <summary>
/// Passes itself as the first type argument, so the shared base can know the concrete entry type;
/// Entry above hands out its Instance.
/// </summary>
public sealed class RaveriReduEnter : HoleEntry<RaveriReduEnter, RaveriReduGame>;

public sealed class RaveriReduLevelEnter : HoleLevelEnter<RaveriReduGame>;

public sealed class GameManager
{
    /// <summary>
    /// Forwards to the registry on each read and keeps no copy, so GameManager has no state of its
    /// own.
    /// </summary>
    public static HoleRegistry<RaveriReduGame> Getinstance => HoleRegistry<RaveriReduGame>.Getinstance;
}

public sealed class LevelManager : HoleLevelManager<RaveriReduGame>;

public sealed class PlayerMove : HolePlayer<RaveriReduGame>;

public sealed class Rocker : HoleStick<RaveriReduGame>;

public sealed class ScailingBtn : HoleZoomButton<RaveriReduGame>;

public sealed class BlackHole : HoleOpening<RaveriReduGame>;

public sealed class Ring : HoleRing<RaveriReduGame>;

public sealed class GetDown : HoleRelease<RaveriReduGame>;

public sealed class GetScore : HoleCounter<RaveriReduGame>;

/// <summary>
/// Its base takes no game type, so unlike its neighbours it gets no link to RaveriReduGame through
/// its type.
/// </summary>
public sealed class Gold : HoleGoldMark;

public sealed class Weapons : HoleWeapons<RaveriReduGame>;

public sealed class WeaponAtk : HoleAttack<RaveriReduGame>;

public sealed class Throweapon : HoleThrower<RaveriReduGame>;

public sealed class CameraChange : HoleCamera<RaveriReduGame>;

public sealed class LightPlus : HoleFloatingValues<RaveriReduGame>;

public sealed class Canvasmanager : HoleHud<RaveriReduGame>;

public sealed class CountDown : HoleTimer<RaveriReduGame>;

public sealed class LevelProgress : HolePowerBar<RaveriReduGame>;

public sealed class ProgressBar : HoleExperienceBar<RaveriReduGame>;

public sealed class Monster : HoleBoss<RaveriReduGame>;

public sealed class SoundManager : HoleSounds<RaveriReduGame>;
