/*
 * Passes a batch's count and release place on to the game's ball factory, and does nothing until
 * Join has supplied a game.
 */
namespace DaruRarEreva;

/// <summary>Where a batch of balls is released.</summary>
public sealed class BallSpawner : Component, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public void StartBornBall(int count) => game?.Balls?.BeginBornBall(Transform, count);

    public void StartBornBall(int count, Transform place) => game?.Balls?.BeginBornBall(place, count);
}
