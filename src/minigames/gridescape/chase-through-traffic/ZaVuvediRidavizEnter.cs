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
public sealed class ZaVuvediRidavizEnter : ChaseBoardEnter<ZaVuvediRidavizEnter>, IFTinyNet
{
    public const string RootPath = "dezeverera/zavuvediridaviz/prefab/ixurgentpursuitroot.prefab";
    public const int LevelsPerPart = 10;
    private const int FrameRate = 60;

    private static readonly ChaseEntryOptions Town = new()
    {
        LevelLabel = "关卡 ",
        FrameRate = FrameRate,
        ClearsBeforeLoading = true,
        EscapeReason = "The thief reached the edge of town and got away.",
    };

    public ZaVuvediRidavizEnter()
        : base("帮助警察围住小偷！") => gameType = "308";

    public int levelId => LevelId;

    protected override ChaseEntryOptions Options => Town;

    public static string PartPath(int levelId) =>
        $"dezeverera/zavuvediridaviz/prefab/levelcomponents/part{(levelId - 1) / LevelsPerPart}.prefab";

    protected override string LevelPath(int levelId) => RootPath;

    protected override IReadOnlyList<string> LevelPaths(int levelId) =>
        [.. base.LevelPaths(levelId), PartPath(levelId)];

    /// <summary>The level's part goes under the root, and of its ten levels the one to play is shown.</summary>
    protected override void Furnish(SceneObject root, Template[] others)
    {
        var part = others[0].Instantiate(root.Transform);
        part.Transform.GetChild((LevelId - 1) % LevelsPerPart).Owner.SetActive(true);
    }

    /// <summary>The level is handed to its parts before its relay hears the level's number and the operations.</summary>
    protected override void InitLevel(SceneObject root, Dictionary<string, Action> operations)
    {
        if (TownLevel.Of(root, this) is not { } town)
            return;
        town.Join(root);
        town.Level.Init(LevelId, operations);
    }
}
