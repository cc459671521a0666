/*
 * Checks how the world orders its systems and how it carries on when one fails. Adding a system
 * sorts the list by the RunAfter attributes, and each step then schedules the systems in that
 * order. The barrier runs queued callbacks once. The small private systems at the end exist to
 * provoke a cycle and a failure.
 */
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class FrameScheduleTests : WorldTest
{
    [Fact]
    public void SystemsRunInDependencyOrderWhateverOrderTheyCameIn()
    {
        Type[] created =
        [
            typeof(LuaEntityTransformUpdate),
            typeof(LuaEntityCulling),
            typeof(LuaEntityMovementSystem),
            typeof(LuaPointCloudProcessor),
        ];
        foreach (var type in created)
            Map.GetOrCreateSystem(type);
        // The types were created in exactly the reverse of the order they must run in, so the sort
        // has to move them all.
        Assert.Equal(created.Reverse(), Map.Systems.Select(system => system.GetType()));
        Assert.Same(Map.Systems[0], Map.GetOrCreateSystem(typeof(LuaPointCloudProcessor)));
        Assert.Null(Map.GetOrCreateSystem(typeof(string)));
        Assert.Equal(4, Map.Systems.Count);
    }

    [Fact]
    public void AMissingDependencySortsAsNone()
    {
        var update = Map.GetOrCreateSystem<LuaEntityTransformUpdate>();
        var cloud = Map.GetOrCreateSystem<LuaPointCloudProcessor>();
        // With the systems between them absent, nothing links these two, so they keep the order of
        // creation. In the full set above the cloud comes first.
        Assert.Equal([update, cloud], Map.Systems);
    }

    [Fact]
    public void ACycleKeepsTheOrderAndSaysSo()
    {
        Map.AddSystem(new Ahead());
        Map.AddSystem(new Behind());
        Assert.Contains(Errors, error => error == "Circular dependency detected in system group!");
        Assert.Equal([typeof(Ahead), typeof(Behind)], Map.Systems.Select(system => system.GetType()));
    }

    [Fact]
    public void AFailingCallbackRunsOnceAndTheOthersStillRun()
    {
        int runs = 0;
        Barrier.AddFeedback(() => throw new InvalidOperationException("feedback failed"));
        Barrier.AddFeedback(() => runs++);
        Step(3);
        // Three steps but one run and one exception: a callback is dropped after its turn, even
        // when it throws.
        Assert.Equal(1, runs);
        Assert.Single(TakeExceptions());
    }

    [Fact]
    public void AFailingSystemLeavesTheLaterOnesScheduled()
    {
        Map.AddSystem(new Failing());
        var later = (Counting)Map.AddSystem(new Counting());
        Step(2);
        Assert.Equal(2, later.Scheduled);
        // The failing system stays in the list and is tried again each step, giving one exception
        // per step.
        Assert.Equal(2, TakeExceptions().Count);
    }

    [Fact]
    public void DisablingTheBarrierFinishesItsWorkFirst()
    {
        bool fed = false;
        // Instance must still be set while the callback runs, so the queue is emptied before the
        // barrier lets go of it.
        Barrier.AddFeedback(() => fed = LuaBarrierSystem.Instance is not null);
        Barrier.Enabled = false;
        Assert.True(fed);
        Assert.Null(LuaBarrierSystem.Instance);
    }

    [RunAfter(typeof(Behind))]
    private sealed class Ahead : SystemBase;

    [RunAfter(typeof(Ahead))]
    private sealed class Behind : SystemBase;

    private sealed class Failing : SystemBase
    {
        public override JobHandle ScheduleUpdate(JobHandle dependOn) =>
            throw new InvalidOperationException("system failed");
    }

    /// <summary>
    /// Sorted after Failing, so it would be missed if the exception ended the loop.
    /// </summary>
    [RunAfter(typeof(Failing))]
    private sealed class Counting : SystemBase
    {
        public int Scheduled { get; private set; }

        public override JobHandle ScheduleUpdate(JobHandle dependOn)
        {
            Scheduled++;
            return dependOn;
        }
    }
}
