using System.Globalization;
using System.Text.RegularExpressions;

namespace TransRun;

/// <summary>
/// One element of a level's road list: a road id, then an optional height step ("+2", "-1") to the next segment, then
/// an optional "#" that puts the segment's obstacle on it.
/// </summary>
public readonly record struct SegmentCode(int RoadId, int Height, int BlockId)
{
    public const int NoBlock = -1;

    private static readonly Regex Road = new(@"([0-9]*)[\+\-\#]");
    private static readonly Regex Step = new(@"([\+\-]+[0-9]*)");
    private static readonly Regex Block = new(@"[\#]+([0-9]*)");

    public bool HasBlock => BlockId >= 0;

    public static SegmentCode ParseRoadInfo(string code)
    {
        var road = Road.Match(code);
        if (!road.Success)
            return new(Number(code), 0, NoBlock);
        var step = Step.Match(code);
        var block = Block.Match(code);
        return new(
            Number(road.Groups[1].Value),
            step.Success ? Number(step.Value) : 0,
            block.Success ? Number(block.Groups[1].Value) : NoBlock
        );
    }

    /// <summary>A sign without digits, or no digits at all, counts as 0.</summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
