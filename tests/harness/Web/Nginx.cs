using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Krin.Testing;

/// <summary>A real nginx on loopback that serves the folder <see cref="Root"/>.</summary>
public sealed class Nginx : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("krin-nginx-");
    private readonly Process process;

    /// <summary>Ports picked afresh when another program took the free port first, before nginx could listen on it.</summary>
    private const int PortTries = 5;

    /// <param name="directives">Further lines of its server block.</param>
    public Nginx(string directives = "")
    {
        Root = home.CreateSubdirectory("root").FullName;
        for (int tries = 1; ; tries++)
        {
            int port = FreePort();
            Address = $"http://127.0.0.1:{port}";
            WriteConfiguration(port, directives);
            if (TryStart() is { } started)
            {
                process = started;
                return;
            }
            string errors = File.ReadAllText(Path.Join(home.FullName, "error.log"));
            if (tries == PortTries || !errors.Contains("Address already in use"))
                throw new InvalidOperationException(errors);
        }
    }

    public string Root { get; }

    /// <summary>Without a closing slash.</summary>
    public string Address { get; private set; }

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

    private void WriteConfiguration(int port, string directives)
    {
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
    }

    /// <summary>The running server once it listens, or null if it ended first.</summary>
    private Process? TryStart()
    {
        File.Delete(Path.Join(home.FullName, "error.log"));
        var started = Process.Start("/usr/sbin/nginx", ["-p", home.FullName, "-c", "nginx.conf", "-e", "error.log"]);
        // It writes this file once it listens.
        while (!File.Exists(Path.Join(home.FullName, "nginx.pid")))
        {
            if (started.WaitForExit(10))
            {
                started.Dispose();
                return null;
            }
        }
        return started;
    }

    /// <summary>
    /// A port that is free now. Another program may take it before nginx listens on it, which the constructor
    /// tells from nginx's error and then tries another.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
