namespace DorArIra;

// What a car does when its sensor reports a contact: finish at the barrier, wait behind traffic, bounce back, or,
// parked, shake.
public sealed partial class Car
{
    private const float AheadLeast = 0.85f;
    private const float AheadMost = 1.15f;
    private const float BackStep = 0.05f;
    private const int MostBackSteps = 101;
    private const float BackSeconds = 0.3f;
    private const float BackStopSeconds = 0.6f;

    /// <summary>
    /// Whether the car drives as a trigger, or stands solid. The drive makes it a trigger; a contact that it handles,
    /// and the end of a bounce or a wait, make it solid again.
    /// </summary>
    private bool IsSolid
    {
        set => _boxCollider?.IsTrigger = !value;
    }

    /// <summary>Whether the hit point lies straight ahead of the way the car drives.</summary>
    public bool CheckIsHitObject(Vector3 hitPoint)
    {
        var toHit = (hitPoint - Transform.Position).Normalized;
        float c = Vector3.Dot(toHit, GetMoveDirection());
        return (c > AheadLeast && c < AheadMost) || c == 0;
    }

    /// <summary>Drives back towards where the car was launched, out of what it hit, and stands again.</summary>
    public void MoveBack(Action? callback = null)
    {
        state = State.Back;
        var direction = GetMoveDirection() with { Y = 0 };
        Transform.Position -= direction * BackStep;
        _vtBack = GetMoveBackPoint();
        _twBack?.Kill();
        _twBack = Transform.MoveTo(_vtBack, BackSeconds);
        _lstTween.Add(
            Tweens
                .After(
                    BackStopSeconds,
                    () =>
                    {
                        state = State.Stop;
                        callback?.Invoke();
                    },
                    unscaled: false
                )
                .WithTarget(this)
        );
    }

    /// <summary>The nearest point back along the way driven where the car's box clears what it hit.</summary>
    public Vector3 GetMoveBackPoint()
    {
        var candidate = Transform.Position;
        if (_colliderHit is null || _boxCollider is null)
            return candidate;
        float most = Vector3.Distance(_vtMoveStart, candidate);
        var step = GetMoveDirection() with { Y = 0 } * BackStep;
        float stepped = 0;
        for (int i = 0; i < MostBackSteps && stepped < most; i++)
        {
            if (!IsBoxColliderIntersect(_boxCollider, _colliderHit, candidate))
                break;
            candidate -= step;
            stepped += step.Length();
        }
        return candidate;
    }

    /// <summary>Whether box A, placed at a position, overlaps box B where it stands, along the world's axes.</summary>
    public static bool IsBoxColliderIntersect(BoxCollider? a, BoxCollider? b, Vector3 position)
    {
        if (a is null || b is null)
            return false;
        return BoundsAt(a, position).Intersects(BoundsAt(b, b.Transform.Position));
    }

    /// <summary>Shakes the shown model about the axis, with the sensor off meanwhile.</summary>
    public void ShakeEffect(Vector3 axis)
    {
        if (state == State.Shake || _curModel is null)
            return;
        var model = _curModel.Transform;
        var start = model.EulerAngles;
        state = State.Shake;
        _trigger?.SetTriggerEnable(false);
        _lstTween.Add(
            Tweens
                .Value(0, 1, fShakeTime, t => model.EulerAngles = start - axis * Curve.Evaluate(t) * fAngle)
                .OnComplete(() =>
                {
                    state = State.Stop;
                    _trigger?.SetTriggerEnable(true);
                })
                .WithTarget(this)
        );
    }

    /// <summary>The box around the collider's corners with the object at the position.</summary>
    private static Bounds BoundsAt(BoxCollider box, Vector3 position)
    {
        var rotation = box.Transform.Rotation;
        var (center, half) = (box.Center, box.Size / 2);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int corner = 0; corner < corners.Length; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            corners[corner] = position + center + rotation * (center + half * sign);
        }
        return Bounds.Around(corners);
    }

    /// <summary>What the car does about a contact that its sensor reports.</summary>
    public void OnContact(Vector3 hitPoint, Vector3 shakeAxis, ItemType kind, SceneObject other)
    {
        if (kind == ItemType.Barrier)
        {
            PassBarrier();
            return;
        }
        // Past the barrier nothing stops the car: it must not be bumped back out of the level's count.
        if (_bTurnning || state == State.OnEnd)
            return;
        _colliderHit = other.GetComponent<BoxCollider>();
        if (kind == ItemType.Npc || state is State.Waiting or State.Back or State.Npc)
            return;
        IsSolid = true;
        if (state is State.Stop or State.Shake)
        {
            ShakeEffect(shakeAxis);
            return;
        }
        PlaySound(GameDefine.CLIP_CARCOLLISION);
        if (_psHit is { } burst)
        {
            burst.Transform.Position = hitPoint;
            burst.Play();
        }
        if (kind == ItemType.Car && RunsInto(hitPoint, other))
            return;
        _emojControl?.Show(Emotion.Angry);
        StopMove();
        MoveBack();
    }

    /// <returns>True when the contact has been dealt with: the other car hit this one, or traffic makes it wait.</returns>
    private bool RunsInto(Vector3 hitPoint, SceneObject other)
    {
        if (!CheckIsHitObject(hitPoint))
        {
            IsSolid = false;
            return true;
        }
        Log.BIU(" 撞人的 " + Name);
        if (state != State.OnRoad && other.GetComponent<Car>()?.state != State.OnRoad)
            return false;
        state = State.Waiting;
        _emojControl?.Show(Emotion.Helpless);
        return true;
    }

    private void PassBarrier()
    {
        if (state == State.OnEnd)
            return;
        Log.BIU("  State.OnEnd ");
        state = State.OnEnd;
        PlaySound(GameDefine.CLIP_CARCollect);
        _emojControl?.Show(Emotion.Happy);
        _onTrigerEnd?.Invoke();
        foreach (var source in _lstAudioSource)
            _lstTween.Add(Tweens.Value(source.Volume, 0, fTimeVol, volume => source.Volume = volume).WithTarget(this));
    }
}
