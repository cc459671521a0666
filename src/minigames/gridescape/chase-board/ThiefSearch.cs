namespace ChaseBoard;

/// <summary>
/// Labels the board with hop counts from the thief over free points, depth first in neighbour order. Which parent a
/// point keeps, and so which of two equal paths the thief takes, follows from that order.
/// </summary>
public static class ThiefSearch
{
    /// <param name="beforeExpanding">Runs at every point that is expanded, before its neighbours are looked at.</param>
    public static void Label<TPoint>(TPoint point, Action? beforeExpanding = null)
        where TPoint : class, IChasePoint<TPoint>
    {
        // Exits are labelled but never expanded: the thief stops there.
        if (point.PointType == E_PointType.Exit)
            return;
        beforeExpanding?.Invoke();
        foreach (var neighbour in point.Neighbours)
        {
            point.Temp = point.Step + 1;
            if (neighbour.IsFree && (neighbour.Step == 0 || neighbour.Step > point.Temp))
            {
                neighbour.Step = point.Temp;
                neighbour.From = point;
                if (!point.Labelled.Contains(neighbour))
                    point.Labelled.Add(neighbour);
            }
            else
                point.Labelled.Remove(neighbour);
        }
        // The list may be changed by deeper calls, so its length is read again each time.
        for (int i = 0; i < point.Labelled.Count; i++)
            Label(point.Labelled[i], beforeExpanding);
    }

    /// <summary>The point next to the thief on the labelled way to the exit.</summary>
    public static TPoint FirstStepTowards<TPoint>(TPoint exit)
        where TPoint : class, IChasePoint<TPoint>
    {
        var point = exit;
        for (int hop = 1; hop < exit.Step; hop++)
            point = point.From ?? point;
        return point;
    }
}
