/*
 * Checks where configuration values come from and which source wins when several give the same
 * key. Built-in resources and files in the streaming folder are put in place first, then the
 * loaders run, and the values are read back through GameConfig, LoadChannelCfg, Config and
 * UpdateInfo. Loading is asynchronous the first time, so the tests step the engine before they
 * read.
 */
using System.Text;
using Krin.Base;

namespace Krin.Client.Tests.Core;

public sealed class ConfigurationTests : EngineTest
{
    [Fact]
    public void A_split_package_replaces_only_the_keys_that_the_build_has()
    {
        BuiltInResources.Provide(
            "game_config",
            new TextAsset("""{"ENABLE_SUB_PACKAGE":true,"CHANNEL_TAG":"base","CHANNEL_ID":1,"ENABLE_ADJUST":"false"}""")
        );
        AtomicFile.Write(
            Application.StreamingFolder + "/SplitParameters.json",
            """{"suffix":"ab","id":"7","more":1,"zorv_sdk_module":{"ad_adjust":1}}"""
        );
        Assert.Equal("base", GameConfig.Instance.TryGetString("CHANNEL_TAG"));

        var calls = 0;
        LoadSubPackageCfg.LoadConfig(() => calls++);
        StepUntil(() => calls == 1);
        // Once loaded, the callback runs within the call itself: no step follows, yet the count
        // below is 2.
        LoadSubPackageCfg.LoadConfig(() => calls++);

        var config = GameConfig.Instance;
        // The suffix, the id and the nested ad_adjust replace keys that game_config already holds,
        // and the number 1 turns "false" into true. The key "more" is unknown to the build, so it
        // is dropped and the fallback is returned.
        Assert.Equal(
            ("ab", "7", true, "none"),
            (
                config.TryGetString("CHANNEL_TAG"),
                config.TryGetString("CHANNEL_ID"),
                config.TryGetBool("ENABLE_ADJUST"),
                config.TryGetString("more", "none")
            )
        );
        Assert.Equal((2, config), (calls, GameConfig.Instance));
    }

    [Fact]
    public void The_channel_configuration_serves_those_who_waited_through_a_failure_and_outranks_the_resource_keys()
    {
        const string description = """{"whole":45,"fraction":45.5,"worker":3,"token":"hunter2"}""";
        BuiltInResources.Provide(
            ABPathKey.ResourceName,
            new ABPathKey { keys = [new() { key = "update.json", value = "x9" }] }
        );
        BuiltInResources.Provide(ResKey.ResourceName, new ResKey { keys = [Key("whole", "1"), Key("fraction", "2")] });
        AssetBundleManager.UPDATE_CONFIG = "x9";
        List<int> calls = [];

        // The file x9 does not exist yet, so this first callback has to outlive the failed
        // attempts and still be answered before the two added later.
        LoadChannelCfg.LoadConfig(_ => calls.Add(1));
        Step(3);
        AtomicFile.Write(
            BaseLoader.GetStreamingAssetsFullPath("x9"),
            DescriptionCipher.Encrypt(description, "x9", BundleCipher.Key)
        );
        LoadChannelCfg.LoadConfig(_ => calls.Add(2));
        LoadChannelCfg.LoadConfig(_ => calls.Add(3));
        Step(3);
        LoadChannelCfg.LoadConfig(channel => Config.AddConfigs(channel.assetsUpdateInfo));

        Assert.Equal([1, 2, 3], calls);
        // The channel's 45 beats the resource's 1. As 45.5 is no whole number, "fraction" falls
        // back to the resource's 2, while "worker" reads 0 despite the 3 in the description.
        Assert.Equal(
            [45, 2, 0, 0],
            new[] { "whole", "fraction", "worker", "absent" }.Select(LoadChannelCfg.TryGetResKeyInt)
        );
        Assert.Equal("hunter2", Config.GetConfigValue("token"));
        // The token can be read by key but must not show up in any log entry.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("hunter2"));

        static ResKey.KeyValuePair Key(string key, string value) =>
            new() { key = key, value = Encoding.UTF8.GetBytes(value) };
    }

    [Fact]
    public void Added_switches_do_not_replace_set_ones_and_only_booleans_are_true()
    {
        // The set value counts as true despite its spaces and capital, and the false added later
        // must not replace it. The text "1" is not a boolean, so it reads as false.
        Config.SetConfig("set", " True ");
        Config.AddConfigs(
            new()
            {
                ["set"] = false,
                ["one"] = "1",
                ["flag"] = true,
            }
        );
        Assert.Equal(
            [true, false, true, false],
            new[] { "set", "one", "flag", "absent" }.Select(key => Config.IsTrue(key))
        );
    }

    [Fact]
    public void The_update_description_takes_keys_in_any_case_and_numbers_as_texts()
    {
        // The quoted 12 becomes a number, the bare 3 becomes a text, and the unknown key is
        // ignored. A download URL alone does not count as an update address.
        var info = UpdateInfo.FromJson(
            """{"VERSION":"12","downdload_url":"u","must_reinstall_versions":[3],"other":{}}"""
        );
        Assert.Equal(
            (12L, "u", "3", false),
            (info.Version, info.DowndloadUrl, info.MustReinstallVersions![0], info.HasUpdateAddress)
        );
        Assert.ThrowsAny<Exception>(() => UpdateInfo.FromJson("""{"version":"new"}"""));
    }
}
