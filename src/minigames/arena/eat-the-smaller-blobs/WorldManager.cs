using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// One match of the blob arena: the map, the player's blob, the rivals and every drop. It settles the contacts
/// between blobs, answers the rivals' questions, ends the match and keeps a crown over the leading blob.
/// </summary>
public sealed partial class WorldManager : SoleComponent<WorldManager>, IBlobArenaPart
{
    private const int KeyRefill = 3;
    private const int KeyGroupDistance = 4;
    private const int KeyGroupSize = 5;
    private const int KeyRivalCells = 6;
    private const int KeySpawnDistance = 7;
    private const float Percent = 100;

    /// <summary>The player's first cells around the head for a small starting score: (degrees, distance).</summary>
    public static readonly FrozenDictionary<int, ImmutableArray<(float Angle, float Distance)>> PLAYER_POINT_DICT =
        new Dictionary<int, ImmutableArray<(float Angle, float Distance)>>
        {
            [2] = [(0, 1)],
            [3] = [(0, 1), (60, 1)],
            [4] = [(0, 1), (45, 1.5f), (90, 1)],
            [5] = [(0, 1), (45, 1), (90, 1), (120, 1)],
        }.ToFrozenDictionary();

    /// <summary>The alphabet of rival names.</summary>
    private const string _Chars = "abcdefghijklmnopqrstuvwxyz";

    public SceneObject? mCrownObj;

    [NotSaved]
    private GameDefine.EGameState mCurGameState;

    [NotSaved]
    private int mLevelID;

    [NotSaved]
    private CameraFollow? mCameraMgr;

    [NotSaved]
    private PlayerBehaviour? mPlayer;

    [NotSaved]
    private readonly List<EnemyBehaviour> mEnemyList = [];

    [NotSaved]
    private float mCheckEmptyDropElpase,
        mCheckEmptyDropTime,
        mCheckEmptyDropRatio;

    [NotSaved]
    private int mMaxEmptyDropNum;

    [NotSaved]
    private readonly Dictionary<int, Drop> mRoleDropDict = [];

    [NotSaved]
    private readonly Dictionary<int, Drop> mEmptyDropDict = [];

    [NotSaved]
    private int mEmptyGroupID;

    [NotSaved]
    private readonly Dictionary<int, List<Drop>> mEmptyGroupDict = [];

    [NotSaved]
    private int mMinEmptyDropCellNum,
        mMaxEmptyDropCellNum,
        mMinDisForEmptyAndPlayer;

    [NotSaved]
    private MapBehaviour? mMap;

    /// <summary>The last swallow: who swallowed, and the drops that the swallowed body left.</summary>
    [NotSaved]
    private RoleBehaviour? mLastSwallower;

    [NotSaved]
    private readonly List<Drop> mLastBody = [];

    [NotSaved]
    private RandomStream? random;

    /// <summary>The match's random numbers, which the run's seed decides.</summary>
    public RandomStream Stream => random ?? Rng.Shared;

    /// <summary>The live match's random numbers, for the names drawn without a match at hand.</summary>
    public static RandomStream Random => Instance?.Stream ?? Rng.Shared;

    public GameDefine.EGameState CurGameState => mCurGameState;
    public int LevelID => mLevelID;
    public CameraFollow? CameraMgr => mCameraMgr;
    public PlayerBehaviour? Player => mPlayer;
    public IReadOnlyList<EnemyBehaviour> Enemies => mEnemyList;
    public IReadOnlyCollection<Drop> EmptyDrops => mEmptyDropDict.Values;
    public IReadOnlyCollection<Drop> RoleDrops => mRoleDropDict.Values;
    public MapBehaviour? Map => mMap;
    public SceneObject? Crown => mCrownObj;

    protected override void OnCreate()
    {
        base.OnCreate();
        mCameraMgr = GetComponentInChildren<CameraFollow>(includeInactive: true);
        mEmptyGroupID = 0;
        random = Rng.NewStream();
    }

    [NotSaved]
    private BlobArena? arena;

    /// <summary>Takes the arena: its HUD, sounds and pool, and the context that the verdict goes to.</summary>
    public void Join(BlobArena arena) => this.arena = arena;

    /// <summary>The player leaves the match, as from the back button.</summary>
    public void Leave() => arena?.Context.Leave();

    /// <summary>Sets a match up; false when the level table has no such level.</summary>
    public bool InitBattle(int levelID)
    {
        (mCurGameState, mLevelID) = (GameDefine.EGameState.Ready, levelID);
        if (StaticPool.Get<LevelStatic>().GetByKey(levelID) is not { } row)
            return false;
        mCheckEmptyDropElpase = 0;
        mMaxEmptyDropNum = row.ColourlessCounts;
        var (period, ratio) = StaticPool.Setting(KeyRefill).Pair;
        (mCheckEmptyDropTime, mCheckEmptyDropRatio) = (period, ratio / Percent);
        (mMinEmptyDropCellNum, mMaxEmptyDropCellNum) = StaticPool.Setting(KeyGroupSize).Pair;
        mMinDisForEmptyAndPlayer = StaticPool.Setting(KeyGroupDistance).Param1;
        if (!MakeMap(row.Map))
            return false;
        arena?.Ui.InitUI(levelID);
        InitAllPlayers(row);
        CheckEmptyDropNum();
        mCameraMgr?.TweenReady(false);
        arena?.Ui.StartReady();
        mCameraMgr?.TweenBattle(true);
        return true;
    }

    public void ResetBattle()
    {
        ClearAll();
        InitBattle(mLevelID);
    }

    public void StartBattleMode()
    {
        if (mCurGameState != GameDefine.EGameState.Ready)
            return;
        mCurGameState = GameDefine.EGameState.Battle;
        mPlayer?.StartBattle();
        foreach (var enemy in mEnemyList)
            enemy.StartBattle();
        arena?.Ui.StartBattle();
    }

    public void OnTimeOut()
    {
        if (mPlayer is not { } player)
            OnFail(BlobEatenReason);
        else if (mEnemyList.Exists(enemy => enemy.TotalScore > player.TotalScore))
            OnFail("Time is up, and a rival is bigger than you.");
        else
            OnSuccess();
    }

    private const string BlobEatenReason = "A bigger blob ate yours.";

    /// <summary>The match is lost, for the reason that the result panel shows.</summary>
    public void OnFail(string reason)
    {
        StopAll();
        arena?.Sounds.PlayFail();
        arena?.Context.Lose(reason);
    }

    public void OnSuccess()
    {
        StopAll();
        arena?.Sounds.PlayVictory();
        var attempt = arena?.Context.Attempt;
        arena?.Ui.PlayVictoryEffect(() => attempt?.Win());
    }

    /// <summary>The match is abandoned: everything stops, with the fail sound. The entry reports the loss itself.</summary>
    public void OnQuit()
    {
        StopAll();
        mCameraMgr?.StopTWeen();
        arena?.Ui.StopAni();
        arena?.Sounds.PlayFail();
    }

    public void ClearAll()
    {
        var pool = arena?.Pool;
        if (mPlayer is { } player)
        {
            player.ClearRole();
            pool?.Recycle(player.Owner);
            mPlayer = null;
        }
        foreach (var enemy in mEnemyList)
        {
            enemy.ClearRole();
            pool?.Recycle(enemy.Owner);
        }
        mEnemyList.Clear();
        foreach (var drop in mEmptyDropDict.Values.Concat(mRoleDropDict.Values))
            pool?.Recycle(drop.Owner);
        mEmptyDropDict.Clear();
        mRoleDropDict.Clear();
        foreach (var group in mEmptyGroupDict.Values)
            ListPoolStatic<Drop>.Recycle(group);
        mEmptyGroupID = 0;
        mEmptyGroupDict.Clear();
        mLastSwallower = null;
        mLastBody.Clear();
        if (mMap is { } map)
            map.Owner.DestroyNow();
        mMap = null;
        mCameraMgr?.StopTWeen();
        arena?.Ui.StopAni();
    }

    protected override void OnFrame()
    {
        if (mCurGameState != GameDefine.EGameState.Battle)
            return;
        mCheckEmptyDropElpase += Time.Delta;
        if (mCheckEmptyDropElpase >= mCheckEmptyDropTime)
        {
            mCheckEmptyDropElpase = 0;
            CheckEmptyDropNum();
        }
        if (mPlayer is null)
            OnFail(BlobEatenReason);
        else if (mEnemyList.Count == 0)
            OnSuccess();
        else
            return;
        ReelInTheLastBody();
    }

    /// <summary>
    /// The swallow that decided the match: its swallower reels in the body that the swallowed blob left, so that behind
    /// the verdict the eaten blob no longer lies whole on the floor.
    /// </summary>
    private void ReelInTheLastBody()
    {
        if (mLastSwallower is { IsAlive: true } swallower)
            foreach (var drop in mLastBody)
                if (!drop.IsAttracting && mRoleDropDict.GetValueOrDefault(drop.Owner.Id) == drop)
                    drop.StartAttract(swallower, swallower.Transform);
        mLastBody.Clear();
        mLastSwallower = null;
    }

    protected override void OnLateFrame()
    {
        UpdateLines(mEmptyDropDict);
        UpdateLines(mRoleDropDict);
        PlaceCrown();
    }

    /// <summary>A drop that arrives leaves the map in its own update, so the drops are walked over a copy.</summary>
    private static void UpdateLines(Dictionary<int, Drop> drops)
    {
        var moving = ListPoolStatic<Drop>.Get();
        foreach (var drop in drops.Values)
            if (drop.IsAttracting)
                moving.Add(drop);
        foreach (var drop in moving)
            drop.UpdateLine(Time.Delta);
        ListPoolStatic<Drop>.Recycle(moving);
    }

    private void PlaceCrown()
    {
        RoleBehaviour? leader = mPlayer;
        foreach (var enemy in mEnemyList)
            if (leader is null || leader.TotalScore < enemy.TotalScore)
                leader = enemy;
        if (Crown is not { } crown)
            return;
        crown.SetActive(leader is not null);
        if (leader is not null)
            crown.Transform.Position = leader.HeadPosition;
    }

    private void StopAll()
    {
        mCurGameState = GameDefine.EGameState.Over;
        mPlayer?.StopBattle();
        foreach (var enemy in mEnemyList)
            enemy.StopBattle();
    }

    private bool MakeMap(string name)
    {
        if (arena?.Make(GameDefine.MapPath(name), Transform) is not { } made)
            return false;
        mMap = made.GetComponent<MapBehaviour>();
        // Colliders of the new map take their place before the free squares are looked for.
        World2D.Step(Time.FixedStep * 1e-17f);
        mMap?.PrepareEnablePos(mMinDisForEmptyAndPlayer);
        return mMap is not null;
    }

    /// <summary>Whether no solid collider overlaps the square of that side around the point.</summary>
    public static bool IsClear(Vector3 point, float side) =>
        World2D.OverlapBox(point.AsVector2(), new Vector2(side, side), 0, triggers: false).Length == 0;

    /// <summary>
    /// Letters drawn from the match's random stream, which the run's seed decides, so that a run repeats exactly;
    /// the first is a capital.
    /// </summary>
    public static string GetRandomName(int length)
    {
        var letters = new char[length];
        for (int i = 0; i < length; i++)
            letters[i] = _Chars[(int)(Random.NextBits() % (ulong)_Chars.Length)];
        if (length > 0)
            letters[0] = char.ToUpperInvariant(letters[0]);
        return new string(letters);
    }
}
