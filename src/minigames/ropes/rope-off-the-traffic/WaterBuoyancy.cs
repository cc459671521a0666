namespace DariVavidu3V;

/// <summary>A volume of water that slows the bodies in it and lifts them by how deep they are under its surface.</summary>
public sealed class WaterBuoyancy : Component, ITriggerStay
{
    private const float SideDamping = 0.005f;
    private const float UpDamping = 0.01f;

    public float density = 1;
    public float g = 9.81f;
    public float waterLevel = 3;

    /// <summary>How deep a body with bounds of this height and centre height lies under a surface at this height.</summary>
    public static float SubmergedDepth(float waterLevel, float centreHeight, float height) =>
        Math.Clamp(waterLevel - centreHeight + height / 2, 0, height);

    public void OnTriggerStay(Collider other)
    {
        if (other.Body is not { IsKinematic: false } body)
            return;
        var velocity = body.Velocity;
        body.Velocity = new Vector3(
            velocity.X * (1 - SideDamping),
            velocity.Y * (1 - UpDamping),
            velocity.Z * (1 - SideDamping)
        );
        var bounds = other.Bounds;
        float depth = SubmergedDepth(waterLevel, other.Transform.Position.Y, bounds.Size.Y);
        body.AddForce(Vector3.UnitY * depth * bounds.Size.X * bounds.Size.Z * density * g);
    }
}
