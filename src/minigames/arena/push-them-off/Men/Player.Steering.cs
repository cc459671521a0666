namespace DeriRovoz;

// Steering and walking, ice, turning blocks, the pickups' timers and the platform tests.
public sealed partial class Player
{
    private const float RayLift = 0.2f;
    private const float RayLength = 1;
    private const float SteerThreshold = 0.1f;
    private const float OffEdgeStretch = 3;
    private const int MostHits = 8;

    /// <summary>
    /// A drag more than this far off the facing points back, the way a person drags to turn him round. Beyond it the
    /// facing's step toward the drag turns him little for its length, however far the finger goes.
    /// </summary>
    private const float NearlyBackDegrees = 120;

    /// <summary>
    /// Pixels of drag back that turn the man round: a deliberate stroke of the finger, well beyond the wobble of one
    /// that is held still.
    /// </summary>
    private const float TurnRoundPixels = 8;

    public float MaxIceSpeed = 10;
    public float MaxIceSpeed_Time = 2;
    public float Stop_IceSpeed_Time = 2;

    [NotSaved]
    public bool isHoldOn;

    [NotSaved]
    public float HoldOnTime;

    [NotSaved]
    public bool curFrame_isMouseDown;

    [NotSaved]
    public bool curFrame_isMouseUp;

    [NotSaved]
    public Vector2 lastInput;

    [NotSaved]
    public float curIceSpeed;

    /// <summary>The drag back gathered since the finger last went down or pointed another way.</summary>
    [NotSaved]
    private Vector3 backDrag;

    /// <summary>Pinned to a turning block, which carries him round.</summary>
    [NotSaved]
    public bool isStopInBlockRotate;

    private readonly RayHit[] hits = new RayHit[MostHits];

    public enum IceState
    {
        NotIn = 0,
        SpeedUp = 1,
        Max = 2,
        SlowDowm = 3,
    }

    public bool isOnPlane() => CheckisOnPlane(Transform.Position);

    /// <summary>Whether there is a platform (or other ground) within a metre under a point.</summary>
    public bool CheckisOnPlane(Vector3 pos) =>
        World3D.Raycast(
            new Ray(pos + Vector3.Up * RayLift, Vector3.Down),
            out _,
            RayLength,
            LayerDefine.Mask(LayerDefine.LAYER_Default, LayerDefine.LAYER_Plane),
            triggers: false
        );

    /// <summary>Whether the man is over ice, and his speed there: it grows while held and falls after each lift.</summary>
    public bool CheckIsPropIce()
    {
        int count = PlatformHits();
        for (int i = 0; i < count; i++)
        {
            if (!hits[i].Collider.Owner.Name.Contains("Prop_Ice", StringComparison.Ordinal))
                continue;
            StepIce();
            return true;
        }
        ice.Fire(OffIce);
        return false;
    }

    /// <summary>Whether the man stands on a turning block; lifting the finger there pins him to it until the next press.</summary>
    public bool CheckIsBlockRotate()
    {
        int count = PlatformHits();
        BlockRotate? found = null;
        for (int i = 0; i < count && found is null; i++)
        {
            if (hits[i].Collider.Owner.Name.Contains("Block_Rotate", StringComparison.Ordinal))
                found = hits[i].Collider.Owner.GetComponentInParent<BlockRotate>();
        }
        if (found is not null)
            RideBlock(found);
        if (isStopInBlockRotate && (curFrame_isMouseDown || found is null))
            isStopInBlockRotate = false;
        return found is not null;
    }

    public void OnContactStay(Contact contact)
    {
        if (
            IsUp
            && contact.Other.Owner.Name.Contains(GloveName, StringComparison.Ordinal)
            && contact.Other.Owner.GetComponentInParent<PropBoxing>() is { isHitOut: true }
        )
            BeHit(contact.Other.Transform.Position, GloveForce);
    }

    /// <summary>The step of a man who stands: his timers, then walking while held, or sliding on ice.</summary>
    private void StepUp()
    {
        bool onIce = CheckIsPropIce();
        if (isWuDi && Time.Elapsed - WudiTime > InvincibleSeconds)
            isWuDi = false;
        RunTimers();
        if (isHoldOn)
            Steer(onIce);
        else if (onIce && mWeapon is not { isFeverAttacking: true })
            Walk(curIceSpeed);
    }

    private bool CanSteer => mWeapon is not ({ isFeverAttacking: true } or { isLong: true, isAttacking: true });

    private void Steer(bool onIce)
    {
        if (!CanSteer)
            return;
        var pointer = Input.MousePosition;
        if (curFrame_isMouseDown)
            backDrag = Vector3.Zero;
        TurnBy(pointer - lastInput);
        if (mAni is not null && mAni.GetFloat("WalkSpeed") < 0.5f)
            mAni.SetFloat("WalkSpeed", 1);
        Walk(onIce ? curIceSpeed : Speed);
        lastInput = pointer;
    }

    /// <summary>
    /// The stretch of the drag since the last step, turned before the lift pushes: at real time a short frame may run
    /// no step of the world, and a flick whose last stretch came then pushed nearer the old way than it turned.
    /// </summary>
    private void SteerLastStretch()
    {
        if (!CanSteer || mRig is null)
            return;
        var pointer = Input.MousePosition;
        TurnBy(pointer - lastInput);
        lastInput = pointer;
    }

    private void TurnBy(Vector2 moved)
    {
        if (moved.Length() <= SteerThreshold)
            return;
        var drag = isToxic ? -moved : moved;
        var heading = HeadingAfter(Transform.Forward, new Vector3(drag.X, 0, drag.Y));
        if (heading.WithY(0) != Vector3.Zero)
            mRig!.Rotation = Quaternion.LookRotation(heading.WithY(0).Normalized);
    }

    /// <summary>
    /// The heading after one step of steering toward a drag. Moving the facing toward a drag that points back turns
    /// it slowly, and toward one straight back only shortens it, so a man steered that way walked on while he came
    /// round in a wide arc, off the side of a narrow strip or the edge behind him; instead, once the finger has gone
    /// back a short stroke, he turns round where he stands to walk the way it went. Until then he keeps his facing:
    /// turning a little toward the stroke's first steps brought the drag under the bound, and left him in the arc.
    /// </summary>
    private Vector3 HeadingAfter(Vector3 forward, Vector3 drag)
    {
        if (forward == Vector3.Zero || Vector3.Angle(forward, drag) <= NearlyBackDegrees)
        {
            backDrag = Vector3.Zero;
            return TurnToward(forward, drag);
        }
        backDrag += drag;
        if (backDrag.Length() < TurnRoundPixels)
            return forward;
        var round = backDrag;
        backDrag = Vector3.Zero;
        return round;
    }

    /// <summary>
    /// One step of the facing toward a drag: it moves a share of the step's length toward the drag, twice that share
    /// when the drag points behind him.
    /// </summary>
    private static Vector3 TurnToward(Vector3 forward, Vector3 drag)
    {
        bool behind = Vector3.Angle(forward, drag) > 90;
        float share = Math.Clamp(Time.FixedStep * (behind ? 2 : 1), 0, 1);
        return forward + share * (drag - forward);
    }

    /// <summary>One step along the facing; a step that would leave the platforms is taken three times over.</summary>
    private void Walk(float speed)
    {
        var forward = mRig!.Rotation * Vector3.Forward;
        var step = speed * (isSpeedUp ? SpeedUpFactor : 1) * forward * Time.FixedStep;
        if (!CheckisOnPlane(mRig.Position + step))
            step *= OffEdgeStretch;
        mRig.MoveTo(mRig.Position + step);
        brawl?.Sounds?.Play_walk_step();
        moves.Fire(Walked);
    }

    private void RunTimers()
    {
        var view = Level?.mBattleView;
        if (isToxic)
        {
            curToxic_BuffTime -= Time.FixedStep;
            view?.UpdateBuff_Toxic(curToxic_BuffTime, Toxic_BuffTime);
            if (curToxic_BuffTime <= 0)
            {
                isToxic = false;
                StopBuffFx(Prop_Toxic);
            }
        }
        if (isSpeedUp)
        {
            curSpeedUp_BuffTime -= Time.FixedStep;
            view?.UpdateBuff_SpeedUp(curSpeedUp_BuffTime, SpeedUp_BuffTime);
            if (curSpeedUp_BuffTime <= 0)
            {
                isSpeedUp = false;
                StopBuffFx(Prop_SpeedUp);
            }
        }
    }

    private void StepIce()
    {
        float step = Time.FixedStep;
        if (mIceState == IceState.NotIn || curFrame_isMouseDown)
        {
            curIceSpeed = Speed;
            ice.Fire(IceStart);
        }
        if (mIceState == IceState.SpeedUp)
        {
            curIceSpeed += MaxIceSpeed / MaxIceSpeed_Time * step;
            if (curIceSpeed >= MaxIceSpeed)
            {
                curIceSpeed = MaxIceSpeed;
                ice.Fire(IceTopSpeed);
            }
        }
        if (mIceState is IceState.SpeedUp or IceState.Max && curFrame_isMouseUp)
        {
            ice.Fire(IceLift);
            SlowOnIce(step);
        }
        else if (mIceState == IceState.SlowDowm && curFrame_isMouseUp)
            SlowOnIce(step);
    }

    private void SlowOnIce(float step) =>
        curIceSpeed = MathF.Max(0, curIceSpeed - MaxIceSpeed / Stop_IceSpeed_Time * step);

    private void RideBlock(BlockRotate block)
    {
        if (curFrame_isMouseUp && !isStopInBlockRotate)
        {
            isStopInBlockRotate = true;
            block.SetFollow(this);
            return;
        }
        if (isStopInBlockRotate && block.Point is { } point)
            mRig!.MoveTo(point.Position);
    }

    private int PlatformHits() =>
        mRig is null
            ? 0
            : World3D.RaycastAll(
                new Ray(mRig.Position + Vector3.Up * RayLift, Vector3.Down),
                hits,
                RayLength,
                LayerDefine.Mask(LayerDefine.LAYER_Plane),
                triggers: false
            );
}
