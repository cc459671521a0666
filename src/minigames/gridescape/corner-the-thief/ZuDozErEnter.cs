using ChaseBoard;

namespace ZuDozEr;

/// <summary>Police and thief on a board of points: the police close every way out before the thief reaches one.</summary>
public sealed class ZuDozErEnter : ChaseBoardEnter<ZuDozErEnter>
{
    public const string LevelFolder = "dezeverera/zudozer/prefab/levelcomponents/";

    public ZuDozErEnter()
        : base("Help the police catch the theif！") { }

    private static readonly ChaseEntryOptions Police = ChaseEntryOptions.Board with
    {
        EscapeReason = "The thief reached a way out and got away.",
    };

    protected override ChaseEntryOptions Options => Police;

    public static string PathOf(int levelId) => $"{LevelFolder}level{levelId}.prefab";

    protected override string LevelPath(int levelId) => PathOf(levelId);
}
