namespace Krin.Engine.Motion;

/// <summary>The forms of <see cref="EmitterShape"/>.</summary>
public enum ShapeKind
{
    Cone,
    Sphere,
    Hemisphere,
    Circle,
    Box,
}
