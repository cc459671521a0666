/*
 * Checks when released bundles leave memory: by themselves on a device short of memory, or through
 * an explicit unload with a percentage. Bundles are built, loaded and released again, and the
 * survivors are read from the templates or from the open bundles. The last case reads the system's
 * real memory figures.
 */
using Krin.Base;

namespace Krin.Client.Tests.Assets;

public sealed class UnloadingTests : BundleTest
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>
    /// With 3000 MB in total and 700 free, 11 of 20 released bundles go, but none of 9. With 750
    /// free, or 6000 in total, nothing is unloaded.
    /// </summary>
    [Theory]
    [InlineData(3000, 700, 20, 11)]
    [InlineData(3000, 700, 9, 0)]
    [InlineData(3000, 750, 20, 0)]
    [InlineData(6000, 10, 20, 0)]
    public void Only_a_small_device_that_is_low_on_memory_unloads_its_latest_releases(
        int total,
        int free,
        int released,
        int unloaded
    )
    {
        Application.Memory = new MemoryFigures(total * Megabyte, free * Megabyte, 0);
        var names = Enumerable.Range(0, released).Select(index => "b" + index).ToList();
        names.ForEach(name => Bundles.Add(name, new Template(name)));
        StartLoader();
        var templates = names.ConvertAll(Load<Template>);

        names.ForEach(name => AssetLoader.UnloadAssetBundle(name));
        StepSeconds(2.1f);

        // The latest releases go first, so b0 to b8 survive when 11 of 20 are unloaded.
        Assert.Equal(
            names.SkipLast(unloaded),
            templates.Where(template => template.IsAlive).Select(template => template.Name)
        );
    }

    [Fact]
    public void A_dependency_leaves_with_its_last_user_takes_the_released_ones_along_and_comes_back()
    {
        var wool = TestBundles.Text("wool", "soft");
        Bundles.Add("wool", wool);
        string[] flock = ["ram", "ewe", "lamb"];
        Array.ForEach(flock, name => Bundles.Add(name, new Template(name).With(new Uses { Texts = [wool] })));
        StartLoader();
        Array.ForEach(flock, name => Load<Template>(name));
        AssetBundleManager.MEM_UNLOAD_COUNT = 1;

        Release(100, "ram");
        Assert.Equal(["ewe", "lamb", "wool"], InMemory());
        // Even at 0 percent both go, because the wool has lost its last user and takes them with
        // it.
        Release(0, "ewe", "lamb");
        Assert.Empty(InMemory());
        Assert.Equal("soft", Load<Template>("ewe").RequireComponent<Uses>().Texts[0].Text);
        // Nothing is released here, so the reloaded ewe is still in use and keeps its wool.
        Release(100);
        Assert.Equal(["ewe", "wool"], InMemory());

        static void Release(int percent, params string[] names)
        {
            Array.ForEach(names, name => AssetLoader.UnloadAssetBundle(name));
            AssetBundleManager.UnloadAllUnusedBundle(percent);
        }

        static IEnumerable<string> InMemory() =>
            Bundle.AllOpen.Select(bundle => bundle.Name).Except(["Android"]).Order();
    }

    [Fact]
    public void The_systems_memory_figures_are_read()
    {
        Assert.True(meminfo.getMemInfo());
        // The available figure is in units 1024 times as large as those of memtotal, hence the
        // division.
        Assert.InRange(meminfo.getAvailableMem(), 1, meminfo.minf.memtotal / 1024);
    }
}
