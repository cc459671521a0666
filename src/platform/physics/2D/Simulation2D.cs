namespace Krin.Engine.Physics;

internal sealed class Simulation2D() : Simulation(exitsWhenRemoved: true)
{
    public static Simulation2D Current => PhysicsModule.Instance.Flat;

    /// <summary>The angle is that of the object's up, which turning it over about y to face left leaves alone.</summary>
    public override Pose PoseOf(Transform transform)
    {
        var rotation = transform.Rotation;
        if (rotation.X != 0 || rotation.Y != 0)
        {
            var up = transform.Up;
            rotation = Planar.Rotation(MathF.Atan2(-up.X, up.Y));
        }
        return new Pose(transform.Position.WithZ(0), rotation);
    }

    public override BodyBase? FindBody(Transform transform) => Nearest<Body2D>(transform);

    protected override Solver CreateSolver() => new Solver2D(this);
}
