/*
 * Runs a selector over a sequence and a condition that is false, one tick a frame, and lets a
 * task's own callback fail it through the current task.
 */
namespace Krin.Engine.Tests;

public sealed class BehaviourTreeTests : EngineTest
{
    [Fact]
    public void A_tree_ticks_its_tasks_in_order_each_frame_and_the_code_they_call_can_end_them()
    {
        var heard = new List<string>();
        int waits = 0;
        var wait = new ActionTask(() =>
        {
            heard.Add("wait");
            // Ticks one and two fail the sequence, and with it the root; the third succeeds.
            // Without Repeat the tree would stop after the first.
            if (++waits < 3)
                BehaviourTask.Current!.Fail();
        });
        var first = new ActionTask(() => heard.Add("first"));
        var root = CompositeTask.Selector(CompositeTask.Sequence(first, wait), new ConditionTask(() => false));
        var tree = new SceneObject("Tree").AddComponent(new BehaviourTree { Root = root, Repeat = false });

        Step();
        Assert.Equal((TaskState.Failed, TaskState.Failed), (wait.Status, root.Status));
        tree.Repeat = true;
        Step(2);
        Assert.Equal(TaskState.Succeeded, root.Status);
        Assert.Equal(["first", "wait", "first", "wait", "first", "wait"], heard);
        Assert.Null(BehaviourTask.Current);
    }
}
