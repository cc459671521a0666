namespace Krin.Engine.Rendering;

/// <summary>How far a glow spreads: so many blur passes, each reaching further than the one before.</summary>
public sealed record GlowSettings
{
    public int Passes { get; init; } = 3;

    /// <summary>The blur's reach in the picture's pixels at an offset of 1.</summary>
    public float Width { get; init; } = 3;

    /// <summary>What each pass multiplies the glow by.</summary>
    public float Strength { get; init; } = 1;

    /// <summary>How much further each pass reaches than the one before.</summary>
    public float Spread { get; init; } = 1;

    /// <summary>The offset of each pass, from 1; each is applied vertically, then horizontally.</summary>
    public IReadOnlyList<float> Offsets =>
        [.. Enumerable.Range(0, Math.Max(Passes, 0)).Select(pass => 1 + pass * Spread)];
}

/// <summary>One thing that glows: its renderer's mesh in one colour, grown about its origin by a scale.</summary>
public readonly record struct GlowMesh(MeshRenderer Renderer, Color Color, float Scale = 1);
