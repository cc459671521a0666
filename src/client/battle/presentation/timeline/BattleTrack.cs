using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Whether a track works on the caster or on the targets of its segment.</summary>
public enum TrackBindingStamp
{
    Binding_Default = 0,
    Binding_Src = 1,
    Binding_Dest = 2,
    Binding_SrcArea = 3,
    Binding_DestArea = 4,
}

/// <summary>A track that uses the targets of one hit segment; the skill mutes it when the report has no such segment.</summary>
public interface ISegmentTrack
{
    int segment { get; }
}

/// <summary>
/// The base of the battle's skill-timeline tracks. The skill binding fills the run-time fields just before the
/// timeline plays; the track hands them to its clips when the graph is built.
/// </summary>
public abstract class BattleTrack : Track, ISegmentTrack
{
    public int segment;
    public TrackBindingStamp bindingStamp;

    /// <summary>For a prelude or postlude timeline: bound to the hub's animator rather than to the player.</summary>
    public bool bindsAnimator;

    [NotSaved]
    public SkillContext context = SkillContext.None;

    int ISegmentTrack.segment => segment;

    /// <summary>Fills the run-time fields from the skill being bound and answers the object the track acts on.</summary>
    public virtual EngineObject? Bind(SkillContext skill)
    {
        context = skill;
        return skill.CasterNode;
    }

    public override ClipBehaviour? CreateMixer(TimelineGraph graph, SceneObject owner, int inputCount)
    {
        foreach (var clip in Clips)
            if (clip.Asset is BattleClip battleClip)
                battleClip.track = this;
        return new DefaultMixerBehaviour();
    }
}

/// <summary>The mixer of every battle track: clips write their values straight to their targets.</summary>
public sealed class DefaultMixerBehaviour : ClipBehaviour;

/// <summary>A clip of a battle track: a template behaviour, copied for each playing.</summary>
public abstract class BattleClip : ClipAsset
{
    [NotSaved]
    public BattleTrack? track;
}

public abstract class BattleClip<T> : BattleClip
    where T : BattleBehaviour, new()
{
    public T template = new();

    public override ClipBehaviour? CreateBehaviour(TimelineGraph graph, SceneObject owner)
    {
        var behaviour = ClipBehaviour.CopyOf(template);
        behaviour.skill = track?.context ?? SkillContext.None;
        behaviour.Prepare(owner);
        return behaviour;
    }
}

/// <summary>What one clip does in one playing, with the skill it was bound to.</summary>
public abstract class BattleBehaviour : ClipBehaviour
{
    [NotSaved]
    public SkillContext skill = SkillContext.None;

    public virtual void Prepare(SceneObject owner) { }

    /// <summary>Time ran past the clip's end, rather than a seek or a paused graph putting the playhead there.</summary>
    protected static bool LeftByPlayback(FrameInfo frame) => frame.IsPlayback && frame.Delta != 0;
}
