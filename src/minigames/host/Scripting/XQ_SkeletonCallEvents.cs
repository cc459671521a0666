namespace xq.MiniGameBase;

/// <summary>Subscribes script functions to a skeleton's notifications, and unsubscribes them again.</summary>
public static class XQ_SkeletonCallEvents
{
    private static readonly Dictionary<LuaFunction, Action<TrackEntry>> startTrackEntryList = [];
    private static readonly Dictionary<LuaFunction, Action<TrackEntry>> interruptTrackEntryList = [];
    private static readonly Dictionary<LuaFunction, Action<TrackEntry>> endTrackEntryList = [];
    private static readonly Dictionary<LuaFunction, Action<TrackEntry>> disposeTrackEntryList = [];
    private static readonly Dictionary<LuaFunction, Action<TrackEntry>> completeTrackEntryList = [];
    private static readonly Dictionary<LuaFunction, Action<TrackEntry, AnimationEvent>> eventTrackEntryList = [];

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
