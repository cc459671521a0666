using RaveriRedu;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// A newcomer drives straight up the field from the start, or slanting, for two seconds: whatever kind lies in the
/// starting ring, the hole grows on it.
/// </summary>
public sealed class PlainSwallowStartTests : PlainSwallowGameTest
{
    public static TheoryData<int, int> Drives =>
        new()
        {
            { 2, 0 },
            { 2, -70 },
            { 2, 70 },
            { 10, 0 },
            { 10, -70 },
            { 19, 0 },
            { 19, 70 },
            { 30, 0 },
            { 30, 70 },
            { 31, 0 },
            { 31, 70 },
            { 37, 0 },
            { 37, -70 },
            { 64, 0 },
            { 64, -70 },
        };

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_straight_drive_through_the_start_grows_the_hole(int level, int sideways)
    {
        var start = LevelData.datalist[level - 1].nLevelSize;
        var size = SizeAfterADrive(level, new Vector2(sideways, -70), 2f);
        Assert.True(size >= start + 1, $"size {size}, swallowed {Registry.getScore!.fprogress}");
    }
}
