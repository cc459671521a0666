/*
 * Turns a horizontal drag into an orbit of the camera around the world's vertical axis, with
 * mSwipeSpeed carried from call to call so that the view glides on after release and slows to
 * rest.
 */
namespace IslandWar;

// Turning the battle view around the island with a horizontal swipe.
public sealed partial class BattleManager
{
    public float mSwipeSpeedMultiplier = 0.1f;
    public float mSwipeDecelerationRatio = 2;

    private int mCameraTweeningNum;
    private bool mIsTouchingForRotate;
    private Vector2 mLastRotateTouchPos;
    private float mSwipeSpeed;

    private void ResetSwipe() => (mSwipeSpeed, mIsTouchingForRotate, mCameraTweeningNum) = (0, false, 0);

    private void TurnView(WorldManager world)
    {
        // A zero delta would divide by zero in the drag speed below.
        if (mCameraTweeningNum > 0 || mCamera is not { } camera || Time.Delta <= 0)
            return;
        if (!mIsTouchingForRotate && Input.PointerPressed && !world.Screen.IsOverUI(Input.MousePosition))
            (mIsTouchingForRotate, mLastRotateTouchPos) = (true, Input.MousePosition);
        else if (mIsTouchingForRotate && Input.PointerHeld)
        {
            // Degrees a second: 20 pixels in 0.02 s at 0.1 gives 100, so this frame turns by 2
            // degrees.
            mSwipeSpeed = (Input.MousePosition.X - mLastRotateTouchPos.X) / Time.Delta * mSwipeSpeedMultiplier;
            mLastRotateTouchPos = Input.MousePosition;
        }
        else if (mIsTouchingForRotate)
        {
            mIsTouchingForRotate = false;
            // A drag that has turned the view is what the guide's last step asks for.
            if (mSwipeSpeed != 0)
                world.Screen.ToNextGuideEvent(EGuideStep.GuideRotate);
        }
        else if (mSwipeSpeed != 0)
        {
            // Capped at 1, since a longer step would carry the speed past zero and reverse the
            // turn.
            mSwipeSpeed = float.Lerp(mSwipeSpeed, 0, MathF.Min(1, Time.Delta * mSwipeDecelerationRatio));
            if (MathF.Abs(mSwipeSpeed) < StillTurn)
                mSwipeSpeed = 0;
        }
        if (mSwipeSpeed != 0)
            camera.Transform.RotateAround(Vector3.Zero, Vector3.Up, mSwipeSpeed * Time.Delta);
    }
}
