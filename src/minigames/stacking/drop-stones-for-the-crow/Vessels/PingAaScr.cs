namespace CrowDrinkWater;

/// <summary>A bottle kind that starts as it was made: it neither hides its overflow nor clears its block, nor turns over.</summary>
public sealed class PingAaScr : PingScr
{
    protected override void OnFirstFrame() { }
}

/// <summary>A second bottle kind of the same behaviour as <see cref="PingAaScr"/>.</summary>
public sealed class PingBbScr : PingScr
{
    protected override void OnFirstFrame() { }
}
