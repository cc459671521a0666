namespace Krin.Engine.Motion;

/// <summary>Where particles are born and which way they leave. Shapes point up the emitter's y axis.</summary>
[Saveable]
public sealed record EmitterShape
{
    public ShapeKind Kind { get; set; }
    public float Radius { get; set; }

    /// <summary>For a cone: degrees between its axis and its side.</summary>
    public float Angle { get; set; }

    public Vector3 Size { get; set; }

    /// <summary>Whether a round shape emits from its rim only.</summary>
    public bool IsHollow { get; set; }

    /// <summary>Euler angles that turn the shape within the emitter.</summary>
    public Vector3 Rotation { get; set; }

    public static EmitterShape Cone(float angle, float radius = 0) => new() { Angle = angle, Radius = radius };

    public static EmitterShape Sphere(float radius) => new() { Kind = ShapeKind.Sphere, Radius = radius };

    public static EmitterShape Hemisphere(float radius) => new() { Kind = ShapeKind.Hemisphere, Radius = radius };

    /// <summary>A flat disc on the ground whose particles leave outwards.</summary>
    public static EmitterShape Circle(float radius) => new() { Kind = ShapeKind.Circle, Radius = radius };

    public static EmitterShape Box(Vector3 size) => new() { Kind = ShapeKind.Box, Size = size };

    internal (Vector3 Position, Vector3 Direction) Draw(RandomStream random)
    {
        var (position, direction) = DrawUpright(random);
        Quaternion turn = Quaternion.Euler(Rotation);
        return (turn * position, turn * direction);
    }

    private (Vector3, Vector3) DrawUpright(RandomStream random)
    {
        var (sin, cos) = MathF.SinCos(random.Value * MathF.Tau);
        Vector3 outwards = new(cos, 0, sin);
        float depth = IsHollow ? 1 : random.Value;
        switch (Kind)
        {
            case ShapeKind.Cone:
                var (lean, rise) = MathF.SinCos(float.DegreesToRadians(Angle) * MathF.Sqrt(depth));
                return (outwards * Radius * MathF.Sqrt(depth), outwards * lean + Vector3.UnitY * rise);
            case ShapeKind.Circle:
                return (outwards * Radius * MathF.Sqrt(depth), outwards);
            case ShapeKind.Box:
                return (
                    (new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f)) * Size,
                    Vector3.UnitY
                );
            default:
                float height = Kind == ShapeKind.Hemisphere ? random.Value : random.Value * 2 - 1;
                Vector3 direction = outwards * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
                return (direction * Radius * MathF.Cbrt(depth), direction);
        }
    }
}
