namespace QdCarPark;

/// <summary>
/// The burst an obstacle gives off when a car runs into it: turned to the way the car came, on top of the turn it
/// was made with, unless it keeps its own turn.
/// </summary>
public sealed class ObstacleCollisionParticle : Component
{
    public bool changeRotation = true;

    private Vector3 madeWith;

    protected override void OnCreate() => madeWith = Transform.LocalEulerAngles;

    /// <param name="hitYaw">The yaw of the car's travel, in degrees.</param>
    public void Play(float hitYaw)
    {
        if (changeRotation)
            Transform.EulerAngles = new Vector3(0, hitYaw, 0) + madeWith;
        Owner.GetComponent<ParticleEmitter>()?.Play();
    }
}
