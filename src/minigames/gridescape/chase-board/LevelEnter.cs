namespace ChaseBoard;

/// <summary>The root of a level: it takes the level's number and the entry's operations.</summary>
public class LevelEnter : Component
{
    /// <summary>The current level; 1 until a level says otherwise.</summary>
    public static int level = 1;

    /// <summary>The current level's pointing hand, hidden at the first touch of a police piece.</summary>
    public static SceneObject? shouzhi;

    public GamePanel? GamePanel;
    public SceneObject? shouzhiObj;

    protected override void OnCreate() => shouzhi = shouzhiObj;

    /// <summary>Forgets what the closed game kept class-wide: its level, hand, texts and end.</summary>
    public static void ForgetLaunch()
    {
        (level, shouzhi) = (1, null);
        (GamePanel.failTextObj, GamePanel.tipsTextObj) = (null, null);
        GameManager.isGameOver = false;
    }

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        level = levelId;
        GamePanel?.Init(levelId, btnNames);
        shouzhi?.SetActive(true);
    }
}
