namespace Krin.BattleAI;

/// <summary>A point on the battle map in whole map units.</summary>
public readonly struct Vector2(int x, int y) : IEquatable<Vector2>
{
    public static readonly Vector2 ZERO = new(0, 0);

    public readonly int x = x;
    public readonly int y = y;

    public bool Equals(Vector2 other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override int GetHashCode() => x ^ y;

    public override string ToString() => $"({x}, {y})";

    public static bool operator ==(Vector2 a, Vector2 b) => a.Equals(b);

    public static bool operator !=(Vector2 a, Vector2 b) => !a.Equals(b);
}

/// <summary>A number with 32 fraction bits; the AI reads only its integer part, which rounds down.</summary>
public readonly struct FixedPoint(long raw)
{
    private const int FractionBits = 32;

    public long RawValue { get; } = raw;

    public int IntegerPart => (int)(RawValue >> FractionBits);

    public static FixedPoint FromInt(int value) => new((long)value << FractionBits);

    public static FixedPoint FromDouble(double value) => new((long)Math.Floor(value * (1L << FractionBits)));
}
