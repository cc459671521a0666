namespace ArcShooter;

/// <summary>
/// Bends the character's aim after the animation has posed him: the bazooka turns up from the horizon by the angle
/// that the animator's "Blend" holds, and both arms reach along it. The win pose is left to the animation.
/// </summary>
public sealed class AimPose : Component
{
    private const float ArmDown = 90;

    public Animator? ani;

    /// <summary>Turns about z in the character's own axes; its barrel lies along -x, the way he faces.</summary>
    public Transform? pivot;

    /// <summary>Hang straight down at rest, and swing about their own x.</summary>
    public Transform?[] arms = [];

    /// <summary>Degrees a unit of "Blend" stands for: the inverse of the character's <see cref="Player.aniFix"/>.</summary>
    public float degreesPerBlend = 90;

    public float Degrees => (ani?.GetFloat("Blend") ?? 0) * degreesPerBlend;

    protected override void OnLateFrame()
    {
        if (ani is null || !ani.Enabled || ani.GetBool("PlayerWin"))
            return;
        float degrees = Degrees;
        pivot?.LocalRotation = Quaternion.Euler(0, 0, -degrees);
        foreach (var arm in arms)
            arm?.LocalRotation = Quaternion.Euler(-(ArmDown + degrees), 0, 0);
    }
}
