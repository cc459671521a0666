namespace Krin.Engine.Physics;

/// <summary>The dynamic bodies that the ropes of one solver touch or hang from in a step, one proxy each.</summary>
internal sealed class BodyProxies
{
    private readonly List<BodyProxy> proxies = [];
    private readonly List<BodyProxy> spare = [];

    public void Begin()
    {
        spare.AddRange(proxies);
        proxies.Clear();
    }

    public BodyProxy Of(BodyBase body)
    {
        foreach (var proxy in proxies)
        {
            if (ReferenceEquals(proxy.Body, body))
                return proxy;
        }
        var made = spare.Count > 0 ? spare[^1] : new BodyProxy();
        if (spare.Count > 0)
            spare.RemoveAt(spare.Count - 1);
        made.Take(body);
        proxies.Add(made);
        return made;
    }

    public void Deliver(float step)
    {
        foreach (var proxy in proxies)
            proxy.Deliver(step);
    }
}
