namespace VoVudeRozire;

/// <summary>
/// What a lost run tells of its bridge: which piece gave way first, and where, with what would have borne more. The
/// screen never says by itself where a bridge is weakest.
/// </summary>
public static class BreakReason
{
    public const string BeamAdvice = "A taller truss, or steel, bears more.";
    public const string RoadAdvice = "Beams over or under the road bear its load.";

    /// <summary>A beam rising less than this share of its length lies along the bridge.</summary>
    private const float LyingSlope = 0.25f;

    /// <summary>A lying beam this far above or below the banks' height runs along the top or the bottom.</summary>
    private const float ChordHeight = 0.25f;

    /// <summary>Why the car fell: the first piece to give way, when one did.</summary>
    public static string Fell(Supports? first) =>
        first == null
            ? ZuriLevel.FellInText
            : $"{Capitalised(Name(first))} broke first, and the car fell into the river. {Advice(first)}";

    public static string Name(Supports support)
    {
        if (support is Bar { isRoad: true })
            return "a piece of road";
        if (support is Rope)
            return "a rope";
        var material = support.supportType.ToLowerInvariant();
        var (from, to) = (support.startPosition, support.endPosition);
        var (across, rise) = (MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y));
        if (rise > across / LyingSlope)
            return $"an upright {material} beam";
        if (rise > across * LyingSlope)
            return $"a slanting {material} beam";
        var height = (from.Y + to.Y) / 2;
        return height > ChordHeight ? $"a {material} beam along the top"
            : height < -ChordHeight ? $"a {material} beam along the bottom"
            : $"a {material} beam";
    }

    private static string Advice(Supports support) => support is Bar { isRoad: true } ? RoadAdvice : BeamAdvice;

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
