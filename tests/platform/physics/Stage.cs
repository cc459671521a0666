/*
 * Lets a physics test be written once and run against the 2D and the 3D world. A Stage is built
 * for one of the two and picks the matching collider, body, joint or query in its instance
 * methods, returning the shared base types. Colliders come first: Body takes a component and adds
 * a body to its owner, and Weld and Hinge then add joints to that body's owner. The static helpers
 * need no stage, and BothWorlds supplies the argument that tests pass to the constructor.
 */
namespace Krin.Engine.Physics.Tests;

public enum Dimensions
{
    Two,
    Three,
}

/// <summary>Builds the same small scene in either world, so that one test holds both to a rule.</summary>
public sealed class Stage(Dimensions dimensions)
{
    private bool IsFlat => dimensions == Dimensions.Two;

    public PhysicsSettings Settings
    {
        get => IsFlat ? World2D.Settings : World3D.Settings;
        // The discard turns the conditional into a statement; only the chosen world's setter runs.
        set => _ = IsFlat ? World2D.Settings = value : World3D.Settings = value;
    }

    public static SceneObject At(float x, float y, float z = 0, Transform? parent = null)
    {
        var item = new SceneObject("Item", parent);
        item.Transform.Position = new Vector3(x, y, z);
        return item;
    }

    /// <summary>
    /// A flat velocity is widened with a zero z, so tests can compare either world's result with
    /// the same Vector3.
    /// </summary>
    public static Vector3 VelocityOf(BodyBase body) =>
        body is Body2D flat ? flat.Velocity.WithZ(0) : ((Body)body).Velocity;

    /// <summary>
    /// One of the two casts gives null and its call is skipped, so the force is added once.
    /// </summary>
    public static void Push(BodyBase body, float x, float y, ForceKind kind = ForceKind.VelocityChange)
    {
        (body as Body2D)?.AddForce(new Vector2(x, y), kind);
        (body as Body)?.AddForce(new Vector3(x, y, 0), kind);
    }

    /// <summary>
    /// Measures the distance between the points, not each axis apart, and a distance equal to the
    /// tolerance passes.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.03f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, was {actual}.");

    /// <summary>
    /// In 3D the depth follows the width but is at least 1: a floor 40 wide is 40 deep, while a box
    /// 0.3 wide is still 1 deep.
    /// </summary>
    public ColliderBase Box(float x, float y, float width = 1, float height = 1) =>
        At(x, y)
            .AddComponent<ColliderBase>(
                IsFlat
                    ? new BoxCollider2D { Size = new(width, height) }
                    : new BoxCollider { Size = new(width, height, MathF.Max(1, width)) }
            );

    public ColliderBase Ball(float x, float y, float radius = 0.5f) =>
        At(x, y)
            .AddComponent<ColliderBase>(
                IsFlat ? new CircleCollider2D { Radius = radius } : new SphereCollider { Radius = radius }
            );

    /// <summary>Its top is at zero.</summary>
    public ColliderBase Floor() => Box(0, -0.5f, width: 40);

    /// <summary>
    /// The type argument is spelled out because the two branches have no common type of their own;
    /// it gives them BodyBase as their target.
    /// </summary>
    public BodyBase Body(Component on) => on.Owner.AddComponent<BodyBase>(IsFlat ? new Body2D() : new Body());

    /// <summary>
    /// Without a second body ConnectedBody stays null. A body from the other world fails the cast.
    /// </summary>
    public JointBase Weld(BodyBase body, BodyBase? to = null) =>
        body.Owner.AddComponent<JointBase>(
            IsFlat ? new FixedJoint2D { ConnectedBody = (Body2D?)to } : new FixedJoint { ConnectedBody = (Body?)to }
        );

    /// <summary>
    /// The 3D hinge turns about z, so both versions swing in the xy plane and can share anchor,
    /// limits and motor.
    /// </summary>
    public JointBase Hinge(BodyBase body, Vector2 anchor, AngleRange? limits = null, Motor? motor = null) =>
        body.Owner.AddComponent<JointBase>(
            IsFlat
                ? new HingeJoint2D
                {
                    Anchor = anchor,
                    Limits = limits,
                    Motor = motor,
                }
                : new HingeJoint
                {
                    Anchor = anchor.WithZ(0),
                    Axis = Vector3.UnitZ,
                    Limits = limits,
                    Motor = motor,
                }
        );

    public void Step(float seconds) => (IsFlat ? World2D.Step : (Action<float>)World3D.Step)(seconds);

    /// <summary>How far a ray from the origin gets along x.</summary>
    public float? Reach(int mask = World3D.DefaultMask, bool? triggers = null) =>
        IsFlat
            ? World2D.Raycast(default, Vector2.Right, out var flat, 100, mask, triggers)
                ? flat.Distance
                : null
            : World3D.Raycast(new Ray(default, Vector3.Right), out var hit, 100, mask, triggers)
                ? hit.Distance
                : null;
}

/// <summary>Runs a test once in each world.</summary>
public sealed class BothWorldsAttribute : Xunit.Sdk.DataAttribute
{
    /// <summary>
    /// Each inner array is one test case with a single argument, so the test method must take just
    /// a Dimensions.
    /// </summary>
    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) =>
        [
            [Dimensions.Two],
            [Dimensions.Three],
        ];
}
