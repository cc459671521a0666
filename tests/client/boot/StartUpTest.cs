using System.IO.Compression;
using System.Text;
using Krin.Base;
using Krin.Client.Tests.Sdk;
using Krin.Content.Boot;
using Krin.GameUp;
using Krin.Packing;
using Krin.Publishing;

namespace Krin.Client.Tests.Boot;

/// <summary>The real scene 0 on a real package, with a server that publishes that package as version 7.</summary>
public abstract class StartUpTest : EngineTest
{
    private static PackedContent? content;

    protected StartUpTest()
    {
        content ??= new BootContent().Pack();
        var scripts = new Dictionary<string, string> { ["init"] = "" };
        PackageFolder.Write(Application.StreamingFolder, content.Files.Concat(PackageLayout.LayOut([], scripts)));

        var served = Path.Join(Folder, "served");
        VersionFolder.Publish(Application.StreamingFolder, served, version: 7, [WebServer.DeadAddress, Server.Address]);
        Server.ServeFolder(served);
        Published = PlainJson.ParseObject(File.ReadAllText(Path.Join(served, "update.json")));
        Packaged = new() { ["version"] = 0, ["update_urls"] = Published["update_urls"] };
    }

    protected static string PersistentFolder => BaseLoader.ToPath(BaseLoader.GetBasePersistentUrl());
    protected static GameUpdateUI UI => Scenes.Find<GameUpdateUI>()!;
    protected static AssetsUpdator Updater => Scenes.Find<AssetsUpdator>()!;

    protected WebServer Server { get; } = new();

    /// <summary>The server's update description; change it before <see cref="Start"/>.</summary>
    protected Dictionary<string, object?> Published { get; }

    /// <summary>The package's update description; change it before <see cref="Start"/>.</summary>
    protected Dictionary<string, object?> Packaged { get; }

    protected List<ErrCode> Errors { get; } = [];
    protected bool HasCompleted { get; private set; }

    /// <summary>The last "finish_id" that was tracked.</summary>
    protected long? ListSource { get; private set; }

    private protected ScriptedDevice Phone { get; private set; } = null!;

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    protected static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, content) in files)
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(content);
            }
        return bytes.ToArray();
    }

    protected static void PutInPackage(string name, byte[] bytes) =>
        AtomicFile.Write(BaseLoader.GetStreamingAssetsPath() + name, bytes);

    /// <summary>Publishes both descriptions and opens scene 0.</summary>
    /// <param name="lastChanges">Runs just before the scene opens.</param>
    protected void Start(Action? lastChanges = null)
    {
        Server.Serve("/update.json", PlainJson.Write(Published));
        PutInPackage("update.json", Encoding.UTF8.GetBytes(PlainJson.Write(Packaged)));
        (Phone, HasCompleted) = (new ScriptedDevice(), false);
        AssetsUpdator.OnError += (code, _) => Errors.Add(code);
        AssetsUpdator.OnCompleted += () => HasCompleted = true;
        AssetBundleManager.trackEvent += (name, json) =>
            ListSource =
                name == "update_file_finish" ? (long?)PlainJson.TryParseObject(json)!["finish_id"] : ListSource;
        lastChanges?.Invoke();
        Scenes.Load(0);
        Step();
    }

    /// <summary>Runs the start-up while the first requests for the path fail, and gives what the tips said at each wait.</summary>
    protected List<string> TipsWhileFailing(string path, int failures = 4)
    {
        int failed = 0;
        Server.Fault = request =>
            request.Path == path && Interlocked.Increment(ref failed) <= failures ? WebFault.NotFound : WebFault.None;
        List<string> shown = [];
        Start();
        AssetBundleManager.OnRetryWaiting += (_, _, _) => shown.Add(UI.tips.Text);
        AwaitServer(() => HasCompleted);
        return shown;
    }

    protected void RunToCompletion(Action? lastChanges = null)
    {
        Start(lastChanges);
        AwaitServer(() => HasCompleted);
    }

    /// <summary>Steps with a clock slow enough that a live server always beats the start-up's own time limits.</summary>
    protected void AwaitServer(Func<bool> condition) => WaitUntil(condition, frameTime: 0.001f);

    protected int RequestsFor(string path) => Server.Requests.Count(request => request.Path == path);
}
