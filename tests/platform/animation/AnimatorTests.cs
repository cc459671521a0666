/*
 * Drives an Animator step by step and checks its transitions, events, layers, root motion and
 * state behaviours. Most tests put the controller from Fighter on Body, set parameters or call
 * Play, step the time and then read the current state and what the clips did to Body. Fighter
 * builds a new controller at each call, so a test may add transitions or substitutes to its own
 * without changing another's.
 */
namespace Krin.Engine.Motion.Tests;

public sealed class AnimatorTests : MotionTest
{
    [Fact]
    public void ATriggerBlendsIntoAnAttackThatFiresItsEventAndReturns()
    {
        ListenForEvents();
        var animator = Body.Owner.AddComponent(new Animator { Controller = Fighter() });
        Step();
        animator.SetTrigger("Attack");
        StepSeconds(0.1f);
        // The blend lasts 0.2 seconds and is half done after 0.1, so Body stands midway between
        // Idle's 0 and Attack's 10. The trigger is already used up, as GetBool shows.
        AssertX(5);
        Assert.Equal(
            ("Idle", "Attack", false),
            (animator.CurrentState.Name, animator.NextState.Name, animator.GetBool("Attack"))
        );

        // The tenth of a second and these 23 steps end just short of the event at 0.5; the next
        // step reaches it. The scale is fully 2 because the blend is over by then.
        Step(23);
        AssertTrace("");
        Assert.Equal(new Vector3(2), Body.LocalScale);
        Step();
        AssertTrace("hit");

        StepSeconds(0.7f);
        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(Vector3.One, Body.LocalScale);
        // Reading the trace also empties it, so this shows that the event did not fire a second
        // time.
        AssertTrace("");
    }

    [Fact]
    public void AControllerSurvivesABundle()
    {
        byte[] bytes = new BundleWriter("figures")
            .Add(new Template("Fighter").With(new Animator { Controller = Fighter() }))
            .Write()
            .Bytes;
        var animator = Bundle.Open(bytes).Load<Template>("Fighter")!.Instantiate().GetComponent<Animator>()!;
        // Body is not used here: the animator under test comes out of the bundle, so its clips,
        // conditions, blend time, events and behaviours must all have been written and read back.
        animator.SetTrigger("Attack");
        StepSeconds(0.1f);
        Assert.Equal(5, animator.Transform.Position.X, 1e-3f);
        Assert.Equal("hit", animator.Controller!.Clips[1].Events[0].Text);
        StepSeconds(1.2f);
        Assert.Equal((1, 1), (animator.GetBehaviour<Counter>()!.Entries, animator.GetBehaviour<Counter>()!.Exits));
    }

    [Fact]
    public void AFlagFromAnyStateEntersOnceAndTimeCountsPastTheEnd()
    {
        var animator = Body.Owner.AddComponent(new Animator { Controller = Fighter(), Speed = 2 });
        animator.SetBool("Dead", true);
        // Both conditions must hold to enter Dead, so a Lives of 1 keeps the animator in Idle
        // although the flag is set.
        animator.SetInt("Lives", 1);
        Step(5);
        Assert.False(animator.IsInTransition);
        animator.SetInt("Lives", 0);
        StepSeconds(1);
        // Play on the state already running does not restart it. One second at speed 2 has brought
        // the clip to 2, past its end, while the position is held at its last value, -4.
        animator.Play("Dead");
        Assert.Equal(2, animator.CurrentState.NormalizedTime, 1e-3f);
        AssertX(-4);

        Body.Owner.SetActive(false);
        Body.Owner.SetActive(true);
        Step(20);
        // Coming back from inactive starts again at Idle. The old parameters must be gone too, or
        // the same conditions would lead to Dead again within these steps.
        Assert.Equal("Idle", animator.CurrentState.Name);
    }

    [Fact]
    public void EachAnimatorHasItsOwnBehaviours()
    {
        AnimationController shared = Fighter();
        var busy = Body.Owner.AddComponent(new Animator { Controller = shared });
        var idle = new SceneObject().AddComponent(new Animator { Controller = shared });
        busy.Play("Attack");
        Step(2);
        // With its second argument Play restarts the state even though it is running, which counts
        // as one exit and one more entry. The other animator shares the controller but must not
        // see these counts.
        busy.Play("Attack", 0);
        Step();
        Assert.Equal(
            (2, 1, 0),
            (
                busy.GetBehaviour<Counter>()!.Entries,
                busy.GetBehaviour<Counter>()!.Exits,
                idle.GetBehaviour<Counter>()!.Entries
            )
        );
    }

    [Fact]
    public void ALoopWithAConditionLeavesOnlyAtItsExitTime()
    {
        var animator = Body.Owner.AddComponent(new Animator { Controller = Fighter() });
        animator
            .Controller!.States[0]
            .Transitions.Add(new("Dead", When.Greater("Damage", 1)) { ExitTime = 0.5f, Duration = 0 });
        // The condition becomes true at 0.75, after this loop's exit point at 0.5. The next chance
        // is at 1.5, so the state is still Idle at 1.45 and Dead at 1.55.
        StepSeconds(0.75f);
        animator.SetFloat("Damage", 2);
        StepSeconds(0.7f);
        Assert.Equal("Idle", animator.CurrentState.Name);
        StepSeconds(0.1f);
        Assert.Equal("Dead", animator.CurrentState.Name);
    }

    [Fact]
    public void ASwappedControllerPlaysItsSubstitutesWithRootMotion()
    {
        var animator = Body.Owner.AddComponent(new Animator { Controller = Fighter(), ApplyRootMotion = true });
        Step();
        AnimationController walker = Fighter();
        walker.Substitutes["Idle"] = new AnimationClip("Walk")
        {
            Length = 0.5f,
            Loops = true,
            Travel = Vector3.UnitZ,
        };
        animator.Controller = walker;
        Body.Rotation = Quaternion.Euler(0, 180, 0);
        StepSeconds(1.5f);
        // The walk travels 1 along z in each half second, so 1.5 seconds make three loops. Body
        // faces backwards, which turns the 3 units into -3.
        AssertNear(new(0, 0, -3), Body.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void ALayerCoversWhatItsClipsMoveInTheShareOfItsWeightAndLeavesTheRest(float weight)
    {
        var arm = new SceneObject("Arm", Body).Transform;
        var run = Slide("Run", 0, 1, loops: true);
        run.Channels.Add(Channel.Position("Arm", (0, 2)).Only(Axes.Y));
        var slap = new AnimationClip("Slap") { Channels = { Channel.Position("Arm", (0, 10), (1, 10)).Only(Axes.Y) } };
        var controller = new AnimationController("Runner")
        {
            States = { new(run) },
            Layers =
            {
                new AnimatorLayer
                {
                    Name = "Arms",
                    Weight = weight,
                    States =
                    {
                        new("Rest"),
                        new(slap) { Transitions = { new("Rest") } },
                    },
                },
            },
        };
        var animator = Body.Owner.AddComponent(new Animator { Controller = controller });
        StepSeconds(0.25f);
        Assert.Equal(2, arm.LocalPosition.Y, 1e-3f);

        animator.Play("Slap", 1, 0);
        StepSeconds(0.25f);
        Assert.Equal(("Run", "Slap"), (animator.CurrentStateOf(0).Name, animator.CurrentStateOf(1).Name));
        // The layer draws the arm from the run's 2 toward the slap's 10 by its weight: 10 at
        // weight 1, and 6 at weight 0.5.
        Assert.Equal(2 + 8 * weight, arm.LocalPosition.Y, 1e-3f);
        // The slap moves only the arm, so the run below goes on undisturbed and has reached its
        // middle after half a second.
        AssertX(0.5f);
        StepSeconds(1);
        Assert.Equal("Rest", animator.CurrentStateOf(1).Name);
        // Rest has no clip, so once the slap is over the layer covers nothing and the run's value
        // shows again.
        Assert.Equal(2, arm.LocalPosition.Y, 1e-3f);
    }

    private static AnimationController Fighter()
    {
        // The slide starts and ends at 10, so Attack holds a constant position and any value below
        // it comes from blending alone.
        AnimationClip attack = Slide("Attack", 10, 10);
        attack.Channels.Add(Channel.Scale("", (0, 2)));
        attack.Events.Add(new(0.5f, "Say", "hit"));
        return new AnimationController("Fighter")
        {
            States =
            {
                new(Slide("Idle", 0, 0, loops: true))
                {
                    Transitions = { new("Attack", When.Triggered("Attack")) { Duration = 0.2f } },
                },
                new(attack) { Transitions = { new("Idle") }, Behaviours = { new Counter() } },
                new(Slide("Dead", 0, -4)),
            },
            FromAnyState = { new("Dead", When.True("Dead"), When.Equal("Lives", 0)) },
        };
    }

    private sealed class Counter : StateBehaviour
    {
        public int Entries,
            Exits;

        public override void OnStateEnter(Animator animator, StateInfo state) => Entries++;

        public override void OnStateExit(Animator animator, StateInfo state) => Exits++;
    }
}
