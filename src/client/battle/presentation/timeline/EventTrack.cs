using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>The markers of a skill timeline: each clip calls the battle player once with its name and text.</summary>
public sealed class EventTrack : BattleTrack
{
    /// <summary>The episode whose markers the clips raise.</summary>
    [NotSaved]
    public Episode? bindEpisode;

    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        bindEpisode = skill.Action;
        return null;
    }
}

public sealed class EventClip : BattleClip<EventBehaviour>
{
    public const string NextMarker = "OnNext";
    public const string HitMarker = "OnHit";
}

public sealed class EventBehaviour : BattleBehaviour
{
    public string eventName = "";
    public string? param;

    [NotSaved]
    public SceneObject? bindObject;

    [NotSaved]
    public Episode? bindEvent;
    public bool excuted;

    public override void Prepare(SceneObject owner)
    {
        bindEvent = skill.Action;
        excuted = false;
    }

    public override void OnPlay(ClipRun run, FrameInfo frame) => ExeEvent();

    /// <summary>A marker the timeline never reached still fires when the graph stops, so no hit is lost to a skip.</summary>
    public override void OnGraphStop(ClipRun run) => ExeEvent();

    public void ExeEvent()
    {
        if (excuted)
            return;
        excuted = true;
        (bindEvent?.player ?? BattlePlayer.Instance)?.OnEventEpisode(eventName, param, bindEvent, bindObject);
    }
}
