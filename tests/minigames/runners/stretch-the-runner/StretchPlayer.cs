using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the stretch runner with one finger on the slider: it reads the lane ahead and drags the slider to the size
/// that the next piece wants. A hesitant player looks less far ahead and keeps a little size on the flat, which
/// makes it a rival that can be beaten; a reckless one stays as big as it can.
/// </summary>
public sealed class StretchPlayer(EngineTest test, StretchPlayer.Style style)
{
    public enum Style
    {
        Keen,
        Hesitant,
        Reckless,
    }

    private const int WaitFrames = 20;

    private readonly List<InputLine> lines = [];
    private int frame;
    private int startFrame = -1;
    private bool isDown;
    private bool jitter;

    public IReadOnlyList<InputLine> Lines => lines;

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

    public void Play(Func<bool> isOver, float seconds = 150)
    {
        for (int left = (int)(seconds * 60); left > 0 && !isOver(); left--)
        {
            if (startFrame < 0 && GameEnter.Instance.State() == GAME_STATE.PLAYING)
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
        if (LevelMgr.Instance is not { _smmMe: { } me, joystick.JoystickSlider: { } slider })
            return;
        var target = style == Style.Reckless ? 1 : Target(me.Player);
        var rect = slider.LayoutRect;
        var corners = rect.WorldCorners;
        var centre = (corners[0] + corners[2]) / 2;
        var middle = InputLine.Flip(new Vector2(centre.X, centre.Y));
        // The slider's value follows the finger along its width; a pixel back and forth keeps it moving.
        var x = middle.X + (target - 0.5f) * rect.Size.X * 0.98f + (jitter ? 1 : 0);
        jitter = !jitter;
        Give(at, isDown ? InputAction.Move : InputAction.Down, new Vector2(MathF.Round(x, 1), middle.Y));
    }

    private float Target(PlayerController runner)
    {
        var ahead = style == Style.Keen ? 14 : 7;
        var flat = style == Style.Keen ? 0 : 0.3f;
        foreach (var piece in runner.lane.obstacles)
            if (
                !piece.done
                && piece.end + runner.Radius > runner.z
                && piece.z < runner.z + runner.Radius + ahead * (NeedsSmall(piece.kind) ? 2 : 1)
            )
                return MathF.Max(Wants(piece.kind), NeedsSmall(piece.kind) ? 0 : flat);
        return flat;
    }

    private static bool NeedsSmall(ObstacleKind kind) =>
        kind is ObstacleKind.Door or ObstacleKind.Bridge or ObstacleKind.Water or ObstacleKind.Fan;

    private void Give(int at, InputAction action, Vector2 pixel)
    {
        var line = new InputLine(at, action, pixel);
        lines.Add(line);
        line.Feed(Input.Feed);
        isDown = action != InputAction.Up;
    }
}
