using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>The markers of a skill timeline: each clip calls the battle player once with its name and text.</summary>
public sealed class EventTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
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
    private bool hasFired;

    public override void Prepare(SceneObject owner)
    {
        bindEvent = skill.Action;
        hasFired = false;
    }

    public override void OnPlay(ClipRun run, FrameInfo frame) => Fire();

    /// <summary>A marker the timeline never reached still fires when the graph stops, so no hit is lost to a skip.</summary>
    public override void OnGraphStop(ClipRun run) => Fire();

    private void Fire()
    {
        if (hasFired)
            return;
        hasFired = true;
        (bindEvent?.player ?? BattlePlayer.Instance)?.OnEventEpisode(eventName, param, bindEvent, bindObject);
    }
}
