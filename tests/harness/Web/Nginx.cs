using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Krin.Testing;

/// <summary>A real nginx on loopback that serves the folder <see cref="Root"/>.</summary>
public sealed class Nginx : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("krin-nginx-");
    private readonly Process process;

    /// <param name="directives">Further lines of its server block.</param>
    public Nginx(string directives = "")
    {
        int port = FreePort();
        (Root, Address) = (home.CreateSubdirectory("root").FullName, $"http://127.0.0.1:{port}");
        string temporaryFolders = string.Concat(
            from kind in (string[])["client_body", "proxy", "fastcgi", "uwsgi", "scgi"]
            select $"{kind}_temp_path {kind}; "
        );
        File.WriteAllText(
            Path.Join(home.FullName, "nginx.conf"),
            $$"""
            daemon off; master_process off; pid nginx.pid;
            events {}
            http {
                access_log off; sendfile on; {{temporaryFolders}}
                server { listen 127.0.0.1:{{port}}; root root; {{directives}} }
            }
            """
        );
        process = Process.Start("/usr/sbin/nginx", ["-p", home.FullName, "-c", "nginx.conf", "-e", "error.log"]);
        // It writes this file once it listens.
        while (!File.Exists(Path.Join(home.FullName, "nginx.pid")))
            if (process.WaitForExit(10))
                throw new InvalidOperationException(File.ReadAllText(Path.Join(home.FullName, "error.log")));
    }

    public string Root { get; }

    /// <summary>Without a closing slash.</summary>
    public string Address { get; }

    public void Stop()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
        home.Delete(recursive: true);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
