namespace xq.MiniGameBase;

/// <summary>Subscribes script functions to a skeleton's notifications, and unsubscribes them again.</summary>
public static class XQ_SkeletonCallEvents
{
    /// <summary>
    /// The wrappers made for script functions, one table for each notification, shared by all animation states of an
    /// opening: they are the record of the bus of the opening in play, so they go with it. While no game is open, what
    /// is remembered is kept by none.
    /// </summary>
    private sealed class Wrappers
    {
        public readonly Dictionary<LuaFunction, Action<TrackEntry>> Start = [];
        public readonly Dictionary<LuaFunction, Action<TrackEntry>> Interrupt = [];
        public readonly Dictionary<LuaFunction, Action<TrackEntry>> End = [];
        public readonly Dictionary<LuaFunction, Action<TrackEntry>> Dispose = [];
        public readonly Dictionary<LuaFunction, Action<TrackEntry>> Complete = [];
        public readonly Dictionary<LuaFunction, Action<TrackEntry, AnimationEvent>> Event = [];
    }

    private static Wrappers InPlay => EventBus.InPlay?.Record<Wrappers>() ?? new Wrappers();

    // The class-wide names of the tables, each a forward to the table of the opening in play.
    private static Dictionary<LuaFunction, Action<TrackEntry>> startTrackEntryList => InPlay.Start;
    private static Dictionary<LuaFunction, Action<TrackEntry>> interruptTrackEntryList => InPlay.Interrupt;
    private static Dictionary<LuaFunction, Action<TrackEntry>> endTrackEntryList => InPlay.End;
    private static Dictionary<LuaFunction, Action<TrackEntry>> disposeTrackEntryList => InPlay.Dispose;
    private static Dictionary<LuaFunction, Action<TrackEntry>> completeTrackEntryList => InPlay.Complete;
    private static Dictionary<LuaFunction, Action<TrackEntry, AnimationEvent>> eventTrackEntryList => InPlay.Event;

    public static void StartTrackEntryDele(SkeletonTracks animState, LuaFunction? ac, bool isRemove)
    {
        if (isRemove)
            animState.Started -= Recall(startTrackEntryList, ac);
        else
            animState.Started += Remember(startTrackEntryList, ac, entry => ac!.Invoke(entry));
    }

    public static void InterruptTrackEntryDele(SkeletonTracks animState, LuaFunction? ac, bool isRemove)
    {
        if (isRemove)
            animState.Interrupted -= Recall(interruptTrackEntryList, ac);
        else
            animState.Interrupted += Remember(interruptTrackEntryList, ac, entry => ac!.Invoke(entry));
    }

    public static void EndTrackEntryDele(SkeletonTracks animState, LuaFunction? ac, bool isRemove)
    {
        if (isRemove)
            animState.Ended -= Recall(endTrackEntryList, ac);
        else
            animState.Ended += Remember(endTrackEntryList, ac, entry => ac!.Invoke(entry));
    }

    public static void DisposeTrackEntryDele(SkeletonTracks animState, LuaFunction? ac, bool isRemove)
    {
        if (isRemove)
            animState.Disposed -= Recall(disposeTrackEntryList, ac);
        else
            animState.Disposed += Remember(disposeTrackEntryList, ac, entry => ac!.Invoke(entry));
    }

    public static void CompleteTrackEntryDele(SkeletonTracks animState, LuaFunction? ac, bool isRemove)
    {
        if (isRemove)
            animState.Completed -= Recall(completeTrackEntryList, ac);
        else
            animState.Completed += Remember(completeTrackEntryList, ac, entry => ac!.Invoke(entry));
    }

    public static void EventTrackEntryDele(SkeletonTracks animState, LuaFunction? ac, bool isRemove)
    {
        if (isRemove)
            animState.EventFired -= Recall(eventTrackEntryList, ac);
        else
            animState.EventFired += Remember(eventTrackEntryList, ac, (entry, moment) => ac!.Invoke(entry, moment));
    }

    private static T? Remember<T>(Dictionary<LuaFunction, T> wrappers, LuaFunction? function, T wrapper)
        where T : Delegate => function is null ? null : wrappers[function] = wrapper;

    private static T? Recall<T>(Dictionary<LuaFunction, T> wrappers, LuaFunction? function)
        where T : Delegate => function is null ? null : wrappers.GetValueOrDefault(function);
}
