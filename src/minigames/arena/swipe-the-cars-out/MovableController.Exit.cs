namespace QdCarPark;

// The way out: wait for a leaving car on the same road, drive to the lot's edge, turn onto the road and drive off.
public sealed partial class MovableController
{
    private const float NudgeDistance = 0.3f;
    private const float NudgeSeconds = 0.15f;
    private const float WaitSeconds = 0.5f;
    private const float ReversingRunOut = 1.5f;
    private const float TurnRadius = 2.5f;
    private const float QuarterArc = 3.92699f;
    private const float Braking = 400;
    private const float ArrivalDistance = 0.001f;

    [NotSaved]
    public FinishStage stage;

    [NotSaved]
    public Vector3 finishPosition;

    /// <summary>The car has crossed the lot's edge: it leaves by the road of that side.</summary>
    private void Leave(Edge edge)
    {
        IsFinishing = true;
        Road = edge;
        finishPosition = Park.Level.GetFinishPosition(edge);
        park?.Audio.DrivingAway();
        exhaustParticle?.Play();
        Keep(StartRoutine(Exit()));
    }

    private IEnumerator Exit()
    {
        stage = FinishStage.WAITING;
        yield return WaitForTheRoad();
        stage = FinishStage.MOVING_IN_PARKING;
        yield return DriveTo(EdgePoint(), stopWhenUnseen: false);
        stage = FinishStage.ROTATING;
        yield return isMovingBackwards ? ReverseTurn() : ForwardTurn();
        stage = FinishStage.FINISHING;
        yield return DriveTo(finishPosition, stopWhenUnseen: true);
        park?.Audio.Finish();
        exhaustParticle?.Stop();
        IsFinishing = false;
        park?.Level.MovableFinished(this);
    }

    private IEnumerator WaitForTheRoad()
    {
        while (park?.Level.IsOtherFinishingMovableClose(this) == true)
        {
            IsWaitingForOtherCarToPass = true;
            Nudge();
            park?.Audio.ShortHorn();
            yield return Wait.Seconds(WaitSeconds);
        }
        IsWaitingForOtherCarToPass = false;
    }

    private void Nudge()
    {
        if (collidablePart is not { } part)
            return;
        var start = part.LocalPosition;
        var way = Vector3.UnitZ * (isMovingBackwards ? -NudgeDistance : NudgeDistance);
        Keep(
            Tweens
                .Sequence()
                .Append(part.MoveLocalTo(start + way, NudgeSeconds).WithEase(Ease.OutQuad))
                .Append(part.MoveLocalTo(start, NudgeSeconds))
        );
    }

    /// <summary>The point on the lot's edge straight ahead, further out for a reversing car.</summary>
    private Vector3 EdgePoint()
    {
        var size = LevelController.CurrentLevel!.size;
        float runOut = isMovingBackwards ? ReversingRunOut : 0;
        var p = Position;
        return Road switch
        {
            Edge.Top => new Vector3(p.X, 0, size.y + runOut),
            Edge.Bottom => new Vector3(p.X, 0, -runOut),
            Edge.Right => new Vector3(size.x + runOut, 0, p.Z),
            _ => new Vector3(-runOut, 0, p.Z),
        };
    }

    private IEnumerator DriveTo(Vector3 target, bool stopWhenUnseen)
    {
        while (Vector3.Distance(Position, target) > ArrivalDistance)
        {
            if (stopWhenUnseen && !IsSeen())
                yield break;
            Transform.Position = Vector3.MoveTowards(Position, target, speed * Time.Delta);
            yield return null;
        }
    }

    /// <summary>A quarter circle to the right, at the speed the turn starts with.</summary>
    private IEnumerator ForwardTurn()
    {
        float startYaw = Transform.EulerAngles.Y;
        var centre = Position + Transform.Right * TurnRadius;
        float duration = QuarterArc / MathF.Max(speed, 0.01f);
        for (float e = 0; e < duration; e += Time.Delta)
        {
            PlaceOnCircle(centre, startYaw + 90 * e / duration, TurnRadius, right: true);
            yield return null;
        }
        PlaceOnCircle(centre, startYaw + 90, TurnRadius, right: true);
    }

    /// <summary>Two arcs: reversing while braking with the centre to the right, then forwards from rest to the left.</summary>
    private IEnumerator ReverseTurn()
    {
        float v = MathF.Max(speed, 0.01f);
        float d = v * v / (2 * Braking);
        float t = v / Braking;
        float r = 4 * d / MathF.PI;
        float yaw0 = Transform.EulerAngles.Y;
        var centre = Position + Transform.Right * r;
        for (float e = 0; e < t; e += Time.Delta)
        {
            PlaceOnCircle(centre, yaw0 - Degrees((v * e - Braking / 2 * e * e) / r), r, right: true);
            yield return null;
        }
        PlaceOnCircle(centre, yaw0 - Degrees(d / r), r, right: true);
        float yaw1 = Transform.EulerAngles.Y;
        var second = Position - Transform.Right * r;
        for (float e = 0; e < t; e += Time.Delta)
        {
            PlaceOnCircle(second, yaw1 - Degrees(Braking / 2 * e * e / r), r, right: false);
            yield return null;
        }
        PlaceOnCircle(second, yaw1 - Degrees(d / r), r, right: false);
        speed = MathF.Max(speed, v);
    }

    /// <summary>Stands the car on a circle at a yaw: the centre lies to its right, or to its left.</summary>
    private void PlaceOnCircle(Vector3 centre, float yaw, float radius, bool right)
    {
        var rotation = Quaternion.Euler(0, yaw, 0);
        var toCar = rotation * (right ? -Vector3.UnitX : Vector3.UnitX) * radius;
        Transform.SetPositionAndRotation(centre + toCar, rotation);
    }

    private static float Degrees(float radians) => radians * 180 / MathF.PI;

    private bool IsSeen() =>
        Owner.GetComponentsInChildren<MeshRenderer>() is { Length: > 0 } renderers && renderers.Any(r => r.IsVisible);
}
