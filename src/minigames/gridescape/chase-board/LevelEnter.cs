namespace ChaseBoard;

/// <summary>The root of a level: it takes the level's number and the entry's operations.</summary>
public class LevelEnter : Component
{
    public GamePanel? GamePanel;
    public SceneObject? shouzhiObj;

    /// <summary>This level's number; 1 until the entry says otherwise.</summary>
    [NotSaved]
    public int levelId = 1;

    /// <summary>The open level's number, for scripts and tests; 1 while none is open.</summary>
    public static int level => Open?.levelId ?? 1;

    /// <summary>The open level's pointing hand, for scripts and tests.</summary>
    public static SceneObject? shouzhi => Open?.shouzhiObj;

    /// <summary>The root of the open game's level, if it is a chase board.</summary>
    internal static LevelEnter? Open => ChaseBoards.OpenLevel;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        this.levelId = levelId;
        GamePanel?.Init(levelId, btnNames);
        shouzhiObj?.SetActive(true);
    }
}
