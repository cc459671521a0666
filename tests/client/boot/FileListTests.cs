/*
 * Checks where start-up takes the list of remote files from: a live host, the cache, a zipped copy
 * or, when the answer is late, what is there already. ListSource tells which source was used and
 * RemoteVersion which list is in force, so most tests compare the two as a pair.
 */
using Krin.Base;

namespace Krin.Client.Tests.Boot;

public sealed class FileListTests : StartUpTest
{
    private const string List = "/resource/7/files2.txt";
    private const string ZippedList = "/resource/7/files2.bytes";

    /// <summary>
    /// Reads the loaded remote list, so it can be used only once start-up has set hashRemote.
    /// </summary>
    private static string RemoteVersion => AssetBundleManager.hashRemote!.GetVer("luascript.zip");

    [Fact]
    public void The_list_comes_from_a_live_host_and_on_the_next_start_from_the_cache()
    {
        RunToCompletion();
        Assert.Equal((1, "7"), (ListSource, RemoteVersion));

        Restart();
        // With the list gone from the server, version 7 on the second start can come only from
        // what the first one stored.
        Server.Files.Remove(List, out _);
        RunToCompletion();
        Assert.Equal((2, "7"), (ListSource, RemoteVersion));
    }

    [Fact]
    public void While_the_list_keeps_failing_the_update_screen_says_when_it_is_tried_again()
    {
        var shown = TipsWhileFailing(List);

        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.StartsWith("files2.txt could not be fetched (", text));
        // A round asks every host at once and tells the reason of the answer that failed last, so either the dead
        // host's refused connection or the live host's missing list may be the one shown, in any round.
        Assert.EndsWith("). Trying again in 1 s…", shown[0]);
        Assert.All(shown, text => Assert.True(text.Contains("Not Found") || text.Contains("Connection refused"), text));
        Assert.Equal((1, "7"), (ListSource, RemoteVersion));
    }

    [Fact]
    public void A_zipped_list_is_unpacked_inside_its_folder()
    {
        Published["use_file2_zip"] = "true";
        // The first entry tries to climb out of the folder. The list beside it must still be used,
        // without asking for the text version, and no file of that name may appear anywhere below
        // Folder.
        Server.Serve(ZippedList, Zip(("../escaped", [1]), ("files2.txt", Server.Files[List])));

        RunToCompletion();

        Assert.Equal(("7", 0), (RemoteVersion, RequestsFor(List)));
        Assert.Empty(Directory.GetFiles(Folder, "escaped", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_zipped_list_that_stays_damaged_gives_way_to_the_text()
    {
        Published["use_file2_zip"] = "true";
        Server.Serve(ZippedList, "no archive");

        Start();
        WaitUntil(() => HasCompleted);

        Assert.Equal((1, "7"), (ListSource, RemoteVersion));
    }

    [Fact]
    public void A_list_that_comes_too_late_is_only_cached()
    {
        Published["use_inner_files"] = "true";
        Server.Fault = request => request.Path == List ? WebFault.Stall : WebFault.None;
        Start();
        // Two requests must be hanging before time runs, so that start-up goes on because it
        // stopped waiting, not because an answer came.
        AwaitServer(() => RequestsFor(List) == 2);

        StepUntil(() => HasCompleted, seconds: 7);
        Assert.Equal(5, ListSource);
        Server.ReleaseStalled();
        // The file appears once the late list has been stored, so the version is checked after its
        // arrival and not before. It is still "0", because the list is not applied to the running
        // session.
        AwaitServer(() => File.Exists(PersistentFolder + "localfiles.txt"));

        Assert.Equal("0", RemoteVersion);
    }
}
