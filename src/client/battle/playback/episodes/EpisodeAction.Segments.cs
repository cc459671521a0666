/*
 * Files the sub-episodes of a skill and plays them when a segment is reached. Hit and revive
 * episodes lie in one list per segment, which OnHit and OnRevive look up by index. Vice and
 * multi-segment episodes lie in flat lists: the first start with the skill itself, the second with
 * every hit on a segment that exists.
 */
using Krin.Base;

namespace Krin.Battle;

// Hit segments: what the report appends to each, and what each hit marker plays.
public sealed partial class EpisodeAction
{
    public override void AppendSubEpisode(Episode subEpisode, int segment)
    {
        GrowTo(onHitAction, segment).Add(subEpisode);
        subEpisode.parent = this;
    }

    public override void AppendReviveEpisode(Episode episode, int segment)
    {
        GrowTo(onReviveAction, segment).Add(episode);
        episode.parent = this;
    }

    public override void AppendViceEpisode(Episode vice) => (viceAction ??= []).Add(vice);

    public override void AppendMultiSegmentEpisode(Episode episode) => multiSegmentAction.Add(episode);

    /// <summary>
    /// Kept twice: viceAction plays and owns it, while episodeDimList lets PlayComplete find it to
    /// stop it.
    /// </summary>
    public override void AppendDimEpisode(Episode subEpisode, int segment)
    {
        AppendViceEpisode(subEpisode);
        episodeDimList.Add(subEpisode);
    }

    /// <summary>Whether the report has that segment; a skill with no hit lists keeps segment 0.</summary>
    public bool IsTrackValid(int segment) => segment < Math.Max(1, onHitAction.Count);

    /// <summary>
    /// Plays copies of the lists, since an episode may change them while it runs. A failing hit
    /// episode is logged and the rest still play. A segment past the end plays nothing,
    /// multi-segment episodes included.
    /// </summary>
    public void OnHit(int segment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segment);
        if (segment >= onHitAction.Count)
            return;
        foreach (var episode in onHitAction[segment].ToArray())
        {
            try
            {
                PlayHit(episode);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
        foreach (var episode in multiSegmentAction.ToArray())
            episode.Play(false);
    }

    public void OnDie() => GetRole(true)?.NotifyDead();

    public void OnRevive(int segment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segment);
        if (segment >= onReviveAction.Count)
            return;
        foreach (var episode in onReviveAction[segment].ToArray())
            episode.Play(false);
    }

    private void PlayHit(Episode episode)
    {
        if (episode is EpisodeAction reaction)
        {
            var target = reaction.GetRole(true);
            // A target busy with its own skill is not broken off by a reaction, unless it is
            // already in the OnHit state or the reaction has a nonzero "die" property.
            bool keepsOwnSkill =
                target is not null
                && target.IsPlayingSkill()
                && !target.IsState(Role.State.OnHit)
                && reaction.GetSkillProperty(DieProperty) == 0;
            if (!keepsOwnSkill)
                reaction.PlayRoleOnHit(false);
            return;
        }
        // Other hit episodes depend on the attacker: they are skipped once its node is gone.
        if (role?.node is { IsAlive: true })
            episode.Play(false);
    }

    /// <summary>
    /// Segments may arrive in any order: asking for 2 on an empty list creates 0, 1 and 2 and
    /// returns the last.
    /// </summary>
    private static List<T> GrowTo<T>(List<List<T>> lists, int segment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segment);
        while (lists.Count <= segment)
            lists.Add([]);
        return lists[segment];
    }
}
