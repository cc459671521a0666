/*
 * Checks TemplatePools, which keeps a pool of copies for each template and remembers which
 * template a handed-out copy came from. Take hands out a waiting copy or makes one, and GiveBack
 * uses that memory to find the right pool without being told the template. The pools start empty
 * in each test, as xUnit builds a new instance of the class for each.
 */
using DezeveRera.Kits;

namespace DezeveRera.RuvG.Tests;

/// <summary>The one kit of template copies: where a copy goes back, what a repeat or a stray does, and clearing.</summary>
public sealed class TemplatePoolsTests : EngineTest
{
    private readonly Template ball = new("Ball");
    private readonly Template cube = new("Cube");
    private readonly TemplatePools<Template> pools;

    /// <summary>
    /// Giving back hides a copy and taking does not show it again, so whoever takes one has to
    /// activate it.
    /// </summary>
    public TemplatePoolsTests() =>
        pools = new(template => new Pool<SceneObject>(() => template.Instantiate())
        {
            OnGiveBack = static copy => copy.SetActive(false),
        });

    [Fact]
    public void A_copy_goes_back_to_the_pool_it_left_once_and_comes_out_hidden_as_it_waited()
    {
        var (first, other) = (pools.Take(ball), pools.Take(cube));
        Assert.True(pools.GiveBack(first));
        Assert.False(pools.GiveBack(first));
        Assert.False(pools.GiveBack(new SceneObject("Stray")));
        // Count covers waiting copies alone: the ball is back and the cube is still out.
        Assert.Equal((1, 0), (pools.Of(ball).Count, pools.Of(cube).Count));
        Assert.True(pools.IsWaiting(first));

        var again = pools.Take(ball);
        Assert.Same(first, again);
        Assert.False(again.IsActive);
        Assert.NotSame(first, pools.Take(ball));
        // The three are the ball taken again, the newly made ball and the cube.
        Assert.Equal(3, pools.HandedOut.Count);
        Assert.Contains(other, pools.HandedOut);
    }

    [Fact]
    public void A_waiting_copy_only_is_taken_and_an_adopted_or_forgotten_copy_is_counted_as_said()
    {
        Assert.False(pools.TryTakeWaiting(ball, out _));
        Assert.Empty(pools.HandedOut);

        // Adopt enters a copy made elsewhere as handed out under the ball, so GiveBack accepts it
        // like one from Take.
        var made = pools.Adopt(ball, ball.Instantiate());
        Assert.True(pools.TryKeyOf(made, out var key) && key == ball);
        Assert.True(pools.GiveBack(made));
        Assert.True(pools.TryTakeWaiting(ball, out var waiting));
        Assert.Same(made, waiting);

        Assert.True(pools.Forget(made));
        Assert.False(pools.GiveBack(made));
        Assert.False(pools.IsWaiting(made));
    }

    [Fact]
    public void Clearing_passes_every_copy_waiting_or_out_to_the_drop_and_starts_afresh()
    {
        var (waiting, out_) = (pools.Take(ball), pools.Take(ball));
        pools.GiveBack(waiting);
        var dropped = new List<SceneObject>();
        // The drop receives the waiting copy before the one still out; here it merely collects
        // them.
        pools.Clear(dropped.Add);
        Assert.Equal([waiting, out_], dropped);
        Assert.False(pools.Has(ball));
        Assert.False(pools.GiveBack(out_));
        Assert.NotSame(waiting, pools.Take(ball));
    }
}
