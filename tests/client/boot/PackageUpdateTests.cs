/*
 * Checks the download of a new application package, whole or in parts, up to the prompt that
 * offers to install it. The constructor publishes an address and serves the package there, and
 * each test then adds checksums, faults or damaged bytes before it calls Start. The install button
 * serves as the sign that a package was accepted.
 */
using Krin.Base;
using Krin.Engine.UI;
using Krin.GameUp;

namespace Krin.Client.Tests.Boot;

public sealed class PackageUpdateTests : StartUpTest
{
    private const int PartSize = 6 * 1024 * 1024;
    private const string PackageName = "krin-1.0.10.apk";

    /// <summary>
    /// Slightly longer than two parts, so that it splits into two full parts and a short third.
    /// </summary>
    private static readonly byte[] Package = Zip(("code", new byte[2 * PartSize + 1000]));

    public PackageUpdateTests()
    {
        Published["downdload_url"] = $"{Server.Address}/$CHANNEL_ID/{PackageName}";
        Server.Serve("/1/" + PackageName, Package);
    }

    /// <summary>
    /// Null until the prompt is on screen, which lets the tests wait for the offer or assert that
    /// there was none.
    /// </summary>
    private static Button? InstallButton => Scenes.Find("ConfirmRoot/GoToInstall/btns/install")?.GetComponent<Button>();

    [Fact]
    public void A_package_in_parts_keeps_the_sound_parts_on_disk_and_is_offered()
    {
        var parts = Package.Chunk(PartSize).ToList();
        // The keys 00, 01 and 02 are also the endings of the part files on disk.
        Published["md5"] = parts
            .Index()
            .ToDictionary(part => $"0{part.Index}", part => AlgorithmUtils.HashMD5(part.Item));
        // Part 00 matches its checksum and is kept, 01 does not and is fetched again, and 02 is
        // missing. This gives the two ranges below: 6291456 is the size of one part, and the last
        // range is left open.
        AtomicFile.Write($"{PersistentFolder}{PackageName}00", parts[0]);
        AtomicFile.Write($"{PersistentFolder}{PackageName}01", "of another build");

        Start();
        WaitUntil(() => InstallButton is not null);
        InstallButton!.OnSubmit();

        var ranges = Server.Requests.Select(request => request.Headers.GetValueOrDefault("Range")).OfType<string>();
        Assert.Equal(["bytes=6291456-12582911", "bytes=12582912-"], ranges);
        Assert.True(
            Package
                .AsSpan()
                .SequenceEqual(File.ReadAllBytes(Assert.Single(Directory.GetFiles(PersistentFolder, "*.apk*"))))
        );
        Assert.Contains($"activity.installApk('{PersistentFolder}{PackageName}')", Phone.Calls);
        Assert.False(HasCompleted);
    }

    [Fact]
    public void A_whole_package_shows_its_progress_and_is_offered()
    {
        Server.Fault = request => request.Path.EndsWith(".apk") ? WebFault.Stall : WebFault.None;
        Start();
        // The stalled answer holds the download at half, so this text stays on screen long enough
        // to be awaited.
        AwaitServer(() => UI.info.Text == "Downloading version 1.0.10  50%");

        Server.ReleaseStalled();
        WaitUntil(() => InstallButton is not null);

        Assert.Equal(Package.Length, new FileInfo(PersistentFolder + PackageName).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_package_or_a_hostile_part_name_ends_in_an_error_and_no_offer(bool isHostile)
    {
        var damaged = Zip(("code", new byte[100]));
        // Byte 60 lies behind the 30-byte header and the 4-byte name, inside the entry's content,
        // so the archive still looks whole and only its checksum is wrong.
        damaged[60] ^= 1;
        Server.Serve("/1/" + PackageName, damaged);
        // The checksum is the right one for the served bytes, so only the part's name can be the
        // reason to refuse it, and that has to happen before any request.
        if (isHostile)
            Published["md5"] = new Dictionary<string, object?> { ["/../../escaped"] = AlgorithmUtils.HashMD5(damaged) };

        Start();
        // Longer frames get through the pauses between the 21 attempts in fewer steps.
        WaitUntil(() => Errors.Count > 0, frameTime: 0.2f);

        Assert.Equal(isHostile ? 0 : 21, RequestsFor("/1/" + PackageName));
        Assert.Contains("EDownloadPatch", UI.info.Text);
        Assert.Null(InstallButton);
        Assert.Empty(Directory.GetFiles(PersistentFolder, "*.apk*"));
    }

    [Theory]
    [InlineData("0.9", true)]
    [InlineData("1.0.0", false)]
    public void The_store_prompt_can_be_put_off_only_by_a_recent_enough_version(string oldestTolerated, bool canSkip)
    {
        (Published["skip_install_version"], Server.Fault) = (
            oldestTolerated,
            request => request.Path.EndsWith(".apk") ? WebFault.Stall : WebFault.None
        );
        Start();
        // The tolerated version arrives with the description, so the prompt may be raised only
        // after that is in force. The stalled package keeps the update from moving on meanwhile.
        AwaitServer(() => AssetsUpdator.UpdateConfig is not null);

        Updater.RaiseError(ErrCode.EShowAppStoreUI, "");

        Assert.Equal(canSkip, Scenes.Find("forceUpdateAppStore/btns/skip") is not null);
    }
}
