/*
 * Plays a loaded timeline on the player's event director and starts its sub-episodes beside it.
 * Play binds the timeline's tracks before it starts the director, and IsPlaying holds until both
 * the director and the sub-episodes are done. PlayComplete measures from the playTime that Play
 * sets.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>A whole timeline played on the player's event director: the prelude or the postlude scene.</summary>
public sealed class EpisodeLudus : Episode
{
    public const string LoadTag = "EpisodeLudus";

    public string? res;
    public Timeline? timeline;
    public List<Episode> subAction = [];
    public float playTime;
    private bool hasArrived;

    public override void AppendSubEpisode(Episode subEpisode, int segment) => subAction.Add(subEpisode);

    public override void Play(bool main)
    {
        playTime = (float)GameClock;
        if (timeline is not null && player?.eventDirector is { } director)
        {
            director.Timeline = timeline;
            BindDirector(director, timeline);
            director.Play();
        }
        subAction.ForEach(episode => episode.Play(false));
    }

    public void BindDirector(Director director, Timeline played)
    {
        foreach (var output in played.Outputs)
        {
            // Outputs without a source track, and tracks that are not a BattleTrack, keep whatever
            // binding they have.
            if (output.Source is not { } track)
                continue;
            // The narrower test comes first because the second matches these tracks too: they get
            // the hub's Animator, the other battle tracks the player's own object.
            if (track is BattleTrack { bindsAnimator: true })
                director.SetBinding(track, player?.hub?.Owner.GetComponent<Animator>());
            else if (track is BattleTrack)
                director.SetBinding(track, player?.Owner);
        }
    }

    public override bool IsPlaying() => player?.eventDirector?.IsPlaying == true || AnyPlaying(subAction);

    public override double GetDuration() => timeline?.Duration ?? 0;

    public override void Stop()
    {
        player?.eventDirector?.Stop();
        subAction.ForEach(episode => episode.Stop());
    }

    public override void PlayComplete()
    {
        // Only a prelude counts towards the battle's time: started at 10 and completed at 14.5, it
        // adds 4.5, while a postlude adds nothing.
        if (player is not null && player.prelude.Contains(this))
            player.realTimeOfBattle += GameClock - playTime;
    }

    public override void Load()
    {
        if (string.IsNullOrEmpty(res))
            return;
        LoadAsset(res, LoadTag, OnArrived);
    }

    public override void Unload()
    {
        (timeline, hasArrived) = (null, false);
        ClearLoader();
    }

    /// <summary>A timeline that does not exist is loaded as none, so that loading goes on.</summary>
    public override bool IsLoaded() => string.IsNullOrEmpty(res) || timeline is not null || hasArrived;

    public override void CollectLoadingTask(List<LoadingTask> taskList)
    {
        taskList.Add(this);
        subAction.ForEach(episode => episode.CollectLoadingTask(taskList));
    }

    public override string? GetResourceName() => res;

    public override void Clear()
    {
        // Takes off only this episode's own timeline, so one set since by another episode stays.
        // It must precede Unload, which nulls the field compared here.
        if (player?.eventDirector is { } director && director.Timeline == timeline)
            director.Timeline = null;
        ClearAndReturn(subAction);
        Unload();
        base.Clear();
    }

    private void OnArrived(AssetLoader_Loader handle)
    {
        // Set before the asset is looked at, so a failed load also lets IsLoaded answer true.
        hasArrived = true;
        if (timeline is not null)
            return;
        timeline = handle.asset as Timeline;
        if (timeline is null)
            Log.Error($"The timeline {res} did not load.");
    }
}
