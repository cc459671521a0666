namespace ZudaVevoze;

/// <summary>
/// The level object's root: builds the level from its items, counts the cuts, tests for the win after each one, and
/// starts the level again after a loss.
/// </summary>
public sealed class LevelEnter : Component
{
    private const string CutterName = "Cutter2D";
    private const string CameraName = "Camera";

    /// <summary>
    /// Seconds from the cut that decides the level to its result: the pieces part, and stand apart a moment, before
    /// the result covers them.
    /// </summary>
    public const float VerdictDelay = 1.2f;

    /// <summary>What the loss panel says when the last allowed cut leaves animals together.</summary>
    public const string OutOfCutsLoss = "Out of cuts, and two animals still share a piece.";

    public BattleView? battleView;
    public SliceController? mSliceController;
    public SoundManager? mSoundManager;
    public GuideManager? mGuideManager;
    public Camera? mCamera;

    /// <summary>What the pieces are drawn with.</summary>
    public Material? SpriteMat;

    public GameState mGameState;
    public int curLv;
    public LvList? mLvList;
    public GameStyle mGameStyle = GameStyle.GreenTree;
    public int TotalDrawCount;
    public int curDrawCount;
    public bool isSuccessWithWin;

    private GameContext? context;
    private Routine? pendingVerdict;

    /// <summary>Whether a cut may still be made: the level plays and its result is not on its way.</summary>
    public bool TakesCuts => mGameState == GameState.Playing && pendingVerdict is null;

    private LoadManager? Loader => GetComponent<LoadManager>();

    private Transform? Cutter => Transform.Find(CutterName);

    /// <summary>Loads the level; its verdict goes to the context.</summary>
    public void StartLoad(int levelId, GameContext context)
    {
        (mGameState, curLv, this.context) = (GameState.Loading, levelId, context);
        battleView?.Begin(context);
        mSoundManager?.Begin(context);
        Loader?.StartLoad(levelId, context);
    }

    /// <summary>Builds the level once every template that it names has come.</summary>
    public void Init(LvList lvList)
    {
        mLvList = lvList;
        foreach (var item in lvList.mLvInfo)
            Place(item);
        Begin();
        Transform.Find(CameraName)?.Owner.SetActive(true);
        StartRoutine(StandBeforePlay());
    }

    /// <summary>After each cut.</summary>
    public void AddDrawCount()
    {
        mGuideManager?.CheckGuideComplete();
        curDrawCount++;
        battleView?.showDrawCount(curDrawCount, TotalDrawCount);
        // The win comes first: the last allowed cut may be the one that parts the last two animals.
        if (CheckAllAnimalsSlice())
            AwaitVerdict(true);
        else if (curDrawCount >= TotalDrawCount)
            AwaitVerdict(false);
    }

    /// <summary>True when no piece holds more than one animal.</summary>
    public bool CheckAllAnimalsSlice() =>
        mSliceController is null
        || mSliceController.Pieces.All(piece =>
            mSliceController
                .mAnimals.Where(animal => animal.IsAlive)
                .Count(animal => piece.Contains(Flat(animal.Transform.Position))) < 2
        );

    public void GameOver(bool isWin)
    {
        if (isWin)
            context?.Win();
        else
            context?.Lose(OutOfCutsLoss);
    }

    /// <summary>The end of play, once an ending: the result, the guide gone, and its sound.</summary>
    public void GameOver_Event(bool isWin)
    {
        (mGameState, isSuccessWithWin) = (GameState.Resaulting, isWin);
        battleView?.ShowResault(isWin);
        mGuideManager?.ClearGuide();
        if (isWin)
            mSoundManager?.PlayWin();
        else
            mSoundManager?.PlayLose();
    }

    /// <summary>Starts the level again after a loss, with new pieces and animals on the same background.</summary>
    public void GameReSet()
    {
        if (mGameState == GameState.Resaulting && isSuccessWithWin || mLvList is null)
            return;
        StopRoutine(pendingVerdict);
        pendingVerdict = null;
        foreach (var animal in mSliceController?.mAnimals ?? [])
            animal.DestroyNow();
        if (Cutter is { } cutter)
            while (cutter.ChildCount > 0)
                cutter.GetChild(cutter.ChildCount - 1).Owner.DestroyNow();
        foreach (var item in mLvList.mLvInfo.Where(item => !item.mName.Contains("Bg", StringComparison.Ordinal)))
            Place(item);
        Begin();
    }

    /// <summary>Every styled part of the level takes the level's scenery.</summary>
    public void OnFreshGameStyle()
    {
        foreach (var styled in GetComponentsInChildren<StyleCtrl>(includeInactive: true))
            styled.setStyle(mGameStyle);
    }

    public static void formatName(SceneObject made) =>
        made.Name = made.Name.Replace("(Clone)", "", StringComparison.Ordinal);

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    // The level's first frame animates its figures and steps its colliders for the first time, and its first pick
    // finds what lies under a pointer: each loads code that would hold up the first frames of play, so they pass
    // behind the host's loading screen.
    private IEnumerator StandBeforePlay()
    {
        yield return null;
        if (mCamera is { } camera)
            ColliderPointer.PickAll(camera, camera.PixelRect.Center, LayerMask.All, []);
        context?.BeginPlay();
    }

    private void AwaitVerdict(bool isWin) =>
        pendingVerdict = StartRoutine(
            Routine.After(
                VerdictDelay,
                () =>
                {
                    pendingVerdict = null;
                    GameOver(isWin);
                }
            )
        );

    private void Begin()
    {
        mGameStyle = mLvList!.mGameStyle;
        OnFreshGameStyle();
        mSliceController?.Init(this, context);
        (curDrawCount, TotalDrawCount) = (0, mLvList.TotalDrawCount);
        battleView?.showDrawCount(0, TotalDrawCount);
        battleView?.showLv(curLv);
        battleView?.HideResault();
        mGameState = GameState.Playing;
        mGuideManager?.level = this;
        mGuideManager?.showGuideLine();
    }

    private void Place(lvInfo item)
    {
        if (Loader is not { } loader || !loader.assetMap.TryGetValue(item.mName, out var template))
            return;
        // A template that did not come is left out of the level, not made from nothing.
        if (template is null)
        {
            Log.Warning($"The level's item {item.mName} did not load, and is left out");
            return;
        }
        bool isPiece = item.mName.Contains(LvList.PieceMark, StringComparison.Ordinal);
        SceneObject made = template.Instantiate(isPiece ? Cutter ?? Transform : Transform);
        made.Transform.LocalPosition = item.mPosition.Value;
        made.Transform.Rotation = Quaternion.Euler(item.mRotation.Value);
        made.Transform.LocalScale = item.mSacle.Value;
        formatName(made);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
