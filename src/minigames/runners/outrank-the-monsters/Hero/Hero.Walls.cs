/*
 * Carries the hero through a wall run, which StepWalls advances every frame once JumpToWall has
 * set the flags and the target. MoveOntoWall slides and rolls the hero to the wall, disRunOnWall
 * measures the run, and ReturnFromWall brings the hero down and clears the wall state. Both moves
 * write _pos directly, without the side limits and the ground lookup of Move.
 */
namespace ZiDerOdeDare;

// Jumping onto a wall, running along it and coming back to the track.
public sealed partial class Hero
{
    private const float WallX = 2.25f;
    private const float WallRoll = 30;
    private const float ToWallSpeed = 8;
    private const float RollSpeed = 200;
    private const float WallRunSpeed = 6;
    private const float BackX = 1;
    private const float BackSideSpeed = 4;
    private const float BackDropSpeed = 3.2f;
    private const float BackRollSpeed = 66;
    private const float TurnRate = 5;

    private void StepWalls(float dt)
    {
        if (_jumpingLeft)
            MoveOntoWall(dt, side: -1);
        else if (_jumpingRight)
            MoveOntoWall(dt, side: 1);
        if (disRunOnWallTarget <= 0)
            return;
        // Counts a fixed 6 a second from the jump on, not the distance really covered, since
        // RunForward sets its own speed.
        disRunOnWall += WallRunSpeed * dt;
        if (disRunOnWall < disRunOnWallTarget)
            return;
        // The count stays at or above the target, so this part repeats every frame until
        // ReturnFromWall zeroes both.
        PlayAnimator(4);
        if (isOnLeftWall)
            ReturnFromWall(dt, side: -1);
        else if (isOnRightWall)
            ReturnFromWall(dt, side: 1);
        app.mainCameraScript?.BackToRoad(1);
    }

    private void MoveOntoWall(float dt, int side)
    {
        t += TurnRate * dt;
        float x = Maths.MoveTowards(_pos.X, side * WallX, ToWallSpeed * dt);
        _pos = _pos with { X = x };
        float roll = Maths.MoveTowards(Roll, side * WallRoll, RollSpeed * dt);
        eulerAngles = eulerAngles with { Z = roll };
        // The exact comparison relies on MoveTowards ending on the target itself.
        if (roll != side * WallRoll || x != side * WallX)
            return;
        (_jumpingLeft, _jumpingRight, t) = (false, false, 0);
    }

    private void ReturnFromWall(float dt, int side)
    {
        t += TurnRate * dt;
        float x = Maths.MoveTowards(_pos.X, side * BackX, BackSideSpeed * dt);
        float y = Maths.MoveTowards(_pos.Y, 0, BackDropSpeed * dt);
        _pos = _pos with { X = x, Y = y };
        float roll = Maths.MoveTowards(Roll, 0, BackRollSpeed * dt);
        eulerAngles = eulerAngles with { Z = roll };
        if (side > 0)
            TurnCameraBack();
        // All three must arrive. From height 2 the drop is slowest, 2 / 3.2 or about 0.63 s,
        // against 0.31 s for X and 0.45 s for the roll.
        if (roll != 0 || x != side * BackX || y != 0)
            return;
        (disRunOnWall, disRunOnWallTarget, forceRunning, t) = (0, 0, false, 0);
        (isOnLeftWall, isOnRightWall) = (false, false);
        (currentAnimator, isJumpDown) = (1, true);
    }

    /// <summary>
    /// With t growing by 5 a second the turn takes 0.2 s; the camera is then held at its default
    /// until the return ends.
    /// </summary>
    private void TurnCameraBack()
    {
        if (MainCamera is not { } camera)
            return;
        var turn = Quaternion.Slerp(Quaternion.Euler(startEulerAngles), Quaternion.Euler(CameraTurn), Maths.Clamp01(t));
        camera.LocalRotation = turn;
        if (t < 1)
            return;
        camera.LocalEulerAngles = CameraTurn;
        camera.LocalPosition = cameraOriginPos;
        (startEulerAngles, startPosition) = (camera.LocalEulerAngles, camera.LocalPosition);
    }

    /// <summary>The models' roll, between -180 and 180.</summary>
    private float Roll => Maths.DeltaAngle(0, eulerAngles.Z);
}
