namespace Krin.Base;

// The step of the pass that starts again the requests which a failure has left with nothing under way.
public sealed partial class AssetBundleManager
{
    /// <summary>Seconds between two walks over all records.</summary>
    public static int CHECK_FAKE_AB_SEC = 3;

    /// <summary>Names of the server's list that the batched check looks at in one pass.</summary>
    public int m_batchSize = 100;

    private string[]? m_remoteList;
    private int m_checkIndex;
    private float lastCheckFakeTime;

    public void CheckFakeBundle()
    {
        if (Config.IsTrue("p_CheckFakeBundle"))
        {
            try
            {
                CheckFakeBundleBatch(m_batchSize);
            }
            catch (Exception failure)
            {
                LogDebug.LogError($"CheckFakeBundleNew Error:{failure}", nameof(AssetBundleManager));
            }
        }
        else if (Time.RealElapsed - lastCheckFakeTime >= CHECK_FAKE_AB_SEC)
        {
            lastCheckFakeTime = Time.RealElapsed;
            foreach (var record in m_LoadedAssetBundles.Values.Where(IsStuck).ToList())
                Restart(record);
        }
    }

    private void CheckFakeBundleBatch(int batchSize)
    {
        if ((m_remoteList ??= hashRemote?.CopyNames()) is not { } names)
            return;

        var end = Math.Min(m_checkIndex + batchSize, names.Length);
        foreach (var stored in names.AsSpan(m_checkIndex..end))
        {
            if (GetLoadState(BundleNameOf(stored)) is { } record && IsStuck(record))
                Restart(record);
        }
        m_checkIndex = end < names.Length ? end : 0;
    }

    private static bool IsStuck(LoadedAssetBundle record) => record.MissOperate() && record.LoadingNode.List is null;

    private static void Restart(LoadedAssetBundle stuck)
    {
        abBundleDic.Remove(stuck.Name);
        ReWWW(stuck, "MissOperate");
    }
}
