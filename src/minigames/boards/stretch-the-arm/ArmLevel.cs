using System.Numerics;
using System.Text.Json;

namespace ThiefPuzzleEnter;

/// <summary>A box that the arm wraps around and the hand cannot enter, in design units.</summary>
public sealed record ArmBox(string name, float x, float y, float w, float h)
{
    public Vector2 Min => new(x - w / 2, y - h / 2);
    public Vector2 Max => new(x + w / 2, y + h / 2);

    public IEnumerable<Vector2> Corners()
    {
        yield return Min;
        yield return new(Max.X, Min.Y);
        yield return Max;
        yield return new(Min.X, Max.Y);
    }

    /// <summary>The point of the box nearest to a point.</summary>
    public Vector2 Nearest(Vector2 p) => Vector2.Clamp(p, Min, Max);
}

/// <summary>A round thing in the scene: a hazard, or a prize.</summary>
public sealed record ArmSpot(string name, float x, float y, float r)
{
    public Vector2 Centre => new(x, y);
}

/// <summary>A point of a level's scene, in design units.</summary>
public sealed record ArmPoint(float x, float y)
{
    public Vector2 At => new(x, y);
}

/// <summary>A level's scene: the shoulder, the prizes, the boxes that bend the arm and the hazards.</summary>
public sealed record ArmLevel
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public float shoulderX { get; init; } = 120;
    public float shoulderY { get; init; } = 160;
    public List<ArmSpot> awards { get; init; } = [];
    public List<ArmBox> boxes { get; init; } = [];
    public List<ArmSpot> enemies { get; init; } = [];

    /// <summary>The prize whose touch wins; the others, where a level has several, lose.</summary>
    public string winningAward { get; init; } = "award";

    /// <summary>The way that the level's tip draws: the points that the finger leads the hand through, prize last.</summary>
    public List<ArmPoint> hint { get; init; } = [];

    public Vector2 Shoulder => new(shoulderX, shoulderY);

    /// <summary>Reads a level file; one that cannot be played, though it parses, is refused with the reason.</summary>
    public static ArmLevel FromJson(string json)
    {
        var level = JsonSerializer.Deserialize<ArmLevel>(json, Format) ?? throw new JsonException("A level is empty.");
        return ArmLevelCheck.Fault(level) is { } fault ? throw new InvalidDataException(fault) : level;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
