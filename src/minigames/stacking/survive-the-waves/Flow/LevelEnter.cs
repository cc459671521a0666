namespace LiveMoreLevel;

/// <summary>
/// The level root on the game's one scene object. It holds the references that the template sets, makes one object
/// for each job from them (the files, the field, the guide, the shots, the skills, the panels and the wave passage),
/// runs the frame loop, and starts and resets the level. Its other public members, in the other file of the class,
/// are the names by which the rest of the game reaches those jobs.
/// </summary>
public sealed partial class LevelEnter : SoleComponent<LevelEnter>, ILevelFlow, ISkillLevel
{
    /// <summary>The volume factor of every sound of the game.</summary>
    public const float bgmVolume = 1;

    private const float SpawnSpread = 2.5f;

    public Camera? gameCamera;
    public LayoutRect? canvasRoot;
    public SpriteRenderer? backgroundRender;
    public Template? playerPrefab;
    public Transform? playerRoot;
    public Template? enemyPrefab;
    public Transform? enemyRoot;
    public Template? playerBulletPrefab;
    public Template? laserPrefab;
    public Transform? bulletRoot;
    public Template? damageNumPrefab;
    public LayoutRect? damageRoot;
    public Template? missAniPrefab;
    public Template? playerInfoPrefab;
    public Transform? objectRoot;
    public Transform? groundPos;
    public ResourceManager? resourceManager;
    public AudioManager? audioManager;
    public VirtualJoystick? joystick;
    public Template? fingerPrefab;
    public Button? jumpButton;
    public SceneObject? guideTips;
    public Label? guideText;

    /// <summary>The line on the ground that tells a rule in the wave where it first matters.</summary>
    public SceneObject? shotHint;
    public SceneObject? chooseSkillPanel;
    public Label? chooseTitle;
    public SkillItem[] skillItems = [];
    public Button[] skillButtons = [];
    public SceneObject? awardSkillPanel;
    public SkillItem? awardSkillItem;
    public Transform? ownSkillPanel;
    public Template? ownSkillItemPrefab;
    public Label? infoButtonLabel;
    public Label? waveLabel;
    public Label? levelLabel;
    public Label? hpLabel;
    public Image? hpBar;
    public Animator? lowHpAnimator;

    [NotSaved]
    public int _levelID;

    [NotSaved]
    public bool logicPause;

    /// <summary>Sets the game playing: when loading ends and at the end of every wave passage.</summary>
    [NotSaved]
    public Action? InitCallback;

    [NotSaved]
    public bool _isReset;

    private readonly LevelFiles files = new();
    private readonly GameTexts texts = new();
    private readonly FieldUnits units;
    private GameContext? context;
    private IPlayState? play;
    private Action? _loaded;
    private bool _hasStarted;

    // Made from the template's references as the object is created.
    private LevelGuide guide = null!;
    private PlayerShots shots = null!;
    private LevelHud hud = null!;
    private SkillPanels panels = null!;
    private FloatingMarks marks = null!;
    private SkillChoice skills = null!;
    private WavePassage passage = null!;
    private MiniWaves miniWaves = null!;

    public LevelEnter()
    {
        units = new FieldUnits(() => IsLogicRunning);
    }

    // The jobs themselves, for the game's tests.
    internal LevelFiles Files => files;
    internal GameTexts Texts => texts;
    internal FieldUnits Units => units;
    internal MiniWaves MiniWaves => miniWaves;
    internal WavePassage Passage => passage;
    internal LevelGuide Guide => guide;
    internal SkillChoice Skills => skills;

    /// <summary>Whether the level's logic runs this frame: the game plays and no wave passage holds it.</summary>
    public bool IsLogicRunning => play?.IsPlaying == true && !logicPause;

    /// <summary>Takes what the entry hands the level: where its verdict goes, and the pause that it shares.</summary>
    public void Begin(GameContext context, IPlayState play) => (this.context, this.play) = (context, play);

    protected override void OnCreate()
    {
        base.OnCreate();
        MakeViews();
        MakeJobs();
    }

    private void MakeViews()
    {
        hud = new LevelHud(
            new HudParts(
                infoButtonLabel,
                waveLabel,
                levelLabel,
                hpLabel,
                hpBar,
                lowHpAnimator,
                playerInfoPrefab,
                canvasRoot
            ),
            texts
        );
        panels = new SkillPanels(
            new PanelParts(
                chooseSkillPanel,
                chooseTitle,
                skillItems,
                skillButtons,
                awardSkillPanel,
                awardSkillItem,
                ownSkillPanel,
                ownSkillItemPrefab
            ),
            files.Skills,
            texts,
            GetSpriteByName,
            name => audioManager?.PlayAudioByName(name),
            () => play?.IsPlaying == true,
            id => skills.ChooseSkill(id),
            this
        );
        marks = new FloatingMarks(gameCamera, canvasRoot, damageNumPrefab, missAniPrefab, damageRoot);
    }

    private void MakeJobs()
    {
        skills = new SkillChoice(
            this,
            files.Skills,
            panels,
            () => files.LevelRow is { } row ? ConfigText.Float(row.maxSkillProbability) : 0,
            () => passage.GenerateNextWave(),
            () => guide.ShowFlightHint()
        );
        shots = new PlayerShots(
            new ShotParts(playerPrefab, playerRoot, playerBulletPrefab, laserPrefab, bulletRoot, joystick),
            units,
            skills.Has,
            this,
            GetSpriteByName,
            (player, row) => player.Init(row, this),
            this
        );
        guide = new LevelGuide(
            new GuideParts(gameCamera, fingerPrefab, objectRoot, jumpButton, guideTips, guideText, joystick, shotHint),
            id => texts[id],
            shots.GetMoveDir,
            () => shots.Player,
            this
        );
        miniWaves = new MiniWaves(this, guide, () => passage.FinishOneWave(), SpawnEnemy);
        passage = new WavePassage(this, files, units, skills, panels, hud, guide, miniWaves);
    }

    /// <summary>Starts loading the level; <paramref name="callback"/> runs once the last file has been read.</summary>
    public void Init(int levelId, Action callback)
    {
        (_levelID, _loaded) = (levelId, callback);
        files.Read(levelId, () => IsAlive, skills.GetAllowSkill, FilesRead, reason => context?.GiveUp(reason));
    }

    private void FilesRead()
    {
        _loaded?.Invoke();
        StartGame();
    }

    /// <summary>Starts the level once its files are read; the first skill choice comes before wave 1.</summary>
    public void StartGame()
    {
        hud.ShowInfoLabel();
        guide.SetFlags(_levelID);
        Log.Info("Start Game");
        if (files.LevelRow is { } row)
            backgroundRender?.Sprite = GetSpriteByName(row.background);
        if (!IsLogicRunning)
            return;
        _hasStarted = true;
        _isReset = false;
        panels.HideChoice();
        passage.Current = 0;
        passage.ShowWave();
        shots.Make(files.PlayerRow);
        passage.FinishOneWave();
        hud.ShowLevel(_levelID);
    }

    /// <summary>Starts a level whose start a pause put off, once the game plays.</summary>
    public void StartIfWaiting()
    {
        if (!_hasStarted && _loaded is not null && files.LevelRow is not null && files.Skills.Count > 0)
            StartGame();
    }

    public void ResetLevel()
    {
        Log.Info("ResetLevel");
        ClearOwnSkillPanel();
        passage.Current = 0;
        passage.ShowWave();
        units.RemoveAllEnemies();
        units.RemoveAllBullets();
        guide.SetFlags(_levelID);
        guide.Hide();
        panels.HideChoice();
        panels.HideAward();
        panels.CancelAward();
        hud.HidePlayerInfo();
        if (files.LevelRow is { } row)
            skills.GetAllowSkill(row);
        logicPause = false;
        shots.Make(files.PlayerRow);
        passage.FinishOneWave();
        (miniWaves.Timer, miniWaves.Count, _isReset) = (0, 0, true);
        Log.Info("ResetLevel End");
    }

    /// <summary>The host holds the game: a skill offer or award steps aside for the host's own panel.</summary>
    public void PutPanelsAside() => panels.PutAside();

    /// <summary>The host lets the game go on: what stepped aside shows again.</summary>
    public void BringPanelsBack() => panels.BringBack();

    public void GamePause()
    {
        play?.HoldForChoice();
        logicPause = true;
    }

    public void GameResume()
    {
        play?.GoOn();
        logicPause = false;
    }

    public void GameFinish() => context?.Win();

    bool ILevelFlow.IsReset
    {
        get => _isReset;
        set => _isReset = value;
    }

    void ILevelFlow.WaveReady() => InitCallback?.Invoke();

    /// <summary>An enemy of the wave's list enters at a random point along the top of the field.</summary>
    private void SpawnEnemy(EnemyData row)
    {
        if (enemyPrefab is not { } prefab || enemyRoot is not { } root)
            return;
        var at = root.Position + Vector3.Right * Rng.Range(-SpawnSpread, SpawnSpread);
        var enemy = prefab.Instantiate(at, root.Rotation, root).RequireComponent<Enemy>();
        enemy.Init(this, row, bulletRoot);
        units.Add(enemy);
    }

    public void GameFail() => context?.Lose("The enemies wore your health down.");

    protected override void OnFrame()
    {
        if (!IsLogicRunning)
            return;
        float dt = Time.Delta;
        miniWaves.Advance(dt);
        if (guide.IsInGuide)
            guide.Check();
        if (shots.Player is { } player)
        {
            player.LogicUpdate(dt);
            if (guide.AllowShot)
                shots.PlayerShot(dt);
        }
        skills.Step(dt);
        units.StepBullets(dt);
        if (units.Enemies.Count > 0)
            units.StepEnemies(dt);
        else
            miniWaves.OnFieldEmpty();
    }
}
