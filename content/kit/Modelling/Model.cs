namespace Krin.Content;

/// <summary>Coloured shapes joined into one mesh, which is one draw. A shape is placed by its centre and turned by Euler angles.</summary>
public sealed class Model
{
    private const float BevelShare = 0.16f;

    // Below this size a ball is only a few pixels, and gets few sides.
    private const float SmallBall = 0.13f;

    private readonly MeshBuilder builder = new();
    private Mesh? mesh;

    /// <summary>The white material of all models; their colours are in their vertices.</summary>
    public static Material Matte { get; } = new(Shader.Lit) { Name = "Matte" };

    /// <summary>The same mesh until the model is changed, so templates made from one model share it.</summary>
    public Mesh Mesh => mesh ??= builder.ToMesh("Model");

    public Model Box(Xyz size, Color color, Xyz at = default, Xyz turn = default, float? bevel = null) =>
        Add(
            Shapes.Box(size, bevel ?? BevelShare * MathF.Min(size.Value.X, MathF.Min(size.Value.Y, size.Value.Z))),
            color,
            at,
            turn
        );

    /// <param name="size">Across, along each axis.</param>
    public Model Ball(Xyz size, Color color, Xyz at = default, Xyz turn = default, int? sides = null) =>
        Add(
            Shapes.Ball(sides ?? (size.Value.Length() < SmallBall * 1.7f ? 7 : Shapes.DefaultSides)),
            color,
            at,
            turn,
            size
        );

    public Model Cylinder(
        float radius,
        float height,
        Color color,
        Xyz at = default,
        Xyz turn = default,
        float? topRadius = null,
        int sides = Shapes.DefaultSides
    ) => Add(Shapes.Cylinder(radius, height, topRadius ?? radius, sides), color, at, turn);

    public Model Cone(float radius, float height, Color color, Xyz at = default, Xyz turn = default, int sides = 10) =>
        Cylinder(radius, height, color, at, turn, topRadius: 0, sides);

    /// <summary>A rod with round ends between two points.</summary>
    public Model Rod(Xyz from, Xyz to, float radius, Color color) =>
        Add(
            Shapes.Capsule(radius, Vector3.Distance(from, to), sides: 8),
            color,
            (from.Value + to.Value) / 2,
            Quaternion.FromTo(Vector3.Up, to.Value - from.Value).EulerAngles
        );

    public Model Ring(float radius, float thickness, Color color, Xyz at = default, Xyz turn = default) =>
        Add(Shapes.Torus(radius, thickness), color, at, turn);

    /// <inheritdoc cref="Shapes.Extrusion"/>
    public Model Slab(IEnumerable<Vector2> outline, float depth, Color color, Xyz at = default, Xyz turn = default) =>
        Add(Shapes.Extrusion([.. outline], depth), color, at, turn);

    public Model Tube(IEnumerable<Vector3> path, float radius, Color color) =>
        Add(Shapes.Tube([.. path], radius), color);

    /// <summary>A flat patch that faces up: the cheapest thing to draw.</summary>
    public Model Patch(Xy size, Color color, Xyz at = default) =>
        Add(Primitives.Quad, color, at, (90, 0, 0), (size.X, size.Y, 1));

    public Model Add(Model other, Xyz at = default, Xyz turn = default, Xyz? scale = null) =>
        Add(other.Mesh, Color.White, at, turn, scale);

    public Model Add(Mesh shape, Color color, Xyz at = default, Xyz turn = default, Xyz? scale = null)
    {
        builder.Append(shape, Matrix4x4.Compose(at, Quaternion.Euler(turn), scale ?? 1f), color);
        mesh = null;
        return this;
    }

    /// <summary>Adds what the function makes, and its mirror image across x.</summary>
    public Model Pair(Func<Model, Model> right)
    {
        var side = right(new Model());
        return Add(side).Add(side, scale: (-1, 1, 1));
    }

    public MeshRenderer ToRenderer(Material? material = null) => new(Mesh, material ?? Matte);

    public Template ToTemplate(string name, Material? material = null) => new Template(name).With(ToRenderer(material));
}
