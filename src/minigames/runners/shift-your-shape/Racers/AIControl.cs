using System.Collections.Immutable;

namespace TransRun;

/// <summary>
/// A rival's only decision: which form to take, and when. It thinks at intervals set by its skill, looks ahead for an
/// obstacle or the next segment, and asks for the form that suits it best; a racer that has stopped making headway
/// asks for the best form at once, though now and then for a wrong one.
/// </summary>
public sealed class AIControl(EAIType type)
{
    private const int CacheSize = 10;
    private const float RayMargin = 0.5f;
    private const float DropHeight = 2f;
    private const float StuckSeconds = 0.5f;
    private const float StuckDistanceSquared = 0.1f;
    private const float WrongPickChance = 0.1f;
    private const int MostWrongPicks = 1;
    private const float BestPickChance = 0.9f;

    public EAIType mAIType = type;
    public float mCheckSpace;
    public Vector3 mLastPos;
    public float mSeizingTime;
    public int mFailTimes;
    public readonly List<EPlayerType> mChangeSortList = [];
    public readonly List<EPlayerType> mInvalidSortList = [];
    public readonly RayHit[] mHitCacheArr = new RayHit[CacheSize];

    /// <summary>The forms offered in this level, in the table's order; the race controller hands its screen's.</summary>
    public Func<IReadOnlyList<EPlayerType>> Offered { get; init; } = () => [];

    /// <summary>Asks for a form switch; the race controller hands its own.</summary>
    public Action<EControlType, EPlayerType> Switch { get; init; } = (_, _) => { };

    public bool IsStuck => mSeizingTime > StuckSeconds;

    public void StartRun() => UpdateCheckSpace();

    /// <summary>One physics step of thought, for the racer's current form.</summary>
    public void Step(PlayerControl runner)
    {
        if (!runner.IsRunning || runner.IsComplete)
            return;
        mCheckSpace -= Time.FixedStep;
        if (mCheckSpace < 0)
        {
            BuildLists(runner, LookAhead(runner));
            Decide(runner);
            UpdateCheckSpace();
        }
        TrackHeadway(runner);
    }

    public void UpdateCheckSpace()
    {
        mCheckSpace = mAIType switch
        {
            EAIType.Bad => Rng.Value + 3,
            EAIType.Normal => Rng.Value + 2,
            EAIType.Good => Rng.Value,
            _ => mCheckSpace,
        };
        mCheckSpace *= MathF.Pow(0.5f, mFailTimes);
    }

    /// <summary>The forms that suit what lies ahead, best first: an obstacle, else the next segment, else this one.</summary>
    public ImmutableArray<EPlayerType> LookAhead(PlayerControl runner)
    {
        var bounds = runner.BodyBounds;
        var ray = new Ray(bounds.Center, runner.Transform.Forward);
        float reach = bounds.Extents.Z + RayMargin;
        return Obstacle(ray, reach) ?? NextSegment(ray, reach) ?? ThisSegment(runner, bounds);
    }

    private ImmutableArray<EPlayerType>? Obstacle(Ray ray, float reach)
    {
        int count = World3D.RaycastAll(ray, mHitCacheArr, reach);
        ImmutableArray<EPlayerType>? found = null;
        for (int i = 0; i < count && found is null; i++)
            if (
                mHitCacheArr[i].Collider.Owner.GetComponent<BlockItem>() is { } block
                && GameDefine.BLOCK_MATCH_DICT.TryGetValue(block.mBlockType, out var forms)
            )
                found = forms;
        Array.Clear(mHitCacheArr, 0, count);
        return found;
    }

    /// <summary>A segment kind that the table has no forms for, such as the end, tells nothing: the look goes on.</summary>
    private ImmutableArray<EPlayerType>? NextSegment(Ray ray, float reach)
    {
        int count = World3D.RaycastAll(ray, mHitCacheArr, reach, 1 << GameDefine.LAYER_ROAD_TRIGGER, triggers: true);
        ImmutableArray<EPlayerType>? found = null;
        for (int i = 0; i < count && found is null; i++)
            if (
                mHitCacheArr[i].Collider is { IsTrigger: true } volume
                && volume.Owner.GetComponent<RoadItem>() is { } road
                && GameDefine.PERFECT_MATCH_DICT.TryGetValue(road.mRoadType, out var forms)
            )
                found = forms;
        Array.Clear(mHitCacheArr, 0, count);
        return found;
    }

    private static ImmutableArray<EPlayerType> ThisSegment(PlayerControl runner, Bounds bounds)
    {
        var kind = runner.CurRoadType is ERoadType.PoolSteep or ERoadType.ElevatorTop
            ? ERoadType.Normal
            : runner.CurRoadType;
        var forms = GameDefine.PERFECT_MATCH_DICT.GetValueOrDefault(kind, []);
        if (forms is [EPlayerType.Plane, ..])
            return forms;
        var bottom = new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z);
        bool aboveDrop =
            World3D.Raycast(new Ray(bottom, Vector3.Down), out var hit, mask: GameDefine.GroundMask)
            && bottom.Y - hit.Point.Y > DropHeight;
        return aboveDrop ? GameDefine.PERFECT_MATCH_DICT[ERoadType.Slope] : forms;
    }

    public void BuildLists(PlayerControl runner, IReadOnlyList<EPlayerType> preferred)
    {
        var offered = Offered();
        var current = runner.CurPlayerType;
        mChangeSortList.Clear();
        foreach (var form in preferred)
            if (offered.Contains(form) && (mChangeSortList.Count == 0 || form != current))
                mChangeSortList.Add(form);
        mInvalidSortList.Clear();
        foreach (var form in offered)
            if (form != current && !mChangeSortList.Contains(form))
                mInvalidSortList.Add(form);
    }

    private void Decide(PlayerControl runner)
    {
        if (IsStuck)
            DecideWhenStuck(runner);
        else if (mChangeSortList.Count > 0 && mChangeSortList[0] != runner.CurPlayerType)
        {
            mFailTimes = 0;
            if (Rng.Value < BestPickChance)
                Switch(runner.CurControlType, mChangeSortList[0]);
            else if (mChangeSortList.Count >= 2)
                Switch(runner.CurControlType, mChangeSortList[Rng.Range(1, mChangeSortList.Count)]);
        }
    }

    /// <summary>With nothing to switch to, a stuck racer keeps its form and waits for its next thought.</summary>
    private void DecideWhenStuck(PlayerControl runner)
    {
        if (mFailTimes <= MostWrongPicks && Rng.Value < WrongPickChance && mInvalidSortList.Count > 0)
        {
            mFailTimes++;
            Switch(runner.CurControlType, Any(mInvalidSortList));
            return;
        }
        mFailTimes = 0;
        if (mChangeSortList.Count > 0)
            Switch(runner.CurControlType, mChangeSortList[0]);
        else if (mInvalidSortList.Count > 0)
            Switch(runner.CurControlType, Any(mInvalidSortList));
    }

    private static EPlayerType Any(List<EPlayerType> forms) => forms[Rng.Range(0, forms.Count)];

    private void TrackHeadway(PlayerControl runner)
    {
        var position = runner.Transform.Position;
        if (Vector3.DistanceSquared(position, mLastPos) < StuckDistanceSquared)
            mSeizingTime += Time.FixedStep;
        else
            (mSeizingTime, mLastPos) = (0, position);
    }
}
