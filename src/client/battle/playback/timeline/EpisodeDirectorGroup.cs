/*
 * Runs several skill timelines at once for one actor by handing out directors from a pool. Play
 * takes an idle director or creates one, gives it the timeline, lets the caller bind the tracks,
 * starts it and records it in playingGroup. Stop and the sweep in LateUpdate both return a
 * director through StopDirector, which moves it from playingGroup to idleGroup. LateUpdate has to
 * be called regularly, or ended timelines keep counting as playing.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>
/// A pool of directors modelled on one object's, so that one actor can play several skill timelines at once: a
/// director that ends goes back to the pool at the next sweep.
/// </summary>
public sealed class EpisodeDirectorGroup
{
    public SceneObject? template;
    public int uuidCount;
    public bool bSkillDirty;
    public readonly Dictionary<PlayableDirectorInfo, PlayableInfo> playingGroup = [];
    public readonly Stack<PlayableDirectorInfo> idleGroup = new();
    /// <summary>
    /// Working list of the sweep, empty again when LateUpdate returns.
    /// </summary>
    public readonly List<PlayableDirectorInfo> endupGroup = [];

    /// <summary>
    /// An owner without a director leaves the template null and the pool empty until SetDirector
    /// supplies both.
    /// </summary>
    public EpisodeDirectorGroup(SceneObject owner)
    {
        if (owner.GetComponent<Director>() is not { } own)
        {
            Log.Error("can not find PlayableDirector component");
            return;
        }
        template = owner;
        idleGroup.Push(new PlayableDirectorInfo(own, owner));
    }

    public void SetDirector(Director director, SceneObject node)
    {
        template = node;
        idleGroup.Push(new PlayableDirectorInfo(director, node));
    }

    public void Play(EpisodeAction episodeAction, SkillType skillType, Action<Director, Timeline> bindAction)
    {
        if (GetPlayableDirector(episodeAction.skill) is not { } entry)
            return;
        // The order matters: GetPlayableDirector has already set the timeline that Bind needs, and
        // the tracks must be bound before the director starts.
        entry.Bind(bindAction);
        entry.Play();
        playingGroup[entry] = new PlayableInfo(episodeAction, skillType) { skillState = EpisodeState.Playing };
    }

    public void Stop(Episode episode)
    {
        if (episode is not EpisodeAction)
            return;
        foreach (var (entry, record) in playingGroup)
            if (record.episode == episode)
            {
                // Removes the entry from the dictionary being looped over, so the method returns
                // at once.
                StopDirector(entry);
                return;
            }
    }

    /// <summary>Takes back every director whose timeline has ended.</summary>
    public void LateUpdate()
    {
        bSkillDirty = false;
        endupGroup.Clear();
        // Ended entries are collected first, because StopDirector changes playingGroup and must
        // not do so inside this loop.
        foreach (var (entry, record) in playingGroup)
            if (!entry.IsPlaying() && record.skillState != EpisodeState.Prepare)
                endupGroup.Add(entry);
        // Stays true until the next sweep, and tells only of timelines that ended by themselves:
        // Stop does not set it.
        bSkillDirty = endupGroup.Count > 0;
        endupGroup.ForEach(StopDirector);
        endupGroup.Clear();
    }

    public bool IsSkillDirty() => bSkillDirty;

    public void SetSkillType(Episode episode, SkillType skillType)
    {
        if (
            episode is EpisodeAction
            && playingGroup.Values.FirstOrDefault(record => record.episode == episode) is { } found
        )
            found.skillType = skillType;
    }

    public bool IsExistSkillType(SkillType skillType) =>
        playingGroup.Values.Any(record => record.skillType == skillType);

    public bool IsPlayingEpisode() => playingGroup.Count > 0;

    public void Clear()
    {
        foreach (var entry in playingGroup.Keys.Concat(idleGroup))
        {
            // The template belongs to the actor, so its director is only stopped, while directors
            // made by the pool are destroyed with their objects. Both groups end up empty, so a
            // later Play creates a director unless SetDirector adds one first.
            if (entry.director is { IsAlive: true } && entry.owner == template)
                entry.Stop();
            else
                entry.Destroy();
        }
        playingGroup.Clear();
        idleGroup.Clear();
        endupGroup.Clear();
    }

    public PlayableDirectorInfo CreateDirector()
    {
        // The counter is not reset by Clear, so names do not repeat within a group: a template
        // called Hero gives Hero_1, then Hero_2.
        uuidCount++;
        var made = new SceneObject($"{template?.Name}_{uuidCount}", template?.Transform.Parent);
        var director = made.AddComponent<Director>();
        if (template is { IsAlive: true } && template.GetComponent<Director>() is { } model)
        {
            (director.PlayOnEnable, director.AtEnd, director.InitialTime) = (
                model.PlayOnEnable,
                model.AtEnd,
                model.InitialTime
            );
            made.Transform.Position = template.Transform.Position;
            (made.Transform.LocalScale, made.Transform.LocalRotation) = (
                template.Transform.LocalScale,
                template.Transform.LocalRotation
            );
        }
        return new PlayableDirectorInfo(director, made);
    }

    public PlayableDirectorInfo? GetPlayableDirector(Timeline? playableAsset)
    {
        if (playableAsset is null)
        {
            Log.Error("playableAsset is null");
            return null;
        }
        var entry = idleGroup.TryPop(out var idle) ? idle : CreateDirector();
        entry.SetPlayableAsset(playableAsset);
        return entry;
    }

    /// <summary>
    /// The entry must be one that is playing. It is pushed without a check, so returning an idle
    /// entry would put it in the pool twice and let two skills share one director.
    /// </summary>
    public void StopDirector(PlayableDirectorInfo entry)
    {
        entry.Stop();
        playingGroup.Remove(entry);
        idleGroup.Push(entry);
    }
}
