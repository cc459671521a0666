/*
 * Shows the solution by joining numbered boxes with growing line segments. GetPath must fill the
 * path from the current grid before StartHint runs the drawing routine, and must run again once
 * the grid is rebuilt, because the path holds references to the boxes. ClearHint removes the
 * segments and stops the routine.
 */
using System.Globalization;

namespace RuzoZoDuza;

/// <summary>Draws the level's solution on the board, one segment after another, as its hint table numbers the boxes.</summary>
public sealed class HintManager : Component, IArmyPart
{
    public const int Slots = 100;
    private const float DrawSeconds = 2;
    private const float ShortestPause = 0.02f;
    private const float LongestPause = 0.07f;
    private const float SegmentSeconds = 0.1f;

    public GenerateDrawBoxManager? generateDrawBoxManager;

    [NotSaved]
    public DrawBox?[] path = new DrawBox?[Slots];

    [NotSaved]
    public List<LineRenderer> lineRenderers = [];

    /// <summary>
    /// Stays true after the last segment is drawn, until ClearHint; the routine also gives up when
    /// it finds this false.
    /// </summary>
    [NotSaved]
    public bool hinting;

    private ArmyLevel? army;

    private ArmyLevel Army => army ?? throw new InvalidOperationException("The hint has not been handed its level.");

    public void Join(ArmyLevel level) => army = level;

    /// <summary>The pause between two segments for a path of so many steps.</summary>
    public static float PauseFor(int count) =>
        count == 0 ? LongestPause : Math.Clamp(DrawSeconds / count, ShortestPause, LongestPause);

    /// <summary>The boxes of the solution's steps, matched by the row and column in their names.</summary>
    public void GetPath()
    {
        path = new DrawBox?[Slots];
        // Both tables drop blank cells and rows, so these indices match the boxes only where the
        // two tables have the same blanks.
        var hint = Army.Tables.levelHint;
        var boxes = generateDrawBoxManager?.allDrawBoxs ?? [];
        for (int i = 0; i < hint.Count; i++)
        for (int j = 0; j < hint[i].Count; j++)
        {
            int step = hint[i][j];
            // Skips OffPath (-1) and steps that would overrun the slots. If two cells carry the
            // same step, the later one wins.
            if (step < 0 || step >= Slots)
                continue;
            string place = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", i, j);
            if (boxes.FirstOrDefault(box => box.Name.Contains(place, StringComparison.Ordinal)) is { } found)
                path[step] = found;
        }
    }

    public void StartHint()
    {
        if (Army.Draw is { mouseDoweing: true })
            return;
        hinting = true;
        StartRoutine(DrawHint());
    }

    public void ClearHint()
    {
        foreach (var segment in lineRenderers.Where(segment => segment != null))
            segment.Owner.DestroyNow();
        lineRenderers.Clear();
        hinting = false;
        StopAllRoutines();
    }

    /// <summary>The steps filled from the first, up to the first gap.</summary>
    public int FilledSteps() => path.TakeWhile(box => box is not null).Count();

    private IEnumerator DrawHint()
    {
        // The total time is shared out within limits: 50 steps give 2 / 50 = 0.04 s, 20 steps
        // would give 0.1 s but are held to 0.07 s. Even the longest pause is shorter than a
        // segment's 0.1 s, so neighbouring segments grow at the same time.
        float pause = PauseFor(FilledSteps());
        var line = Army.Prefabs.GetPrefab("Line");
        for (int i = 0; i + 1 < Slots; i++)
        {
            yield return Wait.Seconds(pause);
            // Drawing ends at the first gap, so the numbering must start at 0 and run without
            // holes.
            if (!hinting || path[i] is not { } from || path[i + 1] is not { } to || line is null)
                yield break;
            from.EnterDrawState();
            var segment = line.Instantiate(from.Transform).GetComponent<LineRenderer>()!;
            segment.Transform.LocalPosition = Vector3.Zero;
            // The end is taken in the segment's own space, since the segment is a child of the
            // starting box.
            var end = segment.Transform.InverseTransformPoint(to.Transform.Position);
            // Both ends start at zero, so the template's own points don't show before the tween's
            // first step.
            segment.SetPosition(0, Vector3.Zero);
            segment.SetPosition(1, Vector3.Zero);
            Tweens
                .Value(0, 1, SegmentSeconds, share => segment.SetPosition(1, end * Math.Clamp(share, 0, 1)))
                .WithTarget(segment);
            lineRenderers.Add(segment);
        }
    }
}
