using BallCourse;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the ball course with one finger: a tap throws the ball, and then it drags sideways so that the slot the
/// stack jumps to turns under it, onto the dot where the slot has one. A player out to lose throws and never turns.
/// </summary>
public sealed class CoursePlayer(EngineTest test, bool toWin) : DragPlayer(test, BallCourseEnter.Instance, seconds: 90)
{
    /// <summary>Pixels of drag a degree of turn, at a rate of 1.</summary>
    private const float PixelsADegreeAtRate1 = 10;
    private const float MostAFrame = 36;
    private const float CloseEnough = 0.4f;
    private const float Left = 120;
    private const float Right = 600;
    private const float Height = 900;

    private Vector2 pointer = new(360, Height);
    private bool hasThrown;

    protected override void Act()
    {
        if (!hasThrown)
        {
            if (IsDown)
                Up(pointer);
            else
                Down(pointer);
            hasThrown = !IsDown;
            return;
        }
        if (!toWin || BallCourseEnter.Instance.curLevelEnter is not { mGameState: GameState.Playing } course)
            return;
        if (course.mMoveCtrl is not { canMove: true } turning || course.index >= course.platform.Count)
            return;
        float pixelsADegree = PixelsADegreeAtRate1 / turning.Rate;
        float turn = -Off(course.platform[course.index]) * pixelsADegree * TurnSense;
        if (MathF.Abs(turn) < CloseEnough * pixelsADegree)
            return;
        if (!IsDown)
        {
            Down(pointer = new(turn > 0 ? Left : Right, Height));
            return;
        }
        float x = pointer.X + Math.Clamp(turn, -MostAFrame, MostAFrame);
        if (x < Left || x > Right)
        {
            Up(pointer);
            return;
        }
        Move(pointer = new Vector2(x, Height));
    }

    /// <summary>How many degrees the spot to land on lies round the axle from straight under it.</summary>
    internal static float Off(Transform slot)
    {
        var spot =
            slot.Owner.GetComponentInChildren<FeverPlatform>()?.ObjFeverPoint?.Transform.Position
            ?? slot.TransformPoint(new Vector3(0, -3, 0));
        // A slot hangs from the axle at its own origin.
        var arm = spot - slot.Position;
        return MathF.Atan2(arm.X, -arm.Y) * Maths.RadiansToDegrees;
    }

    /// <summary>Which way round a turn by a positive angle about the course's line carries what hangs under it.</summary>
    internal static float TurnSense => (Quaternion.Euler(0, 0, 90) * Vector3.Down).X > 0 ? 1 : -1;
}
