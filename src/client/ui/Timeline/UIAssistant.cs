using System.Collections;
using Krin.Battle;
using Krin.Engine.Audio;
using Krin.Engine.Motion;

namespace Krin.UI;

/// <summary>
/// Plays a skill timeline outside a battle, on the one actor that a UI screen shows, and tells its listeners when the
/// playing begins and when it ends.
/// </summary>
[Patchable]
public sealed class UIAssistant : Component
{
    public const string PlayBegin = "PlayBegin";
    public const string PlayEnd = "PlayEnd";

    /// <summary>By the exact type of a track, how it is bound to the shown actor.</summary>
    private static readonly Dictionary<Type, Action<Track, UIAssistant>> bindings = CreateBindings();

    public Director? director;
    public BattleActorNode? node;
    public SoundSource? audioSource;
    public Action<string>? onEvent;

    [NotSaved]
    public Routine? routine;

    public void Play(Timeline timeline)
    {
        if (director is null)
            return;
        director.Timeline = timeline;
        Bind(director, timeline);
        routine = StartRoutine(Playback(director));
    }

    /// <summary>Ends the playing without telling the listeners.</summary>
    public void Stop()
    {
        if (routine is not null)
        {
            StopRoutine(routine);
            routine = null;
        }
        if (director is { IsPlaying: true })
        {
            director.Stop();
            director.Timeline = null;
        }
    }

    public bool IsPlaying() => director?.State == DirectorState.Playing;

    public void RegisterHandler(Action<string> listener) => onEvent += listener;

    /// <summary>Binds the timeline's tracks to this component's actor; tracks of other types stay unbound.</summary>
    /// <param name="player">Not used: the component's own director is bound.</param>
    public void Bind(Director? player, Timeline timeline)
    {
        foreach (var output in timeline.Outputs)
            if (output.Source is { } track && bindings.TryGetValue(track.GetType(), out var bind))
                bind(track, this);
    }

    private IEnumerator Playback(Director player)
    {
        onEvent?.Invoke(PlayBegin);
        player.Play();
        while (player.IsPlaying)
            yield return null;
        onEvent?.Invoke(PlayEnd);
    }

    private static Dictionary<Type, Action<Track, UIAssistant>> CreateBindings()
    {
        Action<Track, UIAssistant> toAnimator = (track, ui) => ui.BindToActor(track, ui.node?.Card?.animator);
        Action<Track, UIAssistant> toNode = (track, ui) => ui.BindToActor(track, ui.node);
        return new()
        {
            [typeof(AnimationTrack)] = toAnimator,
            [typeof(AnimationSpeedTrack)] = toAnimator,
            [typeof(AnimationTriggerTrack)] = toAnimator,
            [typeof(AudioTrack)] = (track, ui) => ui.director?.SetBinding(track, ui.audioSource),
            [typeof(CardDissolveTrack)] = toNode,
            [typeof(CardSkillTrack)] = toNode,
            [typeof(GraynessTrack)] = toNode,
            [typeof(JumpoutTrack)] = toNode,
            [typeof(ShrinkTrack)] = toNode,
            [typeof(SpriteColorTrack)] = toNode,
            [typeof(TransformAnimationTrack)] = toNode,
            [typeof(FlashTrack)] = (track, ui) =>
            {
                if (Stamp(track) is TrackBindingStamp.Binding_Src or TrackBindingStamp.Binding_SrcArea)
                    toNode(track, ui);
            },
            [typeof(ParticleSpawnTrack)] = (track, ui) =>
            {
                if (Stamp(track) is TrackBindingStamp.Binding_Default or TrackBindingStamp.Binding_Src)
                    ui.BindToActor(track, ui.node?.Transform);
            },
            // The actor is the source and nothing is the target.
            [typeof(ParticleAttackTrack)] = (track, ui) => ui.BindToActor(track, ui.director?.Transform),
        };
    }

    private static TrackBindingStamp Stamp(Track track) => ((BattleTrack)track).bindingStamp;

    /// <summary>A battle track also learns that the shown actor is its caster, with no targets.</summary>
    private void BindToActor(Track track, EngineObject? bound)
    {
        if (track is BattleTrack battleTrack)
            battleTrack.context = new SkillContext(node);
        director?.SetBinding(track, bound);
    }
}
