namespace Krin.Content.ScrubItClean;

/// <summary>The vase: only its side wall, so that its texture coordinates run once round it and once up it.</summary>
internal static class Vessels
{
    /// <summary>The dirt sits this much wider than the vase, so that it is drawn over it.</summary>
    public const float DirtScale = 1.04f;

    private static readonly Vector2[] Profile =
    [
        new(0.55f, -1.5f),
        new(0.95f, -0.7f),
        new(0.9f, 0.1f),
        new(0.45f, 0.95f),
        new(0.62f, 1.5f),
    ];

    public static Mesh Vase(float widen) =>
        Shapes.Lathe([.. Profile.Select(point => new Vector2(point.X * widen, point.Y))], sides: 32);
}
