using System.Globalization;
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// The game manager: reads the level table once, makes the level's object from its template (kept for later resets),
/// shares the level's balls among its big balls and lets the first spawner release them.
/// </summary>
public sealed class GameMgr : SingletonComponent<GameMgr>
{
    /// <summary>The squeeze's target lengths end at this many big balls.</summary>
    public const int MostBigBalls = 5;

    public int curLevelTargetNum = 400;
    public int doorTxtFontSize = 38;
    public TextAsset? levelTextAsset;
    public int initBallNum = 5;
    public LevelView? levelView;
    public float inContainerRadius = 0.4f;
    public float outContainerRadius = 0.5f;
    public List<PunctureColor> punctureColorList = [];
    public Camera? mainCamera;
    public float cameraInitPosY = 150;
    public Vector2 uvScale = new(1, 0.4f);
    public float thicknessScale = 0.3f;
    public Material? lineMat;
    public SceneObject? funtionFx;

    [NotSaved]
    public SceneObject? m_levelObj;

    [NotSaved]
    public Dictionary<string, Template> m_prefabDic = [];

    [NotSaved]
    public LevelStatic? m_levelStatic;

    [NotSaved]
    public LevelStaticItem? m_levelStaticItem;

    [NotSaved]
    public List<BigBallCtrl>? m_bigBallCtrlList;

    [NotSaved]
    public int ballNum;

    [NotSaved]
    public int levelIndex;

    [NotSaved]
    public bool isSoftSuccess;

    [NotSaved]
    public bool m_isReset;

    [NotSaved]
    public bool isAgain;

    private BallGame? game;

    private BallGame Game => game ?? throw new InvalidOperationException("The ball game has not been handed over.");

    /// <summary>Takes what the entry hands the game: its level, loads and verdict, and the parts made with it.</summary>
    public void Begin(BallGame game)
    {
        this.game = game;
        levelView?.Join(game);
    }

    /// <summary>The level is won: the cup has its balls.</summary>
    public void ReportWin() => game?.Context.Win();

    /// <summary>The level is lost; the reason, where there is one, is what the player is told.</summary>
    public void ReportLoss(string? reason = null) => game?.Context.Lose(reason);

    /// <summary>The level cannot be played: says why and reports it lost.</summary>
    public void GiveUpLevel(string reason)
    {
        Log.Error(reason);
        game?.Context.Lose();
    }

    protected override void OnFirstFrame()
    {
        if (!ReadTable())
            return;
        SetInitStatus();
    }

    /// <summary>Starts the level anew, or only its current stage when the player restarted a level still in play.</summary>
    public void SetInitStatus()
    {
        m_levelStaticItem = m_levelStatic?.GetByKey(Game.Context.Level);
        if (!IsPlayable(m_levelStaticItem))
            return;
        var row = m_levelStaticItem!;
        (curLevelTargetNum, initBallNum, m_isReset) = (row.RequiredBall, row.InitBall, false);
        if (m_levelObj != null)
            RemoveLevel();
        StartRoutine(BornLevel());
    }

    private bool ReadTable()
    {
        try
        {
            if (levelTextAsset is null)
                throw new FormatException("the game manager has no level table");
            var table = new LevelStatic(levelTextAsset.Bytes);
            StaticPool.Register(table);
            m_levelStatic = table;
            return true;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or InvalidOperationException)
        {
            GiveUpLevel($"The level table cannot be read: {failure.Message}");
            return false;
        }
    }

    private bool IsPlayable(LevelStaticItem? row)
    {
        string level = Game.Context.Level.ToString(CultureInfo.InvariantCulture);
        string? fault = row switch
        {
            null => $"Level {level} has no row in the level table.",
            { m_initBall: <= 0 } => $"Level {level} starts with {row.m_initBall} balls.",
            { m_requiredBall: <= 0 } => $"Level {level} requires {row.m_requiredBall} balls.",
            { m_levelPrefab: "" } => $"Level {level} names no template.",
            _ => null,
        };
        if (fault is not null)
            GiveUpLevel(fault);
        return fault is null;
    }

    private void RemoveLevel()
    {
        if (Game.Level is { } level)
            (ballNum, levelIndex, isSoftSuccess) = (level.recordBallNum, level.m_cameraIndex, level.isSoftSuccess);
        Game.Sounds?.StopAllAudio();
        m_levelObj!.DestroyNow();
        m_levelObj = null;
        Game.Balls?.ClearAllBall();
        m_isReset = true;
    }

    private IEnumerator BornLevel()
    {
        yield return Wait.EndOfFrame;
        string name = m_levelStaticItem!.LevelPrefab;
        if (m_prefabDic.TryGetValue(name, out var cached))
        {
            MakeLevel(cached);
            yield break;
        }
        Game.Context.Load<Template>(
            DaruRarErevaEnter.LevelPath(name),
            template =>
            {
                m_prefabDic[name] = template;
                MakeLevel(template);
            }
        );
    }

    private void MakeLevel(Template template)
    {
        if (Game.Context.IsDecided && !isAgain)
            return;
        m_levelObj = template.Instantiate(Transform);
        m_levelObj.Transform.LocalPosition = Vector3.Zero;
        (m_levelObj.Transform.LocalRotation, m_levelObj.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        Game.Join(m_levelObj);
        InitSceneData();
        Game.Context.BeginPlay();
    }

    public void InitSceneData()
    {
        levelView?.UpdateLevel();
        m_bigBallCtrlList = [.. Scenes.FindAll<BigBallCtrl>()];
        if (!ShareBalls(m_bigBallCtrlList, initBallNum))
            return;
        if (m_isReset && !isAgain)
        {
            Game.Level?.ResetLevel();
            return;
        }
        if (isAgain && mainCamera is { } view)
            view.Transform.Position = new Vector3(0, cameraInitPosY, view.Transform.Position.Z);
        Scenes.Find<BallSpawner>()?.StartBornBall(initBallNum);
        isAgain = false;
    }

    /// <summary>Gives each big ball its share of the balls, the last one the rest.</summary>
    public bool ShareBalls(IReadOnlyList<BigBallCtrl> bigBalls, int balls)
    {
        if (bigBalls.Count > MostBigBalls)
        {
            GiveUpLevel($"A level has {bigBalls.Count} big balls; at most {MostBigBalls} may be squeezed.");
            return false;
        }
        int share = bigBalls.Count == 0 ? 0 : balls / bigBalls.Count;
        for (int i = 0; i < bigBalls.Count; i++)
            bigBalls[i].bornBallNum = i < bigBalls.Count - 1 ? share : balls - share * (bigBalls.Count - 1);
        return true;
    }
}
