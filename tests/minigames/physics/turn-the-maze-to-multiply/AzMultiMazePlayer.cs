using AzMultiMaze;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// Rocks the maze as a person would: a drag around its centre tips it one way, a hold lets the balls roll, then the
/// other way, until the bucket decides. To lose, it leaves by the back button.
/// </summary>
public sealed class AzMultiMazePlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float Tilt = 50;
    private const float Radius = 220;
    private const float DegreesPerFrame = 3;
    private const int HoldFrames = 150;
    private const int MostRocks = 40;

    public void Win()
    {
        var side = -1;
        for (var rock = 0; rock < MostRocks && !isDecided(); rock++, side = -side)
        {
            TurnTo(side * Tilt);
            for (var wait = 0; wait < HoldFrames && !isDecided(); wait++)
                pointer.Wait(1);
        }
    }

    public void Lose()
    {
        pointer.Wait(30);
        if (GameMgr.Instance?.levelView?.backBtn is { } back)
            pointer.Tap(Pointer.PixelOf((LayoutRect)back.Transform));
        for (var wait = 0; wait < 60 && !isDecided(); wait++)
            pointer.Wait(1);
    }

    /// <summary>Drags on a circle around the maze's centre until the maze stands at the angle.</summary>
    private void TurnTo(float degrees)
    {
        if (MazeRotateCtrl.Instance is not { } maze || GameMgr.Instance?.levelCamera is not { } camera)
            return;
        var centre = Pointer.PixelOf(camera, maze.Transform.Position);
        var angle = 90f;
        pointer.Down(OnCircle(centre, angle));
        for (var frame = 0; frame < 120 && MathF.Abs(Angle(maze) - degrees) > DegreesPerFrame; frame++)
        {
            // Pixels run down the screen, so a turn of the pointer one way on screen is the other in pixel angles.
            angle -= MathF.Sign(degrees - Angle(maze)) * DegreesPerFrame;
            pointer.Move(OnCircle(centre, angle));
        }
        pointer.Up(OnCircle(centre, angle));
    }

    private static float Angle(MazeRotateCtrl maze)
    {
        var z = maze.Transform.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    private static Vector2 OnCircle(Vector2 centre, float degrees) =>
        centre + Radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
