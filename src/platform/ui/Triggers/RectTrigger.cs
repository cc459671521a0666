namespace Krin.Engine.UI;

/// <summary>
/// A trigger area on an element of the interface, in the units of its canvas: a box by default, or the outline of
/// <see cref="Points"/> when that is set. Both are read at every step, so a game may change them while it plays. The
/// <see cref="RectTriggerSpace"/> above it tells the components of its object when a probe comes, stays and goes.
/// </summary>
public sealed class RectTrigger : UIComponent
{
    /// <summary>The box's centre, from the element's pivot.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100);

    /// <summary>An outline in place of the box, taken as convex, in the element's own units.</summary>
    public Vector2[]? Points { get; set; }

    /// <summary>Whether it moves and meets the other triggers, as a walker does, rather than waits to be met.</summary>
    public bool IsProbe { get; set; }

    /// <summary>Whether it meets anything: a disabled trigger drops what it was touching without a leave notice.</summary>
    public bool IsLive => Enabled && Owner is { IsAlive: true, IsActiveInTree: true };

    /// <summary>The outline in the space's units: the canvas's, as the element's ancestors place it.</summary>
    public Vector2[] WorldOutline()
    {
        var local = Points ?? BoxCorners();
        var world = new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++)
        {
            var point = Transform.TransformPoint(new Vector3(local[i], 0));
            world[i] = new Vector2(point.X, point.Y);
        }
        return world;
    }

    private Vector2[] BoxCorners()
    {
        var half = Size / 2;
        return
        [
            Offset + new Vector2(-half.X, -half.Y),
            Offset + new Vector2(half.X, -half.Y),
            Offset + new Vector2(half.X, half.Y),
            Offset + new Vector2(-half.X, half.Y),
        ];
    }
}

/// <summary>Told when a probe's area begins to overlap this object's trigger.</summary>
public interface IRectTriggerEnter
{
    void OnRectTriggerEnter(RectTrigger probe);
}

/// <summary>Told at every step of overlap after the first.</summary>
public interface IRectTriggerStay
{
    void OnRectTriggerStay(RectTrigger probe);
}

/// <summary>Told when a probe's area no longer overlaps this object's trigger.</summary>
public interface IRectTriggerLeave
{
    void OnRectTriggerLeave(RectTrigger probe);
}
