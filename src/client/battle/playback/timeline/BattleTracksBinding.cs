/*
 * Connects the tracks of a skill timeline to the objects they act on in the running battle. Bind
 * walks the timeline's outputs and picks a handler by the class of each output's source track.
 * Animation, audio and camera tracks are bound straight to a component of the role or of the
 * battle camera. The other handlers end in BindOwn, where the track itself receives a SkillContext
 * and returns its binding. Handlers are static and take all they need as arguments; the instance
 * holds only the table of handlers, so one instance can serve many timelines.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Binds each track of a skill timeline to the objects of this battle and this skill.</summary>
public sealed class BattleTracksBinding
{
    /// <summary>
    /// Bind calls a handler only with an output whose Source is not null. The animation, audio and
    /// camera handlers rely on that, so a direct caller must make sure of it too.
    /// </summary>
    public delegate void BindingHandler(Director director, TimelineOutput binding, EpisodeAction action);

    /// <summary>By the exact class of the track: a subclass without an entry of its own is not bound.</summary>
    public readonly Dictionary<Type, BindingHandler> bindings;

    /// <summary>
    /// A new track class needs an entry here as well as a handler, because Bind passes over a class
    /// it does not find without logging anything.
    /// </summary>
    public BattleTracksBinding() =>
        bindings = new()
        {
            [typeof(AnimationSpeedTrack)] = BindingAnimationSpeedTrack,
            [typeof(AnimationTrack)] = BindingAnimationTrack,
            [typeof(AnimationTriggerTrack)] = BindingAnimationTriggerTrack,
            [typeof(AudioTrack)] = BindingAudioTrack,
            [typeof(AudioExTrack)] = BindingAudioExTrack,
            [typeof(CardDissolveTrack)] = BindingCardDissolveTrack,
            [typeof(CameraShakeTrack)] = BindingCameraShakeTrack,
            [typeof(EventTrack)] = BindingEventTrack,
            [typeof(FlashTrack)] = BindingFlashTrack,
            [typeof(GraynessTrack)] = BindingGraynessTrack,
            [typeof(HudTrack)] = BindingHudTrack,
            [typeof(JumpoutTrack)] = BindingJumpoutTrack,
            [typeof(ParticleSpawnTrack)] = BindingParticleSpawnTrack,
            [typeof(ParticleAttackTrack)] = BindingParticleAttackTrack,
            [typeof(ShrinkTrack)] = BindingShrinkTrack,
            [typeof(SpriteColorTrack)] = BindingSpriteColorTrack,
            [typeof(TransformAnimationTrack)] = BindingTransformAnimationTrack,
            [typeof(MoveAttackTrack)] = BindingMoveAttackTrack,
            [typeof(CrazingTrack)] = BindCrazingTrack,
            [typeof(SpriteSelfLightTrack)] = BindingSpriteSelfLightTrack,
            [typeof(CameraTrack)] = BindingCameraRig,
            [typeof(OutsideSkillTrack)] = BindingOutsideSkillTrack,
        };

    /// <summary>
    /// Has to run once the timeline is known and before the director plays it. The outputs are
    /// independent of each other: one that is skipped does not stop the rest from being bound.
    /// </summary>
    public void Bind(Director director, Timeline timeline, EpisodeAction action)
    {
        foreach (var output in timeline.Outputs)
        {
            // Tested before the null check, so that a marker output without a source is passed
            // over quietly instead of being logged as an error.
            if (output.StreamName == "Markers")
                continue;
            if (output.Source is null)
            {
                Log.Error("BattleTracksBinding bind error binding.sourceObject==null " + director.Name);
                continue;
            }
            // GetType gives the run-time class, so the lookup does not follow inheritance.
            // AudioExTrack derives from AudioTrack, yet would stay unbound without its own entry.
            if (bindings.TryGetValue(output.Source.GetType(), out var handler))
                handler(director, output, action);
        }
    }

    public static void BindingAnimationSpeedTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    /// <summary>
    /// Any missing link between the role and its card's animator makes the bound value null;
    /// SetBinding is called all the same, unlike in the trigger handler, which then binds nothing.
    /// </summary>
    public static void BindingAnimationTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        director.SetBinding(binding.Source!, action.role?.node?.Card?.animator);

    /// <summary>
    /// Without a card the track's own Bind is not run, so its run-time fields are not filled from
    /// this skill.
    /// </summary>
    public static void BindingAnimationTriggerTrack(Director director, TimelineOutput binding, EpisodeAction action)
    {
        if (action.role?.node?.Card is not null)
            BindOwn(director, binding, action);
    }

    public static void BindingAudioTrack(Director director, TimelineOutput binding, EpisodeAction action)
    {
        // The clips take the time scale as it stands at this moment. If Time.Scale is 2 at
        // binding, each clip gets speed 2 and keeps it until something sets it again, such as the
        // next binding.
        foreach (var clip in binding.Source!.Clips)
            clip.Speed = Time.Scale;
        director.SetBinding(binding.Source, action.role?.audio);
    }

    /// <summary>
    /// Exists to give the subclass its own table entry; clip speeds and audio source are set just
    /// as for a plain audio track.
    /// </summary>
    public static void BindingAudioExTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindingAudioTrack(director, binding, action);

    public static void BindingCardDissolveTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingCameraShakeTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingEventTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingFlashTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingGraynessTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingHudTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingJumpoutTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingParticleSpawnTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    /// <summary>
    /// The handler's name is passed on only for the error message that BindRooted logs when the
    /// role has no root transform.
    /// </summary>
    public static void BindingParticleAttackTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindRooted(director, binding, action, nameof(BindingParticleAttackTrack));

    public static void BindingShrinkTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingSpriteColorTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    public static void BindingTransformAnimationTrack(
        Director director,
        TimelineOutput binding,
        EpisodeAction action
    ) => BindOwn(director, binding, action);

    public static void BindingMoveAttackTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindRooted(director, binding, action, nameof(BindingMoveAttackTrack));

    public static void BindCrazingTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindRooted(director, binding, action, nameof(BindCrazingTrack));

    public static void BindingSpriteSelfLightTrack(Director director, TimelineOutput binding, EpisodeAction action) =>
        BindOwn(director, binding, action);

    /// <summary>
    /// When the player, hub, camera or RigBrain is missing, SetBinding is not called, so whatever
    /// the director already holds for this track stays as it is.
    /// </summary>
    public static void BindingCameraRig(Director director, TimelineOutput binding, EpisodeAction action)
    {
        if (action.player?.hub?.battleCamera?.GetComponent<RigBrain>() is { } brain)
            director.SetBinding(binding.Source!, brain);
    }

    /// <summary>
    /// Needs the hub of the battle: without one the track is left unbound and nothing is logged.
    /// </summary>
    public static void BindingOutsideSkillTrack(Director director, TimelineOutput binding, EpisodeAction action)
    {
        if (action.player?.hub is not null)
            BindOwn(director, binding, action);
    }

    /// <summary>The track fills its run-time fields from the skill and names what it acts on.</summary>
    private static void BindOwn(Director director, TimelineOutput binding, EpisodeAction action)
    {
        // The segment comes from the track, so two tracks of the same class in one timeline can
        // act for different hit segments of the skill. A source that is not a BattleTrack is
        // skipped without a message.
        if (binding.Source is BattleTrack track)
            director.SetBinding(track, track.Bind(new SkillContext(action, action.player, track.segment)));
    }

    /// <summary>
    /// The missing root is only reported: the track is bound in either case, so its Bind has to
    /// cope with a role that has no root transform.
    /// </summary>
    private static void BindRooted(Director director, TimelineOutput binding, EpisodeAction action, string handler)
    {
        if (action.role?.GetRoleTransform() is null)
            Log.Error(handler + " can not find role's root transform");
        BindOwn(director, binding, action);
    }
}
