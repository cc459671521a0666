namespace CardLanes;

/// <summary>
/// The card battle's registry and referee: every component finds the others here, and the battle's end is decided
/// here once.
/// </summary>
public sealed class MyGameManager
{
    public const int NotStarted = 0;
    public const int Running = 1;
    public const int Over = 2;

    public int leveNum = 1;

    /// <summary>The battle phase: 0 not started yet, 1 running, 2 over.</summary>
    public int gametype;
    public CardLanesLevelEnter? enterleve;
    public CjControle? cjcontrol;
    public CjControlea? cjcontrol1;
    public KaControl? kakongzhi;
    public TishiScr? tishi;
    public RefusalNote? refusal;
    public ChanAiScr? chanai;
    public Vector2 pinScale;
    public EffControl? effkongzhi;
    public ChanScr? moveobj;
    public Camera? gameCamera;
    public Transform? xia;
    public Transform? shang;
    public SoundManager? sounds;

    /// <summary>
    /// The registry of the opening in play, for scripts and tests; the battle's parts take theirs from their scope.
    /// Asked between openings, it is one that the next opening drops.
    /// </summary>
    public static MyGameManager Getinstance => CardLanesEnter.Kept;

    /// <summary>A new registry for an opening of the level.</summary>
    public static MyGameManager Begin(int level) => new() { leveNum = level };

    /// <summary>Whether units move and fight.</summary>
    public bool IsRunning => gametype == Running;

    /// <summary>The level's row of the table.</summary>
    public Levels Row => LevelData.RowOf(leveNum);

    /// <summary>The level's wave list; callers copy it and never change the entries.</summary>
    public Leveldatas[] Waves => LevelData.WavesOf(leveNum);

    /// <summary>The level's card sequence.</summary>
    public int[] Cards => LevelData.CardsOf(leveNum);

    public void ShowTishi(int num) => tishi?.ShowTishi(num);

    /// <summary>The player's first tap: deals the hand and starts the opponent or the hint.</summary>
    public void StarGame()
    {
        gametype = Running;
        kakongzhi?.StarGame();
        cjcontrol?.TiqianChu();
    }

    /// <summary>Ends a running battle; a flag other than 0 means that the player won. Acts only once.</summary>
    public void OverGame(int flag)
    {
        if (gametype != Running)
            return;
        gametype = Over;
        var at = cjcontrol?.Transform;
        if (flag != 0)
        {
            Log.Info("事游戏结束----------------胜利-：");
            sounds?.PlaySoundByType(SoundType.win, false, at, 1);
            enterleve?.Winover();
        }
        else
        {
            Log.Info("事游戏结束----------------失败-：");
            sounds?.PlaySoundByType(SoundType.lose, false, at, 1);
            enterleve?.Failover();
        }
    }
}
