namespace Krin.Engine.Physics.Tests;

/// <summary>The order in which links are swept decides which pairs meet first, so it must not depend on the last step.</summary>
public sealed class LinkOrderTests
{
    /// <summary>Where the order of equal keys does not matter, the links may come in either order, but nowhere else.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sorting_again_from_the_last_order_gives_the_order_that_sorting_afresh_gives(bool equalKeysInAnyOrder)
    {
        var random = new Random(7);
        float[] Moved(float[] keys, float by) => [.. keys.Select(key => key + (random.NextSingle() - 0.5f) * by)];
        var changes = new (string What, Func<float[], float[]> Change)[]
        {
            ("a small move", keys => Moved(keys, 0.05f)),
            ("a move past many neighbours", keys => Moved(keys, 20)),
            ("the links in another order", keys => [.. keys.OrderBy(_ => random.Next())]),
            ("equal keys", keys => [.. keys.Select(key => MathF.Round(key))]),
            ("a key that is no number", keys => [.. keys.Select((key, i) => i == 17 ? float.NaN : key)]),
            ("fewer links", keys => keys[..40]),
            ("more links", keys => [.. keys, .. Moved(keys, 1)]),
        };
        var order = new LinkOrder { EqualKeysInAnyOrder = equalKeysInAnyOrder };
        var current = Enumerable.Range(0, 50).Select(_ => random.NextSingle() * 10).ToArray();
        foreach (var (what, change) in changes)
        {
            // Each change, then small moves from it, which the last order serves.
            for (var round = 0; round < 4; round++)
            {
                current = round == 0 ? change(current) : Moved(current, 0.01f);
                order.Sort(current);
                var (keys, links) = (current.ToArray(), Enumerable.Range(0, current.Length).ToArray());
                Array.Sort(keys, links);
                var sorted = order.Links.Take(current.Length).ToArray();
                Assert.True(keys.SequenceEqual(order.Keys.Take(current.Length)), $"{what}, round {round}");
                Assert.True(keys.SequenceEqual(sorted.Select(link => current[link])), $"{what}, round {round}");
                Assert.Equal(sorted.Length, sorted.Distinct().Count());
                var sameLinks = links.SequenceEqual(sorted);
                var tied = keys.Distinct().Count() < keys.Length;
                Assert.True(sameLinks || equalKeysInAnyOrder && tied, $"{what}, round {round}");
            }
        }
    }
}
