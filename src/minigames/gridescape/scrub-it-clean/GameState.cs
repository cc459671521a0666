/*
 * Separates waiting for the first press, play, and the end.
 */
namespace Chores;

public enum GameState
{
    Idle = 0,
    Playing = 1,
    End = 2,
}
