namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// Where a hole game's components find each other: each enters itself as it is made, so the latest of each is here.
/// The numbers of the level being played are set anew by every opening.
/// </summary>
public sealed class HoleRegistry<TGame>
    where TGame : IHoleGame
{
    public HoleHud<TGame>? canvasmanager;
    public HoleLevelManager<TGame>? levelManager;
    public HolePlayer<TGame>? playerMove;
    public HoleWeapons<TGame>? weapons;
    public HoleTimer<TGame>? countDown;
    public HoleCamera<TGame>? cameraChange;
    public HoleOpening<TGame>? blackHole;
    public HoleRing<TGame>? ring;
    public HoleCounter<TGame>? getScore;
    public HoleBoss<TGame>? monster;
    public HoleThrower<TGame>? throweapon;
    public HolePowerBar<TGame>? levelProgress;
    public HoleFloatingValues<TGame>? lightPlus;
    public HoleRelease<TGame>? getDown;
    public HoleSounds<TGame>? sounds;
    public Transform? transPlayer;

    public int levelNum = 1;
    public int levelUpNum;
    public bool isFirstLevelUp = true;
    public bool noBullet = true;

    /// <summary>The stick's class-wide mark that the game has ended.</summary>
    public bool finished;

    public readonly Dictionary<int, string> unlocks = [];
    public readonly Dictionary<string, int> presentKinds = [];
    public int weaponGroups;

    /// <summary>
    /// The registry of the game's opening, for scripts and tests; while the game is closed, the closed entry's, which no
    /// opening shares. The game's parts take their own opening's from the scope of the tree that holds them
    /// (<see cref="Of"/>).
    /// </summary>
    public static HoleRegistry<TGame> Getinstance => ((IHoleOpening<TGame>)TGame.Entry).Registry;

    /// <summary>The row of the open game's level, as <see cref="LevelRow"/>.</summary>
    public static Levels Row => Getinstance.LevelRow;

    /// <summary>The row of the level being played; a number without a row has none.</summary>
    public Levels LevelRow => TGame.Options.Rows[levelNum - 1];

    /// <summary>
    /// The registry of the opening whose tree holds the part. A part whose tree has gone gets a blank one of its own,
    /// so that nothing it enters or reads reaches a later opening.
    /// </summary>
    public static HoleRegistry<TGame> Of(Component part) => part.InScope<HoleRegistry<TGame>>() ?? new();

    public static HoleGameOptions Options => TGame.Options;

    /// <summary>What every opening sets before the game template is made.</summary>
    public void BeginLevel(int level) => (levelNum, isFirstLevelUp, levelUpNum, noBullet) = (level, true, 0, true);
}

/// <summary>An opening of a hole game, with the registry that it made for its parts.</summary>
public interface IHoleOpening<TGame>
    where TGame : IHoleGame
{
    /// <summary>The registry of the opening; a closed game's belongs to no opening.</summary>
    HoleRegistry<TGame> Registry { get; }
}
