using Krin.Testing;
using ThiefPuzzleEnter;
using xq;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>The settings record in the preference store, its small helpers, the number text and the loading screen.</summary>
public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void A_new_record_takes_its_identifier_from_the_clock_where_the_device_has_none_and_the_level_count_on_reading()
    {
        var record = AppData.instance;
        Assert.Equal(AppData.LevelCount, record.maxLv);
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
        record.OnNextLevel();
        SoleObject<AppData>.Forget();
        var read = AppData.instance;
        Assert.Equal(
            (0.25f, false, 12.5, 2, 1),
            (read.volume, read.isMusicOn, read.moneyNum, read.lv_Id, read.lv_Id_Id)
        );
        Assert.Equal(AppData.LevelCount, read.maxLv);
        Assert.Equal(record.id, read.id);

        Preferences.SetString(AppData.Key, "{not a record");
        SoleObject<AppData>.Forget();
        Assert.Equal(1f, AppData.instance.volume);
        Assert.Equal(AppData.LevelCount, AppData.instance.maxLv);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1.2K")]
    [InlineData(2000, "2K")]
    [InlineData(1999.99, "1.9K")]
    [InlineData(15_500_000, "15.5M")]
    [InlineData(2e30, "")]
    public void Numbers_show_in_bands_of_a_thousand_with_one_decimal_cut_off(double num, string text) =>
        Assert.Equal(text, UIManager.SetNumGUI(num));

    [Fact]
    public void The_helpers_hash_write_hex_and_count_seconds_from_the_home_epoch()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Utils.GetMD5("abc"));
        Assert.Equal("00ff0a", Utils.GetbyteToString([0, 255, 10]));
        Assert.Equal(3600, Utils.GetDateTime(new DateTime(1970, 1, 1, 9, 0, 0)));
    }

    [Fact]
    public void The_loading_screen_fills_in_two_seconds_then_gives_the_screen_to_the_main_layer()
    {
        var root = new SceneObject("UIManager");
        var layers = new SceneObject("LayerRoot");
        layers.Transform.SetParent(root.Transform);
        var splash = new SceneObject("SplashLayer").AddComponent<SplashLayer>();
        splash.loadSlider = new SceneObject("Bar").AddComponent<Image>();
        splash.Transform.SetParent(layers.Transform);
        var main = new SceneObject("MainLayer").AddComponent<MainLayer>();
        main.Transform.SetParent(layers.Transform);
        var screens = root.AddComponent<UIManager>();
        screens.layerRoot = layers.Transform;
        StepUntil(() => screens.GetLayer<MainLayer>() is not null, 1);
        screens.ShowLayer<SplashLayer>();
        StepSeconds(1);
        Assert.InRange(splash.loadSlider.FillAmount, 0.45f, 0.55f);
        StepUntil(() => screens.showLayer == main, 1.5f);
        Assert.False(splash.IsAlive);
        Assert.True(main.Owner.IsActive);
    }
}
