namespace ChaseBoard;

/// <summary>
/// Orders the exits by their distance from the thief, in place. The order that two exits of equal distance end in
/// is part of the play: two exits trade places on every sort, and the next sort starts from this one's result.
/// </summary>
public static class ExitOrder
{
    public static void Sort<TPoint>(List<TPoint> exits)
        where TPoint : class, IChasePoint<TPoint>
    {
        switch (exits.Count)
        {
            case < 2:
                return;
            case 2:
                SwapUnlessBefore(exits, 0, 1);
                return;
            case 3:
                SwapUnlessBefore(exits, 0, 1);
                SwapUnlessBefore(exits, 0, 2);
                SwapUnlessBefore(exits, 1, 2);
                return;
            default:
                SortByInsertion(exits);
                return;
        }
    }

    /// <summary>The nearest exit that the thief can reach, after sorting; none when every exit is cut off.</summary>
    public static TPoint? Nearest<TPoint>(List<TPoint> exits)
        where TPoint : class, IChasePoint<TPoint>
    {
        Sort(exits);
        return exits.Find(exit => exit.Step != 0);
    }

    // The comparison never answers "equal": the second comes first unless the first is strictly nearer.
    private static void SwapUnlessBefore<TPoint>(List<TPoint> exits, int first, int second)
        where TPoint : class, IChasePoint<TPoint>
    {
        if (exits[first].Step >= exits[second].Step)
            (exits[first], exits[second]) = (exits[second], exits[first]);
    }

    // Beyond sixteen exits any ascending order would do; insertion keeps equal ones where they are.
    private static void SortByInsertion<TPoint>(List<TPoint> exits)
        where TPoint : class, IChasePoint<TPoint>
    {
        for (int i = 1; i < exits.Count; i++)
        {
            var moving = exits[i];
            int j = i - 1;
            for (; j >= 0 && moving.Step < exits[j].Step; j--)
                exits[j + 1] = exits[j];
            exits[j + 1] = moving;
        }
    }
}
