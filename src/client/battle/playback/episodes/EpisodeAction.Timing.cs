/*
 * Fetches the skill's timeline and answers whether the skill still holds up the report. Load
 * starts the request, and OnSkillLoaded stores the result and repeats a Play that came too early.
 * IsPlaying asks three things in turn: a load still under way, then the caster, then the
 * sub-episodes that want to be waited for. A loadStartTime of 0 means that no load is wanted,
 * which is how a late callback is recognised.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

// Loading the skill's timeline, and when the skill counts as finished.
public sealed partial class EpisodeAction
{
    public override void Load()
    {
        // From here on CanExecuteBeforeResLoad alone decides whether play has to wait for the
        // resource.
        waitResourceLoad = false;
        if (string.IsNullOrEmpty(res))
            return;
        (loadState, loadStartTime) = (LoadingState.Loading, Time.RealElapsed);
        LoadAsset(res, LoadTag, OnSkillLoaded);
    }

    public override void Unload()
    {
        // While the timeline is still on its way the handle is left alone; OnSkillLoaded then
        // finds loadStartTime at 0 and clears it.
        if (!string.IsNullOrEmpty(res) && skill is not null)
        {
            skill = null;
            ClearLoader();
        }
        (loadStartTime, loadState, playState) = (0, LoadingState.Unloaded, EpisodePlayState.Stop);
    }

    /// <summary>
    /// In play-before-load mode a load that has merely begun counts as loaded, so that the skill
    /// can start.
    /// </summary>
    public override bool IsLoaded() =>
        string.IsNullOrEmpty(res)
        || loadState == LoadingState.Loaded
        || (!ShouldWaitResourceLoad() && loadState == LoadingState.Loading);

    public override bool ShouldWait() => !ShouldWaitResourceLoad() && loadState == LoadingState.Loading;

    public override void CollectLoadingTask(List<LoadingTask> taskList)
    {
        taskList.Add(this);
        onHitAction.ForEach(list => list.ForEach(episode => episode.CollectLoadingTask(taskList)));
        viceAction?.ForEach(episode => episode.CollectLoadingTask(taskList));
        multiSegmentAction.ForEach(episode => episode.CollectLoadingTask(taskList));
    }

    /// <summary>
    /// Takes the earliest next marker, so a following step need not wait for the tail: a timeline
    /// of 3 with markers at 2.2 and 1.8 gives 1.8. Segments are tested here as well because the
    /// mute flags of MuteMissingSegments stand only during Play.
    /// </summary>
    public override double GetDuration()
    {
        if (skill is null)
            return 0;
        double earliestNext = skill.Duration;
        foreach (var track in skill.Tracks)
        {
            if (track.Muted || (track is ISegmentTrack segmented && !IsTrackValid(segmented.segment)))
                continue;
            foreach (var clip in track.Clips)
                if (clip.Asset is EventClip { template.eventName: EventClip.NextMarker })
                    earliestNext = Math.Min(earliestNext, clip.Start);
        }
        return earliestNext;
    }

    public override bool IsPlaying()
    {
        if (!ShouldWaitResourceLoad() && loadState == LoadingState.Loading)
        {
            if (!IsLoadResourceTimeOut())
                return true;
            TimeOutCallback(this, res);
            return false;
        }
        if (CasterHoldsPlayer() is { } held)
            return held;
        if (onHitAction.Exists(AnyWaitedPlaying))
            return true;
        return AnyWaitedPlaying(viceAction) || AnyWaitedPlaying(multiSegmentAction);
    }

    public bool IsPlaying(List<Episode>? episodeList) => AnyWaitedPlaying(episodeList);

    /// <summary>
    /// Counts sub-episodes that nobody has to wait for too, and does not look at the load.
    /// </summary>
    public override bool HasAnyEpisodePlaying()
    {
        if (CasterHoldsPlayer() is { } held)
            return held;
        return onHitAction.Exists(AnyPlaying) || AnyPlaying(viceAction) || AnyPlaying(multiSegmentAction);
    }

    public override void Clear()
    {
        (role, caster) = (null, 0);
        onHitAction.ForEach(ClearAndReturn);
        onHitAction.Clear();
        onReviveAction.ForEach(ClearAndReturn);
        onReviveAction.Clear();
        targets.Clear();
        rootSourceIds.Clear();
        ClearAndReturn(viceAction);
        ClearAndReturn(multiSegmentAction);
        // Merely emptied: the dims are also in viceAction, and returning them from both lists
        // would give them to the pool twice.
        episodeDimList.Clear();
        skillPropertySet.Clear();
        Unload();
        base.Clear();
        // A reused skill starts as a fresh one would: waiting for its resource in the ordinary way.
        waitResourceLoad = true;
    }

    /// <summary>True or false when the caster settles it; none when the sub-episodes decide.</summary>
    private bool? CasterHoldsPlayer()
    {
        var found = GetRole(true);
        // A role that has not loaded cannot show the skill, so it settles the answer as false even
        // if sub-episodes are playing.
        if (found is not null && !found.IsLoaded())
            return false;
        if (found is not null && skill is not null && found.IsPlayingSkill(GetDuration()))
            return true;
        return null;
    }

    private void OnSkillLoaded(AssetLoader_Loader handle)
    {
        // Zero means Unload came first: the handle is dropped without an error and loadState is
        // left alone.
        if (loadStartTime == 0 || handle.asset is null)
        {
            // A missing skill is not waited for: it plays nothing of its own.
            ClearLoader();
            if (loadStartTime != 0)
            {
                Log.Error("skill null :" + res);
                loadState = LoadingState.Loaded;
            }
            return;
        }
        loadState = LoadingState.Loaded;
        skill ??= handle.asset as Timeline;
        if (skill is null)
            Log.Error("skill null :" + res);
        // The earlier Play had no timeline to give the director, so it is repeated with the same
        // main flag.
        if (playState == EpisodePlayState.Play && !ShouldWaitResourceLoad())
            Play(isMain);
    }

    /// <summary>
    /// With two hit lists, tracks of segments 0 and 1 stay on and one of segment 2 is muted.
    /// </summary>
    private void MuteMissingSegments()
    {
        foreach (var track in skill!.Tracks)
            if (track is ISegmentTrack segmented)
                track.Muted = !IsTrackValid(segmented.segment);
    }

    /// <summary>The timeline is shared by every skill of the same resource; its graph has read the flags by now.</summary>
    private void UnmuteAll()
    {
        foreach (var track in skill!.Tracks)
            if (track is ISegmentTrack)
                track.Muted = false;
    }
}
