using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Krin.Testing;

/// <summary>A plain web server on loopback that serves a folder and remembers what it was asked.</summary>
public sealed class FolderServer : IDisposable
{
    private readonly HttpListener listener = new();

    public FolderServer(string folder)
    {
        Folder = folder;
        Url = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        Task.Run(Serve);
    }

    public string Folder { get; }

    /// <summary>Ends in "/".</summary>
    public string Url { get; }

    /// <summary>The path, without its leading "/", and the body of each request.</summary>
    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = [];

    /// <summary>A port on which nobody listens just now.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public int CountRequestsFor(string fileName) =>
        Requests.Count(request => Path.GetFileName(request.Path) == fileName);

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            var exchange = await listener.GetContextAsync();
            _ = Task.Run(() => Answer(exchange));
        }
    }

    private void Answer(HttpListenerContext exchange)
    {
        var path = exchange.Request.Url!.AbsolutePath.TrimStart('/');
        Requests.Enqueue((path, new StreamReader(exchange.Request.InputStream).ReadToEnd()));
        var file = Path.Join(Folder, path);
        exchange.Response.StatusCode = (int)(File.Exists(file) ? HttpStatusCode.OK : HttpStatusCode.NotFound);
        exchange.Response.Close(File.Exists(file) ? File.ReadAllBytes(file) : [], willBlock: true);
    }
}
