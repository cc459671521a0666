using System.Collections;

namespace Krin.Base;

/// <summary>A load that the bundle manager advances and that a routine can wait for.</summary>
public abstract class AssetBundleLoadOperation : IEnumerator
{
    public object? Current => null;
    public virtual float progress => 0;

    /// <returns>False once the manager need not advance it any more.</returns>
    public abstract bool Update();

    public abstract bool IsDone();

    public bool MoveNext() => !IsDone();

    public void Reset() { }
}

/// <summary>Loads a scene as soon as its bundle and all its dependencies are in memory.</summary>
[Patchable]
public sealed class AssetBundleLoadLevelOperation(string assetBundleName, string? levelName, bool isAdditive)
    : AssetBundleLoadOperation
{
    private string? m_DownloadingError;
    private Operation? m_Request;

    public override float progress => m_Request?.Progress ?? 0;

    public override bool Update()
    {
        if (m_Request is not null || m_DownloadingError is not null)
            return false;
        if (
            AssetBundleManager.GetLoadedAssetBundle(assetBundleName, out m_DownloadingError, true)?.m_AssetBundle
            is not { } bundle
        )
            return m_DownloadingError is null;

        var name = string.IsNullOrEmpty(levelName) ? bundle.SceneNames.FirstOrDefault("") : levelName;
        if (bundle.Load<SceneAsset>(name) is { } scene)
            m_Request = Scenes.Load(scene, isAdditive);
        else
            m_DownloadingError = $"The bundle {assetBundleName} holds no scene \"{name}\".";
        return false;
    }

    public override bool IsDone()
    {
        if (m_DownloadingError is null)
            return m_Request is { IsDone: true };

        Log.Error(m_DownloadingError);
        return true;
    }
}

/// <summary>A scene load that is finished from the start.</summary>
public sealed class AssetBundleLoadLevelSimulationOperation : AssetBundleLoadOperation
{
    public override float progress => 1;

    public override bool Update() => false;

    public override bool IsDone() => true;
}
