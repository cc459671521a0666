using System.Collections.Immutable;

namespace ZiDerOdeDare;

/// <summary>How a segment of each type is laid: its tiles, its place and turn, and its floor.</summary>
public sealed record TrackType(
    int Tiles,
    float DefaultX,
    float Turn,
    float FirstTileZ,
    float Left,
    float Right,
    float Near,
    float FarBeyond,
    float? BorderInset,
    bool Scales
)
{
    public const float TileLength = 5;
    public const int Count = 8;

    // Tiles: 0 plain, 1 half, 2 scenery, 3 narrow beam.
    public static readonly ImmutableArray<TrackType> All =
    [
        new(0, 0, 0, 2.5f, -2.9f, 2.9f, -0.4f, 0.4f, 0.65f, true),
        new(1, -2.58f, 0, 2.5f, -0.4f, 2.9f, -0.4f, 0.4f, null, true),
        new(1, 0, 0, 2.5f, -0.4f, 2.9f, -0.4f, 0.4f, null, true),
        new(2, -5.8f, 0, 2.5f, -2.9f, 2.9f, -0.4f, 0.4f, null, false),
        new(2, 0, 0, 2.5f, -2.9f, 2.9f, -0.4f, 0.4f, null, false),
        new(0, 0, -30, 7.5f, -2.9f, 2.9f, 4.5f, 5.5f, null, false),
        new(0, 0, 30, 7.5f, -2.9f, 2.9f, 4.5f, 5.5f, null, false),
        new(3, 0, 0, 2.5f, -0.5f, 0.5f, -0.4f, 0.4f, 0.3f, false),
    ];

    public static TrackType Of(int type) =>
        type is >= 0 and < Count
            ? All[type]
            : throw new ArgumentOutOfRangeException(nameof(type), type, "No such track.");

    public float Far(int tiles) => TileLength * tiles + FarBeyond;

    /// <summary>
    /// A half track or a beam: its floor leaves out one side lane or both, and a hero steered off it falls. The middle
    /// lane is floor on every one of them.
    /// </summary>
    public static bool IsNarrow(int type) => type is 1 or 2 or GroundType.Slide;
}

/// <summary>Ground types that the hero reacts to.</summary>
public static class GroundType
{
    /// <summary>The narrow beam, on which the hero slides.</summary>
    public const int Slide = 7;
}
