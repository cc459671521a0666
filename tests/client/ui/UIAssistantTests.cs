/*
 * Plays timelines through a UIAssistant and checks what its tracks are bound to, which events its
 * listeners hear and how a skill effect is held back. The constructor gives the assistant a
 * director, an actor node and a sound source, and collects the events in heard. Time moves only
 * through Step and StepSeconds, so whatever is asserted before them must have happened within the
 * call itself.
 */
using Krin.Battle;
using Krin.Engine.Audio;
using Krin.Engine.Motion;
using Krin.UI;

namespace Krin.Client.Tests.UI;

public sealed class UIAssistantTests : EngineTest
{
    private readonly UIAssistant assistant;
    private readonly List<string> heard = [];

    public UIAssistantTests()
    {
        var screen = new SceneObject("Hero screen");
        assistant = screen.AddComponent<UIAssistant>();
        assistant.director = screen.AddComponent<Director>();
        // The node is an object of its own, so its transform cannot be mistaken for that of the
        // director.
        assistant.node = new SceneObject("Node").AddComponent<BattleActorNode>();
        assistant.audioSource = screen.AddComponent<SoundSource>();
        assistant.RegisterHandler(heard.Add);
    }

    [Fact]
    public void Each_track_is_bound_to_its_part_of_the_actor_or_left_unbound()
    {
        var node = assistant.node!;
        var director = assistant.director!;
        (Track Track, EngineObject? Bound)[] expected =
        [
            (new GraynessTrack(), node),
            (new CardSkillTrack(), node),
            (new TransformAnimationTrack(), node),
            (new FlashTrack { bindingStamp = TrackBindingStamp.Binding_SrcArea }, node),
            (new FlashTrack { bindingStamp = TrackBindingStamp.Binding_Dest }, null),
            (new ParticleSpawnTrack { bindingStamp = TrackBindingStamp.Binding_Default }, node.Transform),
            (new ParticleSpawnTrack { bindingStamp = TrackBindingStamp.Binding_Dest }, null),
            (new ParticleAttackTrack(), director.Transform),
            (new AudioTrack(), assistant.audioSource),
            (new Track(), null),
        ];

        // No target is given, so the tracks stamped with Binding_Dest stay unbound and the
        // attack's context has the node as caster and an empty target list.
        assistant.Bind(null, new Timeline { Tracks = [.. expected.Select(pair => pair.Track)] });

        Assert.Equal(expected.Select(pair => pair.Bound), expected.Select(pair => director.GetBinding(pair.Track)));
        // The index is the place of the ParticleAttackTrack in the list above and has to follow
        // any change of its order.
        var attack = (ParticleAttackTrack)expected[7].Track;
        Assert.Equal((node, 0), (attack.context.CasterNode, attack.context.Targets.Count));
    }

    [Fact]
    public void Listeners_hear_the_beginning_at_once_and_the_end_when_the_timeline_runs_out()
    {
        // The beginning is heard before any step has run, while the end needs the 0.5 s to pass.
        assistant.Play(Lasting(0.5));
        Assert.Equal([UIAssistant.PlayBegin], heard);
        Assert.True(assistant.IsPlaying());

        StepSeconds(1);
        Assert.Equal([UIAssistant.PlayBegin, UIAssistant.PlayEnd], heard);
        Assert.False(assistant.IsPlaying());
    }

    [Fact]
    public void A_stopped_timeline_sends_no_end_and_leaves_the_player_empty()
    {
        assistant.Play(Lasting(2));
        Step();
        assistant.Stop();
        // The wait goes beyond the 2 s of the timeline, so an end that was merely delayed would be
        // heard too.
        StepSeconds(3);

        Assert.Equal([UIAssistant.PlayBegin], heard);
        Assert.Null(assistant.director!.Timeline);
        Assert.False(assistant.IsPlaying());
    }

    [Fact]
    public void A_card_skill_holds_the_skill_effect_back_while_its_timeline_plays()
    {
        // The effect sits on the director's own object and is there before the play starts. It has
        // to wait from the call to Play on, until the clip of 0.5 s is over.
        var effect = assistant.director!.Owner.AddComponent<SkillEffectConfig>();
        var track = new CardSkillTrack { Clips = [new TimelineClip(0, 0.5, new CardSkillClip())] };

        assistant.Play(new Timeline { Tracks = [track] });
        Assert.True(effect.GetWaitShowEffect());
        StepSeconds(1);
        Assert.False(effect.GetWaitShowEffect());
    }

    /// <summary>
    /// The single clip starts at 0 and so sets the length of the whole timeline.
    /// </summary>
    private static Timeline Lasting(double seconds) =>
        new() { Tracks = [new GraynessTrack { Clips = [new TimelineClip(0, seconds, new GraynessClip())] }] };
}
