/*
 * Gives a box two ways to fall, both measured by FallDistance. After a push, PushFall runs as a
 * routine and drops only the box itself; the settle check goes through Drop2 to DropTo2, which
 * takes the boxes stacked above along. While isDroping is set, Drop2 skips the box and
 * GridMgr.SyncBox waits for it. Spikes that a fall uncovers come back through UpdateDici.
 */
namespace VoRevaRodi;

// How boxes fall: a pushed box on its own, a settled one with the stack on it.
public sealed partial class Box
{
    /// <summary>Seconds a box takes to fall one cell.</summary>
    public const float FallSecondsPerCell = 0.05f;
    private const float LandPause = 0.05f;
    private const float PushFallDelay = 0.1f;

    /// <summary>How far the box falls: spike tiles are passed over; an entry whose object is gone stops the search.</summary>
    public int FallDistance()
    {
        if (gridMgr is not { } grid)
            return 0;
        for (int down = 1; down <= WormRules.FallLimit; down++)
        {
            var below = gridIndex + new Cell(0, -down);
            if (!grid.gridMonoDict.TryGetValue(below, out var held) || held is Dici)
                continue;
            // Support three cells down gives 2, support right below gives 0; FallLimit means the
            // box lands on nothing.
            return held == null ? WormRules.FallLimit : down - 1;
        }
        return WormRules.FallLimit;
    }

    /// <summary>The settle check of one box.</summary>
    public void Drop2()
    {
        if (isDroping)
            return;
        int distance = FallDistance();
        if (distance > 0)
            DropTo2(this, distance);
        gridMgr?.UpdateDici();
    }

    /// <summary>Drops a box together with the boxes stacked on it, bottom first.</summary>
    public static void DropTo2(Box box, int distance)
    {
        if (box.gridMgr is not { } grid)
            return;
        Log.Info("DropTo2");
        var stack = new List<Box> { box };
        // The stack is gathered before anything moves, since RenderMoveTo changes gridIndex at
        // once and this search reads it.
        while (grid.TryGet(stack[^1].gridIndex + Cell.Up, out var above) && above is Box upper)
            stack.Add(upper);
        float seconds = distance * FallSecondsPerCell;
        // In a fall of one cell the lower box must free its cell first, or the unforced TryAdd
        // refuses the box above.
        foreach (var part in stack)
        {
            var to = part.gridIndex + new Cell(0, -distance);
            grid.Remove(part.gridIndex);
            Log.Info("DropTo 2");
            part.RenderMoveTo(to.X, to.Y, Ease.InFlash, 0, seconds);
            grid.TryAdd(to, part, force: false);
            if (part.Owner.IsActiveInTree)
                part.StartRoutine(part.FallingFor(seconds + LandPause));
        }
        if (box.Owner.IsActiveInTree)
            box.StartRoutine(box.LandAfter(seconds + LandPause, distance));
    }

    private IEnumerator FallingFor(float seconds)
    {
        isDroping = true;
        yield return Wait.Seconds(seconds);
        isDroping = false;
    }

    private IEnumerator LandAfter(float seconds, int distance)
    {
        yield return Wait.Seconds(seconds);
        if (distance != WormRules.FallLimit)
            Landed();
    }

    private void Landed()
    {
        WormFeedback.Haptic(this, HapticType.MediumImpact);
        WormFeedback.Sound(this, "Body Drop {0}", 1, 5);
    }

    private IEnumerator PushFall()
    {
        if (isDroping)
            yield break;
        isDroping = true;
        yield return Wait.Seconds(PushFallDelay);
        int distance = FallDistance();
        var grid = gridMgr;
        if (distance < 1 || grid is null)
        {
            isDroping = false;
            grid?.UpdateDici();
            yield break;
        }
        var to = gridIndex + new Cell(0, -distance);
        // Unlike in DropTo2, the box holds no cell while it falls and takes the new one only after
        // the wait; 3 cells take about 0.15 + 0.05 seconds.
        grid.Remove(gridIndex);
        RenderMoveTo(to.X, to.Y, Ease.InFlash, 0, distance * FallSecondsPerCell);
        yield return Wait.Seconds(distance * FallSecondsPerCell + LandPause);
        grid.TryAdd(to, this, force: false);
        // A box that fell to the limit is only hidden, so undo can show it again from its
        // snapshot.
        if (distance == WormRules.FallLimit)
            render?.Enabled = false;
        else
            Landed();
        isDroping = false;
        grid.UpdateDici();
    }
}
