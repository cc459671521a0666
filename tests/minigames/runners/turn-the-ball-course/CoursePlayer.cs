using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the ball course with one finger: a tap throws the ball, and then it drags sideways so that the slot the
/// stack jumps to turns under it, onto the dot where the slot has one. A player out to lose throws and never turns.
/// </summary>
public sealed class CoursePlayer(EngineTest test, bool toWin)
{
    private const int WaitFrames = 20;
    private const float PixelsADegree = 10;
    private const float MostAFrame = 36;
    private const float CloseEnough = 0.4f;
    private const float Left = 120;
    private const float Right = 600;
    private const float Height = 900;

    private readonly List<InputLine> lines = [];
    private Vector2 pointer = new(360, Height);
    private int frame;
    private int startFrame = -1;
    private bool isDown;
    private bool hasThrown;

    public IReadOnlyList<InputLine> Lines => lines;

    public void Play(Func<bool> isOver, float seconds = 90)
    {
        for (int left = (int)(seconds * 60); left > 0 && !isOver(); left--)
        {
            if (startFrame < 0 && BallCourseEnter.Instance.State() == GAME_STATE.PLAYING)
                startFrame = frame;
            if (startFrame >= 0 && frame - startFrame >= WaitFrames)
                Act(frame - startFrame);
            test.Step();
            frame++;
        }
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines.Select(line => line.ToString()));
    }

    private void Act(int at)
    {
        if (!hasThrown)
        {
            Give(at, isDown ? InputAction.Up : InputAction.Down, pointer);
            hasThrown = !isDown;
            return;
        }
        if (!toWin || BallCourseEnter.Instance.curLevelEnter is not { mGameState: GameState.Playing } course)
            return;
        if (course.mMoveCtrl is not { canMove: true } || course.index >= course.platform.Count)
            return;
        float turn = -Off(course.platform[course.index]) * PixelsADegree * TurnSense;
        if (MathF.Abs(turn) < CloseEnough * PixelsADegree)
            return;
        if (!isDown)
        {
            pointer = new(turn > 0 ? Left : Right, Height);
            Give(at, InputAction.Down, pointer);
            return;
        }
        float x = pointer.X + Math.Clamp(turn, -MostAFrame, MostAFrame);
        if (x < Left || x > Right)
        {
            Give(at, InputAction.Up, pointer);
            return;
        }
        Give(at, InputAction.Move, new Vector2(x, Height));
    }

    /// <summary>How many degrees the spot to land on lies round the axle from straight under it.</summary>
    private static float Off(Transform slot)
    {
        var spot =
            slot.Owner.GetComponentInChildren<FeverPlatform>()?.ObjFeverPoint?.Transform.Position
            ?? slot.TransformPoint(new Vector3(0, -3, 0));
        // A slot hangs from the axle at its own origin.
        var arm = spot - slot.Position;
        return MathF.Atan2(arm.X, -arm.Y) * Maths.RadiansToDegrees;
    }

    /// <summary>Which way round a turn by a positive angle about the course's line carries what hangs under it.</summary>
    private static float TurnSense => (Quaternion.Euler(0, 0, 90) * Vector3.Down).X > 0 ? 1 : -1;

    private void Give(int at, InputAction action, Vector2 pixel)
    {
        pointer = pixel;
        var line = new InputLine(at, action, new Vector2(MathF.Round(pixel.X, 1), MathF.Round(pixel.Y, 1)));
        lines.Add(line);
        line.Feed(Input.Feed);
        isDown = action != InputAction.Up;
    }
}
