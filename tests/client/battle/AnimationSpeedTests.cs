/*
 * Plays a one-second clip on a timeline and checks the animator's speed halfway, after stopping
 * and after a reset of the card. The model sits under the actor's node and the track is bound to
 * that node, so the clip has to reach the animator through the node's card.
 */
using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Battle;

public sealed class AnimationSpeedTests : EngineTest
{
    [Theory]
    [InlineData(true, true, 1, 0.75f)]
    [InlineData(false, true, 0.5f, 0.75f)]
    [InlineData(true, false, 1, 1)]
    [InlineData(false, false, 0.5f, 0.5f)]
    public void The_caster_runs_at_the_clips_speed_and_gets_its_own_back_when_asked(
        bool hasCurve,
        bool revertWhenEnd,
        float speedHalfway,
        float speedAfter
    )
    {
        var node = new SceneObject("Node").AddComponent<BattleActorNode>();
        var model = new SceneObject("Model");
        // Differs from both the clip's 0.5 and the reset value 1, so the results can be told
        // apart.
        model.AddComponent<Animator>().Speed = 0.75f;
        model.Transform.SetParent(node.Transform);
        node.card = model.AddComponent<Card>();
        var behaviour = new AnimationSpeedBehaviour { speed = 0.5f, revertWhenEnd = revertWhenEnd };
        // The curve overrides the fixed speed: halfway it reads 0.5 * 2 = 1.
        if (hasCurve)
            behaviour.speedCurve = Curve.Linear((0, 0), (1, 2));
        var track = new AnimationSpeedTrack
        {
            Clips = [new TimelineClip(0, 1, new AnimationSpeedClip { template = behaviour })],
        };
        var director = new SceneObject("Skill").AddComponent<Director>();
        director.AtEnd = TimelineEnd.Hold;
        director.SetBinding(track, node);
        director.Play(new Timeline("skill") { Tracks = [track] });
        var animator = node.card.animator!;

        Step(30);
        Assert.Equal(speedHalfway, animator.Speed, 1);
        Assert.NotEqual(0, node.card.resetFlag & (int)CardResetting.AnimationSpeed);
        // Without reverting, the last speed stays: 1 from the curve or 0.5 without it.
        director.Stop();
        Assert.Equal(speedAfter, animator.Speed, 1);

        node.card.Reset();
        Assert.Equal(1, animator.Speed);
    }
}
