/*
 * Loads, builds, resets and ends a level in one component. StartLoad leads to LoadAssest, which
 * reads the level file, then to LoadTemplates, which fetches the templates, and then to Init,
 * which spawns each record and calls SetUpBoard. ReSet goes through Spawn and SetUpBoard again
 * from the kept mLvList, without loading. curEGameState steers this: Ready before the board is
 * built, Battle while an end can still be decided, Over afterwards. GameOver tells the context of
 * a win or a loss, while Fail only closes the battle.
 */
namespace ZoveRerar;

/// <summary>
/// The level on the game root: it loads the level file and the templates it names, builds the board, rebuilds the
/// player's rails at a reset, and ends the level with a win or a loss.
/// </summary>
public sealed partial class LevelEnter : Component
{
    public const string baseAssetPath = "dezeverera/zovererar/art/prefabs/";
    public const string LevelPathPrefix = "dezeverera/zovererar/prefab/levelcomponents/lv";
    public const string LevelPathSuffix = "json.json";
    public const string OrderLossText = "The cars reached the train out of order.";
    public const string HomeLossText = "You left the level.";

    public SoundManager? soundManager;
    public Template? TileTemple;

    [NotSaved]
    public bool isOverWithSuccess;

    [NotSaved]
    public EGameState curEGameState;

    [NotSaved]
    public GameMode curMode;

    [NotSaved]
    public GameState curSate;

    [NotSaved]
    public LocomotiveTile? locomotiveTile;

    [NotSaved]
    public BattleView? mBattleView;

    [NotSaved]
    public Camera? mCamera;

    [NotSaved]
    public CameraFollow? mCameraFollow;

    [NotSaved]
    public int levelTileNum;

    [NotSaved]
    public int curLv;

    [NotSaved]
    public bool isLoading;

    [NotSaved]
    public Dictionary<string, Template?> assetMap = [];

    [NotSaved]
    public List<string> loadMap = [];

    [NotSaved]
    public LvList? mLvList;

    private RailLevel? level;

    private GameContext? Context => level?.Context;

    /// <summary>The tutorial of this opening's level, made with it.</summary>
    public GuideManager? Guide => level?.Guide;

    /// <summary>
    /// The suffix brings no separator: level 3 gives a path that ends in "lv3json.json".
    /// </summary>
    public static string LevelPath(int lv) => $"{LevelPathPrefix}{lv}{LevelPathSuffix}";

    public static string TemplatePath(string name) => baseAssetPath + name.ToLowerInvariant() + ".prefab";

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    /// <summary>
    /// Hands the level's parts and its tutorial what they need, then loads the level through the context and builds
    /// it once all has come.
    /// </summary>
    public void StartLoad(int levelId, GameContext context)
    {
        // Set before the load starts, because Context reads through this field and the request
        // would be skipped without a level. Parts already under the root are handed the level
        // here; spawned ones get it in Spawn.
        level = RailLevel.Of(this, context, new GuideManager());
        (curEGameState, isLoading) = (EGameState.Ready, false);
        LoadAssest(levelId);
    }

    public void LoadAssest(int lv)
    {
        (curLv, isLoading, assetMap, mLvList) = (lv, true, [], null);
        // FromJson throws for a file without exactly one locomotive, so no template is asked for
        // and no board is built from it.
        Context?.Load<TextAsset>(LevelPath(lv), file => LoadTemplates(LvList.FromJson(file.Text)));
    }

    protected override void OnFrame()
    {
        if (isLoading)
            return;
        if (curSate != GameState.Run && curEGameState != EGameState.Ready)
            HandleTouch();
    }

    /// <summary>Asks for every template that the level names at once, and builds the level when the last has come.</summary>
    private void LoadTemplates(LvList level)
    {
        mLvList = level;
        // Repeated names are dropped because they become dictionary keys below, where a duplicate
        // would throw. Templates are then paired with names by position, so both lists must keep
        // this order.
        loadMap = [.. level.mLvInfo.Select(info => info.mName).Distinct()];
        Context?.TryLoadAll<Template>(
            [.. loadMap.Select(TemplatePath)],
            templates =>
            {
                assetMap = loadMap.Zip(templates).ToDictionary(pair => pair.First, pair => pair.Second);
                Log.Info("加载结束");
                isLoading = false;
                Init(curLv);
            }
        );
    }

    public void Init(int levelId)
    {
        curEGameState = EGameState.Battle;
        // Pieces come first, since SetUpBoard looks for the cars, cells, locomotive and camera
        // among the root's children, and the steps after it use what it found.
        foreach (var info in mLvList!.mLvInfo)
            Spawn(info);
        SetUpBoard();
        mCameraFollow?.Init(mLvList.cameraFOV, mLvList.cameraPos.Value, mLvList.cameraEular.Value);
        soundManager?.PlayGameMusic();
        var fade = mCamera?.GetComponent<SceneFadeInOut>();
        Action opened = () =>
        {
            mBattleView?.onShowInLoading();
            mBattleView?.Init();
            mBattleView?.UpdateText_Level(levelId);
            Guide?.LoadGuide(curLv);
            mBattleView?.mGuideCtrl?.ShowRuleOf(curLv);
        };
        // Without a fade the view and the tutorial open at once; with one they are left to its
        // callback. BeginPlay is called outside that callback.
        if (fade is null)
            opened();
        else
            fade.StartFadeScene(opened, true);
        Context?.BeginPlay();
    }

    /// <summary>Lays the player's rails anew from the level file, refills the rails to lay and puts the cars back.</summary>
    public void ReSet()
    {
        // A won level stays as it is, while a lost one or one still in play may be laid again.
        if (curEGameState == EGameState.Over && isOverWithSuccess || mLvList is null)
            return;
        curEGameState = EGameState.Battle;
        foreach (var tile in GetComponentsInChildren<RailTile>())
        {
            // A rail whose parent is the locomotive is kept, since the loop below lays only tiles
            // with a record of their own in the level file.
            if (tile.Transform.Parent?.Owner.Name.Contains(Names.Locomotive) != true)
                tile.Owner.DestroyNow();
        }
        foreach (var info in mLvList.mLvInfo.Where(info => info.mName == Names.RailTile))
            Spawn(info);
        SetUpBoard();
        mBattleView?.Init();
        mCameraFollow?.GetComponent<Camera>()?.FieldOfView = mLvList.cameraFOV;
        mCameraFollow?.ReSet();
        locomotiveTile?.InitLocomotive();
        Guide?.LoadGuide(curLv);
        mBattleView?.mGuideCtrl?.ShowRuleOf(curLv);
    }

    /// <summary>Every car back at its start, and the locomotive with none.</summary>
    public void ReStart()
    {
        foreach (var car in GetComponentsInChildren<Car>())
            car.Reset();
        locomotiveTile?.InitLocomotive();
    }

    public void GameOver(bool isWin) => GameOver(isWin, OrderLossText);

    public void GameOver(bool isWin, string lossReason)
    {
        // Only the first end counts: the state becomes Over before the context is told, so a
        // second call, even one made from within Win or Lose, returns here.
        if (curEGameState != EGameState.Battle)
            return;
        (curEGameState, isOverWithSuccess) = (EGameState.Over, isWin);
        if (isWin)
        {
            Context?.Win();
            return;
        }
        soundManager?.PlayLose();
        Context?.Lose(lossReason);
    }

    /// <summary>
    /// Closes the battle without telling the context, playing a sound or touching
    /// isOverWithSuccess; a later GameOver is then ignored.
    /// </summary>
    public void Fail()
    {
        if (curEGameState == EGameState.Battle)
            curEGameState = EGameState.Over;
    }

    /// <summary>
    /// Lookups by name, such as the one for the locomotive in SetUpBoard, need the bare name.
    /// </summary>
    public static void formatName(SceneObject obj) => obj.Name = obj.Name.Replace("(Clone)", "");

    /// <summary>The level's cars, locomotive, view and camera; the counter full, the player editing in place mode.</summary>
    private void SetUpBoard()
    {
        locomotiveTile = Transform.Find(Names.Locomotive)?.Owner.GetComponent<LocomotiveTile>();
        var cars = GetComponentsInChildren<Car>();
        if (locomotiveTile is { } locomotive)
        {
            locomotive.needCar = cars.Length;
            locomotive.Reset();
        }
        foreach (var car in cars)
            car.Reset();
        (curMode, curSate) = (GameMode.Place, GameState.Edit);
        (FormatTiles, curPlane) = ([], null);
        cells = GetComponentsInChildren<Plane>();
        mBattleView = Transform.Find(Names.Canvas)?.Owner.GetComponent<BattleView>();
        mCamera = Transform.Find(Names.Camera)?.Owner.GetComponent<Camera>();
        mCameraFollow = mCamera?.GetComponent<CameraFollow>();
        levelTileNum = mLvList!.levelTileNum;
        mBattleView?.UpdateTileNum(levelTileNum);
    }

    private void Spawn(lvInfo info)
    {
        // A record whose template did not load is skipped, and the rest of the level is still
        // built.
        if (!assetMap.TryGetValue(info.mName, out var template) || template is null)
            return;
        var made = template.Instantiate(Transform);
        made.Transform.LocalPosition = info.mPosition.Value;
        made.Transform.EulerAngles = info.mRotation.Value;
        formatName(made);
        level?.Join(made);
        // temp1 is read by kind: a car's number in the train, a rail's type or an obstacle's type.
        // Objects of other names are only placed and turned.
        switch (info.mName)
        {
            case Names.Car when made.GetComponent<Car>() is { } car:
                car.SetConnectIndex(info.temp1);
                car.FirstInit();
                break;
            case Names.RailTile when made.GetComponent<RailTile>() is { } tile:
                tile.setCanEdit(info.mCanEdit);
                tile.setType((RailType)info.temp1);
                break;
            case Names.ObstacleTile when made.GetComponent<ObstacleTile>() is { } obstacle:
                obstacle.setType((ObstacleType)info.temp1);
                break;
        }
    }
}
