/*
 * Runs the client's start-up against a local web server and checks which update description ends
 * up in force, and what follows from it. Packaged is the description inside the package and
 * Published the one that the server gives out; a test changes these, sets Server.Fault if needed,
 * and then starts. RunToCompletion covers the plain runs, while Start with a wait lets a test look
 * at a run that is stuck or failing. In these tests version 7 means that the server's description
 * won, and 0 that the packaged one stayed.
 */
using Krin.Base;
using Krin.Base.EngineWebDownload;
using Krin.GameUp;
using Krin.Script;

namespace Krin.Client.Tests.Boot;

public sealed class DescriptionTests : StartUpTest
{
    private static long? VersionInForce => (long?)AssetsUpdator.UpdateConfig?["version"];

    [Fact]
    public void A_package_that_names_no_server_reaches_the_scripts_at_once()
    {
        Packaged.Remove("update_urls");

        Start();
        WaitUntil(() => LuaManager.Instance?.luaEnv is not null);

        Assert.Empty(Server.Requests);
        Assert.Equal(5, ListSource);
        Assert.InRange(Time.Elapsed, 0, 1);
    }

    [Fact]
    public void An_answer_that_is_no_description_is_asked_for_again()
    {
        // The fault depends on the number of requests so far, so it ends by itself once the client
        // has asked often enough.
        Server.Fault = request =>
            request.Path == "/update.json" && RequestsFor(request.Path) <= 2 ? WebFault.WrongBytes : WebFault.None;

        RunToCompletion();

        Assert.Equal(7, VersionInForce);
        Assert.EndsWith("/resource/7/files2.txt", (string?)AssetsUpdator.UpdateConfig!["files_url"]);
        Assert.Equal(7, AssetsUpdator.local_config["remote_filesVer"]);
    }

    [Theory]
    [InlineData("true", 0)]
    [InlineData("false", 7)]
    public void A_late_server_is_waited_for_unless_the_fallback_is_on_and_then_changes_nothing(
        string fallback,
        long version
    )
    {
        Packaged["use_local_update_json_new"] = fallback;
        Server.Fault = _ => WebFault.Stall;
        Start();
        // Both requests must be hanging before the clock moves on, or the five seconds would not
        // measure a silent server.
        AwaitServer(() => RequestsFor("/update.json") == 2);

        StepSeconds(5);
        Assert.Equal(fallback == "true", HasCompleted);
        Server.ReleaseStalled();
        // The log entry shows that the late answer was dealt with. Without waiting for it, the
        // version could be checked before the answer had its chance to change anything.
        AwaitServer(() =>
            HasCompleted
            && Logged.Any(entry => entry.Message.Contains("RockHttpEnd") && entry.Message.Contains(Server.Address))
        );

        Assert.Equal(version, VersionInForce);
    }

    [Fact]
    public void A_newer_persistent_description_names_the_servers()
    {
        // The packaged address is dead, so version 7 can only be reached through the persistent
        // description, which is newer with 1 against 0. In its address $platform becomes Android
        // and $version becomes 0.
        Packaged["update_urls"] = new[] { WebServer.DeadAddress };
        AtomicFile.Write(
            PersistentFolder + "update.json",
            $$"""{"version":1,"update_url":"{{Server.Address}}/$platform/$version.json"}"""
        );
        Server.Serve("/Android/0.json", PlainJson.Write(Published));

        RunToCompletion();

        Assert.Equal(7, VersionInForce);
    }

    [Fact]
    public void Encrypted_and_scrambled_descriptions_are_read_and_stay_out_of_the_log()
    {
        Packaged["p_encryptUpdateAndServerInfo"] = true;
        Packaged["note"] = Published["note"] = "for nobody's eyes";
        // The key list maps update.json to x7, so the package holds the description under that
        // name, and the same name goes into its encryption.
        BuiltInResources.Provide(
            ABPathKey.ResourceName,
            new ABPathKey { keys = [new() { key = "update.json", value = "x7" }] }
        );
        PutInPackage("x7", DescriptionCipher.Encrypt(PlainJson.Write(Packaged), "x7", BundleCipher.Key));
        var plain = System.Text.Encoding.UTF8.GetBytes(PlainJson.Write(Published));
        Server.Serve("/update.data", AlgorithmUtils.XorEncrypt(plain, BuildSettings.ScrambleKey)!);
        // Cleared only after its content has been encrypted into the package, since
        // PlainJson.Write reads this same dictionary.
        Packaged.Clear();

        RunToCompletion();

        Assert.Equal(7, VersionInForce);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("nobody"));
    }

    [Fact]
    public void The_SDK_overrides_what_the_package_does_not_protect_and_the_domain_wins()
    {
        (Packaged["a"], Packaged["b"], Packaged["p_copy_streamingasset_out"]) = ("packaged", "packaged", "false");
        (Packaged["use_specific_updatejson"], Packaged["specific_updatejson"]) = (true, "a,,c");
        // Each Value is JSON text inside JSON and has to be parsed a second time. The packaged
        // list "a,,c" protects a but not b, so only b takes the SDK's value, and the empty entry
        // in the list does no harm. The TRUE from operationConfig replaces the packaged false and
        // counts as true despite its capitals.
        const string Parameters = """
            {"extConfig":[{"Key":"update","Value":"{\"a\":\"sdk\",\"b\":\"sdk\"}"},
                          {"Key":"operationConfig","Value":"{\"p_copy_streamingasset_out\":\"TRUE\"}"}]}
            """;

        RunToCompletion(() => Phone.Wrapper.Method("getSPStr", (string _) => Parameters));

        Assert.Equal(("packaged", "sdk"), (Config.GetConfigValue("a"), Config.GetConfigValue("b")));
        Assert.True(Config.IsTrue("p_copy_streamingasset_out"));
    }

    [Fact]
    public void An_unreadable_packaged_description_is_shown_and_tried_again()
    {
        Start(() => PutInPackage("update.json", "{"u8.ToArray()));
        // Long enough for one repeat: the same error is expected exactly twice.
        StepSeconds(2.5f);

        Assert.Equal([ErrCode.ELoadStreamAssetsVersion, ErrCode.ELoadStreamAssetsVersion], Errors);
        Assert.Contains("The update failed (ELoadStreamAssetsVersion)", UI.info.Text);
    }

    /// <summary>
    /// The ratio is "1" in both cases, so only the type of the switch differs: a JSON true is not
    /// the text "true" and leaves the newer downloader off.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(true, false)]
    public void Only_the_text_true_switches_the_newer_downloader_on(object value, bool usesNew)
    {
        (Published["Download_New"], Published["Download_NewSystemRatio"]) = (value, "1");

        RunToCompletion();

        Assert.Equal(usesNew, DownloadSystemMigrator.ShouldUseNewSystem());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_build_under_review_needs_its_server_list_and_fetches_no_file_list(bool isServed)
    {
        // Equal numbers on both sides put the build under review.
        Packaged["reviewing_version"] = Published["reviewing_version"] = 3;
        Published["reviewing_server_info_url"] = Server.Address + "/servers.json";
        if (isServed)
            Server.Serve(
                "/servers.json",
                """{"server_list":[{"server_id":4,"tcp_ip_port":["a:1","bad"],"udp_ip_port":[]}]}"""
            );

        Start();
        // The wait also ends on an error, because without a server list start-up does not
        // complete: it gives up after twelve requests.
        AwaitServer(() => HasCompleted || Errors.Count > 0);

        Assert.Equal(isServed ? [] : [ErrCode.EUpdateServerInfo], Errors);
        Assert.Equal(isServed ? 1 : 12, RequestsFor("/servers.json"));
        // Of the two addresses only "a:1" yields a host; "bad" has no port and is dropped.
        Assert.Equal(
            isServed ? ["a"] : [],
            ServerInfo.Instance.GetTcpServerInfo().SelectMany(server => server.realIpList!)
        );
        Assert.Equal(0, RequestsFor("/resource/7/files2.txt"));
    }
}
