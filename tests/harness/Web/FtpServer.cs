namespace Krin.Testing;

/// <summary>A real FTP server on loopback that lets one user read and write a folder.</summary>
public sealed class FtpServer : IDisposable
{
    public const string User = "tester";
    public const string Password = "secret";

    private const string Script = $"""
        import sys
        from pyftpdlib.handlers import FTPHandler
        from pyftpdlib.servers import FTPServer
        FTPHandler.authorizer.add_user("{User}", "{Password}", sys.argv[1], perm="elradfmw")
        FTPHandler.auth_failed_timeout = 0.01
        server = FTPServer(("127.0.0.1", 0), FTPHandler)
        print(server.address[1], flush=True)
        server.serve_forever()
        """;

    private readonly ChildProcess process;

    public FtpServer(string folder)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        // Debian installs the module for its own interpreter, whichever comes first on the path.
        process = new ChildProcess("/usr/bin/python3", ["-c", Script, Folder]);
        Address = "127.0.0.1:" + process.WaitForLine(_ => true);
    }

    public string Folder { get; }

    /// <summary>Host and port.</summary>
    public string Address { get; }

    public void Dispose() => process.Dispose();
}
