using System.Globalization;

namespace ZeviVezeza;

/// <summary>The game's event keys, asset paths and statuses.</summary>
public static class GameDefine
{
    /// <summary>The walker turned or was teleported: stairs and ladders take their full shapes again.</summary>
    public const int Event_Collider = 1;

    /// <summary>The result has been reported.</summary>
    public const int Game_Finish = 2;

    /// <summary>The host reset the level.</summary>
    public const int Game_Reset = 3;

    /// <summary>Two walls were swapped; the argument lists them, the dragged one first.</summary>
    public const int Switch_Wall = 4;

    /// <summary>A guide step is done.</summary>
    public const int Guild = 5;

    public static readonly GameFolder Folder = new("zevivezeza");
    public static readonly string DATA_LEVEL = Folder.Path("data/level.csv");
    public static readonly string PREFAB_GAME = Folder.Path("prefab/levelcomponents/game.prefab");
    public const string PREFAB_LEVEL = "dezeverera/zevivezeza/prefab/levels/level{0}.prefab";

    /// <summary>The level template of a row's template number.</summary>
    public static string LevelPath(int templateId) =>
        string.Format(CultureInfo.InvariantCulture, PREFAB_LEVEL, templateId);

    /// <summary>What the game lets happen now.</summary>
    public enum GameStatus
    {
        Start = 0,
        Prepare = 1,
        Guild1 = 2,
        Guild2 = 3,
        Guild3 = 4,
        Pause = 5,
        Drag = 6,
        End = 7,
    }

    /// <summary>What the walker is crossing.</summary>
    public enum LevelStatus
    {
        Idle = 0,
        Floor = 1,
        Stairs = 2,
        Ladder = 3,
        EmptyFloor = 4,
    }
}
