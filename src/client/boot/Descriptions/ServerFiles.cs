using System.Text;
using Krin.Base;

namespace Krin.GameUp;

/// <summary>The servers may publish their JSON files scrambled, as ".data".</summary>
internal static class ServerFiles
{
    public static bool AreScrambled => Config.IsTrue("p_encryptUpdateAndServerInfo");

    public static string AddressOf(string url) => AreScrambled ? url.Replace(".json", ".data") : url;

    public static string TextOf(byte[] body) =>
        Encoding.UTF8.GetString(AreScrambled ? AlgorithmUtils.XorEncrypt(body, BuildSettings.ScrambleKey)! : body);
}
