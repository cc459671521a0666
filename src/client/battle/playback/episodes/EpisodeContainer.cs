/*
 * Treats a list of child episodes as one: loading, playing and stopping are passed on to each
 * child, and the group counts as playing while AnyPlaying says so of the list.
 */
namespace Krin.Battle;

/// <summary>Groups prelude episodes and runs the scripts' callback once when it starts.</summary>
public sealed class EpisodeContainer : Episode
{
    public List<Episode>? viceAction;
    public Action? action;

    public override void AppendSubEpisode(Episode subEpisode, int segment)
    {
        (viceAction ??= []).Add(subEpisode);
        subEpisode.parent = this;
    }

    public override void Play(bool main)
    {
        viceAction?.ForEach(episode => episode.Play(false));
        var once = action;
        // Emptied before the call, so a second Play, even one made from inside the callback, finds
        // null.
        action = null;
        once?.Invoke();
    }

    public override bool IsPlaying() => AnyPlaying(viceAction);

    public override void Stop()
    {
        viceAction?.ForEach(episode => episode.Stop());
        player?.eventDirector?.Stop();
    }

    public override void CollectLoadingTask(List<LoadingTask> taskList) =>
        viceAction?.ForEach(episode => episode.CollectLoadingTask(taskList));

    public override void Clear()
    {
        ClearAndReturn(viceAction);
        Unload();
        base.Clear();
    }
}
