using BalloonGuard;
using Krin.Content.ShieldTheBalloon;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the balloon rise with one finger, as a careful person does: it puts the finger on the shield, sets the shield
/// beside the nearest thing in the balloon's way and flicks it off to the side, and flicks again when it missed or only
/// nudged it. It keeps the shield within the leash's reach above the balloon, and when its finger comes to the edge of
/// the screen, or the shield has been put back away from under it, it lifts the finger and puts it on the shield again.
/// A player out to lose drags the shield away and lets the balloon rise into whatever comes. Its
/// <see cref="Hand"/> says how fast its finger goes and how late it sees what the shapes do.
/// </summary>
public sealed class BalloonPlayer(EngineTest test, bool toWin, BalloonHand? hand = null)
    : DragPlayer(test, BalloonGuardEnter.Instance, seconds: 90)
{
    private const float PixelsAUnit = 80;
    private const float Threat = 1.35f;
    private const float Ahead = 5.5f;
    private const float Approach = 1.7f;
    private const float Sweep = 3.2f;

    /// <summary>How fast a shape must be seen going sideways to count as one that slides across the balloon's way.</summary>
    private const float Sliding = 0.3f;

    /// <summary>How high above the balloon it keeps the shield: the leash puts back a shield 5 above it.</summary>
    private const float Leash = 4.5f;

    /// <summary>How far past an obstacle a sweep has carried the shield when it has missed.</summary>
    private const float MissedBy = 0.8f;

    /// <summary>How fast an obstacle that the sweep touched must be going away for the sweep to count.</summary>
    private const float Leaving = 0.5f;

    /// <summary>How quickly a pushed shape slows down in the air, as it is seen to.</summary>
    private const float Slowing = 2;

    /// <summary>How far from the balloon a keeping hand holds the shield, towards the shape that comes first.</summary>
    private const float KeptAt = 1.4f;

    /// <summary>How far below the balloon a shape may be and still come at it from the side.</summary>
    private const float KeptBelow = 0.4f;

    /// <summary>How far to one side a shape must be, and how slowly closing, to be left for later.</summary>
    private const float FarSide = 2.5f;

    private const float SlowClosing = 0.75f;

    /// <summary>How far the finger may be from the shield, in pixels, before it takes hold of it again.</summary>
    private const float OffTheShield = 160;

    /// <summary>Where the finger can go: clear of the bar at the top and the buttons at the bottom.</summary>
    private static readonly (Vector2 Min, Vector2 Max) Reachable = (new(20, 200), new(700, 1000));

    private readonly BalloonHand hand = hand ?? BalloonHand.Quick;
    private readonly Queue<(float At, Dictionary<Obstacle, Sighting> Shapes)> seen = new();
    private Dictionary<Obstacle, Sighting> shapes = [];
    private float clock;
    private Vector2 pointer;
    private Obstacle? aim;

    protected override void Act()
    {
        if (
            GameManager.Instance?._balloonMoveComponent
            is not { balloonGo: { } balloon, touchSprite: { } shield, gameCamera: { } camera }
        )
            return;
        Look();
        var onShield = PixelOf(camera, shield.Position);
        if (!IsDown)
        {
            Down(pointer = onShield);
            return;
        }
        var wanted = toWin
            ? (hand.Keeps ? Keep(balloon.Position) : Guard(balloon.Position, shield.Position))
            : new Vector3(balloon.Position.X > 0 ? -3.5f : 3.5f, balloon.Position.Y + Leash, 0);
        wanted.Y = MathF.Min(wanted.Y, balloon.Position.Y + Leash);
        var move = wanted - shield.Position;
        float step = (aim is null && !hand.Keeps ? hand.Speed : hand.Flick) / PixelsAUnit / 60 * FrameLength;
        if (move.Length() > step)
            move = Vector3.Normalize(move) * step;
        var next = pointer + new Vector2(move.X, -move.Y) * PixelsAUnit;
        if (!IsReachable(next) || (aim is null && Vector2.Distance(pointer, onShield) > OffTheShield))
            Up(pointer);
        else if (move.Length() >= 0.01f)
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
        var at = shapes[threat].At;
        float side = at.X >= balloon.X ? 1 : -1;
        if (MathF.Abs(balloon.X) > 2.5f && Math.Sign(balloon.X) == (int)side)
            side = -side;
        var start = at + new Vector3(-side * Approach, -0.2f, 0);
        // A sweep that went past it, over or under, or only nudged it, goes back and sweeps again.
        if (
            aim == threat
            && (!shapes[threat].Touched || shapes[threat].SpeedX * side < Leaving)
            && (shield.X - at.X) * side > MissedBy
        )
            aim = null;
        if (aim != threat && Vector3.Distance(shield, start) > 0.3f)
            return start;
        aim = threat;
        return at + new Vector3(side * Sweep, 0, 0);
    }

    /// <summary>
    /// Holds the shield between the balloon and the shape that, from what was seen of it, will come to the balloon
    /// first: each shape taken where its seen slide will have carried it since.
    /// </summary>
    private Vector3 Keep(Vector3 balloon)
    {
        aim = null;
        Vector3? nearest = null;
        float soonest = float.MaxValue;
        foreach (var (shape, sighting) in shapes)
        {
            if (shape._destroyed)
                continue;
            var from = sighting.At + new Vector3(sighting.Slide * hand.Lag, 0, 0) - balloon;
            float distance = from.Length();
            if (from.Y < -KeptBelow || distance > Ahead)
                continue;
            // Floating shapes come down on the rising balloon; a sliding one comes at it from the side too.
            float closing = -(from.X * sighting.Slide - from.Y * GameTemplate.Rise) / MathF.Max(distance, 0.01f);
            if (MathF.Abs(from.X) > FarSide && closing < SlowClosing)
                continue;
            float soon = MathF.Max(distance - KeptAt - Reach(shape), 0) / MathF.Max(closing, SlowClosing);
            if (soon < soonest)
                (nearest, soonest) = (from, soon);
        }
        return nearest is { } threat
            ? balloon + Vector3.Normalize(threat) * KeptAt
            : balloon + new Vector3(0, KeptAt, 0);
    }

    private IEnumerable<Obstacle> Threats(Vector3 balloon) =>
        shapes
            .Where(shape =>
                !shape.Key._destroyed
                && shape.Value.At.Y - balloon.Y is > 0.3f and < Ahead
                && (
                    MathF.Abs(shape.Value.At.X - balloon.X) < Threat + Reach(shape.Key)
                    || (!shape.Value.Touched && MathF.Abs(shape.Value.Slide) > Sliding)
                    || WillSweep(shape.Key)
                )
            )
            .OrderBy(shape => shape.Value.At.Y)
            .Select(shape => shape.Key);

    /// <summary>Notes where every shape is now, and takes as seen what they did <see cref="BalloonHand.Lag"/> ago.</summary>
    private void Look()
    {
        clock += FrameLength / 60;
        var before = seen.Count > 0 ? seen.Last() : (clock, []);
        float since = clock - before.At;
        var now = (GameManager.Instance?.levelGo?.GetComponentsInChildren<Obstacle>() ?? []).ToDictionary(
            shape => shape,
            shape =>
            {
                bool known = before.Shapes.TryGetValue(shape, out var last) && since > 0;
                float slide = known ? (shape.Transform.Position.X - last.At.X) / since : 0;
                return hand.OnlyLooks
                    ? new Sighting(shape.Transform.Position, slide, (known && last.Touched) || KnockedOff(shape), slide)
                    : new Sighting(shape.Transform.Position, shape.rbody?.Velocity.X ?? 0, shape.isCollision, slide);
            }
        );
        seen.Enqueue((clock, now));
        while (seen.Count > 1 && seen.ElementAt(1).At <= clock - hand.Lag)
            seen.Dequeue();
        var (at, old) = seen.Peek();
        float late = clock - at;
        if (hand.OnlyLooks)
        {
            shapes = old;
            return;
        }
        // What it saw moving it takes to have gone on moving since, as a person who watches a shape slide expects it
        // further along.
        shapes = old.ToDictionary(
            shape => shape.Key,
            shape =>
                shape.Value with
                {
                    At =
                        shape.Value.At
                        + new Vector3(
                            shape.Value.Touched
                                ? shape.Value.SpeedX * (1 - MathF.Exp(-Slowing * late)) / Slowing
                                : shape.Value.Slide * late,
                            0,
                            0
                        ),
                }
        );
    }

    /// <summary>
    /// Whether the shape shows the arrow both ways of one that slides right across the balloon's way: a person who sees
    /// it wait at the side takes it as coming, before it moves.
    /// </summary>
    private static bool WillSweep(Obstacle shape) =>
        shape is MoveObstacle { MoveType: MoveType.Horizontal, isPingPong: false, isCollision: false };

    // What the eye takes for a shape that has been pushed: one off the row it floated or slid along.
    private static bool KnockedOff(Obstacle shape) => MathF.Abs(shape.Transform.Position.Y - shape.point.Y) > 0.1f;

    /// <summary>Where a shape was, how fast it went sideways, whether the shield had touched it, and how fast it slid.</summary>
    private readonly record struct Sighting(Vector3 At, float SpeedX, bool Touched, float Slide);

    // How far a long piece reaches out from its middle.
    private static float Reach(Obstacle obstacle) =>
        obstacle.Owner.GetComponent<BoxCollider2D>() is { } box ? MathF.Max(box.Size.X, box.Size.Y) / 2 : 0;

    /// <summary>Where a point of the scene shows, as a pixel of the screenshot, inside what the finger can reach.</summary>
    private static Vector2 PixelOf(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return Vector2.Clamp(InputLine.Flip(new(screen.X, screen.Y)), Reachable.Min, Reachable.Max);
    }

    private static bool IsReachable(Vector2 pixel) => pixel == Vector2.Clamp(pixel, Reachable.Min, Reachable.Max);
}

/// <summary>
/// How a player's hand goes: how fast it slides the finger and flicks it, in pixels a second, how late, in seconds, it
/// sees what the shapes do, and whether it only looks: a hand that only looks takes each shape to be where it saw it,
/// not further along, and knows of a push only what shows, a shape knocked off its row; a hand that keeps holds the
/// shield in the way of what comes first instead of sweeping shapes off.
/// </summary>
public sealed record BalloonHand(float Speed, float Flick, float Lag, bool OnlyLooks = false, bool Keeps = false)
{
    /// <summary>A quick test hand that sees at once.</summary>
    public static readonly BalloonHand Quick = new(Speed: 1680, Flick: 2200, Lag: 0);

    /// <summary>A person's: a quarter of a second late, at a person's speed.</summary>
    public static readonly BalloonHand Person = new(Speed: 1200, Flick: 1900, Lag: 0.25f);

    /// <summary>A person's hand that sees half a second late.</summary>
    public static readonly BalloonHand Late = new(Speed: 1200, Flick: 1900, Lag: 0.5f);

    /// <summary>
    /// A person's hand that only looks, and sees what the shapes do 0.4 to 0.5 s late, as <paramref name="seed"/> falls.
    /// </summary>
    public static BalloonHand Looking(int seed) =>
        new(Speed: 1200, Flick: 1900, Lag: 0.4f + 0.1f * (float)new Random(seed).NextDouble(), OnlyLooks: true);

    /// <summary>
    /// A person's hand that only looks, sees what the shapes do 0.3 s late, and keeps the shield between the balloon and
    /// whatever comes at it first, rather than sweeping shapes off.
    /// </summary>
    public static readonly BalloonHand Keeping = new(Speed: 1200, Flick: 1900, Lag: 0.3f, OnlyLooks: true, Keeps: true);

    /// <summary>
    /// A keeping hand that only looks and sees what the shapes do half a second late or a little more, 0.5 to 0.6 s as
    /// <paramref name="seed"/> falls.
    /// </summary>
    public static BalloonHand HalfSecondKeeping(int seed) =>
        new(
            Speed: 1200,
            Flick: 1900,
            Lag: 0.5f + 0.1f * (float)new Random(seed).NextDouble(),
            OnlyLooks: true,
            Keeps: true
        );

    /// <summary>A slower person's: a gentler finger that sees what the shapes do later still.</summary>
    public static readonly BalloonHand Slow = new(Speed: 1000, Flick: 1400, Lag: 0.8f);
}
