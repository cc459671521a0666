/*
 * Fixes the values that the island war's classes must agree on: enums for states, camps and kinds,
 * and constants for asset keys, layers and text ids. WorldManager switches views by the game
 * states, and LevelBehaviour spawns a level's objects as the enemy camp. Loading runs from the two
 * table paths through the game prefab to the level's own description. Layer numbers are looked up
 * once, when the class is initialised, and the masks are derived from them.
 */
namespace IslandWar;

/// <summary>
/// Ready is zero, so a world manager whose state has not been set yet counts as Ready, and a win or
/// loss reported then is ignored.
/// </summary>
public enum EGameState
{
    Ready = 0,
    Embattle = 1,
    Battle = 2,
    Over = 3,
    Reset = 4,
}

public enum ECampType
{
    Embattle = 0,
    Player = 1,
    Enemy = 2,
}

public enum ESoliderState
{
    None = 0,
    Idle = 1,
    Think = 2,
    Move = 3,
    Atk = 4,
    Dead = 5,
    Over = 6,
}

public enum EBuildingType
{
    Home = 0,
    Solider = 1,
    Gold = 2,
}

/// <summary>
/// Numbering starts at 1, so a default value of 0 names no kind.
/// </summary>
public enum ESoliderType
{
    Infantry = 1,
    Ironguard = 2,
    RoyalGuard = 3,
    ArcticWolf = 4,
    AxeThrower = 5,
    Archer = 6,
    Hunter = 7,
    FireMage = 8,
    IceMan = 9,
    Bombman = 10,
}

public enum EResType
{
    Stage = 0,
}

public enum ENavMeshAgent
{
    Humanoid = 0,
    Special = 1,
}

public enum EBuffType
{
    MoveSpeed = 0,
}

/// <summary>
/// The numbers are bit positions in an area mask: Walkable at 0 gives 1 &lt;&lt; 0 = 1, and Jump at
/// 2 would give 4.
/// </summary>
public enum ENavMeshAreaType
{
    Walkable = 0,
    NotWalkable = 1,
    Jump = 2,
}

public enum EGuideStep
{
    None = 0,
    EmbattleBtn = 1,
    WaitEmbattleView = 2,
    Drag1 = 3,
    Drag2 = 4,
    SureBtn = 5,
    BattleBtn = 6,
    PutBoat = 7,
    GuideLevel2 = 8,
    GuideRotate = 9,
}

/// <summary>What every part of the island war shares: paths, pool keys, layers and the guide's texts.</summary>
public static class GameDefine
{
    public const string DATA_LEVEL = "dezeverera/islandwar/data/static/level.csv";
    public const string DATA_SOLIDER = "dezeverera/islandwar/data/static/soldires.csv";
    public const string PREFAB_GAME = "dezeverera/islandwar/prefabs/game.prefab";
    /// <summary>
    /// Filled with the level row's name in lower case, so a row named "Level3" loads
    /// levelconfig/level3.json.
    /// </summary>
    public const string CONFIG_LEVEL_FORMAT = "dezeverera/islandwar/prefabs/levelconfig/{0}.json";
    public const string KEY_GROUP_FORMAT = "dezeverera/islandwar/art/prefab/group/group{0}.prefab";
    public const string KEY_SOLIDER_FORMAT = "dezeverera/islandwar/art/prefab/solider/{0}.prefab";
    public const string KEY_BATTLE_BOAT = "dezeverera/islandwar/art/prefab/battleboat.prefab";
    public const string KEY_SOLIDER_HEAD_UI = "dezeverera/islandwar/art/prefab/soliderheadui.prefab";
    public const string KEY_SOLIDER_DEATH_BLUE = "dezeverera/islandwar/art/prefab/soliderdeathblue.prefab";
    public const string KEY_SOLIDER_DEATH_RED = "dezeverera/islandwar/art/prefab/soliderdeathred.prefab";
    public const string KEY_BUILDING_BREAK = "dezeverera/islandwar/art/prefab/building/build_break.prefab";
    public const string KEY_BARRICADE_BREAK = "dezeverera/islandwar/art/prefab/building/wall_break.prefab";

    /// <summary>The game's name for its language table.</summary>
    public const string GameName = "islandwar";

    /// <summary>The walkable area alone: where a unit looks for a place to stand.</summary>
    public const int WalkableMask = 1 << (int)ENavMeshAreaType.Walkable;

    public static readonly int LAYER_EMBATTLE_SLOT = Layers.Number("L12");
    public static readonly int LAYER_ISLAND = Layers.Number("L13");
    public static readonly int LAYER_WATER = Layers.Number("L14");
    public static readonly int LAYER_OBSTACLE = Layers.Number("L15");

    /// <summary>
    /// Turns the layer's number into a single bit: a layer numbered 12 would give 1 &lt;&lt; 12 =
    /// 4096.
    /// </summary>
    public static int MASK_EMBATTLE_SLOT => 1 << LAYER_EMBATTLE_SLOT;
    public static int MASK_ISLAND => 1 << LAYER_ISLAND;
    public static int MASK_WATER => 1 << LAYER_WATER;
    public static int MASK_OBSTACLE => 1 << LAYER_OBSTACLE;

    /// <summary>
    /// None, WaitEmbattleView and SureBtn have no entry, and indexing by one of them throws, so a
    /// lookup for an arbitrary step has to allow for a miss.
    /// </summary>
    public static readonly IReadOnlyDictionary<EGuideStep, int> GuideDesDict = new Dictionary<EGuideStep, int>
    {
        [EGuideStep.EmbattleBtn] = 27110001,
        [EGuideStep.Drag1] = 27110002,
        [EGuideStep.Drag2] = 27110003,
        [EGuideStep.BattleBtn] = 27110004,
        [EGuideStep.PutBoat] = 27110005,
        [EGuideStep.GuideLevel2] = 27110006,
        [EGuideStep.GuideRotate] = 27110007,
    };

    /// <summary>Toasts.</summary>
    public const int TextResetTips = 27110408;
    public const int TextNoEnergy = 27110406;
    public const int TextNoBoat = 27110407;
    public const int TextLockedBoat = 27110409;
    public const int TextSentBack = 27110410;
}

/// <summary>The ids of the screen's own lines in the language table.</summary>
public static class Texts
{
    public const int Level = 27110101;
}
