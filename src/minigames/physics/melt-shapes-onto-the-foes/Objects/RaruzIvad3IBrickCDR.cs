namespace RaruzIvad3I;

/// <summary>Carries what lies on a moving brick: a shape (and, if asked, a character) rides as the brick's child while it touches it.</summary>
public sealed class RaruzIvad3IBrickCDR : Component, IContactStay2D, IContactExit2D
{
    public bool IsNonFollow;
    public bool IsMoveL12;

    public void OnContactStay(Contact2D contact)
    {
        var rider = contact.OtherObject;
        if (IsNonFollow || !Carries(rider) || rider.Transform.Parent == Transform)
            return;
        rider.Transform.SetParent(Transform, keepWorldPose: true);
    }

    public void OnContactExit(Contact2D contact)
    {
        var rider = contact.OtherObject;
        if (
            rider.IsAlive
            && rider.Transform.Parent == Transform
            && this.InScope<RaruzIvad3IGameManager>() is { } manager
        )
            rider.Transform.SetParent(manager.Transform, keepWorldPose: true);
    }

    private bool Carries(SceneObject rider) =>
        rider.Layer == RaruzIvad3ITags.ShapeLayer || IsMoveL12 && rider.Layer == RaruzIvad3ITags.CharacterLayer;
}
