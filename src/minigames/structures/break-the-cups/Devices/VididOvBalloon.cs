namespace VoVididOv;

/// <summary>
/// A balloon that pulls its body upwards. The pull is applied in every physics step, so that the lift is the same
/// at any frame rate.
/// </summary>
public sealed class VididOvBalloon : RuvMono
{
    public Vector2 force = new(0, 100);
    public Body2D? balloonRig;

    protected override void OnPhysicsStep() => balloonRig?.AddForce(force);
}

/// <summary>
/// The string of a balloon: a line from the object that it is tied to, to the anchor of the balloon's distance joint,
/// placed by the balloon's position and scale (not its rotation). Once the object it is tied to is gone from the scene,
/// as a cup is when it breaks, the string goes with it rather than hang from where the object was.
/// </summary>
public class VididOvDrawLine : RuvMono
{
    private const float Width = 0.05f;

    public SceneObject? gameObject1;
    public SceneObject? balloon;
    public LineRenderer? line;

    protected override void OnEnable()
    {
        line ??= Owner.GetComponent<LineRenderer>();
        if (line is null)
            return;
        (line.StartWidth, line.EndWidth, line.PositionCount) = (Width, Width, 2);
    }

    protected override void OnFrame()
    {
        if (gameObject1 == null || balloon == null || line is null)
            return;
        line.Enabled = gameObject1.IsActiveInTree;
        if (!line.Enabled)
            return;
        var anchor = balloon.GetComponent<DistanceJoint2D>()?.Anchor ?? Vector2.Zero;
        var scale = balloon.Transform.LocalScale;
        var at = balloon.Transform.Position;
        line.SetPosition(0, gameObject1.Transform.Position);
        line.SetPosition(1, new Vector3(anchor.X * scale.X + at.X, anchor.Y * scale.Y + at.Y, at.Z));
    }
}

/// <summary>The same string, under the other name that levels use for it.</summary>
public sealed class CDrawLine : VididOvDrawLine;
