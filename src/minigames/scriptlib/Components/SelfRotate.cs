namespace DezeveRera.StretchRun;

/// <summary>Turns by so many degrees about its own axes every frame, however long the frame.</summary>
public sealed class SelfRotate : Component
{
    public Vector3 rotateSpeed = Vector3.UnitY;

    protected override void OnFrame() => Transform.LocalRotation *= Quaternion.Euler(rotateSpeed);
}
