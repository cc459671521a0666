using DezeveRera.RuvG;
using Krin.Content.DrawAShield;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests;

/// <summary>
/// Draws the level's shield with the pointer once the view has opened, in small steps as a finger moves; or, to
/// lose, a short stroke high in the sky that shields nothing. Then it waits for the verdict.
/// </summary>
public sealed class ShieldPlayer(Pointer pointer, int level, Func<bool> isDecided) : IGamePlayer
{
    /// <summary>The view opens for a second at the start; drawing begins once it stands still.</summary>
    public const int SettleFrames = 75;

    private const float StepLength = 0.12f;
    private const int WaitFrames = 60 * 8;

    private static readonly Vector2[] Astray = [new(-3, 5.5f), new(-2, 5.5f)];

    public void Win() => DrawAndWait(Levels.All[level - 1].Solution);

    public void Lose() => DrawAndWait(Astray);

    /// <summary>The screenshot pixels of a stroke of world points, a step at a time.</summary>
    public static List<Vector2> PixelsOf(IReadOnlyList<Vector2> stroke)
    {
        var camera = RuvGame.Instance!.mainCam!;
        var pixels = new List<Vector2>();
        for (int i = 0; i + 1 < stroke.Count; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i], stroke[i + 1]) / StepLength));
            for (int step = 0; step < steps; step++)
                pixels.Add(
                    Pointer.PixelOf(camera, new Vector3(Vector2.Lerp(stroke[i], stroke[i + 1], (float)step / steps), 0))
                );
        }
        pixels.Add(Pointer.PixelOf(camera, new Vector3(stroke[^1], 0)));
        return pixels;
    }

    /// <summary>Waits for the view to open, then draws the stroke of world points in one press.</summary>
    public static void Draw(Pointer pointer, IReadOnlyList<Vector2> stroke)
    {
        pointer.Wait(SettleFrames);
        var pixels = PixelsOf(stroke);
        pointer.Down(pixels[0]);
        foreach (var pixel in pixels.Skip(1))
            pointer.Move(pixel);
        pointer.Up(pixels[^1]);
    }

    private void DrawAndWait(IReadOnlyList<Vector2> stroke)
    {
        Draw(pointer, stroke);
        for (int frame = 0; frame < WaitFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }
}
