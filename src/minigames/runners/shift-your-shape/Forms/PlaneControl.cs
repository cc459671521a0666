namespace TransRun;

/// <summary>Flies level at a height above the segment's top, over whatever the segment holds; it feels no gravity.</summary>
public sealed class PlaneControl : PlayerControl
{
    public float mUpSpeed;
    public float mUpHeight;

    public override EPlayerType CurPlayerType => EPlayerType.Plane;

    protected override void AddGravity(RoadItem road)
    {
        float top = MathF.Max(MathF.Max(road.NextOffsetHeight, road.mTopY), 0);
        float target = road.Transform.TransformPoint(new Vector3(0, top, 0)).Y + mUpHeight;
        if (Transform.Position.Y < target)
            Accelerate(new Vector3(0, mUpSpeed, 0));
        else
            SetVerticalSpeed(0);
    }
}
