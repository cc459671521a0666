namespace DaruRarEreva;

/// <summary>Punctures balls that come at it from the side it faces; its back is harmless.</summary>
public sealed class SpikesCtrl : Component, IContactEnter2D
{
    public SceneObject? punctureFx;

    public void OnContactEnter(Contact2D contact)
    {
        if (BallRemoval.BallOf(contact.Other) is not { } ball)
            return;
        var towards = ball.Transform.Position - Transform.Position;
        if (Transform.Up.X * towards.X + Transform.Up.Y * towards.Y <= 0)
            return;
        BallRemoval.Puncture(punctureFx, Transform, new Vector3(contact.Point.X, contact.Point.Y, 0), ball);
        BallFac.Instance?.ReleaseBall(ball.Owner);
    }
}
