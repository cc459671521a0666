namespace TransRun;

/// <summary>A segment, or a part of one such as a pool's steep edge, and the kind of ground it is.</summary>
public sealed class RoadItem : Component
{
    public ERoadType mRoadType;
    public Transform? mNextPointTrans;
    public Transform? mBlockTrans;

    /// <summary>Local height of the segment's highest part, which the plane flies over.</summary>
    public float mTopY;

    /// <summary>The step in height from this segment's end to the next one's start.</summary>
    [NotSaved]
    public float NextOffsetHeight;

    public Vector3 NextPoint => mNextPointTrans != null ? mNextPointTrans!.Position : Transform.Position;

    public bool IsEnableBlock => mBlockTrans != null;
}
