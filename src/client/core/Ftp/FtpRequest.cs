using System.Net;

namespace Krin.Base;

/// <summary>Single requests of the runtime's FTP client.</summary>
internal static class FtpRequest
{
    public static FtpWebRequest Create(string address, string command, NetworkCredential credentials)
    {
#pragma warning disable SYSLIB0014 // The runtime has no other FTP client.
        var request = (FtpWebRequest)WebRequest.Create(address);
#pragma warning restore SYSLIB0014
        request.Method = command;
        request.Credentials = credentials;
        request.KeepAlive = false;
        request.Proxy = null;
        return request;
    }

    /// <summary>Returns once the server has confirmed the whole file.</summary>
    public static void Store(string address, NetworkCredential credentials, Stream content)
    {
        var request = Create(address, WebRequestMethods.Ftp.UploadFile, credentials);
        request.ContentLength = content.Length;
        using (var upload = request.GetRequestStream())
            content.CopyTo(upload);
        request.GetResponse().Dispose();
    }

    public static bool IsMissingPath(Exception failure) =>
        failure
            is WebException { Response: FtpWebResponse { StatusCode: FtpStatusCode.ActionNotTakenFileUnavailable } };
}
