namespace Krin.Content;

/// <summary>A vector that content can write as <c>(1, 2, 3)</c>, or as one number for all three axes.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public static implicit operator Xyz((float X, float Y, float Z) parts) =>
        new(new Vector3(parts.X, parts.Y, parts.Z));

    public static implicit operator Xyz(float all) => new(new Vector3(all));

    public static implicit operator Xyz(Vector3 vector) => new(vector);

    public static implicit operator Vector3(Xyz xyz) => xyz.Value;
}

/// <summary>A vector that content can write as <c>(1, 2)</c>, or as one number for both axes.</summary>
public readonly record struct Xy(float X, float Y)
{
    public Vector2 Value => new(X, Y);

    public static implicit operator Xy((float X, float Y) parts) => new(parts.X, parts.Y);

    public static implicit operator Xy(float both) => new(both, both);

    public static implicit operator Xy(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Vector2(Xy xy) => xy.Value;
}
