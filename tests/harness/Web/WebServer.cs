using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Krin.Testing;

/// <summary>What a <see cref="WebServer"/> does wrong.</summary>
public enum WebFault
{
    None,

    /// <summary>Closes the connection half-way through the body.</summary>
    Cut,

    /// <summary>Falls silent half-way through the body, until <see cref="WebServer.ReleaseStalled"/>.</summary>
    Stall,

    /// <summary>Announces no length, and closes half-way.</summary>
    CutWithoutLength,
    NotFound,
    RangeRefused,
    RangeIgnored,

    /// <summary>Answers a range with the bytes from another offset, and says so.</summary>
    RangeMisplaced,
    WrongBytes,

    /// <summary>Announces a length of a terabyte, and sends the file and then noise until the client gives up.</summary>
    Endless,

    /// <summary>Announces no length, and sends the file and then noise until the client gives up.</summary>
    EndlessWithoutLength,
}

/// <summary>A request as a <see cref="WebServer"/> received it.</summary>
public sealed record ServedRequest(
    string Method,
    string Path,
    Dictionary<string, string> Headers,
    byte[] Body,
    int Connection
);

/// <summary>A web server on loopback that serves files with ranges and keep-alive, and misbehaves when told to.</summary>
public sealed class WebServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource stalledMayGoOn = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly X509Certificate2? certificate;

    /// <summary>The most noise that an endless body sends, so that a client that never stops cannot keep the test.</summary>
    private const int MostNoise = 64 << 20;

    /// <param name="isSecure">Speaks TLS, with a certificate that nobody trusts.</param>
    public WebServer(bool isSecure = false)
    {
        certificate = isSecure ? SelfSigned() : null;
        listener.Start();
        Address = $"{(isSecure ? "https" : "http")}://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(Accept);
    }

    /// <summary>An address at which connections are refused.</summary>
    public static string DeadAddress => "http://127.0.0.1:1";

    /// <summary>Without a closing slash.</summary>
    public string Address { get; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];
    public ConcurrentQueue<ServedRequest> Requests { get; } = [];
    public Func<ServedRequest, WebFault> Fault { get; set; } = _ => WebFault.None;

    /// <summary>The bytes of noise that endless bodies have sent so far, once the client stopped them.</summary>
    public long NoiseSent => Interlocked.Read(ref noiseSent);

    private long noiseSent;

    /// <summary>Gives the file's address.</summary>
    public string Serve(string path, byte[] bytes)
    {
        Files[path] = bytes;
        return Address + path;
    }

    public string Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void ServeFolder(string folder)
    {
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            Serve("/" + Path.GetRelativePath(folder, file), File.ReadAllBytes(file));
    }

    public void ReleaseStalled() => stalledMayGoOn.TrySetResult();

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private static X509Certificate2 SelfSigned()
    {
        var request = new CertificateRequest(
            "CN=127.0.0.1",
            ECDsa.Create(ECCurve.NamedCurves.nistP256),
            HashAlgorithmName.SHA256
        );
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
    }

    private async Task Accept()
    {
        for (int connection = 1; ; connection++)
            _ = Converse(await listener.AcceptTcpClientAsync(closing.Token), connection);
    }

    private async Task Converse(TcpClient client, int connection)
    {
        using (client)
        {
            client.NoDelay = true;
            Stream stream = client.GetStream();
            if (certificate is not null)
                await ((SslStream)(stream = new SslStream(stream))).AuthenticateAsServerAsync(certificate);
            // Latin-1 maps bytes to characters one to one, so a body survives the reader.
            var reader = new StreamReader(stream, Encoding.Latin1);
            while (await Read(reader, connection) is { } request && await Answer(request, stream)) { }
        }
    }

    private async Task<ServedRequest?> Read(StreamReader reader, int connection)
    {
        if ((await reader.ReadLineAsync(closing.Token))?.Split(' ') is not [var method, var target, _])
            return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(closing.Token))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        // Even an empty read would wait for more bytes.
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, closing.Token);

        var request = new ServedRequest(
            method,
            target.Split('?')[0],
            headers,
            Encoding.Latin1.GetBytes(body),
            connection
        );
        Requests.Enqueue(request);
        return request;
    }

    /// <summary>False when the connection is to be closed.</summary>
    private async Task<bool> Answer(ServedRequest request, Stream stream)
    {
        var fault = Fault(request);
        var (head, body) = Compose(request, fault);
        string length = fault switch
        {
            WebFault.CutWithoutLength or WebFault.EndlessWithoutLength => "Connection: close",
            WebFault.Endless => "Content-Length: 1000000000000",
            _ => $"Content-Length: {body.Length}",
        };
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {head}\r\nAccept-Ranges: bytes\r\n{length}\r\n\r\n")
        );
        if (request.Method == "HEAD")
            return fault is not (WebFault.CutWithoutLength or WebFault.EndlessWithoutLength);
        if (fault is WebFault.Endless or WebFault.EndlessWithoutLength)
            return await SendWithoutEnd(stream, body);

        await stream.WriteAsync(body.AsMemory(..(body.Length / 2)));
        if (fault is WebFault.Cut or WebFault.CutWithoutLength)
            return false;
        if (fault == WebFault.Stall)
            await stalledMayGoOn.Task.WaitAsync(closing.Token);
        await stream.WriteAsync(body.AsMemory((body.Length / 2)..));
        return true;
    }

    /// <summary>False: the client gave up, or the noise ran out and the connection is closed.</summary>
    private async Task<bool> SendWithoutEnd(Stream stream, byte[] body)
    {
        var noise = new byte[64 << 10];
        Array.Fill(noise, (byte)'z');
        try
        {
            await stream.WriteAsync(body, closing.Token);
            for (int sent = 0; sent < MostNoise; sent += noise.Length)
            {
                await stream.WriteAsync(noise, closing.Token);
                Interlocked.Add(ref noiseSent, noise.Length);
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException) { }
        return false;
    }

    private (string Head, byte[] Body) Compose(ServedRequest request, WebFault fault)
    {
        if (fault == WebFault.NotFound || !Files.TryGetValue(request.Path, out byte[]? file))
            return ("404 Not Found", "No such file"u8.ToArray());
        if (fault == WebFault.WrongBytes)
            file = Array.ConvertAll(file, value => (byte)~value);
        if (
            fault == WebFault.RangeIgnored
            || request.Headers.GetValueOrDefault("Range")?.Split('=', '-') is not [_, var from, var to]
        )
            return ("200 OK", file);

        int first = int.Parse(from) / (fault == WebFault.RangeMisplaced ? 2 : 1);
        int last = Math.Min(to == "" ? int.MaxValue : int.Parse(to), file.Length - 1);
        return fault == WebFault.RangeRefused || first > last
            ? ($"416 Range Not Satisfiable\r\nContent-Range: bytes */{file.Length}", [])
            : ($"206 Partial Content\r\nContent-Range: bytes {first}-{last}/{file.Length}", file[first..(last + 1)]);
    }
}
