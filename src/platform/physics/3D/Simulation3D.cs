namespace Krin.Engine.Physics;

internal sealed class Simulation3D() : Simulation(exitsWhenRemoved: false)
{
    public static Simulation3D Current => PhysicsModule.Instance.Solid;

    /// <summary>Scratch space for the searches of the main thread.</summary>
    public PartSearch Search { get; } = new();

    /// <summary>The result of the last overlap query.</summary>
    public List<Collider> Overlapping { get; } = [];

    public override Pose PoseOf(Transform transform) => new(transform.Position, transform.Rotation);

    public override BodyBase? FindBody(Transform transform) => Nearest<Body>(transform);

    protected override Solver CreateSolver() => new Solver3D(this);
}
