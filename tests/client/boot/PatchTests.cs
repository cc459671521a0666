/*
 * Runs the updater's patch step against a local server and checks which patches it fetches, what
 * reaches the persistent folder and how a failure ends the run. The constructor publishes a list
 * and a zip for versions 8 to 10. Patch then opens scene 0 and drives the routine until it
 * completes or reports an error, and the tests compare the server's requests with the persistent
 * file list and the signals that StartUpTest records.
 */
using System.Text;
using Krin.Base;
using Krin.GameUp;

namespace Krin.Client.Tests.Boot;

public sealed class PatchTests : StartUpTest
{
    public PatchTests()
    {
        // A server that never describes itself keeps scene 0 open for the patches.
        Packaged["update_urls"] = new[] { WebServer.DeadAddress };
        ServePatch(10, "a", "x/y/b");
        ServePatch(9, "a");
        ServePatch(8, "a", "c");
    }

    private static hashCheck Persistent => FileListStore.Read(PersistentFolder + "files.txt") ?? new hashCheck();

    [Fact]
    public void Only_versions_that_add_files_are_applied_oldest_first_and_then_the_game_restarts()
    {
        Patch();

        // Version 9 is skipped because its one file, a, is also in 10. Version 8 is still needed
        // for c, and 10 must follow it so that its a overwrites the older one.
        Assert.Equal(
            ["/8/patch.zip", "/10/patch.zip"],
            Server.Requests.Select(request => request.Path).Where(path => path.EndsWith(".zip"))
        );
        Assert.Equal(
            ["a of 10", "c of 8", "x/y/b of 10"],
            Persistent.CopyNames().Order().Select(name => File.ReadAllText(PersistentFolder + name))
        );
        Assert.Empty(Directory.GetFiles(Folder, "escaped", SearchOption.AllDirectories));
        Assert.Contains("activity.reboot()", Phone.Calls);
        Assert.True(HasCompleted);
    }

    /// <summary>
    /// The list of version 9 is required even though its zip is never fetched: without it the
    /// updater can't tell what 9 adds.
    /// </summary>
    [Theory]
    [InlineData("/9/list.json", WebFault.NotFound, ErrCode.ERequestPatchList)]
    [InlineData("/9/list.json", WebFault.WrongBytes, ErrCode.ERequestPatchList)]
    [InlineData("/8/patch.zip", WebFault.Cut, ErrCode.EDownloadPatch)]
    [InlineData("/8/patch.zip", WebFault.WrongBytes, ErrCode.EDownloadPatch)]
    public void A_failure_ends_the_update_with_an_error_and_lists_nothing(string path, WebFault fault, ErrCode error)
    {
        Server.Fault = request => request.Path == path ? fault : WebFault.None;

        Patch();

        Assert.Equal([error], Errors);
        Assert.Empty(Persistent.CopyNames());
        Assert.False(HasCompleted);
    }

    private void Patch()
    {
        // Updater is looked up in the open scenes, so scene 0 has to be loaded first.
        Start();
        Updater.StartRoutine(Updater.HandlePatchsFromServer(Server.Address + "/$version/list.json", 7, 10));
        WaitUntil(() => HasCompleted || Errors.Count > 0);
    }

    private void ServePatch(int version, params string[] names)
    {
        var files = names.Select(name => (Name: name, Bytes: Encoding.UTF8.GetBytes($"{name} of {version}"))).ToArray();
        var list = new Dictionary<string, object?>
        {
            ["list"] = files.ToDictionary(
                file => file.Name,
                file => new[] { $"{version}", "", $"{file.Bytes.Length}", $"{Checksum.Of(file.Bytes)}" }
            ),
            ["patch_list"] = new[] { Server.Address + "/$version/patch.zip" },
        };
        Server.Serve($"/{version}/list.json", PlainJson.Write(list));
        // The extra entry is not in the list and climbs out of its folder; the first test searches
        // Folder for it.
        Server.Serve($"/{version}/patch.zip", Zip([.. files, ("../escaped", [1])]));
    }
}
