/*
 * Holds whole-number coordinates in space with componentwise arithmetic; Round makes a cell from a
 * Vector3, and the implicit conversion turns a cell back into one.
 */
namespace Krin.Engine;

/// <summary>A cell of a grid in space, or a step between cells.</summary>
[Saveable]
public record struct Vector3Int(int X, int Y, int Z)
{
    public static Vector3Int Zero => default;

    public static Vector3Int Round(Vector3 vector) =>
        new(Maths.RoundToInt(vector.X), Maths.RoundToInt(vector.Y), Maths.RoundToInt(vector.Z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator *(Vector3Int vector, int factor) =>
        new(vector.X * factor, vector.Y * factor, vector.Z * factor);

    /// <summary>
    /// Coordinates beyond 16,777,216 may be rounded, as a float cannot hold them all exactly.
    /// </summary>
    public static implicit operator Vector3(Vector3Int vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Gives (1, 2, 3) in place of the record's longer text.
    /// </summary>
    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
