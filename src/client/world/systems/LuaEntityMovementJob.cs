/*
 * Runs over the listed movers in batches: Execute cuts out a range of indices and Move handles one
 * mover. Move finds the mover's record in MoveNode, resolves its handle to an entity slot, picks
 * the leg of the path that fits ClientTime and interpolates along it. Place writes the outcome to
 * the position and state-mask tables, while ChangedWords takes a bit at the mover's index for the
 * scheduler to gather afterwards.
 */
namespace Krin.World;

/// <summary>Places every mover on its time-stamped path and marks the movers that reached or passed a point.</summary>
internal struct LuaEntityMovementJob : IParallelJob
{
    private const long PointBase = 10000;
    private const long RadiusBase = 100000000;
    private const int HoldingViewLevel = 6;

    public LuaSlots MoveNode,
        ValidNodeIndices;
    public float ClientTime,
        DeltaTime;
    public int ViewLodLevel;
    public LuaSlots EntitiesIndexer,
        PositionsArr,
        StateMasks;
    public ulong[] ChangedWords;
    public int Count,
        BatchSize,
        Entities;

    public void Execute(int batch)
    {
        int end = Math.Min(Count, (batch + 1) * BatchSize);
        for (int i = batch * BatchSize; i < end; i++)
            Move(i);
    }

    private readonly void Move(int i)
    {
        // Job element k is script index k + 1, so a record starting at script index b begins at element b - 1.
        int b = ValidNodeIndices.Int(i) - 1;
        if (b < 0 || b + 1 >= MoveNode.Count)
            return;
        int slot = LuaEntityUtil.Resolve(MoveNode.Long(b), EntitiesIndexer, Entities);
        if (slot == 0)
            return;
        // The header packs arrival × 100000000 + last × 10000 + current, so 300050002 means
        // current point 2, last point 5 and arrival distance 3.
        long header = MoveNode.Long(b + 1);
        int current = (int)(header % PointBase),
            last = (int)(header / PointBase % PointBase);
        long arrival = header / RadiusBase;
        // A record must hold its points inside the table, and the current point must be one of them.
        if (current < 1 || current > last || b + 2 * last + 1 >= MoveNode.Count)
            return;

        int from,
            to;
        // Once the current point's time has passed, the mover is marked and goes on along the next
        // leg in the same frame; at the last point it stays on the leg that ends there.
        if (Time(b, current) < ClientTime)
        {
            BitWords.Set(ChangedWords, i);
            (from, to) = current < last ? (current, current + 1) : (Math.Max(current - 1, 1), current);
        }
        else
            (from, to) = (Math.Max(current - 1, 1), current);

        double start = Time(b, from),
            span = Time(b, to) - start;
        // With leg times 10 and 14, clock 11 gives 0.25 and clock 15 is cut to 1. A zero span
        // yields NaN or an infinity, which the next line also turns into 0 or 1.
        double q = (ClientTime - start) / span;
        q = double.IsNaN(q) || q > 1 ? 1 : Math.Max(q, 0);
        var (a, z) = (Point(b, from), Point(b, to));
        var position = a + (z - a) * (float)q;
        long mask = StateMasks.Long(slot - 1);
        bool frozen = (mask & EntityMask.Frozen) != 0;

        if (
            Vector2.Distance(position, z) <= arrival
            && current == last
            && arrival > 0
            && ViewLodLevel == HoldingViewLevel
        )
        {
            // Moving both end times of the leg on by the frame's time keeps q from growing as the
            // clock advances.
            MoveNode.Set(TimeIndex(b, to - 1), MoveNode.Double(TimeIndex(b, to - 1)) + DeltaTime);
            MoveNode.Set(TimeIndex(b, to), MoveNode.Double(TimeIndex(b, to)) + DeltaTime);
            if (frozen)
                return;
            Place(slot, position, mask);
            BitWords.Set(ChangedWords, i);
        }
        else if (!frozen)
            Place(slot, position, mask);
        else
            BitWords.Set(ChangedWords, i);
    }

    private readonly void Place(int slot, Vector2 position, long mask)
    {
        LuaEntityUtil.WritePosition(PositionsArr, slot - 1, new Vector3(position.X, 0, position.Y));
        StateMasks.Set(slot - 1, mask | EntityMask.Dirty);
    }

    /// <summary>
    /// Points count from 1: after the handle at b and the header at b + 1, point 1 has its time at
    /// b + 2 and its packed position at b + 3.
    /// </summary>
    private static int TimeIndex(int b, int point) => b + 2 * point;

    private readonly double Time(int b, int point) => MoveNode.Double(TimeIndex(b, point));

    private readonly Vector2 Point(int b, int point) => PackedPosition.Decode(MoveNode.Long(b + 2 * point + 1));
}
