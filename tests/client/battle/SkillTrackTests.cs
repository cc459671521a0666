/*
 * Checks what happens to skill timelines at their edges: a replay, a stop before a clip was
 * reached, and a run towards a target and back. Each test builds a Timeline in code, plays it on a
 * Director and steps the clock. Play() and Actor() set up the run between two cards, while
 * CountingClip and Counting only count how often a clip starts.
 */
using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Battle;

public sealed class SkillTrackTests : EngineTest
{
    [Fact]
    public void The_same_skill_twice_by_one_caster_plays_its_timeline_again_from_the_start()
    {
        int played = 0;
        // The clip covers 0.1 to 0.2 s, so each half second of stepping passes over the whole of
        // it and adds one to the count.
        var skill = new Timeline("skill")
        {
            Tracks = [new Track { Clips = [new TimelineClip(0.1, 0.1, new CountingClip(() => played++))] }],
        };
        var role = new Role(null) { director = new SceneObject("Caster").AddComponent<Director>() };
        // With Hold the director stays at the end of the finished timeline, so the second call has
        // to take it back to zero for the clip to be passed again.
        role.director.AtEnd = TimelineEnd.Hold;

        role.PlayDirector(new EpisodeAction { skill = skill }, SkillType.Unknown, (_, _) => { });
        StepSeconds(0.5f);
        role.PlayDirector(new EpisodeAction { skill = skill }, SkillType.Unknown, (_, _) => { });
        Assert.Equal(0, role.director.Time);
        StepSeconds(0.5f);

        Assert.Equal(2, played);
    }

    [Fact]
    public void A_trigger_clip_the_playhead_never_reached_fires_on_its_bound_animator_when_the_graph_stops()
    {
        var animator = new SceneObject("Model").AddComponent<Animator>();
        // The clip starts at 5 s and only three frames are played, so the trigger can come from
        // nothing but the stop.
        var track = new AnimationTriggerTrack { Clips = [new TimelineClip(5, 0.1, new AnimationTriggerClip())] };
        var director = new SceneObject("Skill").AddComponent<Director>();
        director.SetBinding(track, animator);
        director.Play(new Timeline("skill") { Tracks = [track] });
        Step(3);
        Assert.False(animator.GetBool("Ability"));

        director.Stop();

        Assert.True(animator.GetBool("Ability"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("Behaviour animator"));
    }

    [Fact]
    public void A_move_follows_its_curve_unclamped_in_place_and_size_and_a_move_back_ends_where_it_began()
    {
        var caster = Actor("Caster", new Vector3(2, 0, 0), scale: 1, size: 1);
        var target = Actor("Target", new Vector3(10, 0, 0), scale: 2, size: 0.5f);
        var context = new SkillContext(caster);
        context.Targets.Add(target);
        var card = caster.Card!;
        // Past its middle the curve climbs 1.4 a second: at 0.9 s it gives 0.5 + 0.4 × 1.4 = 1.06.
        // The way from 2 to 10 then puts X at 2 + 8 × 1.06 = 10.48. The scale grows from 1 towards
        // 4, the target's scale 2 divided by its size 0.5, and reaches 1 + 3 × 1.06 = 4.18.
        var overshooting = Curve.Linear((0, 0), (0.5f, 0.5f), (1, 1.2f));

        var director = Play(context, overshooting);
        StepSeconds(0.5f);
        Assert.Equal(6, card.Transform.Position.X, 0.3f);
        Assert.Equal(2.5f, card.Transform.LocalScale.X, 0.2f);
        StepSeconds(0.4f);
        Assert.Equal(10.48f, card.Transform.Position.X, 0.15f);
        Assert.Equal(4.18f, card.Transform.LocalScale.X, 0.1f);

        StepSeconds(1.2f);
        // At 2.1 s the run back has done a tenth of its curve. Had it set out from the target's
        // place, X would be about 9.2; a value above 10 shows that it starts from the overshoot
        // near 11.6.
        Assert.True(card.Transform.Position.X > 10);
        // The stop cuts the run back short, yet place and scale must be exactly those from before
        // the first move, not merely close to them.
        director.Stop();
        Step();
        Assert.Equal(new Vector3(2, 0, 0), card.Transform.Position);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    /// <summary>A run in over the first second, and a run back that starts at two seconds.</summary>
    private static Director Play(SkillContext context, Curve curve)
    {
        TimelineClip Move(double at, MoveAttackConfig.MoveType way) =>
            new(
                at,
                1,
                new MoveAttackClip
                {
                    template = new()
                    {
                        moveAttackConfig = new() { moveType = way, moveCurve = curve },
                    },
                }
            );
        var track = new MoveAttackTrack
        {
            context = context,
            Clips = [Move(0, MoveAttackConfig.MoveType.Forward), Move(2, MoveAttackConfig.MoveType.Backward)],
        };
        var director = new SceneObject("Skill").AddComponent<Director>();
        director.Play(new Timeline("move") { Tracks = [track] });
        return director;
    }

    private static BattleActorNode Actor(string name, Vector3 at, float scale, float size)
    {
        var node = new SceneObject(name).AddComponent<BattleActorNode>();
        node.Transform.Position = at;
        var model = new SceneObject(name + " model");
        model.AddComponent<CardConfig>().size = size;
        model.Transform.SetParent(node.Transform);
        // Set after SetParent, so that the model sits right on its node whatever parenting did to
        // its local values. The card is on the model, so the moves change the model and leave the
        // node where it is.
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = new Vector3(scale);
        node.card = model.AddComponent<Card>();
        return node;
    }

    private sealed class CountingClip(Action played) : ClipAsset
    {
        public override ClipBehaviour CreateBehaviour(TimelineGraph graph, SceneObject owner) => new Counting(played);
    }

    private sealed class Counting(Action played) : ClipBehaviour
    {
        public override void OnPlay(ClipRun run, FrameInfo frame) => played();
    }
}
