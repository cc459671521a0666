/*
 * Tests how zip packs are created, unpacked and installed into the bundle cache, mostly through
 * the Lua-facing functions of Utility. PreparePack starts the loader on a package without the Hero
 * bundle and lays that bundle out in Source; InstallPack zips Source and installs the archive.
 * Await runs an operation from Lua and waits for the text it calls back with, "true" or "false".
 * The security tests look for files on disk outside the target instead of relying on that verdict
 * alone.
 */
using ICSharpCode.SharpZipLib.Zip;
using Krin.Base;
using Krin.Lua;
using Krin.Script;
using Utilities = Krin.Script.Utility;

namespace Krin.Client.Tests.Device;

public class ArchiveTests : BundleTest
{
    private const string Hero = "heroes/knight";

    private readonly ScriptEnvironment lua = new();

    private string Source => Path.Join(Folder, "source");
    private string Archive => Path.Join(Folder, "pack.zip");
    private string Target => Path.Join(Folder, "unpacked");

    [Fact]
    public void A_password_pack_enters_the_cache_loads_and_is_tidied_away()
    {
        PreparePack();
        Assert.Equal("true", InstallPack());
        // The archive and the unpacked folder may disappear after the callback, so the test waits
        // for it before loading from the cache.
        WaitUntil(() => !File.Exists(Archive) && !Directory.Exists(Target));
        Assert.Equal("sword", Load<TextAsset>(Hero).Text);
    }

    [Theory]
    [InlineData("tampered")]
    [InlineData("missing")]
    [InlineData("unlisted")]
    public void A_bad_pack_is_refused_and_kept(string fault)
    {
        PreparePack();
        // The damage is done after PreparePack has written files.txt and read its hashes, so the
        // content no longer agrees with the list.
        if (fault == "tampered")
            File.AppendAllText(Path.Join(Source, Hero), "x");
        else
            File.Delete(Path.Join(Source, fault == "missing" ? Hero : "files.txt"));

        Assert.Equal("false", InstallPack());
        // Two frames give a deletion that was wrongly started the time to show itself.
        Step(2);
        Assert.True(File.Exists(Archive));
        Assert.False(File.Exists(BgDownloadFileMgr.GetNewCachingDataPath(Hero)));
        Assert.False(AssetBundleManager.hashCaching!.Contains(Hero));
    }

    [Fact]
    public void No_entry_is_written_outside_the_target()
    {
        // Without a name transform the zip library stores the names as they are given, including
        // those that climb upwards or start at a root.
        using (var zip = new ZipOutputStream(File.Create(Archive)) { NameTransform = null })
        {
            foreach (
                string name in new[]
                {
                    "../up.txt",
                    "a/../../around.txt",
                    Path.Join(Folder, "rooted.txt"),
                    "empty/",
                    "a/名.txt",
                }
            )
                zip.PutNextEntry(new ZipEntry(name));
        }
        // The verdict is still "true": entries that would leave the target are passed over and do
        // not fail the archive. Each of them would land somewhere under Folder, so the recursive
        // search would find it.
        Assert.Equal("true", Unpack("DecompressFileAsync", ""));
        Assert.Equal([Path.Join(Target, "a/名.txt")], Directory.GetFiles(Folder, "*.txt", SearchOption.AllDirectories));
    }

    [Fact]
    [Trait("Category", Fuzz.Category)]
    public void A_mutated_archive_with_hostile_names_unpacks_inside_the_target_or_not_at_all()
    {
        var packed = new MemoryStream();
        // The archive is complete once the zip stream is disposed, because its directory of
        // entries is written last; the bytes are therefore taken after this block.
        using (var zip = new ZipOutputStream(packed) { NameTransform = null, IsStreamOwner = false })
        {
            foreach (string name in new[] { "../up.txt", "a/../../b.txt", "/c.txt", "..\\d.txt", "e/名.txt" })
            {
                zip.PutNextEntry(new ZipEntry(name));
                zip.Write("x"u8);
            }
        }
        string target = Path.Join(Target, "inner", "most");
        var before = Entries();

        Fuzz.Run(
            packed.ToArray(),
            1000,
            bytes =>
            {
                ZipUnpacker.Unpack(bytes, target);
                // Files from earlier rounds stay on disk, so every round also judges them again.
                // The snapshot exempts what was there before the first.
                Assert.All(Entries().Except(before), path => Assert.StartsWith(Target, path));
            }
        );

        string[] Entries() => Directory.GetFileSystemEntries(Folder, "*", SearchOption.AllDirectories);
    }

    [Theory]
    [InlineData("DecompressFileAsync")]
    [InlineData("DecompressFileAsync2")]
    public void Every_failure_calls_back_on_the_main_thread(string operation)
    {
        // There is no archive yet, so this covers the missing file. A wrong password and an
        // archive locked by another handle follow.
        Assert.Equal("false", Unpack(operation, "secret"));

        AtomicFile.Write(Path.Join(Source, "a.txt"), "content");
        Utilities.CreateZip(Archive, "secret", Source, ["a.txt", "absent.txt"], 6, FileAccess.Read, FileShare.Read);
        Assert.Equal("false", Unpack(operation, "wrong"));
        using (File.Open(Archive, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal("false", Unpack(operation, "secret"));
        // The same call that failed under the lock now succeeds, which shows that the lock was the
        // cause. It also shows that a listed but absent file does not spoil the pack.
        Assert.Equal("true", Unpack(operation, "secret"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void A_folder_is_packed_under_names_relative_to_it(string ending)
    {
        AtomicFile.Write(Path.Join(Source, "z.bin"), "z");
        AtomicFile.Write(Path.Join(Source, "x/y.bin"), "y");
        Utilities.CreateZip(Archive, "", Source + ending, 6, FileAccess.Read, FileShare.Read);
        using var zip = System.IO.Compression.ZipFile.OpenRead(Archive);
        // The files of a folder come before those of its subfolders, so z.bin precedes x/y.bin
        // although it sorts after it. A trailing slash on the folder must not change the names.
        Assert.Equal(
            ["z.bin=z", "x/y.bin=y"],
            zip.Entries.Select(entry => $"{entry.FullName}={new StreamReader(entry.Open()).ReadToEnd()}")
        );
    }

    [Fact]
    public void A_bundle_opens_directly_from_the_cache_or_the_package_and_a_missing_one_gives_nothing()
    {
        PreparePack();
        InstallPack();
        foreach ((string name, string? text) in new[] { (Hero, "sword"), ("packaged", "shield"), ("absent", null) })
        {
            Assert.Equal(
                text,
                Utilities
                    .LoadAssetFile(name, "gear", typeof(TextAsset), out string path, out Bundle? bundle)
                    ?.ToString()
            );
            // Hero was installed into the cache and gets a file URL; the packaged and the absent
            // bundle do not.
            Assert.Equal(name == Hero, path.StartsWith("file:///"));
            // The bundle is closed so that the asynchronous load below has to open it again by
            // itself.
            bundle?.Unload(true);

            // A missing bundle reports null, so a different text has to stand for "not called back
            // yet".
            string? loaded = "pending";
            MainThread.StartRoutine(
                Utilities.LoadAssetFileAsync(name, "gear", (asset, _, _) => loaded = asset?.ToString())
            );
            WaitUntil(() => loaded != "pending");
            Assert.Equal(text, loaded);
        }
    }

    public override void Dispose()
    {
        lua.Dispose();
        base.Dispose();
    }

    /// <summary>Starts the loader on a package that lacks one listed bundle, and lays that bundle out for a pack.</summary>
    private void PreparePack()
    {
        // Order matters: Source is written while Hero is the only bundle, so the pack holds
        // nothing else. The package is written after "packaged" was added and leaves Hero out.
        Bundles.Add(Hero, TestBundles.Text("gear", "sword"));
        Bundles.WriteTo(Source);
        Bundles.Add("packaged", TestBundles.Text("gear", "shield"));
        Bundles.WriteTo(BaseLoader.GetStreamingAssetsPath(), without: Hero);
        StartLoaderOnPackage();
        // The remote hashes come from the pack's own list, read before a test can damage or delete
        // it.
        AssetBundleManager.hashRemote = hashCheck.Parse(File.ReadAllText(Path.Join(Source, "files.txt")), "", "");
    }

    private string InstallPack()
    {
        Utilities.CreateZip(Archive, "secret", Source, 6, FileAccess.Read, FileShare.Read);
        return Await(
            $"DecompressFileAndUpdateNewCachingAsync('{Archive}', '{Target}', done, 'url', true, true, true, 'secret')"
        );
    }

    private string Unpack(string operation, string password) =>
        Await($"{operation}('{Archive}', '{Target}', done, '{password}')");

    /// <summary>
    /// The chunk receives the C# callback as its vararg and wraps it in a Lua function called done,
    /// the name that the call text has to use. A callback on another thread yields a different
    /// text, so comparing the verdict also checks the thread.
    /// </summary>
    private string Await(string call)
    {
        string? verdict = null;
        lua.Compile($"local note = ... local function done(text) note(text) end Native.Krin.Script.Utility.{call}")
            .Invoke<Action<string>>(text => verdict = MainThread.IsCurrent ? text : "on another thread");
        WaitUntil(() => verdict is not null);
        return verdict!;
    }
}
