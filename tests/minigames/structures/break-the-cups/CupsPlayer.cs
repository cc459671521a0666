using Krin.Content.BreakTheCups;
using Krin.Testing.Games;
using VoVididOv;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>
/// Plays the ball drop through the pointer: for each ball it picks a standing cup, drags the ball to just left of it
/// and lets go once nothing that comes and goes will be in the ball's way; so the ball strikes the cup's left side
/// and pushes it off its board, into a wall or, hung on a rope, into a knife. To lose, it drops every ball where
/// there is nothing. Like a person, it watches each ball land before it chooses the next cup, so that it does not
/// spend a ball on a cup that the one before is about to break.
/// </summary>
public sealed class CupsPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    /// <summary>
    /// How far left of a cup's middle the ball is dropped, the first time and each time again that the cup stands: at
    /// its left side, then on its top, which tips it, then at its right side, for a cup that a wall or the cup beside it
    /// keeps from going right.
    /// </summary>
    private static readonly float[] AimLeft = [0.3f, 0.05f, -0.3f, 0.45f, 0.2f, 0.55f];
    private const float EmptyX = -4;
    private const float Gravity = 9.81f;
    private const float Clearance = 0.2f;
    private const int DragFrames = 10;
    private const int HoldFrames = 4;
    private const float Seconds = 120;
    private const float SettledSpeed = 0.5f;
    private const float LongestFall = 3;

    public static VididOvRuvLevel? Level => VididOvRuvLevel.Live;

    private static Camera Camera => RuvGame.GetMgr<CameraMgr>()!.mainCam!;

    private readonly Dictionary<VididOvCup, int> tries = [];
    private VididOvBall? dropped;
    private float droppedAt;

    public void Win() => Play(AimAtNextCup);

    public void Lose() => Play(() => EmptyX);

    /// <summary>Drops the first balls where there is nothing, then plays the rest to win.</summary>
    public void WinAfterWasting(int balls)
    {
        int wasted = 0;
        Play(() => wasted++ < balls ? EmptyX : AimAtNextCup());
    }

    private void Play(Func<float> aim)
    {
        for (float left = Seconds; left > 0 && !isDecided(); left -= EngineTest.FrameTime)
        {
            if (
                Level is { curBall: { beUsed: false } ball }
                && RuvGame.GetMgr<VididOvInputMgr>() is { Enabled: true }
                && !StillFalling(left)
            )
            {
                Drop(ball, aim());
                dropped = ball;
                droppedAt = left;
                continue;
            }
            pointer.Wait(1);
        }
    }

    private void Drop(VididOvBall ball, float x)
    {
        var from = Pointer.PixelOf(Camera, ball.Transform.Position);
        float pixelsPerUnit =
            MathF.Sqrt(Krin.Engine.Screen.Width * Krin.Engine.Screen.Height) / Level!.player!.inputoffsetMult;
        var to = from + new Vector2((x - ball.Transform.Position.X) * pixelsPerUnit, 0);
        pointer.Down(from);
        for (int frame = 1; frame <= DragFrames; frame++)
            pointer.Move(Vector2.Lerp(from, to, (float)frame / DragFrames));
        pointer.Wait(HoldFrames);
        for (int wait = 0; wait < 600 && IsBlocked(ball); wait++)
            pointer.Wait(1);
        pointer.Up(to);
    }

    /// <summary>
    /// Whether the ball let go last, or a cup that it set going, is still on its way, so that what it breaks is not yet
    /// known; a person watches them come to rest before choosing the next cup. A ball that rolls on is given up on
    /// after a while.
    /// </summary>
    private bool StillFalling(float left) =>
        droppedAt - left < LongestFall
        && (
            dropped?.rig2D is { } body && body.Velocity.Length() > SettledSpeed
            || Level!.listCup.Any(cup => !cup.isBreak && CupSpeed(cup) > SettledSpeed)
        );

    private static float CupSpeed(VididOvCup cup) => cup.IntactCup?.GetComponent<Body2D>()?.Velocity.Length() ?? 0;

    private float AimAtNextCup()
    {
        if (NextCup() is not { } cup)
            return EmptyX;
        int tried = tries.GetValueOrDefault(cup);
        tries[cup] = tried + 1;
        return cup.IntactCup!.Transform.Position.X - AimLeft[tried % AimLeft.Length];
    }

    /// <summary>The first cup still whole, left to right.</summary>
    private static VididOvCup? NextCup() =>
        Level?.listCup.Where(cup => !cup.isBreak).OrderBy(cup => cup.IntactCup!.Transform.Position.X).FirstOrDefault();

    /// <summary>Whether a gate, a paddle or a plank will be in the ball's way when it falls past it.</summary>
    private bool IsBlocked(VididOvBall ball)
    {
        var at = ball.Transform.Position;
        foreach (var mover in Level!.Owner.GetComponentsInChildren<CObjectPingPong>())
            if (
                WillMeet(
                    at,
                    mover.Transform.Position.Y,
                    t => MoverHalfWidthGap(mover, at.X, t),
                    pointer.NextFrameSeconds
                )
            )
                return true;
        foreach (var spinner in Level.Owner.GetComponentsInChildren<CObjectRotate>())
            if (WillMeet(at, spinner.Transform.Position.Y, t => SpinnerGap(spinner, at.X, t), pointer.NextFrameSeconds))
                return true;
        return false;
    }

    // The ball comes past the piece's height a little after it is let go, two frames after the release is given:
    // look at a window around that moment.
    private static bool WillMeet(Vector3 ball, float y, Func<float, float> gapAt, float frame)
    {
        if (y >= ball.Y)
            return false;
        float arrival = MathF.Sqrt(2 * (ball.Y - y) / Gravity) + 2 * frame;
        for (float t = arrival - 0.15f; t <= arrival + 0.15f; t += 0.05f)
            if (gapAt(t) < Pieces.BallRadius + Clearance)
                return true;
        return false;
    }

    /// <summary>How far the ball's line lies from the mover's edge, so many seconds from now.</summary>
    private static float MoverHalfWidthGap(CObjectPingPong mover, float x, float later)
    {
        float clock = mover.timer + (mover.isPositionStart ? later : 0);
        float wave = CObjectPingPong.Wave(clock, mover.time);
        float middle =
            mover.PositionOnOff && mover.startPos != null && mover.endPos != null
                ? float.Lerp(mover.startPos.Transform.Position.X, mover.endPos.Transform.Position.X, wave)
                : mover.Transform.Position.X;
        float half = mover.startScale.X / 2 * (mover.ScaleOnOff && mover.XScaleOnOff ? wave : 1);
        return MathF.Abs(x - middle) - half;
    }

    private static float SpinnerGap(CObjectRotate spinner, float x, float later)
    {
        float degrees = spinner.Transform.LocalEulerAngles.Z + spinner.m_fZRotateSpeed * later;
        float half = spinner.Transform.LocalScale.X / 2 * MathF.Abs(MathF.Cos(degrees * MathF.PI / 180));
        return MathF.Abs(x - spinner.Transform.Position.X) - half;
    }
}
