using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Krin.Base.SocketDownload;

/// <summary>The TLS transport. The server's certificate must fit its name and be trusted by the platform.</summary>
[Patchable]
public class HttpsSocket : WebRequest
{
    private Socket? socket;

    public override void Close()
    {
        base.Close();
        socket?.Dispose();
    }

    protected override async Task<Stream> Open(Uri uri, bool mayReuse, CancellationToken limit)
    {
        socket = NewSocket();
        await socket.ConnectAsync(uri.IdnHost, uri.Port, limit);
        var tls = new SslStream(new NetworkStream(socket));
        Stream = tls;
        using var personal = new X509Store(StoreName.My, StoreLocation.CurrentUser, OpenFlags.ReadOnly);
        var options = new SslClientAuthenticationOptions
        {
            TargetHost = uri.IdnHost,
            ClientCertificates = personal.Certificates,
        };
        await tls.AuthenticateAsClientAsync(options, limit);
        return tls;
    }
}
