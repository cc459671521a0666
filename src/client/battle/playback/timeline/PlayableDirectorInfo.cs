/*
 * Wraps a director together with its scene object, and records what a director is playing. A pool
 * calls SetPlayableAsset, Bind and Play in that order, since Bind needs the timeline. Stop clears
 * the timeline and makes the entry ready for reuse, whereas Destroy ends its use for good.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

public enum EpisodeState
{
    Prepare = 0,
    Stop = 1,
    Playing = 2,
}

/// <summary>One director of a pool and the object that carries it.</summary>
public sealed class PlayableDirectorInfo(Director? director, SceneObject? owner)
{
    public Director? director = director;
    public SceneObject? owner = owner;
    public readonly string name = owner?.Name ?? "";

    public Director? GetPlayableDirector() => director;

    public void SetPlayableAsset(Timeline? skill)
    {
        if (director is null)
            Log.Error("director is null");
        else
            director.Timeline = skill;
    }

    public void Bind(Action<Director, Timeline>? bindAction)
    {
        if (director?.Timeline is not { } timeline)
            Log.Error("Init director first");
        else if (bindAction is null)
            Log.Error("bindAction is null");
        else
            bindAction(director, timeline);
    }

    public void Play()
    {
        if (director is null)
            return;
        director.Enabled = true;
        director.Play();
    }

    /// <summary>
    /// Dropping the timeline makes IsPlaying false and makes Bind refuse the entry until a new
    /// timeline is set.
    /// </summary>
    public void Stop()
    {
        if (director is null)
        {
            Log.Error("director is null");
            return;
        }
        director.Stop();
        director.Timeline = null;
        director.Enabled = false;
    }

    public void Destroy()
    {
        // Runs while the director is still set, because Stop only logs an error once it is null.
        Stop();
        director = null;
        if (owner is { IsAlive: true })
            owner.Destroy();
        owner = null;
    }

    public bool IsPlaying() => director is { IsAlive: true, Timeline: not null, IsPlaying: true };
}

/// <summary>What one director of a pool plays.</summary>
public sealed class PlayableInfo(Episode episode, SkillType skillType)
{
    public Episode episode = episode;
    public SkillType skillType = skillType;
    /// <summary>
    /// An entry in Prepare is not swept by the pool even when its director is not playing, so this
    /// has to be set to Playing once playback starts.
    /// </summary>
    public EpisodeState skillState = EpisodeState.Prepare;
}
