namespace VazUza;

/// <summary>
/// Steering: a drag across the whole screen moves the warrior 15 units sideways, within the walls of the road, and
/// the running camera follows most of the way.
/// </summary>
public sealed class WarriorSteering(PlayerMove warrior)
{
    public const float DragGain = 9f / 0.6f;
    public const float SideLimit = 4.3f;
    public const float WallMargin = 0.5f;
    public const float WallRayLength = 10;
    public const float CameraShare = 0.8f;

    private Vector3 lastPos;
    private Vector3 pressedAt;
    private bool isDownFirst = true;
    private Vector3 cameraStart;

    public void Measure() => cameraStart = warrior.cinemation?.LocalPosition ?? default;

    /// <summary>The local x that a drag from one pointer x to another gives, before the limits.</summary>
    public static float DraggedX(float localX, float fromPixel, float toPixel) =>
        localX + (toPixel - fromPixel) * DragGain / Screen.Width;

    /// <summary>The limits of the steering at the warrior's place: the nearest walls, or the road's sides.</summary>
    public (float Left, float Right) Limits()
    {
        var origin = warrior.Transform.Position + Vector3.Forward + Vector3.Up;
        int walls = 1 << AllTarget.WallLayer;
        float left = World3D.Raycast(new Ray(origin, Vector3.Left), out var leftHit, WallRayLength, walls)
            ? leftHit.Point.X + WallMargin
            : -SideLimit;
        float right = World3D.Raycast(new Ray(origin, Vector3.Right), out var rightHit, WallRayLength, walls)
            ? rightHit.Point.X - WallMargin
            : SideLimit;
        return (left, right);
    }

    /// <summary>Keeps where the finger went down, for a press in a frame that ran no physics step.</summary>
    public void NotePress()
    {
        if (Input.PointerPressed)
            pressedAt = Input.MousePosition.AsVector3();
    }

    public void Steer()
    {
        var transform = warrior.Transform;
        Vector3 pointer = Input.MousePosition.AsVector3();
        // The first touch lands while the level stands frozen and no step runs, so the drag that follows it at once
        // begins where the finger went down, not where the next step finds it, however long that frame was.
        if (Input.PointerPressedInStep)
            (lastPos, isDownFirst) = (Input.PointerPressed ? pointer : pressedAt, false);
        // The frame of the lift still steers: the finger may have moved on in it.
        if (!Input.PointerHeld && !Input.PointerReleased)
            return;
        if (isDownFirst)
            (lastPos, isDownFirst) = (pointer, false);
        float x = DraggedX(transform.LocalPosition.X, lastPos.X, pointer.X);
        var (left, right) = Limits();
        x = MathF.Max(MathF.Min(x, right), left);
        transform.LocalPosition = transform.LocalPosition with { X = x };
        FollowWithCamera();
        lastPos = pointer;
    }

    /// <summary>On a ride the warrior is not steered; the pointer is only followed, for the drag after it.</summary>
    public void Ride()
    {
        lastPos = Input.MousePosition.AsVector3();
        FollowWithCamera();
    }

    private void FollowWithCamera()
    {
        if (warrior.cinemation is null)
            return;
        var local = warrior.Transform.LocalPosition;
        warrior.cinemation.LocalPosition = new(
            CameraShare * local.X + cameraStart.X,
            cameraStart.Y,
            CameraShare * local.Z + cameraStart.Z
        );
    }
}
