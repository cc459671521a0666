/*
 * Tests the timers of script objects and the search for a line-up of heroes. The timer tests pass
 * intervals straight to an ObjectManager instead of stepping the engine, so every firing can be
 * worked out by hand. The line-up tests need no script: they add conditions and heroes, then
 * resolve for a given size.
 */
using Krin.Script;

namespace Krin.Client.Tests.Script;

public class ScriptObjectTests : ScriptHostTest
{
    private readonly ObjectManager objects;

    public ScriptObjectTests()
    {
        // The manager is created before the Lua object, whose timers it then runs.
        objects = new ObjectManager();
        Lua.Run("object = Script.BaseObject()");
    }

    [Fact]
    public void ALateTimerDelaysItsNextFiringAndANegativeAnswerEndsIt()
    {
        Lua.Run(
            """
            local left = 2
            note(object:AddTimer(1, function(passed) note(passed) left = left - 1 return left > 0 and 1 or -1 end))
            object:RemoveTimer(object:AddTimer(0, function() note "removed" end))
            """
        );
        // The timer fires at 0.9 + 0.4 = 1.3. Its next second counts from there, so 0.9 is too
        // early and 1.1 fires; carrying over the 0.3 would have fired at 0.9. The second answer is
        // -1, so the long intervals that follow find nothing to run.
        foreach (var interval in new[] { 0.9f, 0.4f, 0.9f, 0.2f, 5f, 5f })
            objects.Update(interval);

        Assert.Equal("2; 1.3; 1.1", TakeNotes());
        Assert.Equal(0, ObjectManager.RunCount());
    }

    [Fact]
    public void AReplacedFunctionRunsOnceAndTheNewestObjectFirst()
    {
        Lua.Run(
            """
            object:SetFixedUpdateTimer(function() note "old" end)
            object:SetFixedUpdateTimer(function(step)
              note("new", step)
              other = other or Script.BaseObject()
              other:SetFixedUpdateTimer(function() note "other" end)
            end)
            """
        );
        // In the first pass only the new function runs, as an object that gets its function during
        // a pass waits for the next one. The second pass visits the newer object first and gives
        // "other; new 0.5".
        objects.FixedUpdate(0.5f);
        objects.FixedUpdate(0.5f);

        Assert.Equal("new 0.5; other; new 0.5", TakeNotes());
    }

    [Fact]
    public void AnObjectDisposedByItsOwnCallbackClearsItselfAtItsNextVisit()
    {
        Lua.Run(
            """
            object:SetLateUpdateTimer(function() note "late" end)
            object:SetUpdateTimer(function() note "frame" object:Dispose() end)
            """
        );
        // Dispose happens inside the first Update, and the late function is already silent in that
        // frame. The further frames give the manager the visit at which it drops the object and
        // returns its timer queue to the pool.
        for (var frame = 0; frame < 3; frame++)
        {
            objects.Update(1);
            objects.LateUpdate();
        }

        Assert.Equal("frame", TakeNotes());
        Assert.Equal((0, 1), (ObjectManager.RunCount(), BaseObject.ms_TimerQueuePool.countInactive));
    }

    [Theory]
    [InlineData(1, new[] { 3 })]
    [InlineData(2, new[] { 2, 1 })]
    [InlineData(9, new[] { 2, 1, 3 })]
    [InlineData(0, null)]
    public void ALineUpCoversEveryConditionAndIsThenFilled(int size, int[]? expected)
    {
        var resolver = new HeroLineupResolve();
        // The first condition asks for faction 2, the second for at least 5 stars. Only hero 3
        // meets both alone. With two places heroes 2 and 1 share the conditions, with nine the
        // rest are filled from whoever is left, and with none there is no answer.
        resolver.AddCondition(1, 2);
        resolver.AddCondition(3, 5);
        resolver.AddHero(1, faction: 2, classes: 0, star: 3);
        resolver.AddHero(2, faction: 1, classes: 0, star: 5);
        resolver.AddHero(3, faction: 2, classes: 0, star: 6);

        Assert.Equal(expected, resolver.Resolve(size)?.ToArray());
    }

    [Fact]
    public void AFailedLineUpNamesTheOpenCondition()
    {
        var resolver = new HeroLineupResolve();
        resolver.AddCondition(2, 7);
        resolver.AddCondition(4, 0);
        resolver.AddHero(1, faction: 0, classes: 7, star: 0);

        Assert.Null(resolver.Resolve(3));
        // The result holds positions counted from zero: hero 1 meets the condition at 0, so the
        // one at 1 stays open.
        Assert.Equal([1], resolver.GetFinalConditionResult());
    }
}
