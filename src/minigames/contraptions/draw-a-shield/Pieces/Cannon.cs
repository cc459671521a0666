namespace ZoduZiDezER;

/// <summary>Holds a bomb that is fired when released, at its target or at the character.</summary>
public sealed class Cannon : MapObject
{
    public Boom? boom;
    public Transform? target;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (boom == null)
            return;
        if (Owner.GetComponent<BoxCollider2D>() is { } box && boom.Owner.GetComponent<CircleCollider2D>() is { } ball)
            box.Ignore(ball);
        if (target != null)
            boom.SetFireTarget(target);
    }
}
