using basetools;
using Krin.Base;

namespace Krin.Script;

public partial class GameSchemeMgr
{
    /// <summary>The text assets of one bundle, held in memory, as the files of a data set.</summary>
    [Patchable]
    public sealed class AssetBundleFileSystem : IExternalFileSystem
    {
        public Dictionary<string, byte[]> schemeBytes_ = [];

        public void Init(string bundleName, Action callback) =>
            AssetLoader.LoadAssetBundleLoadAllAssetsAsync(
                bundleName,
                assets =>
                {
                    foreach (var file in (assets as EngineObject[] ?? []).OfType<TextAsset>())
                        schemeBytes_[file.Name] = file.Bytes;
                    AssetBundleManager.UnloadAssetBundle(bundleName, false);
                    callback();
                }
            );

        public byte[]? ReadAllBytes(string strFilePath) => schemeBytes_.GetValueOrDefault(strFilePath);

        public bool IsFileExist(string strFilePath) => schemeBytes_.ContainsKey(strFilePath);

        public string GetLastError() => "";

        /// <summary>Accepts the bytes and keeps nothing: a bundle cannot be written.</summary>
        public bool WriteAllBytes(string strFilePath, byte[] arrMBS) => true;
    }
}
