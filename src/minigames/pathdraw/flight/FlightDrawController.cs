using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// Turns one stroke into the flight path: from the level's start point, smoothed as it grows, refused where it
/// would cross a no-draw zone until the finger comes back to the mark; lifting the finger hands the path over.
/// </summary>
public abstract class FlightDrawController : Component, IFlightListener
{
    private const float SegmentSize = 0.15f;
    private const int FirstBufferSize = 100;

    public LineRenderer? mValidLine;
    public LineRenderer? mInvalidLine;

    /// <summary>Its local scale on x is its radius.</summary>
    public SceneObject? mInvalidCircleObj;
    public Camera? mCamera;

    private bool mIsEnable;
    private bool mIsTouching;
    private DrawPlane mDrawPlane;
    private Vector3[] mDrawPosArr1 = new Vector3[FirstBufferSize];
    private Vector3[] mDrawPosArr2 = new Vector3[FirstBufferSize];
    private DrawCompleteEvent? mOnComplete;

    public delegate void DrawCompleteEvent(Vector3[] posArr, int posNum);

    /// <summary>The plane through a point with a normal, onto which screen points are cast.</summary>
    private readonly record struct DrawPlane(Vector3 Normal, Vector3 Point)
    {
        public bool Raycast(Ray ray, out float along)
        {
            float facing = Vector3.Dot(ray.Direction, Normal);
            along = MathF.Abs(facing) < 1e-6f ? 0 : Vector3.Dot(Point - ray.Origin, Normal) / facing;
            return MathF.Abs(facing) >= 1e-6f && along >= 0;
        }
    }

    public bool IsEnabled => mIsEnable;

    public bool IsBlocked => mInvalidCircleObj?.IsActive == true;

    public void SetDrawInfo(Vector3 startPos, DrawCompleteEvent onComplete)
    {
        mOnComplete = onComplete;
        mDrawPosArr1[0] = startPos;
        mValidLine?.SetPositions([startPos]);
        var forward = mCamera?.Transform.Forward ?? Vector3.Forward;
        mDrawPlane = new DrawPlane(-forward, startPos);
        HideBlock();
    }

    public void OnResetBattle(float t)
    {
        mIsEnable = false;
        mValidLine?.SetPositions([]);
        HideBlock();
    }

    public void OnStartDraw() => mIsEnable = true;

    public void OnStartRun() { }

    public bool IsOverGUI(Vector3 screenPos) => EventSystem.IsOverObject(screenPos.AsVector2());

    public bool IsOverDisableZone(Vector3 screenPos) =>
        mCamera is { } camera
        && World3D.Raycast(camera.ScreenPointToRay(screenPos), out _, mask: 1 << LAYER_DISABLEZONE, triggers: true);

    public bool IsTouchEnable(Vector3 screenPos) => !IsOverGUI(screenPos) && !IsOverDisableZone(screenPos);

    protected override void OnFrame() => DealTouchControl();

    public void DealTouchControl()
    {
        if (!mIsEnable)
            return;
        var pointer = Input.MousePosition;
        if (Input.PointerPressed && IsTouchEnable(pointer.ToVector3()))
        {
            if (mIsTouching)
                return;
            mIsTouching = true;
            AddTouchPos(pointer);
        }
        else if (Input.PointerHeld && mIsTouching)
            AddTouchPos(pointer);
        else if (Input.PointerReleased && mIsTouching)
        {
            // The finger may have moved on in the frame it let go: the path runs to where it was let go.
            AddTouchPos(pointer);
            Complete();
        }
    }

    public void AddTouchPos(Vector2 screenPos)
    {
        if (mCamera is null || mValidLine is null)
            return;
        var ray = mCamera.ScreenPointToRay(screenPos);
        if (!mDrawPlane.Raycast(ray, out float along))
            return;
        var point = ray.GetPoint(along);
        int count = CopyPath();
        var last = mDrawPosArr1[count - 1];
        if (IsBlocked)
        {
            FollowWhileBlocked(point, screenPos);
            return;
        }
        if (point == last)
            return;
        if (
            World3D.Raycast(
                new Ray(last, point - last),
                out var hit,
                Vector3.Distance(last, point),
                1 << LAYER_DISABLEZONE,
                true
            )
        )
        {
            ShowBlock(hit.Point);
            if (count != 1)
                return;
            mDrawPosArr1[count++] = hit.Point;
        }
        else
            mDrawPosArr1[count++] = point;
        int smoothed = LineSmoother.SmoothLine(count, mDrawPosArr1, SegmentSize, ref mDrawPosArr2);
        if (mDrawPosArr1.Length < mDrawPosArr2.Length)
            Array.Resize(ref mDrawPosArr1, mDrawPosArr2.Length);
        mValidLine.SetPositions(mDrawPosArr2.AsSpan(0, smoothed));
    }

    /// <summary>The path goes on only once the finger is back inside the ring and off the zone.</summary>
    private void FollowWhileBlocked(Vector3 point, Vector2 screenPos)
    {
        var ring = mInvalidCircleObj!.Transform;
        float radius = ring.LocalScale.X;
        if (
            Vector3.DistanceSquared(point, ring.Position) < radius * radius
            && !IsOverDisableZone(screenPos.ToVector3())
        )
            HideBlock();
        else if (mInvalidLine is { PositionCount: >= 2 })
            mInvalidLine.SetPosition(1, point);
    }

    private void Complete()
    {
        mIsEnable = false;
        mIsTouching = false;
        HideBlock();
        if (mOnComplete is null)
            return;
        int count = CopyPath();
        mOnComplete(mDrawPosArr1, count);
    }

    /// <summary>Reads the accepted path back from the line into the working buffer, which grows to hold it.</summary>
    private int CopyPath()
    {
        int count = mValidLine?.PositionCount ?? 0;
        if (mDrawPosArr1.Length <= count + 1)
            Array.Resize(ref mDrawPosArr1, (count + 1) * 2);
        for (int i = 0; i < count; i++)
            mDrawPosArr1[i] = mValidLine!.GetPosition(i);
        return count;
    }

    private void ShowBlock(Vector3 at)
    {
        if (mInvalidCircleObj is { } ring)
        {
            ring.Transform.Position = at;
            ring.SetActive(true);
        }
        if (mInvalidLine is { } line)
        {
            line.SetPositions([at, at]);
            line.Owner.SetActive(true);
        }
    }

    private void HideBlock()
    {
        mInvalidCircleObj?.SetActive(false);
        mInvalidLine?.Owner.SetActive(false);
    }
}
