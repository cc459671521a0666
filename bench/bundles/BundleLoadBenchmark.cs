/*
 * Packages 200 small bundles, each with one template of 20 parts, and loads them all in two ways.
 * ThroughManager asks the asset loader and steps the engine until every callback has come;
 * Directly opens the files and reads them in place. Both sides unload everything at the end, so
 * that each round starts with the bundles closed.
 */
using Krin.Base;
using Krin.Publishing;

/// <summary>Loading packaged bundles through the bundle manager, against opening the same files directly.</summary>
public static class BundleLoadBenchmark
{
    private const int BundleCount = 200;
    private const int PartsPerTemplate = 20;
    private const float FrameTime = 1f / 60;

    private static readonly string[] Names = [.. Enumerable.Range(0, BundleCount).Select(index => $"art/prop{index}")];

    /// <summary>Each side opens every bundle, reads its template and unloads it again.</summary>
    [Benchmark("bundle-load")]
    public static Comparison Run()
    {
        WritePackage();
        new SceneObject().AddComponent<AssetLoader>();
        // The loader becomes ready over some frames, and loading is measured only from then on.
        StepUntil(() => AssetLoader.IsReady);
        return Measure.Compare(ThroughManager, Directly);
    }

    private static void ThroughManager()
    {
        var loaded = 0;
        foreach (var name in Names)
            AssetLoader.LoadAssetAsync(name, null, _ => loaded++);
        // The callbacks come while the engine steps, so the count reaches 200 only through these
        // frames.
        StepUntil(() => loaded == BundleCount);

        foreach (var name in Names)
            AssetLoader.UnloadAssetBundle(name);
        // Unloading by name comes first; this call then clears out the bundles no longer in use.
        AssetBundleManager.UnloadAllUnusedBundle(percent: 100);
        // Guards the comparison: bundles left open would make the next round's loads cheaper than
        // real ones.
        if (Bundle.AllOpen.Count > 1)
            throw new InvalidOperationException("More than the manifest is still open.");
    }

    private static void Directly()
    {
        var folder = BaseLoader.GetStreamingAssetsPath();
        var bundles = Array.ConvertAll(Names, name => Bundle.OpenFile(folder + name));
        // Index 0 is enough, as WritePackage puts a single template into each bundle.
        foreach (var bundle in bundles)
            bundle.Load(bundle.AssetNames[0]);
        foreach (var bundle in bundles)
            bundle.Unload(destroyObjects: true);
    }

    private static void WritePackage()
    {
        var bundles = Array.ConvertAll(Names, name => new BundleWriter(name).Add(Prop(Path.GetFileName(name))).Write());
        // The second argument, where a script bundle's bytes can go, is empty because nothing here
        // runs scripts.
        var files = PackageLayout.LayOut(bundles, []);
        files[PackageLayout.DescriptionPath] = [.. "{}"u8];
        foreach (var (path, bytes) in files)
            AtomicFile.Write(Path.Join(Application.StreamingFolder, path), bytes);
    }

    private static Template Prop(string name) =>
        new Template(name).WithChildren(
            Enumerable.Range(0, PartsPerTemplate).Select(part => new Template($"Part{part}").At(part, 0))
        );

    private static void StepUntil(Func<bool> condition)
    {
        while (!condition())
            EngineRuntime.Current.Step(FrameTime);
    }
}
