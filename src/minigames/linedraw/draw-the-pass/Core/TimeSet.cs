namespace RuviRuvezidu;

/// <summary>The match clock: the drawing stops it, so that the footballers and their animations stand still.</summary>
public static class TimeSet
{
    public delegate void TimeScaleUpdateDelegate(bool isRun);

    public static bool IsTimeRun { get; set; }

    public static List<TimeScaleUpdateDelegate?> Delegates { get; } = [];

    public static void BindEvent(TimeScaleUpdateDelegate listener)
    {
        if (!Delegates.Contains(listener))
            Delegates.Add(listener);
    }

    public static void UnBindEvent(TimeScaleUpdateDelegate listener) => Delegates.Remove(listener);

    public static void RemoveAll() => Delegates.Clear();

    public static void UpdateTimeState(bool isRun)
    {
        for (int i = 0; i < Delegates.Count; i++)
        {
            if (Delegates[i] is { } listener)
                listener(isRun);
            else
                Delegates.RemoveAt(i); // the next one moves up and waits for the next change
        }
        IsTimeRun = isRun;
    }
}
