using Krin.Testing.Games;
using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the stretch runner with one finger on the slider: it reads the lane ahead and drags the slider to the size
/// that the next piece wants. A hesitant player looks less far ahead and jogs at well over half size on the flat,
/// which makes it a rival that a person a second late at the slider can beat; a reckless one stays as big as it
/// can. A person's hand sees each piece as it comes, drags the slider right to one end or the other, and does so a
/// moment late.
/// </summary>
public sealed class StretchPlayer(
    EngineTest test,
    StretchPlayer.Style style,
    int reactionFrames = StretchPlayer.ReactionFrames
) : DragPlayer(test, GameEnter.Instance, seconds: 150)
{
    public enum Style
    {
        Keen,
        Hesitant,
        Reckless,
        Person,
    }

    /// <summary>How many frames of 1/60 s a person's hand lags what the screen shows.</summary>
    public const int ReactionFrames = 24;

    private readonly Queue<float> seen = new();
    private bool jitter;

    /// <summary>The size that each piece wants of a runner as it comes to it.</summary>
    public static float Wants(ObstacleKind kind) =>
        kind switch
        {
            ObstacleKind.Bricks => 0.68f,
            ObstacleKind.Crate => 0.8f,
            ObstacleKind.Door => 0.18f,
            ObstacleKind.Car => 1,
            ObstacleKind.StairBlock => 0.9f,
            ObstacleKind.Gap => 0.6f,
            ObstacleKind.Seesaw or ObstacleKind.MotorSeesaw => 0.9f,
            _ => 0,
        };

    protected override void Act()
    {
        if (LevelMgr.Instance is not { _smmMe: { } me, joystick.JoystickSlider: { } slider })
            return;
        var target = style switch
        {
            Style.Reckless => 1,
            Style.Person => Late(Target(me.Player) >= 0.5f ? 1 : 0),
            _ => Target(me.Player),
        };
        var rect = slider.LayoutRect;
        var corners = rect.WorldCorners;
        var centre = (corners[0] + corners[2]) / 2;
        var middle = InputLine.Flip(new Vector2(centre.X, centre.Y));
        // The slider's value follows the finger along its width; a pixel back and forth keeps it moving.
        var x = middle.X + (target - 0.5f) * rect.Size.X * 0.98f + (jitter ? 1 : 0);
        jitter = !jitter;
        var pixel = new Vector2(x, middle.Y);
        if (IsDown)
            Move(pixel);
        else
            Down(pixel);
    }

    /// <summary>What the hand does now: what it saw a reaction's time ago, or nothing new before that.</summary>
    private float Late(float now)
    {
        seen.Enqueue(now);
        return seen.Count > reactionFrames ? seen.Dequeue() : 0;
    }

    /// <summary>
    /// The size for the piece ahead. The hesitant player, whose runs become the red runner's tracks, holds it until
    /// it is past the piece, so that a replay that meets the piece a frame late still has the size it wants.
    /// </summary>
    private float Target(PlayerController runner)
    {
        var ahead = style == Style.Hesitant ? 7 : 14;
        var flat = style is Style.Keen or Style.Person ? 0 : 0.7f;
        foreach (var piece in runner.lane.obstacles)
            if (
                (!piece.done || style == Style.Hesitant)
                && piece.end + runner.Radius > runner.z
                && piece.z < runner.z + runner.Radius + ahead * (NeedsSmall(piece.kind) ? 2 : 1)
            )
                return MathF.Max(Wants(piece.kind), NeedsSmall(piece.kind) ? 0 : flat);
        return flat;
    }

    private static bool NeedsSmall(ObstacleKind kind) =>
        kind is ObstacleKind.Door or ObstacleKind.Bridge or ObstacleKind.Water or ObstacleKind.Fan;
}
