using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Krin.Script;

/// <summary>The code page of those entry names that are not marked as UTF-8.</summary>
public static class ZipNames
{
    public const int Utf8 = 65001;

    public static int CodePage { get; set; } = Utf8;

    /// <summary>For the constructor of a zip stream.</summary>
    public static StringCodec Codec =>
        StringCodec.FromEncoding(
            CodePagesEncodingProvider.Instance.GetEncoding(CodePage) ?? Encoding.GetEncoding(CodePage)
        );
}
