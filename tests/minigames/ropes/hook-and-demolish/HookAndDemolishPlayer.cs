using Krin.Engine.Rendering;
using Krin.Testing.Games;
using RedeDudIrorevev;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// Taps to start, flies the hook by holding and dragging, steering it at the building's weak block to win or into the
/// ground to lose, and then holds the screen while the truck pulls until the level is decided.
/// </summary>
public sealed class HookAndDemolishPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    /// <summary>Frames to wait after a phase begins, so that a press that comes a little late still falls within it.</summary>
    private const int Margin = 12;
    private const int MostFlightFrames = 600;
    private const int FramesBetweenPauses = 20;
    private const int PauseFrames = 20;
    private const int MostPullFrames = 60 * 22;
    private const float DegreesOfPitchAPixel = 20 * EngineTest.FrameTime;
    private const float DegreesOfYawAPixel = 10 * EngineTest.FrameTime;
    private const float MostPixelsAFrame = 40;
    private const float DiveDegrees = 50;
    private static readonly Vector2 Start = new(360, 760);

    public static GameManager? Manager => Scenes.Find<GameManager>();

    public static HookController? Hook => Scenes.Find<HookController>();

    /// <summary>The front of the block that the others give way after.</summary>
    public static Vector3? WeakSpot()
    {
        var weak = Scenes
            .FindAll<BigDebris>(includeInactive: true)
            .FirstOrDefault(group => group.nearDebris.Count == 0);
        if (weak is null)
            return null;
        var pieces = weak.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var middle = pieces.Aggregate(Vector3.Zero, (sum, piece) => sum + piece.Transform.Position) / pieces.Length;
        return middle with { Z = pieces.Min(piece => piece.Transform.Position.Z) };
    }

    /// <summary>The front of the block that stands farthest from the weak one, which a hasty hook may take instead.</summary>
    public static Vector3? FarSpot()
    {
        if (WeakSpot() is not { } weak)
            return null;
        var fronts = Scenes
            .FindAll<BigDebris>(includeInactive: true)
            .Select(group => group.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Where(pieces => pieces.Length > 0)
            .Select(pieces =>
                (pieces.Aggregate(Vector3.Zero, (sum, piece) => sum + piece.Transform.Position) / pieces.Length) with
                {
                    Z = pieces.Min(piece => piece.Transform.Position.Z),
                }
            );
        return fronts.MaxBy(front => Vector3.Distance(front, weak));
    }

    /// <summary>Where the level stood, for a verdict that went the other way.</summary>
    public static string Describe()
    {
        var builder = Scenes.Find<Builder>(includeInactive: true);
        return $"state {Manager?.currentGameState}, pulled {Manager?.dragTime:0.0} s, holding a piece {Hook?.OnBuild}, "
            + $"{builder?.completeNumber} of {builder?.builderBroken?.fragmentNumber} pieces broken off";
    }

    public void Win() => Play(() => WeakSpot() is { } spot ? Aim(spot) : default);

    public void Lose() => Play(() => new Vector2(0, -DiveDegrees));

    /// <summary>Hooks the block farthest from the weak one and pulls.</summary>
    public void HookTheFarBlock() => Play(() => FarSpot() is { } spot ? Aim(spot) : default);

    /// <summary>Holds the screen without a drag, so that the hook flies straight ahead, and then pulls.</summary>
    public void HoldStraightAhead() => Play(() => default);

    /// <summary>Hooks the weak block as to win, and pulls in holds of so many frames with a pause after each.</summary>
    public void WinInHolds(int holdFrames) => Play(() => WeakSpot() is { } spot ? Aim(spot) : default, holdFrames);

    /// <summary>
    /// Hooks the weak block as to win, but lets go so many times on the way, as a hand that stops to look does, and
    /// holds again where it let go.
    /// </summary>
    public void WinWithPauses(int pauses) => Play(() => WeakSpot() is { } spot ? Aim(spot) : default, pauses: pauses);

    /// <summary>Taps to start, then drags up and to the right for a second and a half and lets go in mid-flight.</summary>
    public void LetGoInFlight()
    {
        WaitFor(GameState.Ready);
        pointer.Wait(Margin);
        pointer.Tap(Start);
        WaitFor(GameState.MoveHooking);
        pointer.Wait(Margin);
        pointer.Drag(new Vector2(360, 900), new Vector2(660, 750), frames: 90);
    }

    /// <summary>Holds again and dives the hook into the ground, and lets go once it lands; no pull follows.</summary>
    public void MissInTheGround()
    {
        Fly(() => new Vector2(0, -DiveDegrees));
        WaitFor(GameState.MoveCar);
    }

    /// <summary>
    /// Called at every frame of the hook's flight, before the finger moves on, and of the camera's way back to the
    /// truck once the hook has landed.
    /// </summary>
    public Action? EachFlightFrame { get; init; }

    /// <summary>Hooks the weak block and stops there, as the truck waits for the first hold.</summary>
    public void HookTheWeakBlock() => Land(() => WeakSpot() is { } spot ? Aim(spot) : default);

    /// <summary>
    /// Taps to start and flies the hook as a hasty hand does: each leg drags by so many pixels a frame for so many
    /// frames, and then the finger holds still until the hook lands.
    /// </summary>
    public void FlyByHand(params (Vector2 Step, int Frames)[] legs)
    {
        WaitFor(GameState.Ready);
        pointer.Wait(Margin);
        pointer.Tap(Start);
        WaitFor(GameState.MoveHooking);
        pointer.Wait(Margin);
        var (at, leg, frameOfLeg) = (Start, 0, 0);
        pointer.Down(at);
        for (var frame = 0; frame < MostFlightFrames && Manager?.currentGameState == GameState.MoveHooking; frame++)
        {
            EachFlightFrame?.Invoke();
            if (leg < legs.Length)
            {
                at += legs[leg].Step;
                if (++frameOfLeg == legs[leg].Frames)
                    (leg, frameOfLeg) = (leg + 1, 0);
            }
            pointer.Move(at);
        }
        pointer.Up(at);
    }

    /// <param name="aim">The yaw and the pitch, in degrees, by which the hook should still turn.</param>
    private void Play(Func<Vector2> aim, int holdFrames = 0, int pauses = 0)
    {
        Land(aim, pauses);
        if (holdFrames > 0)
            PullInHolds(holdFrames);
        else
            Pull();
    }

    private void Land(Func<Vector2> aim, int pauses = 0)
    {
        WaitFor(GameState.Ready);
        pointer.Wait(Margin);
        pointer.Tap(Start);
        WaitFor(GameState.MoveHooking);
        pointer.Wait(Margin);
        Fly(aim, pauses);
        WaitFor(GameState.MoveCar, EachFlightFrame);
        pointer.Wait(Margin);
    }

    private void Fly(Func<Vector2> aim, int pauses = 0)
    {
        var at = Start;
        pointer.Down(at);
        for (var frame = 0; frame < MostFlightFrames && Manager?.currentGameState == GameState.MoveHooking; frame++)
        {
            if (pauses > 0 && frame > 0 && frame % FramesBetweenPauses == 0)
            {
                pauses--;
                pointer.Up(at);
                pointer.Wait(PauseFrames);
                pointer.Down(at);
            }
            EachFlightFrame?.Invoke();
            var turn = aim();
            var step = new Vector2(turn.X / DegreesOfYawAPixel, -turn.Y / DegreesOfPitchAPixel);
            if (step.Length() > MostPixelsAFrame)
                step = step / step.Length() * MostPixelsAFrame;
            at += new Vector2(MathF.Round(step.X), MathF.Round(step.Y));
            pointer.Move(at);
        }
        pointer.Up(at);
    }

    /// <summary>How far the hook must still turn to point at the spot: right and up, in degrees.</summary>
    private static Vector2 Aim(Vector3 spot)
    {
        if (Hook is not { } hook)
            return default;
        var to = spot - hook.Transform.Position;
        var forward = hook.Transform.Forward;
        var yaw = Angle(new Vector2(forward.X, forward.Z), new Vector2(to.X, to.Z));
        var pitch =
            MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Maths.RadiansToDegrees
            - MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * Maths.RadiansToDegrees;
        return new Vector2(yaw, pitch);
    }

    /// <summary>The turn from one flat direction to another, positive to the right.</summary>
    private static float Angle(Vector2 from, Vector2 to) =>
        (MathF.Atan2(to.X, to.Y) - MathF.Atan2(from.X, from.Y)) * Maths.RadiansToDegrees;

    private void Pull()
    {
        pointer.Down(Start);
        for (var frame = 0; frame < MostPullFrames && !isDecided(); frame++)
            pointer.Wait(1);
        pointer.Up(Start);
    }

    private void PullInHolds(int holdFrames)
    {
        for (var pulled = 0; pulled < MostPullFrames && !isDecided(); pulled += holdFrames)
        {
            pointer.Down(Start);
            for (var frame = 0; frame < holdFrames && !isDecided(); frame++)
                pointer.Wait(1);
            pointer.Up(Start);
            pointer.Wait(Margin);
        }
    }

    private void WaitFor(GameState state, Action? eachFrame = null)
    {
        for (var frame = 0; frame < MostFlightFrames && Manager?.currentGameState != state && !isDecided(); frame++)
        {
            eachFrame?.Invoke();
            pointer.Wait(1);
        }
    }
}
