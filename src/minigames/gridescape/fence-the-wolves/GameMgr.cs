using Krin.Engine.Navigation;

namespace ZuriredOdarir;

/// <summary>The rules of the board: fences put down and taken back, then the wolves' search for a way to the sheep.</summary>
public sealed class GameMgr : Singleton<GameMgr>
{
    /// <summary>The rules of the open game's board, by the name that scripts know.</summary>
    public static new GameMgr Instance => ZuriredOdarirEnter.Instance.Rules;

    /// <summary>What the loss panel says of a loss.</summary>
    public const string WolfReachedSheep = "A wolf got through to a sheep.";

    public UIPanel? mUIPanel;
    public SceneObject? mTmpToolObj;
    public SceneObject? mCurToolObj;
    public List<GridFollower>? mSeekers;
    public List<SkelAnimation>? mSkels;
    public Transform? mTarget;
    public List<Vector3>? endPoints;
    public readonly Dictionary<int, SceneObject> mObjDict = [];

    /// <summary>The cells that never take a fence: those of the sheep and wolves, and the cells one row further on.</summary>
    public readonly List<int> mIndexList = [];
    public int? node;
    public Vector3 newVector3;
    public int mObstacle;
    public int mResultNum;
    public int mSuccessNum;
    public bool isOver;

    private static readonly Vector3 FarOffBoard = new(0, -2000, 0);

    private FenceLevel? current;

    private SceneObject? Level => current?.Board;
    private NavGrid? Grid => Level?.GetComponentInChildren<NavGrid>();
    private SoundMgr? Sound => current?.Sound;

    public int FencesLeft => (current?.Levels.levelItem?.Obstacle ?? 0) - mObstacle;

    /// <summary>Sets the level up; its verdict goes to the level's context.</summary>
    public void Init(FenceLevel level)
    {
        current = level;
        CleanData();
        mUIPanel = level.Panel?.GetComponentInChildren<UIPanel>(includeInactive: true);
        UpdateUI();
        mTmpToolObj = BundleLoader.LoadPrefab(Const.O_Wood, true);
        if (mTmpToolObj is null || Level is null)
            return;
        level.Join(mTmpToolObj);
        mTmpToolObj.Transform.SetParent(Level.Transform);
        mTmpToolObj.Transform.Position = FarOffBoard;
    }

    public void AddFence(Vector3 p)
    {
        Log.Info($"木桩用了：{mObstacle}------------还剩:{FencesLeft}");
        if (FencesLeft <= 0 || Grid is not { } grid || grid.CellAt(p) is not { } cell)
            return;
        (node, newVector3) = (cell, grid.PositionOf(cell));
        bool walkable = grid.IsWalkable(cell);
        Log.Info($"NodeIndex:{cell}------node.Walkable:{walkable}");
        if (MathF.Abs(p.X - newVector3.X) >= Const.NodeR || MathF.Abs(p.Y - newVector3.Y) >= Const.NodeR)
            return;
        if (mIndexList.Contains(cell))
        {
            mUIPanel?.SayAnimalCell();
            return;
        }
        mUIPanel?.HideRefused();
        if (walkable)
            PutFence(p, cell);
        else if (mObjDict.Remove(cell, out var fence))
            TakeFence(fence, cell, grid);
        else
            return;
        UpdateUI();
    }

    /// <summary>Once every fence is down, every wolf looks for a way to the sheep.</summary>
    public void StartCheckGameResult()
    {
        if (FencesLeft > 0 || Level is null || Grid is not { } grid)
            return;
        CalPos();
        Log.Info("木桩用完了");
        mSkels!.ForEach(skel => skel.PlaySkelAnimation(AnimationName.Walk));
        foreach (var seeker in mSeekers!)
        {
            var search = grid.Search(seeker.Transform.Position, endPoints!);
            search.Completed += () => OnPathComplete(search.Result, seeker);
        }
    }

    /// <param name="result">Null, or without a complete path, when no end point can be reached.</param>
    public void OnPathComplete(GridPaths? result, GridFollower seeker)
    {
        Log.Info("OnPathComplete");
        if (result?.Shortest is not { } path)
        {
            DealWithResult(true);
            Log.Info("Ouch, the path returned an error\nError: no end point can be reached");
            return;
        }
        seeker.Follow(path);
        DealWithResult(false);
    }

    /// <param name="flag">True when that wolf found no way.</param>
    public void DealWithResult(bool flag)
    {
        if (mSeekers is not { Count: > 0 } wolves)
        {
            Log.Error("there is no wolf");
            return;
        }
        mResultNum++;
        if (!flag)
            mSuccessNum++;
        if (mResultNum != wolves.Count || mSuccessNum != 0 || isOver)
            return;
        UpdateUIResult(true);
        Sound?.PlayGameSuccessEvent(() => current?.Context.Win());
        Log.Info("恭喜通关");
    }

    /// <summary>A wolf has reached a sheep.</summary>
    public void GameOver()
    {
        if (isOver)
            return;
        UpdateUIResult(false);
        mSeekers?.ForEach(seeker => seeker.IsStopped = true);
        Sound?.PlayGameFailEvent(() => current?.Context.Lose(WolfReachedSheep));
    }

    public void CleanGameObj()
    {
        CleanData();
        mTmpToolObj?.DestroyNow();
        mTmpToolObj = null;
    }

    private void PutFence(Vector3 p, int cell)
    {
        var template = mTmpToolObj!;
        mObstacle++;
        var fence = template.Instantiate(Level!.Transform);
        fence.Transform.Position = p;
        fence.Transform.Rotation = template.Transform.Rotation;
        current?.Join(fence);
        mCurToolObj = fence;
        mObjDict[cell] = fence;
        Sound?.PlayWoodDown();
    }

    private void TakeFence(SceneObject fence, int cell, NavGrid grid)
    {
        mObstacle--;
        mCurToolObj = fence;
        fence.DestroyNow();
        grid.SetWalkable(cell, true);
        Sound?.PlayWoodUp();
    }

    private void CleanData()
    {
        (mObstacle, mResultNum, mSuccessNum) = (0, 0, 0);
        (endPoints, mSeekers, mSkels, mTarget) = (null, null, null, null);
        (node, newVector3, mCurToolObj) = (null, default, null);
        mObjDict.Clear();
        mIndexList.Clear();
        isOver = false;
    }

    private void CalPos()
    {
        var wolves = Level!.Transform.Find("AI");
        mSeekers ??= ActiveUnder<GridFollower>(wolves);
        mSkels ??= ActiveUnder<SkelAnimation>(wolves);
        if (endPoints is not null)
            return;
        mTarget = Level.Transform.Find("Target");
        Log.Info($"总共有多少个终点=================:{mTarget?.ChildCount ?? 0}");
        endPoints =
        [
            .. Enumerable.Range(0, mTarget?.ChildCount ?? 0).Select(index => mTarget!.GetChild(index).Position),
        ];
    }

    private static List<T> ActiveUnder<T>(Transform? parent)
        where T : Component => parent?.Owner.GetComponentsInChildren<T>().ToList() ?? [];

    private void UpdateUI() => mUIPanel?.mTxtNum?.Text = string.Format("X {0}", FencesLeft);

    private void UpdateUIResult(bool flag)
    {
        isOver = true;
        (flag ? mUIPanel?.mImageSuccess : mUIPanel?.mImageFail)?.SetActive(true);
    }
}
