namespace Krin.Engine.Motion.Tests;

public sealed class HandGoalTests : MotionTest
{
    private static readonly Vector3 Rest = new(0.2f, 0.8f, 0);
    private static readonly Vector3 Goal = new(0.5f, 1.3f, 0.2f);

    /// <summary>
    /// A listener sets the right hand's goal in the animation's pass, as a figure reaching for what it holds does:
    /// the hand goes that share of the way, bending the elbow, while the left hand, with no goal, stays where the
    /// clip has it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_hand_reaches_its_goal_by_its_position_weight(float weight)
    {
        var (left, right) = (Arm("ArmL", -1), Arm("ArmR", 1));
        var animator = Body.Owner.AddComponent(
            new Animator
            {
                Controller = new AnimationController("Standing") { States = { new(Slide("Idle", 0, 0, loops: true)) } },
                LeftHandBone = "ArmL/Elbow/Hand",
                RightHandBone = "ArmR/Elbow/Hand",
            }
        );
        var turn = Quaternion.Euler(0, 0, 90);
        Body.Owner.AddComponent(new Reacher { Weight = weight, Turn = turn });

        StepSeconds(0.2f);
        AssertNear(Vector3.Lerp(Rest, Goal, weight), right.Position);
        AssertNear(Rest with { X = -Rest.X }, left.Position);
        Assert.Equal(weight, animator.GetHandPositionWeight(HandGoal.Right));
        Assert.True(Quaternion.Angle(turn, right.Rotation) < 1, "The hand did not take its goal's turn.");
    }

    [Fact]
    public void A_goal_on_a_hand_that_the_figure_lacks_is_warned_of_once_and_the_figure_still_plays()
    {
        var animator = Body.Owner.AddComponent(
            new Animator
            {
                Controller = new AnimationController("Walking") { States = { new(Slide("Walk", 0, 1, loops: true)) } },
                LeftHandBone = "Nowhere/Hand",
            }
        );
        animator.SetHandPositionWeight(HandGoal.Left, 1);
        StepSeconds(0.5f);
        Assert.Single(Logged, entry => entry.Message.Contains("no hand at Nowhere/Hand"));
        Assert.Equal(0.5f, Body.LocalPosition.X, 0.05f);
    }

    /// <summary>A two-bone arm hung from the shoulder, pointing down, its hand 0.6 below the shoulder.</summary>
    private Transform Arm(string name, int side)
    {
        var shoulder = new SceneObject(name, Body).Transform;
        shoulder.LocalPosition = new Vector3(side * Rest.X, 1.4f, 0);
        var elbow = new SceneObject("Elbow", shoulder).Transform;
        elbow.LocalPosition = new Vector3(0, -0.3f, 0.01f);
        var hand = new SceneObject("Hand", elbow).Transform;
        hand.LocalPosition = new Vector3(0, -0.3f, -0.01f);
        return hand;
    }

    private sealed class Reacher : Component, IAnimatorListener
    {
        public float Weight;
        public Quaternion Turn;

        public void OnAnimatorPosed()
        {
            var animator = GetComponent<Animator>()!;
            animator.SetHandPosition(HandGoal.Right, Goal);
            animator.SetHandPositionWeight(HandGoal.Right, Weight);
            animator.SetHandRotation(HandGoal.Right, Turn);
            animator.SetHandRotationWeight(HandGoal.Right, 1);
        }
    }
}
