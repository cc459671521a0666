/*
 * Checks that BattleData survives a trip through the file at its filePath, and how lvInfo shortens
 * coordinates. Both save tests write that file before Deserialize reads it, so neither depends on
 * progress left there earlier.
 */
using DeriRovoz;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The battle progress that the game keeps in a file, and the level tools' rounding.</summary>
public sealed class PushDataTests : EngineTest
{
    [Fact]
    public void A_save_of_another_version_is_not_read_and_the_progress_starts_over_with_ten_coins()
    {
        var data = new BattleData();
        Directory.CreateDirectory(Path.GetDirectoryName(data.filePath)!);
        // Levels 5 and 4 and 99 coins all differ from the expected fresh start, so any value taken
        // from this file would show.
        File.WriteAllText(data.filePath, "{\"_dataVersion\":20230418,\"_WeaponLV\":5,\"_EnergyLV\":4,\"_Coin\":99}");
        data.Deserialize();

        Assert.Equal((1, 1, 10, true), (data.WeaponLV, data.EnergyLV, data.Coin, data.IsDataDirty));
        // One coin more than the ten held: the purchase is refused whole, with nothing deducted.
        Assert.False(data.SubCoin(11));
        Assert.Equal(10, data.Coin);
    }

    [Fact]
    public void A_saved_progress_reads_back()
    {
        var data = new BattleData { WeaponLV = 3 };
        data.addCoin(7);
        data.Serialize();
        var read = new BattleData();
        read.Deserialize();

        Assert.Equal((3, 1, 7, false), (read.WeaponLV, read.EnergyLV, read.Coin, read.IsDataDirty));
    }

    [Theory]
    [InlineData(2.34567f, 2.346f)]
    [InlineData(-1.2344f, -1.234f)]
    public void Positions_of_the_level_tools_keep_three_decimals(float value, float kept) =>
        Assert.Equal(kept, lvInfo.formatV3(new Vector3(value)).X, 5);

    /// <summary>
    /// Digits are dropped toward zero: 1.239 gives 1.23, where rounding would give 1.24.
    /// </summary>
    [Fact]
    public void Flat_points_of_the_level_tools_are_cut_to_two_decimals() =>
        Assert.Equal(new Vector3(1.23f, -1.23f, 0), lvInfo.formatV2(1.239f, -1.239f));
}
