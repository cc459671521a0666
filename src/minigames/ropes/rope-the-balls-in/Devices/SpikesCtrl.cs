namespace DaruRarEreva;

/// <summary>Punctures balls that come at it from the side it faces; its back is harmless.</summary>
public sealed class SpikesCtrl : Component, IContactEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public SceneObject? punctureFx;

    public void OnContactEnter(Contact2D contact)
    {
        if (BallRemoval.BallOf(contact.Other) is not { } ball)
            return;
        var towards = ball.Transform.Position - Transform.Position;
        if (Transform.Up.X * towards.X + Transform.Up.Y * towards.Y <= 0)
            return;
        BallRemoval.Puncture(game, punctureFx, Transform, new Vector3(contact.Point.X, contact.Point.Y, 0), ball);
        game?.Balls?.ReleaseBall(ball.Owner);
    }
}
