using Krin.Testing.Games;
using RudEroRevAr;

namespace Krin.MiniGames.Boards.Tests;

/// <summary>
/// Plays as a person would: before each shot it reads the board, finds a turn that wins (or, to lose, one that hits
/// its own side), drags by that many pixels and taps.
/// </summary>
public sealed class RicochetPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int Row = 700;
    private const int Middle = 360;
    private const int LongestDrag = 600;
    private const int DragFrames = 12;
    private const int Settle = 8;

    /// <summary>Frames a person takes to look over the board before aiming.</summary>
    private const int Look = 30;
    private const int MostFrames = 60 * 60;

    public void Win() => Play(toWin: true);

    public void Lose() => Play(toWin: false);

    private void Play(bool toWin)
    {
        for (int frames = 0; frames < MostFrames && !isDecided(); )
        {
            if (!Ready)
            {
                pointer.Wait(1);
                frames++;
                continue;
            }
            pointer.Wait(Look);
            Turn(toWin ? WinningTurn() : LosingTurn());
            pointer.Tap(new Vector2(Middle, Row));
            frames += Look + DragFrames + Settle + 2;
        }
    }

    private static bool Ready =>
        Eventinterface._instance is { issheji: false } && GameManager.Getinstance.gametype && SceneArena.IsStill;

    private static float WinningTurn()
    {
        var solver = new ShotSolver<SceneObject>(new SceneArena());
        var state = SceneArena.Now();
        if (solver.Solve(state, GameManager.Getinstance.jiannum) is [var first, ..])
            return first;
        return solver.Choices(state) is [var (best, _), ..] ? best : 0;
    }

    private static float LosingTurn()
    {
        var solver = new ShotSolver<SceneObject>(new SceneArena());
        var state = SceneArena.Now();
        for (float turn = 0; turn < ShotSolver<SceneObject>.Reach; turn += 1)
            foreach (float sign in new[] { 1f, -1f })
                if (
                    new[] { -1, 0, 1 }.All(k =>
                        solver.Volley(state, sign * turn + k * ShotSolver<SceneObject>.Step).OwnSideHit
                    )
                )
                    return sign * turn;
        return 0;
    }

    /// <summary>
    /// Drags sideways so that the player's archer turns by the degrees, in drags that fit on the screen; which way is
    /// read off the screen, where the line's tip follows the finger.
    /// </summary>
    private void Turn(float degrees)
    {
        float longest = LongestDrag / Eventinterface.PixelsPerDegree;
        while (MathF.Round(degrees * Eventinterface.PixelsPerDegree) != 0)
        {
            float part = Math.Clamp(degrees, -longest, longest);
            float way = Eventinterface._instance?.WayThatFollowsTheFinger() ?? 1;
            int pixels = (int)MathF.Round(way * part * Eventinterface.PixelsPerDegree);
            var from = new Vector2(Middle - pixels / 2f, Row);
            pointer.Drag(from, from + new Vector2(pixels, 0), DragFrames);
            pointer.Wait(Settle);
            degrees -= part;
        }
    }
}
