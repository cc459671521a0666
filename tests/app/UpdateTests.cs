/*
 * Serves a newer version of scripts and bundles from a local nginx and starts the real program on
 * a package that names this server. The output tells which scripts ran: "published" and "complete"
 * come from the server's version, "packaged" from the package itself. Publish lays out and
 * publishes version 2, then calls MakePackage for the version 1 package that the program starts
 * on. The web server has to exist first, because its address is written into both.
 */
using System.Text;
using Krin.Publishing;

namespace Krin.App.Tests;

/// <summary>The real program, updating itself from a real web server. The engine here only packs the bundles.</summary>
public sealed class UpdateTests : EngineTest
{
    private const int BundleCount = 12;
    private const int BundleSize = 300_000;

    /// <summary>
    /// Bundle 1 must hold 300,000 times "A" (64 + 1) and bundle 12 as many "L", matching what
    /// Publish packs. Counting the answers makes "complete" independent of their order, and a
    /// failed assert leaves the count short.
    /// </summary>
    private static readonly string PublishedScript = $$"""
        print("published")
        local loaded = 0
        for index = 1, {{BundleCount}} do
            Native.Krin.Base.AssetLoader.LoadAssetAsync("art/" .. index, nil, function(asset)
                assert(asset.Text == string.rep(string.char(64 + index), {{BundleSize}}))
                loaded = loaded + 1
                if loaded == {{BundleCount}} then
                    print("complete")
                    Native.Krin.Engine.Application.Quit()
                end
            end)
        end
        """;

    private readonly RealProgram program = new();

    /// <summary>
    /// The program goes before the base class, whose Folder holds the packages it runs on.
    /// </summary>
    public override void Dispose()
    {
        program.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Scripts_from_a_folder_run_and_frames_count_from_the_entry_script()
    {
        // The é shows that text outside ASCII survives the way from the file to the output, and
        // ui.list must be found as ui/list.lua below the scripts folder.
        var scripts = program.Scripts("print(require('ui.list')) function Update() print('frame') end");
        program.Folder.Write("scripts/ui/list.lua", "return 'héllo'");

        var run = program.Run("--headless", "--strict", "--scripts", scripts, "--frames", "2").ShouldExitWith(0);

        Assert.Equal(["héllo", "frame", "frame"], run.Output);
    }

    [Fact]
    public void The_published_scripts_run_while_one_host_lives_and_the_packaged_ones_when_none_does()
    {
        using var nginx = new Nginx();
        var package = Publish(nginx, fallback: false);
        Assert.Equal(
            ["published", "complete"],
            program.Run("--headless", "--strict", "--package", package).ShouldExitWith(0).Output
        );

        // With nginx stopped, neither listed address answers. The second run uses the same program
        // and thus the same data folder, yet the packaged script is expected.
        nginx.Stop();
        package = MakePackage("with fallback", nginx, fallback: true);
        Assert.Equal(
            ["packaged"],
            program.Run("--headless", "--strict", "--package", package).ShouldExitWith(0).Output
        );
    }

    [Fact]
    public void Killed_at_random_moments_the_client_still_completes_its_update()
    {
        // The rate limit stretches the transfers, so that the kills below can fall in the middle
        // of one.
        using var nginx = new Nginx("limit_rate 400k;");
        var package = Publish(nginx, fallback: false);
        var random = new Random();

        // A kill follows the growth of the data folder, so that it lands within the update on any machine.
        for (var kills = 0; kills < 8; kills++)
        {
            // The first three kills come as soon as a single byte is added, the later ones after
            // up to 299,999 more. A draw of 0 sets a goal that is already met, so that run is
            // killed almost at once.
            var goal = DataSize() + (kills < 3 ? 1 : random.Next(BundleSize));
            using var run = program.Start("--headless", "--package", package);
            // A run that completes its update quits by itself, hence the check of HasExited.
            // Otherwise the end of the loop body disposes of the run, and that is the kill.
            WaitUntil(() => run.HasExited || DataSize() >= goal, realSeconds: 240);
        }

        // This run is left alone and must finish from whatever the interrupted ones left in the
        // data folder.
        Assert.Equal(
            ["published", "complete"],
            program.Run("--headless", "--strict", "--package", package).ShouldExitWith(0).Output
        );
    }

    /// <summary>The published art answers 500, so the main scene waits behind its loading screen: a person sees why.</summary>
    [Fact]
    public void The_main_scene_shows_why_a_bundle_waits()
    {
        using var nginx = new Nginx("location ~ /art/ { return 500; }");
        var package = Publish(nginx, fallback: false);
        string screenshot = Path.Join(Repository.Artifacts, "screenshots", "main-scene-waiting.png");
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);
        // An old picture would satisfy the check at the end. The folder is created first because
        // Delete accepts a missing file but not a missing folder.
        File.Delete(screenshot);

        using var run = program.StartInWindow("--package", package, "--screenshot", screenshot);
        run.WaitForLine("published");
        // The retry message proves that a bundle has already failed, so the loading screen has
        // something to explain when the run is interrupted.
        WaitUntil(() => LogText().Contains("trying again in 2 s"), realSeconds: 120);
        run.Interrupt();

        run.WaitForExit().ShouldExitWith(0);
        Assert.True(new FileInfo(screenshot).Length > 0);
    }

    [Fact]
    public void Without_a_window_a_failed_start_up_ends_with_one_line()
    {
        var package = Path.Join(Folder, "damaged");
        // Lays an empty description over the otherwise whole package, so the description alone can
        // make the start fail.
        PackageOverlay.Write(
            package,
            Repository.Package,
            new Dictionary<string, byte[]> { [PackageLayout.DescriptionPath] = [] }
        );

        Assert.Contains(
            "ELoadStreamAssetsVersion",
            Assert.Single(program.Run("--headless", "--package", package).ShouldExitWith(1).Errors)
        );
    }

    private string LogText() =>
        string.Concat(
            Directory
                .GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories)
                .Select(file => File.ReadAllText(file))
        );

    /// <summary>
    /// Log files are left out because they grow without any download and would trigger a kill too
    /// early.
    /// </summary>
    private long DataSize()
    {
        // A file can vanish between the listing and the reading of its length. The zero makes a
        // waiting caller poll again as long as its goal is above zero; a missing data folder
        // counts as zero too.
        try
        {
            var files = new DirectoryInfo(program.DataFolder).GetFiles("*", SearchOption.AllDirectories);
            return files.Where(file => file.Extension != ".log").Sum(file => file.Length);
        }
        catch (IOException)
        {
            return 0; // a file was renamed meanwhile
        }
    }

    /// <summary>Publishes new scripts and bundles, and gives a package that has neither.</summary>
    private string Publish(Nginx nginx, bool fallback)
    {
        var bundles = Enumerable
            .Range(1, BundleCount)
            .Select(index =>
                new BundleWriter($"art/{index}")
                    .Add("text", new TextAsset(new string((char)(64 + index), BundleSize)))
                    .Write()
            );
        var next = Path.Join(Folder, "next");
        PackageOverlay.Write(
            next,
            Repository.Package,
            PackageLayout.LayOut([.. bundles], [new("init", PublishedScript)])
        );
        // Version 2 has to be above the package's 1 to count as an update. The dead address stands
        // first, so the client must move on to the second.
        VersionFolder.Publish(next, nginx.Root, version: 2, [WebServer.DeadAddress, nginx.Address]);
        return MakePackage("shipped", nginx, fallback);
    }

    private string MakePackage(string name, Nginx nginx, bool fallback)
    {
        // The packaged script quits by itself, so a run that falls back to it ends without a frame
        // limit.
        var files = PackageLayout.LayOut([], [new("init", "print('packaged') Native.Krin.Engine.Application.Quit()")]);
        // Replaces the description before the files are written. C# formats the bool as True or
        // False, which is not valid JSON by itself, so the quotes around it are needed.
        files[PackageLayout.DescriptionPath] = Encoding.UTF8.GetBytes(
            $$"""
            {
              "version": 1,
              "update_urls": ["{{WebServer.DeadAddress}}/update.json", "{{nginx.Address}}/update.json"],
              "use_local_update_json_new": "{{fallback}}"
            }
            """
        );
        PackageOverlay.Write(Path.Join(Folder, name), Repository.Package, files);
        return Path.Join(Folder, name);
    }
}
