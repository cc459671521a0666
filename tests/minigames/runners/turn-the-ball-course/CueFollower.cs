using BallCourse;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the ball course as a stranger who does only what the tip says: a tap throws the ball, and then, whenever the
/// magenta ring and its arrow show, a steady slide the way the arrow points, until the ring is white. It reads nothing
/// but those two marks, and each of them only as it stood a reaction's time ago, so a slide goes on for that long after
/// the ring has turned white.
/// </summary>
/// <param name="reaction">Seconds from a mark's change on the screen to the finger's answer.</param>
/// <param name="pace">Pixels a second of the steady slide.</param>
/// <param name="glance">Seconds between two looks at the screen; 0 looks at every frame.</param>
public sealed class CueFollower(EngineTest test, float reaction, float pace, float glance = 0)
    : DragPlayer(test, BallCourseEnter.Instance, seconds: 90)
{
    private const float FrameSeconds = 1f / 60;
    private const float Left = 80;
    private const float Right = 640;
    private const float Height = 900;

    /// <summary>The way the arrow pointed, +1, −1 or 0 for no arrow, at each moment of play so far.</summary>
    private readonly Queue<(float At, int Way)> seen = new();

    private Vector2 pointer = new(360, Height);
    private bool hasThrown;
    private float now;
    private float nextLook;
    private int seenWay;

    protected override void Act()
    {
        Look();
        now += FrameLength * FrameSeconds;
        if (!hasThrown)
        {
            Throw();
            return;
        }
        if (seenWay == 0)
            return;
        Slide(seenWay);
    }

    private void Throw()
    {
        if (IsDown)
            Up(pointer);
        else
            Down(pointer);
        hasThrown = !IsDown;
    }

    /// <summary>Notes what the screen shows now, and takes in what it showed a reaction's time ago.</summary>
    private void Look()
    {
        if (now >= nextLook)
        {
            seen.Enqueue((now, ArrowWay()));
            nextLook = now + glance;
        }
        while (seen.TryPeek(out var mark) && mark.At <= now - reaction)
            seenWay = seen.Dequeue().Way;
    }

    /// <summary>Moves the finger on at the slide's pace, taking it up and setting it down again at the screen's edge.</summary>
    private void Slide(int way)
    {
        if (!IsDown)
        {
            Down(pointer = new(way > 0 ? Left : Right, Height));
            return;
        }
        float x = pointer.X + way * pace * FrameLength * FrameSeconds;
        if (x < Left || x > Right)
        {
            Up(pointer);
            return;
        }
        Move(pointer = new Vector2(x, Height));
    }

    /// <summary>The way the arrow beside the magenta ring points on the screen, 0 while neither shows.</summary>
    private static int ArrowWay()
    {
        var root = BallCourseEnter.Instance.curLevelEnter?.Owner;
        var mark = root?.GetComponentInChildren<LandingMark>();
        var arrow = root?.GetComponentInChildren<TurnArrow>()?.Shown;
        if (mark?.NoSlot is not { IsActiveInTree: true } || arrow is not { IsActiveInTree: true })
            return 0;
        return (arrow.Transform.Rotation * Vector3.Right).X > 0 ? 1 : -1;
    }
}
