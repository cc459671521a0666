using System.Text;
using System.Xml;

namespace basetools;

/// <summary>Reads a description's file, plain or coded, as an XML document.</summary>
public sealed class CResScriptSerializer : ErrorKeeper
{
    // A description may declare itself as GBK.
    static CResScriptSerializer() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public static ENCODE_MODE GetXmlEncoding(XmlDocument oSrcXml) =>
        oSrcXml.FirstChild is XmlDeclaration declaration
        && !declaration.Encoding.Equals("utf-8", StringComparison.OrdinalIgnoreCase)
            ? ENCODE_MODE.enAnsi
            : ENCODE_MODE.enUtf8;

    /// <param name="bNeedDecrypt">Whether the file was coded.</param>
    public XmlDocument? LoadFromFile(string strFile, IExternalFileSystem? pFileSystem, out bool bNeedDecrypt)
    {
        bNeedDecrypt = false;
        if (pFileSystem?.ReadAllBytes(strFile) is not { } bytes)
            Fail(pFileSystem?.GetLastError() ?? "pFileSystem == null");
        else if (!new CResScriptFileEncrypt().Decrypt(out bNeedDecrypt, out byte[]? decoded, bytes))
            Fail($"解密文件时发生错误.   file:{strFile}");
        else
            return Parse(decoded ?? bytes);
        return null;
    }

    private XmlDocument? Parse(byte[] xml)
    {
        try
        {
            var document = new XmlDocument();
            document.Load(new MemoryStream(xml));
            return document;
        }
        // A declaration of a version other than 1.0 passes the reader but not the document.
        catch (Exception error) when (error is XmlException or ArgumentException)
        {
            Fail(error.Message);
            return null;
        }
    }
}
