/*
 * Holds whole-number grid coordinates with componentwise arithmetic; Round turns a Vector2 into a
 * cell, and the implicit conversion lets a cell stand wherever a Vector2 is expected.
 */
namespace Krin.Engine;

/// <summary>A cell of a grid, or a step between cells.</summary>
[Saveable]
public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    public static Vector2Int Round(Vector2 vector) => new(Maths.RoundToInt(vector.X), Maths.RoundToInt(vector.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int vector) => new(-vector.X, -vector.Y);

    public static Vector2Int operator *(Vector2Int vector, int factor) => new(vector.X * factor, vector.Y * factor);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216, so larger coordinates may shift.
    /// </summary>
    public static implicit operator Vector2(Vector2Int vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Replaces the record's own text, which would name the type and its properties, with the form
    /// (1, 2).
    /// </summary>
    public override readonly string ToString() => $"({X}, {Y})";
}
