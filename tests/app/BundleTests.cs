/*
 * Runs the real program headless on a package built for each test and checks the one line it
 * prints. WritePackage bundles a sound, a bell that refers to it and twenty props together with
 * the test's own Lua entry script, and Run starts the program on the result. The script reports
 * through the prelude's finish, which prints its arguments and quits. WritePackage has to come
 * first, since LeaveToServer publishes and then edits the package it wrote.
 */
using Krin.Engine.Audio;
using Krin.Publishing;

namespace Krin.App.Tests;

/// <summary>The scripts of the real program on bundles made here: a bell whose sound is a bundle of its own, and props.</summary>
public sealed class BundleTests : EngineTest
{
    private const int Props = 20;
    /// <summary>
    /// The blank last line leaves a line break at the end, so the entry script appended to it
    /// starts on a line of its own.
    /// </summary>
    private const string Prelude = """
        local Engine, Base = Native.Krin.Engine, Native.Krin.Base
        local function finish(...) print(...) Engine.Application.Quit() end

        """;

    private readonly RealProgram program = new();

    private string Package => Path.Join(Folder, "own package");

    public override void Dispose()
    {
        program.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APooledInstanceIsReused()
    {
        WritePackage(
            """
            local Pool = Base.GameObjectPool
            Pool.GetAsync("bell", nil, function(first, firstWasIdle)
              Pool.Release(first)
              Pool.GetAsync("bell", nil, function(second, secondWasIdle)
                finish(second.Name, firstWasIdle, secondWasIdle, first == second)
              end)
            end)
            """
        );
        // Lua's print puts tabs between its arguments. The first instance was not idle because the
        // pool was still empty, and the second is the very object just released.
        Assert.Equal("Bell(Clone)\tfalse\ttrue\ttrue", Run("--fast"));
    }

    /// <summary>
    /// With 2000 free all 20 props stay although each was released; with 100 only 9 do, so
    /// unloading also stops short of emptying memory.
    /// </summary>
    [Theory]
    [InlineData(100, "9")]
    [InlineData(2000, "20")]
    public void ReleasedBundlesAreUnloadedOnlyWhenTheDeviceReportsLowMemory(int freeMegabytes, string leftInMemory)
    {
        // The count waits for frame 150, which gives the loads and unloads time to happen and
        // stays well within the 3000 frames that Run allows.
        WritePackage(
            $$"""
            Engine.Application.Memory = Engine.MemoryFigures(3000 * 2^20, {{freeMegabytes}} * 2^20, 0)
            Base.AssetBundleManager.MEM_UNLOAD_SIZE = 750
            for i = 1, {{Props}} do
              Base.AssetLoader.LoadAssetAsync("prop" .. i, nil, function() Base.AssetLoader.UnloadAssetBundle("prop" .. i) end)
            end

            local frames = 0
            function Update()
              frames = frames + 1
              if frames < 150 then return end
              local left = 0
              for i = 1, {{Props}} do
                if Base.AssetBundleManager.GetLoadState("prop" .. i):IsMem() then left = left + 1 end
              end
              finish(left)
            end
            """
        );
        Assert.Equal(leftInMemory, Run("--fast"));
    }

    [Fact]
    public void ADependencyThatOnlyTheServerHasIsDownloadedOnceAndAgainWhenItsCopyIsDamaged()
    {
        using var server = new WebServer();
        WritePackage(
            """
            Base.AssetLoader.LoadAssetAsync("bell", nil, function(bell)
              finish(bell:GetComponent(typeof(Engine.Audio.SoundSource)).Clip.Name)
            end)
            """
        );
        LeaveToServer("ring", server);

        // The tuple is evaluated from left to right, so the program has ended before its downloads
        // are counted. The count runs on over all three runs: still 1 after the second means that
        // it used the stored copy.
        Assert.Equal(("Ring", 1), (Run(), Downloads()));
        Assert.Equal(("Ring", 1), (Run(), Downloads()));

        var cached = Assert.Single(Directory.GetFiles(program.DataFolder, "__data", SearchOption.AllDirectories));
        // Zeros of the same length, so the file's size alone does not give the damage away.
        File.WriteAllBytes(cached, new byte[new FileInfo(cached).Length]);
        Assert.Equal(("Ring", 2), (Run(), Downloads()));

        int Downloads() => server.Requests.Count(request => request.Path.EndsWith("/ring"));
    }

    private void WritePackage(string entryScript)
    {
        var ring = SoundClip.Create("Ring", new float[100], sampleRate: 100);
        BundleWriter[] writers =
        [
            new BundleWriter("ring").Add(ring),
            new BundleWriter("bell").Add(new Template("Bell").With(new SoundSource { Clip = ring })),
            .. Enumerable.Range(1, Props).Select(index => new BundleWriter("prop" + index).Add(new Template("Prop"))),
        ];
        // Each writer gets the whole set, so that the bell's can refer to the clip in the ring
        // bundle.
        var files = PackageLayout.LayOut(
            Array.ConvertAll(writers, writer => writer.Write(writers)),
            [new("init", Prelude + entryScript)]
        );
        PackageOverlay.Write(Package, Repository.Package, files);
    }

    private void LeaveToServer(string bundle, WebServer server)
    {
        var served = Path.Join(Folder, "served");
        // Published while the package is still whole, because the server must offer the bundle
        // that is taken out below.
        VersionFolder.Publish(Package, served, version: 1, [server.Address]);
        server.ServeFolder(served);

        // File names are appended directly, so the folder constant has to end with a separator.
        var folder = Path.Join(Package, PackageLayout.BundleFolder);
        var packaged = Base.FileListStore.Read(folder + "files.txt")!;
        // The bundle leaves both the list and the disk, so the package neither claims nor holds
        // it.
        packaged.Remove(bundle);
        Base.FileListStore.Save(packaged, folder + "files.txt");
        File.Delete(folder + bundle);
        AtomicFile.Write(folder + "update.json", server.Files["/update.json"]);
    }

    /// <summary>
    /// Exactly one line of output is accepted: a script that prints anything besides its finish
    /// line fails the test.
    /// </summary>
    private string Run(params string[] options) =>
        Assert.Single(
            program
                .Run(["--headless", "--strict", "--frames", "3000", "--package", Package, .. options])
                .ShouldExitWith(0)
                .Output
        );
}
