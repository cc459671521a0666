using BalloonGuard;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the balloon rise with one finger: it sets the shield beside the nearest thing in the balloon's way and sweeps
/// it off to the side, and sweeps again when it missed or only nudged it. A player out to lose drags the shield away
/// and lets the balloon rise into whatever comes.
/// </summary>
public sealed class BalloonPlayer(EngineTest test, bool toWin)
    : DragPlayer(test, BalloonGuardEnter.Instance, seconds: 90)
{
    private const float PixelsAUnit = 80;
    private const float Threat = 1.35f;
    private const float Ahead = 5.5f;
    private const float Approach = 1.7f;
    private const float Sweep = 3.2f;

    /// <summary>How far past an obstacle a sweep has carried the shield when it has missed.</summary>
    private const float MissedBy = 0.8f;

    /// <summary>How fast an obstacle that the sweep touched must be going away for the sweep to count.</summary>
    private const float Leaving = 0.5f;

    /// <summary>How far the finger moves the shield in a frame of 1/60 s.</summary>
    private const float Step = 0.35f;

    private Vector2 pointer = new(360, 700);
    private Obstacle? aim;

    protected override void Act()
    {
        if (!IsDown)
        {
            Down(pointer);
            return;
        }
        if (GameManager.Instance?._balloonMoveComponent is not { balloonGo: { } balloon, touchSprite: { } shield })
            return;
        var wanted = toWin
            ? Guard(balloon.Position, shield.Position)
            : new Vector3(balloon.Position.X > 0 ? -3.5f : 3.5f, balloon.Position.Y + 4.5f, 0);
        var move = wanted - shield.Position;
        float step = Step * FrameLength;
        if (move.Length() > step && aim is null)
            move = Vector3.Normalize(move) * step;
        if (move.Length() < 0.01f)
            return;
        var next = pointer + new Vector2(move.X, -move.Y) * PixelsAUnit;
        next = new(Maths.Clamp(next.X, 20, 700), Maths.Clamp(next.Y, 200, 1060));
        Move(pointer = next);
    }

    // Beside the threat on the balloon's side, then straight through it and away.
    private Vector3 Guard(Vector3 balloon, Vector3 shield)
    {
        var threat = Threats(balloon).FirstOrDefault();
        if (threat is null)
        {
            aim = null;
            return balloon + new Vector3(0, 2.2f, 0);
        }
        var at = threat.Transform.Position;
        float side = at.X >= balloon.X ? 1 : -1;
        if (MathF.Abs(balloon.X) > 2.5f && Math.Sign(balloon.X) == (int)side)
            side = -side;
        var start = at + new Vector3(-side * Approach, -0.2f, 0);
        // A sweep that went past it, over or under, or only nudged it, goes back and sweeps again.
        if (
            aim == threat
            && (!threat.isCollision || (threat.rbody?.Velocity.X ?? 0) * side < Leaving)
            && (shield.X - at.X) * side > MissedBy
        )
            aim = null;
        if (aim != threat && Vector3.Distance(shield, start) > 0.3f)
            return start;
        aim = threat;
        return at + new Vector3(side * Sweep, 0, 0);
    }

    private static IEnumerable<Obstacle> Threats(Vector3 balloon) =>
        GameManager
            .Instance?.levelGo?.GetComponentsInChildren<Obstacle>()
            .Where(obstacle =>
                obstacle.Transform.Position.Y - balloon.Y is > 0.3f and < Ahead
                && MathF.Abs(obstacle.Transform.Position.X - balloon.X) < Threat + Reach(obstacle)
            )
            .OrderBy(obstacle => obstacle.Transform.Position.Y)
        ?? Enumerable.Empty<Obstacle>();

    // How far a long piece reaches out from its middle.
    private static float Reach(Obstacle obstacle) =>
        obstacle.Owner.GetComponent<BoxCollider2D>() is { } box ? MathF.Max(box.Size.X, box.Size.Y) / 2 : 0;
}
