namespace Krin.Engine.Motion;

/// <summary>Turns a rotation through Euler angles, which lets it pass half a turn and repeat incrementally.</summary>
internal sealed class TurnTween(
    Func<Quaternion> read,
    Action<Quaternion> write,
    Vector3 angles,
    TurnKind kind,
    float duration
) : ProgressTween(duration)
{
    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    private Quaternion startRotation;
    private Vector3 start,
        change;

    private protected override void Prepare()
    {
        startRotation = read();
        start = startRotation.EulerAngles;
        change = angles;
        if (!IsRelative && kind == TurnKind.Full)
            change -= start;
        else if (!IsRelative && kind == TurnKind.Shortest)
            ChooseShortestWay();
        FitDurationTo(change.Length());
    }

    private protected override void Write(float progress, int increments)
    {
        Vector3 turned = change * (progress + increments);
        write(
            kind switch
            {
                TurnKind.AddOuter => Quaternion.Euler(turned) * startRotation,
                TurnKind.AddOwn => startRotation * Quaternion.Euler(turned),
                _ => Quaternion.Euler(start + turned),
            }
        );
    }

    // Every rotation has two sets of Euler angles; starting from the wrong one would tumble the object.
    private void ChooseShortestWay()
    {
        Vector3 twin = new(HalfTurn - start.X, start.Y + HalfTurn, start.Z + HalfTurn);
        if (WayFrom(twin).LengthSquared() < WayFrom(start).LengthSquared())
            start = twin;
        change = WayFrom(start);
    }

    private Vector3 WayFrom(Vector3 from)
    {
        Vector3 way = angles - from;
        return way - Vector3.Round(way / FullTurn) * FullTurn;
    }
}
