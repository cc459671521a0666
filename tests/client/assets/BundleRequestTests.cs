/*
 * Asset requests are put to the loader here, and frames are stepped until their callbacks have
 * run, or should have. The constructor describes a set of bundles; a test then starts the loader
 * on them, or first writes them out as a package, alters the files on disk and starts on that
 * package. Answers, reference counts, frame numbers and log entries are the evidence. Much of the
 * loader's state is static, so settings such as variants, keys and the configuration name have to
 * be assigned at the right point around the start.
 */
using Krin.Base;
using Krin.Lua;
using Krin.Script;

namespace Krin.Client.Tests.Assets;

public sealed class BundleRequestTests : BundleTest
{
    public BundleRequestTests()
    {
        // The same two objects are added as bundles and referred to by the sheep, which is what
        // makes art/sheep depend on both.
        var (wool, bell) = (TestBundles.Text("wool", "soft"), TestBundles.Text("bell", "loud"));
        Bundles
            .Add("wool", wool)
            .Add("bell", bell)
            .Add("art/sheep", new Template("Sheep").With(new Uses { Texts = [wool, bell] }), new Template("Lamb"))
            .Add("luascript", TestBundles.Text("init", "return 1"), TestBundles.Text("util", "return 2"))
            .Add("meadow", new SceneAsset("Meadow", new Template("Grass")));
    }

    [Fact]
    public void A_bundle_arrives_with_its_dependencies_and_every_request_counts_on_all_of_them()
    {
        StartLoader();
        List<(int Request, object Asset)> answers = [];
        AssetLoader.LoadAssetAsync("art/sheep", "Lamb", asset => answers.Add((1, asset)));
        AssetLoader.LoadAssetAsync("art/sheep", null, asset => answers.Add((2, asset)));
        StepUntil(() => answers.Count > 0);

        // The first request named Lamb but is answered with Sheep, the first asset of the bundle,
        // just like the requests that name nothing.
        var sheep = Assert.IsType<Template>(answers[0].Asset);
        Assert.Equal("Sheep", sheep.Name);
        Assert.Equal(["soft", "loud"], sheep.RequireComponent<Uses>().Texts.Select(text => text.Text));

        AssetLoader.LoadAssetAsync("art/sheep", null, asset => answers.Add((3, asset)));
        // Even for a bundle already loaded, the callback doesn't run inside the call; it takes a
        // step.
        Assert.Equal(2, answers.Count);
        Step();
        Assert.Equal([(1, sheep), (2, sheep), (3, sheep)], answers);
        // Three requests for the sheep count three on each dependency as well, so wool and bell
        // can't be dropped while the sheep is in use.
        Assert.All(
            ["art/sheep", "wool", "bell"],
            name => Assert.Equal(3, AssetBundleManager.GetLoadState(name)!.m_ReferencedCount)
        );
    }

    [Fact]
    public void An_encrypted_bundle_answers_single_and_whole_requests_after_a_fixed_number_of_frames()
    {
        StartLoader();
        var asked = Time.Frame;
        Assert.Equal("return 1", Load<TextAsset>("luascript").Text);
        // Other tests and callers see the same delay: an encrypted bundle is answered exactly 3
        // frames after the request.
        Assert.Equal(3, Time.Frame - asked);

        Restart();
        StartLoaderOnPackage();
        object? all = null;
        AssetLoader.LoadAssetBundleLoadAllAssetsAsync("luascript", assets => all = assets);
        // Three frames must be enough for the whole bundle too; a later answer would leave the
        // variable null and fail the type check.
        Step(3);
        Assert.Equal(["init", "util"], Assert.IsType<EngineObject[]>(all).Select(asset => asset.Name));
    }

    /// <summary>A package made of links to another, as an overlay of a few changed files is.</summary>
    [Fact]
    public void A_packaged_bundle_that_is_a_link_reads_as_the_file_it_leads_to()
    {
        Bundles.WriteTo(BaseLoader.GetStreamingAssetsPath());
        // Looked up before the move, while the regular file is still in the package.
        var packaged = PackagedScripts;
        var elsewhere = Path.Join(Folder, "elsewhere.zip");
        File.Move(packaged, elsewhere);
        File.CreateSymbolicLink(packaged, elsewhere);
        StartLoaderOnPackage();
        Assert.Equal("return 1", Load<TextAsset>("luascript").Text);
    }

    /// <summary>A failure is told in one line: the trace that an exception's text carries stays in the log.</summary>
    [Theory]
    [InlineData(null, "for a reason that the log gives")]
    [InlineData("ab_init_failed", "The file is damaged")]
    [InlineData("The file could not be read.", "The file could not be read")]
    [InlineData(
        "System.UriFormatException: Invalid URI: The format of the URI could not be determined.\n   at System.Uri.CreateThis(String uri)\r\n   at Krin.Net.Fetch(String url)",
        "System.UriFormatException: Invalid URI: The format of the URI could not be determined"
    )]
    public void A_failure_is_told_in_one_plain_line(string? error, string told) =>
        Assert.Equal(told, AssetBundleManager.PlainFailure(error));

    [Fact]
    public void A_damaged_packaged_bundle_with_no_server_to_give_it_again_is_refused_once_and_not_retried()
    {
        Bundles.WriteTo(BaseLoader.GetStreamingAssetsPath());
        var packaged = PackagedScripts;
        // Cutting off the last 7 bytes leaves a file that exists and opens but is incomplete.
        File.WriteAllBytes(packaged, File.ReadAllBytes(packaged)[..^7]);
        StartLoaderOnPackage();
        AssetLoader.LoadAssetAsync("luascript", null, _ => { });
        // Four check intervals leave room for retries to show up in the log, if there were any.
        StepSeconds(4 * AssetBundleManager.CHECK_FAKE_AB_SEC);
        var refusal = Assert.Single(Logged, entry => entry.Message.Contains("cannot be loaded"));
        Assert.Contains("no update server", refusal.Message);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("ReWWW") || entry.Message.Contains("URI"));
    }

    /// <summary>
    /// The search goes through subfolders and insists on exactly one match, so the package must
    /// have been written before this is read.
    /// </summary>
    private static string PackagedScripts =>
        Assert.Single(
            Directory.GetFiles(BaseLoader.GetStreamingAssetsPath(), "luascript.zip", SearchOption.AllDirectories)
        );

    [Fact]
    public void A_released_request_is_not_answered_and_a_failing_callback_spares_the_next()
    {
        StartLoader();
        List<string> events = [];
        // Tracked events and callbacks go into one list, so the final comparison also checks their
        // order.
        AssetBundleManager.trackEvent += (name, _) => events.Add(name);
        AssetLoader.LoadAssetAsync("wool", null, _ => events.Add("released"));
        // Released before any frame has passed, so the pending callback must never add its entry.
        AssetLoader.UnloadAssetBundle("wool");
        // Both bell requests wait on the same bundle. The first callback throws, which has to be
        // tracked and logged before the second one is still answered.
        AssetLoader.LoadAssetAsync("bell", null, _ => throw new InvalidOperationException());
        AssetLoader.LoadAssetAsync("bell", null, _ => events.Add("next"));
        Step(10);
        Assert.Equal(["asset_callback_error", "next"], events);
        Assert.Contains(nameof(InvalidOperationException), Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void A_script_that_marks_no_bundle_is_refused_and_delivery_goes_on()
    {
        StartLoader();
        using var lua = LuaEnvironment.LuaEnv!;
        Assert.Throws<LuaException>(() => lua.Run("Native.Krin.Base.AssetBundleManager.TriggerCheckLoaded(nil)"));
        // A load after the script error shows that the failed call left nothing behind that stops
        // delivery.
        Assert.Equal("soft", Load<TextAsset>("wool").Text);
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void A_request_made_while_answering_waits_for_the_next_pass()
    {
        StartLoader();
        // With the bundle loaded beforehand, the counts below measure delivery alone.
        Load<TextAsset>("wool");
        var answers = 0;
        Ask();
        StepUntil(() => answers > 0);
        Assert.Equal(1, answers);
        Step();
        Assert.Equal(2, answers);

        void Ask() =>
            AssetLoader.LoadAssetAsync(
                "wool",
                null,
                _ =>
                {
                    // Each answer asks again. If new requests were served in the same pass, the
                    // count would run to 100 at once and fail the check for 1; the bound keeps
                    // that case from looping forever.
                    if (++answers < 100)
                        Ask();
                }
            );
    }

    [Fact]
    public void A_scene_request_loads_the_first_scene_or_ends_with_the_error_of_its_bundle()
    {
        StartLoader();
        var ended = 0;
        // An empty level name selects the first scene of the bundle, whose Grass object then shows
        // up.
        AssetLoader.LoadLevelAsync("meadow", "", isAdditive: true, () => ended++);
        StepUntil(() => ended == 1);
        Assert.NotNull(Scenes.Find("Grass"));

        // The script bundle is encrypted, so loading it runs into this failing decryptor. The end
        // callback must still come, or a caller would wait forever.
        EncryptResourceWorker.Decryptor = (_, _) => throw new IOException("wrong key");
        AssetLoader.LoadLevelAsync("luascript", "", isAdditive: true, () => ended++);
        StepUntil(() => ended == 2, seconds: 1);
        Assert.Contains(Logged, entry => entry.Message == "wrong key");
    }

    [Fact]
    public void A_request_for_a_variant_is_answered_from_the_preferred_one()
    {
        Bundles.Add("ui.sd", TestBundles.Text("ui", "small")).Add("ui.hd", TestBundles.Text("ui", "large"));
        StartLoader();
        // The manifest is there only once the loader has started, so the two names are marked as
        // variants afterwards.
        foreach (var name in new[] { "ui.sd", "ui.hd" })
            AssetBundleManager.m_AssetBundleManifest!.Add(name, "", [], isVariant: true);
        // The order is the preference: hd comes first, so a request for ui.sd is answered from
        // ui.hd.
        AssetBundleManager.Variants = ["hd", "sd"];
        Assert.Equal("large", Load<TextAsset>("ui.sd").Text);
    }

    [Fact]
    public void A_package_may_rename_pad_and_encrypt_its_files_and_copy_some_into_the_cache()
    {
        var folder = BaseLoader.GetStreamingAssetsPath();
        Bundles.Add("dezeverera/game", TestBundles.Text("level", "one")).WriteTo(folder);
        foreach (var name in new[] { "Android", "wool", "dezeverera/game" })
        {
            // The padding depends on the name's length: 16 bytes for Android (7 letters), 20 for
            // wool (4), 17 for dezeverera/game (15). It is put on both ends, so the reader has to
            // work out both.
            var padding = new byte[16 + name.Length % 7];
            File.WriteAllBytes(folder + name, [.. padding, .. File.ReadAllBytes(folder + name), .. padding]);
        }
        // Renamed after padding, so the amount still follows from the name wool and not from x1.
        File.Move(folder + "wool", folder + "x1");
        // The description is encrypted for the name it is stored under, x2, which UPDATE_CONFIG
        // has to repeat.
        File.WriteAllBytes(
            folder + "x2",
            DescriptionCipher.Encrypt("""{"res_key":"hidden"}""", "x2", BundleCipher.Key)
        );
        BuiltInResources.Provide(
            ABPathKey.ResourceName,
            new ABPathKey { keys = [new() { key = "wool", value = "x1" }] }
        );
        // These two values, given as text bytes, must agree with the 16 and the 7 in the padding
        // above.
        BuiltInResources.Provide(
            ResKey.ResourceName,
            new ResKey
            {
                keys =
                [
                    new() { key = "abBaseOffset", value = [.. "16"u8] },
                    new() { key = "abNameMod", value = [.. "7"u8] },
                ],
            }
        );
        AssetBundleManager.UPDATE_CONFIG = "x2";
        Config.SetConfig(AssetBundleManager.CopyPackagedKey, true);

        StartLoaderOnPackage();

        Assert.Equal("hidden", AssetBundleManager.res_key);
        // The key read from the description must not appear in the log.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("hidden"));
        Assert.Equal("soft", Load<TextAsset>("wool").Text);
        // Of the packaged bundles just this one is copied to the cache; wool is read from the
        // package.
        Assert.Equal(["dezeverera/game"], AssetBundleManager.hashCaching!.CopyNames());
        Assert.True(AssetBundleManager.CheckLocalHash("dezeverera/game"));
        Assert.Equal("one", Load<TextAsset>("dezeverera/game").Text);
    }

    [Fact]
    public void The_tap_code_survives_a_wrong_column_but_not_a_pause()
    {
        StartLoader();
        // Together with the three taps after the pause this makes 3 3 1 1 2 2 3 1, the full code.
        // The pause in between must make it fail.
        Tap(3, 3, 1, 1, 2);
        StepSeconds(1.5f);
        Tap(2, 3, 1);
        Assert.DoesNotContain(Logged, IsDump);

        StepSeconds(1.5f);
        // The same code with two wrong columns mixed in, a 1 at the start and a 2 after the second
        // 3; it must still be accepted, and once only.
        Tap(1, 3, 3, 2, 1, 1, 2, 2, 3, 1);
        Assert.Single(Logged, IsDump);

        static bool IsDump(LogEntry entry) => entry.Message == "***** dump done ******";
    }

    private void Tap(params int[] columns)
    {
        foreach (var column in columns)
        {
            // Aims at the middle of a third of the screen: column 1 is at one sixth of the width,
            // 2 at one half, 3 at five sixths.
            Input.Feed.MoveMouse(new Vector2((column - 0.5f) * Screen.Width / 3, 100));
            Input.Feed.Press(Key.MouseLeft);
            // The press needs a frame of its own to be noticed, and the frames after the release
            // keep the next tap from merging with it.
            Step();
            Input.Feed.Release(Key.MouseLeft);
            Step(2);
        }
    }
}
