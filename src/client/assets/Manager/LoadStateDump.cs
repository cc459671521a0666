/*
 * Writes a snapshot of the manager's shared collections to the log. Write goes through the loading
 * queue, the callback queue and the waiting callbacks, then the file system's own printout, the
 * referenced bundles and the memory figure. ReferencedBundles builds its part as one text, in
 * which a bundle with a valid resource is followed by those of its dependencies that have none.
 */
using System.Text;
using static Krin.Base.AssetBundleManager;

namespace Krin.Base;

/// <summary>Logs what the bundle manager is doing, for a tester who has entered the tap code.</summary>
internal static class LoadStateDump
{
    public static void Write()
    {
        Log.Info("******************m_BundleToLoading" + m_BundleToLoading.Count);
        foreach (var record in m_BundleToLoading)
            Log.Info($"Loading-{record.Name},{Progress(record)}");

        Log.Info("******************m_BundleToCallback" + m_BundleToCallback.Count);
        foreach (var name in m_BundleToCallback)
            Log.Info($"Callback-{name},{Progress(GetLoadState(name))}");
        foreach (var (name, waiters) in m_abCallbackDic.Where(entry => entry.Value.Count > 0))
            Log.Info($"m_abCallbackDic:{name} cbs:{waiters.Count}");

        FSMgr.Instance.Print();
        Log.Info(ReferencedBundles());
        Log.Info($"GetAvailMemory:{GetAvailMemory()} -- {m_BundleToUnLoad.Count}");
        Log.Info("***** dump done ******");
    }

    /// <summary>
    /// A name without a record still gets its line: the null-conditional reads print as empty text
    /// instead of throwing.
    /// </summary>
    private static string Progress(LoadedAssetBundle? record) =>
        $"IsResValid:{record?.IsResValid()},:rc:{record?.m_ReferencedCount},IsIdle:{record?.IsIdle()}";

    private static string References(string name, LoadedAssetBundle? record) =>
        $"{name},rc:{record?.m_ReferencedCount},IsResValid:{record?.IsResValid()}";

    private static string ReferencedBundles()
    {
        var text = new StringBuilder();
        foreach (var (name, record) in m_LoadedAssetBundles.Where(entry => entry.Value.m_ReferencedCount > 0))
        {
            text.AppendLine("la:-" + References(name, record));
            if (record.IsResValid())
                AppendMissingDependencies(text, name);
        }
        return text.ToString();
    }

    private static void AppendMissingDependencies(StringBuilder text, string owner)
    {
        foreach (var name in DependenciesOf(owner))
        {
            var dependency = GetLoadState(name);
            if (dependency?.IsResValid() == true)
                continue;

            // A dependency that is still referenced, say with rc:2, is printed plain; one with a
            // count of 0, or with no record at all, is wrapped in red.
            var line = "--" + References(name, dependency);
            text.AppendLine(dependency is { m_ReferencedCount: > 0 } ? line : $"<color=#ff0000>{line}</color>");
        }
    }
}
