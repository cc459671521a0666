/*
 * Covers the three containers of the arrow game: an array stack, a bounded pool of plain objects
 * and a linked list with protected "white" entries. Each case drives one container through a fixed
 * sequence, so the later expectations depend on the earlier calls.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

public sealed class ContainerTests : EngineTest
{
    [Fact]
    public void A_stack_doubles_when_full_peeks_at_the_bottom_and_pops_the_top()
    {
        var stack = new StackBuffer<string>();
        var items = Enumerable.Range(0, 257).Select(i => $"{i}").ToArray();
        foreach (var item in items)
            stack.Push(item);
        Assert.Equal((257, 512), (stack.Count, stack.Capacity));
        // Tuple items are evaluated from left to right, so Peek sees the full stack before Pop
        // shortens it.
        Assert.Equal(("0", "256"), (stack.Peek(), stack.Pop()));
        // The new string equals items[1] in text but is another object. Remove compares
        // references, so it returns -1 for the first and index 1 for the second.
        Assert.Equal((-1, 1), (stack.Remove(new string('1', 1)), stack.Remove(items[1])));
        Assert.Equal(("2", -1, null), (stack[1], stack.RemoveAt(300), stack[999]));
        Assert.Equal(["0", "2", "3"], stack.ToArray()[..3]);
        stack.Clear();
        Assert.True(stack.IsEmpty());
        Assert.Null(stack.Pop());
    }

    [Fact]
    public void A_reference_pool_keeps_at_most_its_bound_and_warns_of_a_bound_below_one()
    {
        // The pool starts filled with 2. Spawn leaves 1, the return makes it 2 again, and the next
        // object is refused.
        var pool = new ReferencePool<List<int>>(2);
        var taken = pool.Spawn()!;
        Assert.True(pool.Despawn(taken));
        Assert.False(pool.Despawn([]));
        Assert.False(pool.Despawn(null));
        Assert.Null(new ReferencePool<List<int>>(1, isFillPoolAtStart: false).Spawn(createIfEmpty: false));

        _ = new ReferencePool<List<int>>(0);
        Assert.Contains(Logged, entry => entry.Message == "maxcount必须大于0,当前：0 ");
    }

    [Fact]
    public void The_live_list_keeps_its_counts_through_moves_and_removals()
    {
        var list = new DoubleLinkedList<string>();
        list.AddToHeader("b");
        list.AddToHeader("a");
        list.AddToTail("c");
        // Marking an entry white moves it to the head, so a, b, c becomes c, a, b.
        list.AddWhite("c");
        Assert.Equal(("c", "b", 1), (list.head!.data, list.tail!.data, list.WhiteCount));
        Assert.Equal("b", list.Remove(isForce: false));
        list.AddWhite("a");
        // The list is a, c here. The white tail c is moved to the head and null is returned, which
        // leaves a as the tail for the forced removal.
        Assert.Equal((null, "c"), (list.Remove(isForce: false), list.head!.data));
        Assert.Equal("a", list.Remove(isForce: true));
        Assert.Equal((1, 1), (list.Count, list.WhiteCount));
        list.Remove("c");
        Assert.Equal((0, 0, null), (list.Count, list.WhiteCount, list.head));
    }
}
