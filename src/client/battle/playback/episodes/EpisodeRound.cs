/*
 * Starts a round's opening or closing sub-episodes together and adds the time they took to the
 * player's realTimeOfBattle. The base class keeps the list, the start time and the cached
 * duration; EpisodeRoundStart overrides its hooks to announce the round and to set a minimum
 * length. Play has to run before PlayComplete, which measures from playedTime.
 */
namespace Krin.Battle;

/// <summary>What a round's start and end share: one flat list of sub-episodes and a duration worked out once.</summary>
public abstract class EpisodeRound : Episode
{
    public List<Episode>? actions;
    public float playedTime;
    public double duration;

    public override void AppendSubEpisode(Episode subEpisode, int segment)
    {
        (actions ??= []).Add(subEpisode);
        subEpisode.parent = this;
    }

    public override void Play(bool main)
    {
        playedTime = (float)GameClock;
        Announce();
        actions?.ForEach(episode => episode.Play(false));
    }

    public override bool IsPlaying() => AnyWaitedPlaying(actions);

    public override void Stop() => actions?.ForEach(episode => episode.Stop());

    public override double GetDuration()
    {
        // Zero means not worked out yet. Once positive, the value ignores sub-episodes appended
        // later, until Clear resets it.
        if (duration > 0)
            return duration;
        if (actions is not { Count: > 0 })
            return 0;
        // The longest sub-episode counts, as they all start together: with a minimum of 0.5,
        // lengths 0.1 and 0.3 give 0.5, and 0.1 and 2 give 2.
        return duration = Math.Max(actions.Max(episode => episode.GetDuration()), ShortestDuration);
    }

    public override void CollectLoadingTask(List<LoadingTask> taskList) =>
        actions?.ForEach(episode => episode.CollectLoadingTask(taskList));

    public override void Clear()
    {
        ClearAndReturn(actions);
        duration = 0;
        base.Clear();
    }

    protected virtual double ShortestDuration => 0;

    protected virtual void Announce() { }
}

/// <summary>Opens a round: announces it, plays its opening episodes and holds the player for a minimum time.</summary>
public sealed class EpisodeRoundStart : EpisodeRound
{
    public const float DefaultMinDuring = 0.2f;

    public int round;
    public float minDuring = DefaultMinDuring;

    /// <summary>
    /// Holds for minDuring even when there are no sub-episodes.
    /// </summary>
    public override bool IsPlaying() => base.IsPlaying() || GameClock - playedTime < minDuring;

    public override void PlayComplete()
    {
        if (player is not null && player.episodes.Contains(this))
            player.realTimeOfBattle += GameClock - playedTime;
    }

    protected override double ShortestDuration => minDuring;

    protected override void Announce() => player?.FireRoundStart(round);
}

/// <summary>Plays a round's closing episodes.</summary>
public sealed class EpisodeRoundEnd : EpisodeRound
{
    public override void PlayComplete()
    {
        if (player is not null)
            player.realTimeOfBattle += GameClock - playedTime;
    }
}
