namespace IslandWar;

/// <summary>
/// The battle's camera: it opens on the island and narrows its field, turns around the island with a horizontal
/// swipe that runs on and slows, and closes in once every boat has sailed. It does not turn while it is moved.
/// </summary>
public sealed class BattleView(BattleManager manager)
{
    /// <summary>Degrees a second below which the view counts as still.</summary>
    public const float StillTurn = 0.01f;

    /// <summary>How far the view closes in once every boat has sailed, keeping the fights on the shore in sight.</summary>
    private const float CloseUpDistance = 30;
    private const float CloseUpSeconds = 2;

    private int tweening;
    private bool isTouching;

    /// <summary>Whether the drag under way has turned the view at some frame; a finger that rests before lifting still has.</summary>
    private bool turnedThisDrag;
    private Vector2 lastTouch;
    private float swipeSpeed;

    public void ToStart()
    {
        if (manager.mCamera is { } camera)
        {
            camera.Transform.Position = manager.mInitPos;
            var rotation = manager.mInitRot;
            camera.Transform.Rotation = Quaternion.Euler(rotation.X, rotation.Y, rotation.Z);
            var adapt = camera.Owner.GetComponent<CameraAdapter>()?.AdaptScale ?? 1;
            camera.FieldOfView = manager.mInitFOV * adapt;
            Tweens.Kill(camera);
            tweening++;
            Tweens
                .To(() => camera.FieldOfView, fov => camera.FieldOfView = fov, manager.mStep2FOV * adapt, 1.1f)
                .WithTarget(camera)
                .WithDelay(0.1f)
                .OnComplete(() => tweening--);
        }
        (swipeSpeed, isTouching, turnedThisDrag) = (0, false, false);
    }

    public void Clear()
    {
        (swipeSpeed, isTouching, turnedThisDrag, tweening) = (0, false, false, 0);
        if (manager.mCamera is { } camera)
        {
            Tweens.Kill(camera);
            Tweens.Kill(camera.Transform);
        }
    }

    /// <summary>
    /// Whether a press stops the view rather than beginning a tap: only a turn to the right is caught by it; during one
    /// to the left a tap begins at once.
    /// </summary>
    public bool CatchesPress()
    {
        if (swipeSpeed <= StillTurn)
            return false;
        swipeSpeed = 0;
        return true;
    }

    public void Turn(WorldManager world)
    {
        if (tweening > 0 || manager.mCamera is not { } camera || Time.Delta <= 0)
            return;
        if (!isTouching && Input.PointerPressed && !world.Screen.IsOverUI(Input.MousePosition))
            (isTouching, turnedThisDrag, lastTouch) = (true, false, Input.MousePosition);
        else if (isTouching && Input.PointerHeld)
        {
            swipeSpeed = (Input.MousePosition.X - lastTouch.X) / Time.Delta * manager.mSwipeSpeedMultiplier;
            lastTouch = Input.MousePosition;
            turnedThisDrag |= swipeSpeed != 0;
        }
        else if (isTouching)
        {
            isTouching = false;
            // A drag that has turned the view is what the guide's last step asks for.
            if (turnedThisDrag)
                world.Screen.ToNextGuideEvent(EGuideStep.GuideRotate);
        }
        else if (swipeSpeed != 0)
        {
            swipeSpeed = float.Lerp(swipeSpeed, 0, MathF.Min(1, Time.Delta * manager.mSwipeDecelerationRatio));
            if (MathF.Abs(swipeSpeed) < StillTurn)
                swipeSpeed = 0;
        }
        if (swipeSpeed != 0)
            camera.Transform.RotateAround(Vector3.Zero, Vector3.Up, swipeSpeed * Time.Delta);
    }

    public void CloseIn()
    {
        if (manager.mCamera is not { } camera)
            return;
        var ahead = camera.Transform.Forward.WithY(0).Normalized;
        tweening++;
        camera
            .Transform.MoveTo(camera.Transform.Position + ahead * CloseUpDistance, CloseUpSeconds)
            .OnComplete(() => tweening--);
    }
}
