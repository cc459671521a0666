namespace Krin.Battle;

/// <summary>Which local axes of a flying part take the stretch ratio; <see cref="Unit"/> sets the scale to one instead.</summary>
public readonly record struct StretchAxes(bool X, bool Y, bool Z, bool Unit = false)
{
    public static StretchAxes None => new(false, false, false);

    public static StretchAxes ToOne => new(false, false, false, Unit: true);

    public Vector3 Apply(Vector3 scale, float ratio) =>
        Unit
            ? Vector3.One
            : new Vector3(X ? scale.X * ratio : scale.X, Y ? scale.Y * ratio : scale.Y, Z ? scale.Z * ratio : scale.Z);
}

/// <summary>A flying part as its template has it: its authored ends and its saved local pose.</summary>
public readonly record struct FlyingPart(
    SceneObject Effect,
    Vector3 SourcePoint,
    Vector3 DestPoint,
    Quaternion OriQuat,
    Vector3 OriScale,
    Matrix4x4 OriWorld2LocalMat
);

/// <summary>
/// Places a flying part so that its authored start lands on one point and it reaches another: stretched along the
/// chosen axes by the ratio of the two spans, turned by the shortest arc between them. The node-based and the flat
/// effect placements differ in the axis a flipped part turns about and in whether the roll is set outright.
/// </summary>
public readonly record struct FlyingPartSolver(Vector3 FlipAxis, bool SetsRoll)
{
    private const float Half = 180;

    /// <summary>The node-based form: a flipped part turns about the vertical, and the roll is 0 or a half turn.</summary>
    public static FlyingPartSolver Nodes => new(Vector3.UnitY, SetsRoll: true);

    /// <summary>The flat form: a flipped part turns about z, and the rotation stands as it comes.</summary>
    public static FlyingPartSolver Flat => new(Vector3.UnitZ, SetsRoll: false);

    public void Place(
        FlyingPart part,
        Vector3 from,
        Vector3 to,
        StretchAxes axes,
        bool flip,
        bool ignoreHeight = false,
        bool reverse = false
    )
    {
        var span = to - from;
        if (ignoreHeight)
            span.Y = 0;
        var authored = part.DestPoint - part.SourcePoint;
        float ratio = 1;
        if (authored.Length() > 0)
            ratio = span.Length() / authored.Length();
        else
            Log.Error("StretchFlyingEffect:" + part.Effect.Name + ",请检查 sourcePoint, destPoint. 未正确初始化");
        var scale = axes.Apply(part.OriScale, ratio);

        // Spans of no length have no direction to turn between.
        var turn =
            authored.LengthSquared() > 0 && span.LengthSquared() > 0
                ? Quaternion.FromTo(authored, span)
                : Quaternion.Identity;
        if (flip)
            turn *= Quaternion.AngleAxis(Half, FlipAxis);
        turn *= part.OriQuat;

        var anchor = Vector3.Transform(flip ? part.DestPoint : part.SourcePoint, part.OriWorld2LocalMat);
        var shift = turn * (anchor * scale);
        var transform = part.Effect.Transform;
        transform.Position = from - shift;
        transform.Rotation = SetsRoll
            ? Quaternion.Euler(turn.EulerAngles.X, turn.EulerAngles.Y, reverse ? Half : 0)
            : turn;
        transform.LocalScale = scale;
    }
}
