/*
 * Releases a ball that enters, found by its collider's layer, without publishing BOMB_BALL_EVENT,
 * so container counts do not change.
 */
namespace DaruRarEreva;

/// <summary>Removes every ball that enters it.</summary>
public sealed class DestroyTriggerCtrl : Component, ITriggerEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public void OnTriggerEnter(Collider2D other)
    {
        if (BallRemoval.BallOf(other) is { } ball)
            game?.Balls?.ReleaseBall(ball.Owner);
    }
}
