namespace DeduzoviRodudi;

/// <summary>
/// The play of a level: builds it from its template with the weapon of the level, counts the kills and ends the game
/// when every enemy is dead or the player is. The result reaches the entry a moment later in real time, unless the host
/// has ended the game meanwhile.
/// </summary>
public sealed partial class GameManager : SoleComponent<GameManager>, IThrowPart
{
    public const int TutorialLevel = 1;
    public const int TutorialTemplate = 48;
    public const int GuideLevel2 = 2;
    private const float WinReportDelay = 1;
    private const float LossReportDelay = 3;
    private const float StreakSeconds = 3;
    private const int StreakSounds = 5;
    private const int SkinRun = 5;
    public static readonly Vector3 WeaponStart = new(0, 0.8f, -0.2f);

    public Camera? gameCamera;
    public LayoutRect? canvas;
    public PlayerController? playerController;
    public CamFollow? camFollow;
    public GamePanel? gamePanel;
    public Template?[] weaponCtrlList = [];
    public Mesh?[] playerSkinList = [];

    /// <summary>The level templates; the tutorial level stands at <see cref="TutorialTemplate"/>.</summary>
    public Template?[] levelList = [];

    public WeaponCtrl? weaponCtrl;
    public int EnemyMaxNum;
    public int currentEnemyNum;
    public int continuousKill = 1;
    public int levelNum;
    public Dictionary<string, Action> btnNames = [];
    public bool outBtnClick;
    public bool isEnd;

    /// <summary>The result has gone to the host, whose panel now says it.</summary>
    public bool isReported;
    public float timeSc = 1;
    public ParticleEmitter? confetti;

    public bool QZGuid;
    public bool QZMove;
    public bool QZOver;
    public bool QZAttack;
    public bool QZTimePuase;
    public bool FingerTwo;
    public bool QZLEVEL2;
    public bool QZLEVEL2Over;
    public EnemyBase? QZTwoEnamy;

    private GameStopwatch timerforContinuousKill = new();
    private ThrowLevel? parts;
    private EnemyBossStateMachine? boss;

    /// <summary>The level built, or none.</summary>
    public SceneObject? Level { get; private set; }

    public void Join(ThrowLevel level) => parts = level;

    /// <summary>Builds the level; false, with nothing built, when its number has no template.</summary>
    public bool Init(int levelId, Dictionary<string, Action> names)
    {
        if (TemplateOf(levelId) is not { } template)
        {
            Log.Warning($"Level {levelId} has no template.");
            return false;
        }
        (levelNum, btnNames) = (levelId, names);
        BeginTutorial();
        Level = template.Instantiate(Transform);
        parts?.Join(Level);
        CountEnemies();
        gamePanel?.Init(levelNum, HasBoss, EnemyMaxNum);
        parts?.Audio?.PlayBKMusic(GameSounds.Music);
        PlaceWeapon(levelId);
        playerController?.InitPlayer(SkinOf(levelId));
        camFollow?.InitCamFollow();
        return true;
    }

    /// <summary>The template of a level number: the tutorial's for level 1, else the one at the number's place.</summary>
    public Template? TemplateOf(int levelId)
    {
        int index = levelId == TutorialLevel ? TutorialTemplate : levelId - 1;
        return levelId >= TutorialLevel && index < levelList.Length ? levelList[index] : null;
    }

    public bool HasBoss { get; private set; }

    /// <summary>An enemy died. On a boss level only the boss's death counts: the others fall without deciding the level.</summary>
    public void EnemyKilled()
    {
        if (boss is null || boss.isDead)
            currentEnemyNum++;
        if (currentEnemyNum >= EnemyMaxNum)
            GameSuccess();
        PlayStreakSound();
        timerforContinuousKill.Restart();
    }

    public void GameSuccess() =>
        End(
            GameSounds.Win,
            WinReportDelay,
            () =>
            {
                confetti?.Play();
                Report("Success");
            }
        );

    /// <summary>The player is dead or out of the game; <paramref name="why"/> is what the loss panel says.</summary>
    public void GameFail(string why = LossReasons.Foe)
    {
        if (!isEnd)
            LostWhy = why;
        End(
            GameSounds.Lose,
            LossReportDelay,
            () =>
            {
                if (parts is { } level)
                    level.Context.Lose(why);
                else
                    Report("Fail");
            }
        );
    }

    /// <summary>Why the level was lost, from the moment it was; none while it is not.</summary>
    public string? LostWhy { get; private set; }

    /// <summary>Whether the game camera sees a world point.</summary>
    public bool IsInView(Vector3 worldPos)
    {
        if (gameCamera is null)
            return false;
        var toPoint = Vector3.Normalize(worldPos - gameCamera.Transform.Position);
        var viewport = gameCamera.WorldToViewportPoint(worldPos);
        return Vector3.Dot(toPoint, gameCamera.Transform.Forward) > 0
            && viewport.X is >= 0 and <= 1
            && viewport.Y is >= 0 and <= 1;
    }

    protected override void OnFirstFrame()
    {
        confetti ??= gameCamera?.Owner.GetComponentInChildren<ParticleEmitter>();
        timerforContinuousKill = new GameStopwatch();
        StartSlowMotion();
        (outBtnClick, isEnd, isReported) = (false, false, false);
    }

    protected override void OnFrame() => EndCountDownWhenDue();

    protected override void OnDestroy()
    {
        BackToNormalScale();
        base.OnDestroy();
    }

    private void BeginTutorial()
    {
        (QZGuid, QZMove) = (levelNum == TutorialLevel, levelNum != TutorialLevel);
        (QZOver, QZAttack, QZTimePuase, FingerTwo, QZLEVEL2, QZLEVEL2Over) = (false, false, false, false, false, false);
        timeSc = Time.Scale;
    }

    /// <summary>The boss alone counts when a level has one; else every active enemy.</summary>
    private void CountEnemies()
    {
        currentEnemyNum = 0;
        boss = Level!.GetComponentInChildren<EnemyBossStateMachine>();
        HasBoss = boss is not null || Level.GetComponentInChildren<EnemyBossBase>() is not null;
        EnemyMaxNum = HasBoss ? 1 : Level.GetComponentsInChildren<EnemyBase>().Length;
    }

    private void PlaceWeapon(int levelId)
    {
        if (weaponCtrlList.Length == 0 || weaponCtrlList[levelId % weaponCtrlList.Length] is not { } template)
            return;
        var weapon = template.Instantiate();
        parts?.Join(weapon);
        weapon.Transform.Position = WeaponStart;
        weapon.Transform.SetParent(Transform, keepWorldPose: true);
        weapon.Transform.LocalRotation = Quaternion.Identity;
        weaponCtrl = weapon.GetComponent<WeaponCtrl>();
        if (playerController is not null)
            weaponCtrl?.Init(playerController);
    }

    private Mesh? SkinOf(int levelId) =>
        playerSkinList.Length == 0 ? null : playerSkinList[levelId / SkinRun % playerSkinList.Length];

    /// <summary>The kill sounds rise while kills come within a few seconds of each other.</summary>
    private void PlayStreakSound()
    {
        if (timerforContinuousKill.Elapsed > StreakSeconds)
            continuousKill = 1;
        else
        {
            int next = (continuousKill + 1) % StreakSounds;
            continuousKill = next == 0 ? 1 : next;
        }
        parts?.Play(GameSounds.Kill(continuousKill));
    }

    /// <summary>The first of a win and a loss is the only one.</summary>
    private void End(string sound, float reportDelay, Action report)
    {
        if (isEnd)
            return;
        isEnd = true;
        parts?.Play(sound);
        EventCenter.Broadcast(MyEventType.GameOver);
        this.NewDelayReal(
            reportDelay,
            () =>
            {
                if (outBtnClick)
                    return;
                if (parts?.Audio is { } audio)
                {
                    audio.StopAllSound();
                    audio.StopBKMusic();
                    audio.ChangeSoundValue(0);
                }
                BackToNormalScale();
                report();
                isReported = true;
            }
        );
    }

    private void Report(string action)
    {
        if (btnNames.TryGetValue(action, out var run))
            run();
    }
}
