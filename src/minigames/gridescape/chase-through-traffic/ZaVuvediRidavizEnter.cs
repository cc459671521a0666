using ChaseBoard;
using xq;

namespace ZaVuvediRidaviz;

/// <summary>The operations' names that the town adds to those of every entry.</summary>
public static class TrafficOperations
{
    public const string Success = nameof(Success);
}

/// <summary>
/// Police and thief in a town with traffic lights. A shared root holds the panel and the scenery; each part
/// template holds ten levels, of which the one to play is shown.
/// </summary>
public sealed class ZaVuvediRidavizEnter : MiniGameEntry<ZaVuvediRidavizEnter>, IFTinyNet
{
    public const string RootPath = "dezeverera/zavuvediridaviz/prefab/ixurgentpursuitroot.prefab";
    public const int LevelsPerPart = 10;
    private const int FrameRate = 60;

    public string level = "关卡 ";
    public string str = "帮助警察围住小偷！";
    public Dictionary<string, Action>? btnLable;

    public ZaVuvediRidavizEnter() => gameType = "308";

    public int levelId => LevelId;

    public string strLevel
    {
        get => level;
        set => level = value.Length > 0 ? value : level;
    }

    public string strstr
    {
        get => str;
        set => str = value.Length > 0 ? value : str;
    }

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    public static string PartPath(int levelId) =>
        $"dezeverera/zavuvediridaviz/prefab/levelcomponents/part{(levelId - 1) / LevelsPerPart}.prefab";

    protected override void OnOpen()
    {
        Application.TargetFrameRate = FrameRate;
        gameObj?.DestroyNow();
        Load<Template>(RootPath, root => Load<Template>(PartPath(LevelId), part => StartLevel(root, part)));
    }

    // A reset opens the level again; the state reads as playing at once, while the templates load.
    protected override void OnReset() => Reopen();

    private void StartLevel(Template rootTemplate, Template partTemplate)
    {
        var root = SpawnRoot(rootTemplate);
        var levelEnter = root.GetComponent<LevelEnter>();
        var part = partTemplate.Instantiate(root.Transform);
        part.Transform.GetChild((LevelId - 1) % LevelsPerPart).Owner.SetActive(true);
        var table = Operations(winName: TrafficOperations.Success);
        btnLable = table;
        levelEnter?.Init(LevelId, table);
        BeginPlay();
    }
}
