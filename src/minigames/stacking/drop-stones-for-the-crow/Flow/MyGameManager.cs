using xq.MiniGameBase;

namespace CrowDrinkWater;

/// <summary>
/// The game's shared state: the level, the turn, the parts of the level scene that find each other through it, and
/// the end of the level, which is decided once.
/// </summary>
public sealed class MyGameManager
{
    public const int GamePlaying = 1;
    public const int GameDecided = 2;

    /// <summary>The turn: the player may pick, the rival is picking, the player's crow or the rival's is on its way.</summary>
    public const int PlayerPicks = 0;
    public const int RivalPicks = 1;
    public const int PlayerFlies = 2;
    public const int RivalFlies = 3;

    /// <summary>The surface colours of clean water, of poison and of a hard block.</summary>
    public static readonly Color CleanSurface = new(0.15686275f, 0.85490197f, 1, 1);
    public static readonly Color PoisonSurface = new(1, 0, 0.039215688f, 1);
    public static readonly Color BlockSurface = new(0.49019608f, 0.31764707f, 0.2f, 1);

    private const string WinSound = "1";
    private const string LossSound = "2";

    /// <summary>The material button that either side picked last.</summary>
    public static BtnScr? dianjikuai
    {
        get => CrowDrinkWaterEnter.Playing?.LastPicked;
        set => Getinstance.LastPicked = value;
    }

    public int leveNum = 1;
    public int gametype;
    public CrowDrinkWaterLevelEnter? enterleve;
    public CjControle? cjcontrol;
    public TishibScr? tiscr;

    /// <summary>The tutorial panel, once it has been shown.</summary>
    public TishiScr? tutorial;
    public List<BtnScr> annius = [];
    public int xuhaonum;
    public Vector2 pinScale;
    public Camera? gameCamera;
    public int zhuantai;
    public UIControls? uikongzhi;
    public LiuTongKong? liukong;
    public int isduoguan;
    public Color wateryuan = CleanSurface;
    public Color duyuan = PoisonSurface;
    public Color yingyuan = BlockSurface;
    public BgScra? bgscrzu;
    public BgScr? bgscr;
    public bool iswin;

    /// <summary>The game template's sound player, which the entry hands over as it makes the template.</summary>
    public MusicController? sounds;

    /// <summary>The material button that either side picked last.</summary>
    public BtnScr? LastPicked { get; set; }

    /// <summary>
    /// The state of the opening in play, for scripts and tests; the level's parts take theirs from their scope. Asked
    /// between openings, it is one that the next opening drops.
    /// </summary>
    public static MyGameManager Getinstance => CrowDrinkWaterEnter.Kept;

    /// <summary>A new state for an opening of the level.</summary>
    public static MyGameManager Begin(int level) => new() { leveNum = level };

    /// <summary>The level's record.</summary>
    public Levels Row => LevelData.RowOf(leveNum);

    public bool IsPlaying => gametype == GamePlaying;

    /// <summary>Whether a hint picture or the tutorial covers the level; the clock waits while one does.</summary>
    public bool IsCardShown => tiscr is { Owner.IsActiveInTree: true } || tutorial is { Owner.IsActiveInTree: true };

    public void StarGame()
    {
        annius = [];
        xuhaonum = 0;
        pinScale = Screen.Size;
        gametype = GamePlaying;
        zhuantai = PlayerPicks;
    }

    public void StopCao() => cjcontrol?.StopCao();

    public void Gogame() => cjcontrol?.GoCao();

    /// <summary>The next material of the level's sequence: x its kind, y its count.</summary>
    public Vector2 GetCailiao()
    {
        var level = Row.levelID;
        int[]? counts = level < MaterialDraw.FirstLevelWithoutCounts ? LevelData.CountsOf(leveNum) : null;
        return MaterialDraw.Next(level, LevelData.SequenceOf(leveNum), counts, ref xuhaonum, Rng.Range);
    }

    /// <summary>Marks the level decided without a verdict of its own, as when the host ends it.</summary>
    public void Decided()
    {
        gametype = GameDecided;
        uikongzhi?.HideTurns();
    }

    /// <summary>Why the level was lost, told on the loss panel; none until a loss that knows its cause.</summary>
    public string? lossReason;

    /// <summary>Ends the level as lost for this reason, which the loss panel tells.</summary>
    public void OverGame(bool flag, string reason)
    {
        if (gametype == GamePlaying && !flag)
            lossReason = reason;
        OverGame(flag);
    }

    /// <summary>Ends the level: the winner's crow glows, and a second later the host hears the verdict.</summary>
    public void OverGame(bool flag)
    {
        if (gametype != GamePlaying)
            return;
        gametype = GameDecided;
        iswin = flag;
        sounds?.PlayUI(flag ? WinSound : LossSound);
        Log.Info(flag ? "事游戏结束----------------胜利-：" : "事游戏结束----------------失败-：");
        (flag ? cjcontrol?.myCrow : cjcontrol?.AiCrow)?.OnOver();
        uikongzhi?.HideTurns();
        cjcontrol?.OverGame();
    }

    public Vector2 GetScale(float x, float y) => new(Math.Clamp(x, 0, pinScale.X), Math.Clamp(y, 0, pinScale.Y));

    public static Vector3 quardaticBezier(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    /// <summary>A quadratic curve from p0 to p2 that passes through p1.</summary>
    public static Vector3 quardaticOverPointBezier(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float d0 = Vector3.Distance(p0, p1);
        float d2 = Vector3.Distance(p2, p1);
        var control = p1 - 0.5f * MathF.Sqrt(d0 * d2) * ((p0 - p1) / d0 + (p2 - p1) / d2);
        return quardaticBezier(t, p0, control, p2);
    }
}
