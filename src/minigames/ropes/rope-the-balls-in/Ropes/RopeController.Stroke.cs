/*
 * Turns one press, drag and release into a finished rope. OnFrame calls Press, then Hold while the
 * pointer is down, then Release; they share mTouchPosList, the world points accepted so far, and
 * the anchor on which the stroke began. Ground on layer L16 diverts the stroke into a straight
 * grey preview. Complete sets mIsTrigger, after which OnFrame takes no more input; a stroke thrown
 * away or too short leaves it unset, so the player can draw again.
 */
namespace DaruRarEreva;

// The stroke from press to release.
public sealed partial class RopeController
{
    private void Press(Vector3 screen)
    {
        // A loop still being built or squeezed must not be disturbed: ClearRope below would reset
        // its particles in the middle of the routine.
        if (mIsTouching || mRopeSim is { IsBusying: true } || mRopeRenderer is null)
            return;
        mIsTouching = true;
        game?.Level?.SetTutorDangerStatus(false);
        mTouchPosList.Clear();
        var point = ConvertToWorldPoint(screen.X, screen.Y);
        if (ColliderAt(point, PhysicsSetting.L16Layer) is { } zone)
        {
            // A zone of any other name sets m_noDrawTran, which stays set until ThrowAway, so the
            // whole stroke is grey and its release is blocked.
            if (zone.Owner.Name != PassableZone)
                m_noDrawTran = zone.Transform;
            StartGreyLine(point);
            return;
        }
        if (AnchorAt(point) is { } anchor)
        {
            m_anchorCircleCtrl = anchor;
            anchor.SetSelectStatus();
            point = anchor.Transform.Position with { Z = 0 };
        }
        mRopeRenderer.Transform.Position = point;
        Accept(point, screen);
        // EnableMesh also empties the mesh, so it has to come before UpdateMesh or the new line
        // would be wiped.
        mRopeRenderer.EnableMesh();
        mRopeSim?.ClearRope();
        startTran?.Position = point;
        mRopeRenderer.UpdateMesh(mTouchPosList);
        fx?.Owner.SetActive(true);
        fx?.Play();
    }

    private void Hold(Vector3 screen)
    {
        if (mRopeRenderer is null)
            return;
        var point = ConvertToWorldPoint(screen.X, screen.Y);
        var zone = ColliderAt(point, PhysicsSetting.L16Layer);
        // A fast drag can jump across a thin zone between two frames, so the gap from the last
        // accepted point is probed too.
        if (zone is null && m_grayRopeRenderer is null && mTouchPosList.Count > 0)
            zone = ZoneBetween(mTouchPosList[^1], point);
        if (zone is not null || m_noDrawTran is not null)
        {
            HoldOverZone(zone, point, screen);
            return;
        }
        DropGreyLine();
        fx?.Transform.Position = point;
        var anchor = AnchorAt(point);
        // The anchor the stroke began on is passed over, or the first held frame would end the
        // rope there. Elsewhere a point is accepted after more than 5 screen pixels.
        if (anchor is not null && anchor != m_anchorCircleCtrl)
            JoinAnchor(anchor, screen);
        else if (Vector3.Distance(screen, mLastTouchPos) > PixelsBetweenPoints)
        {
            Accept(point, screen);
            mRopeRenderer.UpdateMesh(mTouchPosList);
            AddCollision();
        }
        if (mTouchPosList.Count > 1 && ropeType == RopeType.kSoft)
            startTran?.Owner.SetActive(true);
    }

    private void Release(Vector3 screen)
    {
        mIsTouching = false;
        fx?.Owner.SetActive(false);
        var point = ConvertToWorldPoint(screen.X, screen.Y);
        // Letting go inside a passable zone is blocked too: it may be crossed, but not ended in.
        bool blocked = ColliderAt(point, PhysicsSetting.L16Layer) is not null || m_noDrawTran is not null;
        if (ropeType == RopeType.kSoft)
            ReleaseSoft(blocked);
        else
            ReleaseHard(blocked, point, screen);
    }

    private void ReleaseSoft(bool blocked)
    {
        if (blocked)
        {
            ThrowAway();
            startTran?.Owner.SetActive(false);
            return;
        }
        if (mTouchPosList.Count < FewestSoftPoints)
        {
            startTran?.Owner.SetActive(false);
            mRopeRenderer?.DiableMesh();
            m_collisionList.ForEach(part => part.SetActive(false));
            return;
        }
        // The simulation runs over several frames and gets its own copy of the points. Its
        // callback hides the drawn line once the simulated rope shows in its place.
        mRopeSim?.UpdateRope(
            [.. mTouchPosList],
            () =>
            {
                mRopeRenderer?.Owner.SetActive(false);
                m_collisionList.ForEach(part => part.SetActive(false));
            }
        );
        Complete();
    }

    private void ReleaseHard(bool blocked, Vector3 point, Vector3 screen)
    {
        if (blocked)
        {
            ThrowAway();
            m_anchorCircleCtrl?.SetSelectStatus();
            m_anchorCircleCtrl = null;
            return;
        }
        if (mTouchPosList.Count < FewestHardPoints || mRopeRenderer is null)
            return;
        Accept(point, screen);
        BuildBody();
        var body = mRopeRenderer.Owner.GetComponent<Body2D>()!;
        var anchor = AnchorAt(point);
        // Two different anchors fix the rope, as a kinematic body is not moved by gravity or
        // contacts. With one anchor, at either end, the body hangs from it; with none it is left
        // free.
        if (anchor is not null && m_anchorCircleCtrl is not null && anchor != m_anchorCircleCtrl)
        {
            anchor.SetSelectStatus();
            body.Kind = BodyKind.Kinematic;
        }
        else if (anchor is not null)
        {
            anchor.SetSelectStatus();
            anchor.Hang(body);
        }
        else
            m_anchorCircleCtrl?.Hang(body);
        m_anchorCircleCtrl = null;
        Complete();
    }

    /// <summary>A stroke held over an anchor other than the one it began on ends there.</summary>
    private void JoinAnchor(AnchorCircleCtrl anchor, Vector3 screen)
    {
        anchor.SetSelectStatus();
        Accept(anchor.Transform.Position with { Z = 0 }, screen);
        BuildBody();
        var body = mRopeRenderer!.Owner.GetComponent<Body2D>()!;
        if (m_anchorCircleCtrl is not null)
            body.Kind = BodyKind.Kinematic;
        else
            anchor.Hang(body);
        Complete();
    }

    private void HoldOverZone(Collider2D? zone, Vector3 point, Vector3 screen)
    {
        if (zone is not null && zone.Owner.Name != PassableZone)
            m_noDrawTran = zone.Transform;
        if (m_grayRopeRenderer is null)
        {
            // The pointer's position ends the solid line and starts the grey one, so the two meet
            // without a gap.
            Accept(point, screen);
            mRopeRenderer!.UpdateMesh(mTouchPosList);
            StartGreyLine(point);
            return;
        }
        if (m_grayPointList.Count < 2)
            m_grayPointList.Add(point);
        else
            m_grayPointList[1] = point;
        m_grayRopeRenderer.EnableMesh();
        m_grayRopeRenderer.UpdateMesh(m_grayPointList);
    }

    private Collider2D? ZoneBetween(Vector3 last, Vector3 point)
    {
        var step = point - last;
        // A jump of 1.0 at thickness 0.3 gives a count of 3 and probes at 0.3 and 0.6; Hold has
        // already tested the pointer's own place. Under two thicknesses there are no probes, so a
        // zero step is not normalised.
        int count = Math.Min(MostZoneProbes, (int)MathF.Floor(step.Length() / Thickness));
        for (int i = 1; i < count; i++)
            if (ColliderAt(last + step.Normalized * (i * Thickness), PhysicsSetting.L16Layer) is { } zone)
                return zone;
        return null;
    }

    private void StartGreyLine(Vector3 point)
    {
        m_grayPointList.Clear();
        var line = mRopeRenderer!.Owner.Instantiate(mRopeRenderer.Transform.Parent);
        line.Transform.Position = mRopeRenderer.Transform.Position;
        m_grayRopeRenderer = line.GetComponent<RopeRenderer>();
        if (game?.Manager.lineMat is { } grey)
            m_grayRopeRenderer?.SetMaterial(grey);
        m_grayPointList.Add(point);
    }

    private void DropGreyLine()
    {
        m_grayRopeRenderer?.Owner.Destroy();
        m_grayRopeRenderer = null;
    }

    private void ThrowAway()
    {
        DropGreyLine();
        mRopeRenderer?.DiableMesh();
        m_grayPointList.Clear();
        // Has to be cleared here, or the next stroke would be blocked as well.
        m_noDrawTran = null;
        mTouchPosList.Clear();
    }

    private void Accept(Vector3 point, Vector3 screen)
    {
        mTouchPosList.Add(point);
        mLastTouchPos = screen with { Z = 0 };
    }

    private void BuildBody()
    {
        // The object moves first because the mesh and circles are stored in its local space and
        // would shift with a later move; the body comes before the circles that join it.
        SetRopeCenter();
        mRopeRenderer!.UpdateMesh(mTouchPosList);
        mRopeRenderer.AddNeedComponent();
        AddCollision();
        mRopeRenderer.Owner.Layer = PhysicsSetting.L15Layer;
    }

    private void Complete()
    {
        mIsTrigger = true;
        game?.Level?.PullRopeCallback();
    }
}
