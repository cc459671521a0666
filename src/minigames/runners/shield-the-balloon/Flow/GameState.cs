/*
 * GameManager starts in Idle and enters End on win or loss.
 */
namespace BalloonGuard;

public enum GameState
{
    Idle,
    Playing,
    Fail,
    End,
}
