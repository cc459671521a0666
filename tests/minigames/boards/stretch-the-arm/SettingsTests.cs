/*
 * Checks the settings record that AppData.instance hands out and the Preferences store behind it,
 * with the hash, hex and time helpers of Utils. The record in use is held statically by
 * SoleObject<AppData>, so a test must reset that holder before the next access reads the store
 * again.
 */
using Krin.Testing;
using ThiefPuzzleEnter;
using xq;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>The settings record in the preference store, and its small helpers.</summary>
public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void A_new_record_takes_its_identifier_from_the_clock_where_the_device_has_none_and_the_level_count_on_reading()
    {
        var record = AppData.instance;
        Assert.Equal(AppData.LevelCount, record.maxLv);
        // Only the shape is checked, as the clock's value is not known here; Create below takes a
        // fixed 5 instead.
        Assert.Matches("^[0-9A-F]{32}$", record.id);
        Assert.Equal((1f, true, true, true), (record.volume, record.isEffectOn, record.isMusicOn, record.isVibration));
        Assert.Equal([1, .. Enumerable.Repeat(-2, 11)], record.airIds);
        Assert.Equal("kept", AppData.Create("kept", 5).id);
        Assert.Equal(Utils.GetMD5("5"), AppData.Create(AppData.NoDeviceIdentifier, 5).id);
    }

    [Fact]
    public void A_saved_record_is_read_back_whole_and_a_damaged_one_is_replaced()
    {
        var record = AppData.instance;
        (record.volume, record.isMusicOn, record.moneyNum, record.maxLv) = (0.25f, false, 12.5, 3);
        // No separate save is called, so the fields set above must have reached the store once
        // this returns.
        record.OnNextLevel();
        StaticState.Reset(typeof(SoleObject<AppData>));
        var read = AppData.instance;
        Assert.Equal(
            (0.25f, false, 12.5, 2, 1),
            (read.volume, read.isMusicOn, read.moneyNum, read.lv_Id, read.lv_Id_Id)
        );
        // The 3 set above does not come back: the level count is set anew on reading.
        Assert.Equal(AppData.LevelCount, read.maxLv);
        Assert.Equal(record.id, read.id);

        Preferences.SetString(AppData.Key, "{not a record");
        // Without this reset the record in memory would answer and the damaged text would go
        // unread.
        StaticState.Reset(typeof(SoleObject<AppData>));
        Assert.Equal(1f, AppData.instance.volume);
        Assert.Equal(AppData.LevelCount, AppData.instance.maxLv);
    }

    [Fact]
    public void The_helpers_hash_write_hex_and_count_seconds_from_the_home_epoch()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Utils.GetMD5("abc"));
        Assert.Equal("00ff0a", Utils.GetbyteToString([0, 255, 10]));
        // Nine o'clock gives 3600 seconds, so the count starts at 08:00 on that day.
        Assert.Equal(3600, Utils.GetDateTime(new DateTime(1970, 1, 1, 9, 0, 0)));
    }
}
