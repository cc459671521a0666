namespace Krin.Engine.Physics;

/// <summary>
/// The links of a step in the order of a key, such as where each starts along an axis. Links move little from one step
/// to the next, so the order is sorted again from the one the last step left, which takes a pass and a few moves where
/// sorting afresh compares each link many times. The order is the one that sorting afresh gives: it is unique while no
/// two keys are equal, and where two are, unless their order does not matter, or where a key is no number, the links
/// are sorted afresh.
/// </summary>
internal sealed class LinkOrder
{
    /// <summary>The moves toward their places, for each link, after which sorting afresh costs less.</summary>
    private const int MostMovesEach = 4;

    private float[] keys = new float[64];
    private int[] links = new int[64];
    private int count;

    /// <summary>Whether links of equal keys may come in either order, as they may where only the keys' order counts.</summary>
    public bool EqualKeysInAnyOrder { get; init; }

    /// <summary>The keys in their order; past the links sorted, what is left of earlier sorts.</summary>
    public float[] Keys => keys;

    /// <summary>The link at each place of the order; past the links sorted, what is left of earlier sorts.</summary>
    public int[] Links => links;

    /// <summary>Puts the links in the order of their keys, given as the key of each link.</summary>
    public void Sort(ReadOnlySpan<float> keyOfLink)
    {
        if (keyOfLink.Length != count || !SortFromLastOrder(keyOfLink))
            SortAfresh(keyOfLink);
    }

    private bool SortFromLastOrder(ReadOnlySpan<float> keyOfLink)
    {
        for (var i = 0; i < count; i++)
            keys[i] = keyOfLink[links[i]];
        var movesLeft = MostMovesEach * count;
        for (var i = 1; i < count; i++)
        {
            var (key, link) = (keys[i], links[i]);
            var place = i;
            for (; place > 0 && keys[place - 1] > key; place--)
            {
                if (--movesLeft < 0)
                    return false;
                (keys[place], links[place]) = (keys[place - 1], links[place - 1]);
            }
            (keys[place], links[place]) = (key, link);
        }
        for (var i = 1; i < count; i++)
        {
            if (!(keys[i - 1] < keys[i]) && !(EqualKeysInAnyOrder && keys[i - 1] == keys[i]))
                return false;
        }
        return true;
    }

    private void SortAfresh(ReadOnlySpan<float> keyOfLink)
    {
        count = keyOfLink.Length;
        Arrays.Reserve(ref keys, count);
        Arrays.Reserve(ref links, count);
        keyOfLink.CopyTo(keys);
        for (var i = 0; i < count; i++)
            links[i] = i;
        Array.Sort(keys, links, 0, count);
    }
}
