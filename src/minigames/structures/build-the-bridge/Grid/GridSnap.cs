namespace VoVudeRozire;

/// <summary>The grid's arithmetic: positions snap to multiples of the spacing, halves going to the even number.</summary>
public static class GridSnap
{
    /// <summary>Two positions closer than this (squared) are the same.</summary>
    public const float SameSquared = 1e-10f;

    public static float Snap(float value, float width) => MathF.Round(value / width, MidpointRounding.ToEven) * width;

    public static Vector2 Snap(Vector2 position, float width) => new(Snap(position.X, width), Snap(position.Y, width));

    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameSquared;

    /// <summary>
    /// Whether two directions lie on one line, pointing the same way (0) or opposite ways (180): by their cross
    /// product, so that grid directions compare exactly, without an angle's rounding.
    /// </summary>
    public static bool Collinear(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X * b.Y - a.Y * b.X) <= 1e-5f * a.Length() * b.Length();

    /// <summary>Whether two directions lie on one line and point the same way (an angle of exactly 0).</summary>
    public static bool SameDirection(Vector2 a, Vector2 b) => Collinear(a, b) && Vector2.Dot(a, b) > 0;
}
