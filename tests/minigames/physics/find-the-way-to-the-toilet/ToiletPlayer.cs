using Krin.Testing.Games;
using ZeviVezeza;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>One move of a play: a tap on the start button, or a drag of one room onto another, by room number.</summary>
public sealed record ToiletMove(int From = 0, int Onto = 0)
{
    public static ToiletMove Start { get; } = new();

    public bool IsStart => From == 0;
}

/// <summary>
/// Plays a level through the pointer: drags rooms by where they stand on the screen and presses start, then waits
/// for the result. To lose it presses start without moving anything.
/// </summary>
public sealed class ToiletPlayer(Pointer pointer, Func<bool> isDecided, IReadOnlyList<ToiletMove> solution)
    : IGamePlayer
{
    private const int FramesBetweenMoves = 20;
    private const int DragFrames = 16;
    private const int FramesToWait = 60 * 90;

    public void Win() => Play(solution);

    public void Lose() => Play([ToiletMove.Start]);

    private void Play(IReadOnlyList<ToiletMove> moves)
    {
        pointer.Wait(FramesBetweenMoves);
        foreach (var move in moves)
        {
            if (move.IsStart)
                pointer.Tap(Pointer.PixelOf(Button("Start")));
            else
                pointer.Drag(RoomPixel(move.From), RoomPixel(move.Onto), DragFrames, hold: 4, pause: 2);
            pointer.Wait(FramesBetweenMoves);
        }
        for (int frame = 0; frame < FramesToWait && !isDecided(); frame++)
            pointer.Wait(1);
    }

    private static Level Board =>
        GameManager.Instance?.csLevel ?? throw new InvalidOperationException("No board stands.");

    private static LayoutRect Button(string name) =>
        (LayoutRect)(
            GameManager.Instance?.StartBtn?.Transform
            ?? throw new InvalidOperationException($"The {name} button is missing.")
        );

    private static Vector2 RoomPixel(int number) =>
        Pointer.PixelOf(
            Board.Walls.FirstOrDefault(wall => wall.Owner.Name == $"Room {number}")
                ?? throw new InvalidOperationException($"The board has no room {number}.")
        );
}
