/*
 * Exercises the EventManager bus on its own: listeners are stored by id, and a call must match the
 * delegate type already stored there. The xUnit runner builds a new instance for each test, so the
 * shared Id starts without listeners.
 */
using Chores;
using CallBack = DezeveRera.Kits.CallBack;

namespace Krin.MiniGames.Gridescape.Tests.ScrubItClean;

/// <summary>The bus refuses a callback of another type, and a broadcast runs those that listened when it began.</summary>
public sealed class EventManagerTests
{
    private const int Id = 9001;
    private readonly EventManager bus = new();

    [Fact]
    public void ACallbackOfAnotherTypeIsRefusedAndTheStoredOneStays()
    {
        int calls = 0;
        CallBack count = () => calls++;
        bus.AddListener(Id, count);

        var adding = Assert.Throws<InvalidOperationException>(() => bus.AddListener<int>(Id, _ => { }));
        Assert.StartsWith($"尝试为事件{Id}添加不同类型的委托", adding.Message);
        var broadcasting = Assert.Throws<InvalidOperationException>(() => bus.Broadcast(Id, 5));
        Assert.Equal($"广播事件错误：事件{Id}对应委托具有不同的类型", broadcasting.Message);

        // One call shows that the refused listener did not replace the stored one and that the
        // refused broadcast did not run it.
        bus.Broadcast(Id);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheLastSubscriberLeavingRemovesTheIdSoASecondRemovalIsAnError()
    {
        var listener = new Listener();
        bus.AddListener(Id, listener.Hear);
        bus.AddListener(Id, listener.Hear);

        // Delegates are equal when target and method match, so a new CallBack removes one of the
        // two equal subscriptions.
        bus.RemoveListener(Id, new CallBack(listener.Hear));
        bus.Broadcast(Id);
        Assert.Equal(1, listener.Heard);
        bus.RemoveListener(Id, listener.Hear);
        Assert.False(bus.HasListeners(Id));

        var removing = Assert.Throws<InvalidOperationException>(() => bus.RemoveListener(Id, listener.Hear));
        Assert.Equal($"移除监听错误：没有事件码{Id}", removing.Message);
        // Broadcasting an id without listeners does nothing, whereas removing from one throws.
        bus.Broadcast(Id + 1);
    }

    [Fact]
    public void ASubscriptionMadeDuringABroadcastWaitsForTheNextOne()
    {
        var late = new Listener();
        // The outer callback subscribes late on each run. The second broadcast adds it again, yet
        // Heard is 1, because that new subscription has to wait as well.
        bus.AddListener(Id, () => bus.AddListener(Id, late.Hear));

        bus.Broadcast(Id);
        Assert.Equal(0, late.Heard);
        bus.Broadcast(Id);
        Assert.Equal(1, late.Heard);
    }

    private sealed class Listener
    {
        public int Heard { get; private set; }

        public void Hear() => Heard++;
    }
}
