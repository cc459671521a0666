namespace ZuvazIvez;

/// <summary>A car of the scenery, whose physics run only while a camera sees it.</summary>
[Requires(typeof(VisibilityWatcher))]
public sealed class ZuvazIvezRenderCar : Component, IVisibilityHandler
{
    public Body? rb;

    public void OnBecameVisible()
    {
        if (rb is not null)
            (rb.UseGravity, rb.IsKinematic) = (true, false);
    }

    public void OnBecameInvisible()
    {
        if (rb is not null)
            (rb.UseGravity, rb.IsKinematic) = (false, true);
    }
}
