namespace ZoduZiDezER;

/// <summary>A saw blade that spins from the start, falls when released and rolls left from its first touch.</summary>
public sealed class Gear : MapObject, IContactEnter2D
{
    // The turn is given a frame of 1/60 s, so that it does not depend on the frame rate.
    private const float FramesASecond = 60;

    /// <summary>Degrees a frame.</summary>
    public float rotateSpeed = 5;
    public float moveSpeed = 4;

    /// <summary>The part that turns; the body itself is round, and need not.</summary>
    public Transform? look;

    [NotSaved]
    public bool isMoving;

    public override void ResetGame()
    {
        base.ResetGame();
        isMoving = false;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (!IsShowing())
            return;
        if (!isMoving && rigidbody != null)
        {
            isMoving = true;
            rigidbody.Velocity = new Vector2(-moveSpeed, 0);
        }
        if (LivePlayerIn(contact) is { } player)
        {
            EffectMgr?.ShowBloodEffect(PointOf(contact));
            player.Death(DeathType.Fall, ShieldLoss.Saw);
        }
    }

    protected override void OnFrame()
    {
        var spun = look ?? Transform;
        spun.Rotation =
            Quaternion.AngleAxis(-rotateSpeed * FramesASecond * Time.Delta, Vector3.Forward) * spun.Rotation;
    }
}
