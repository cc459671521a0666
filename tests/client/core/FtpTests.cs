/*
 * Runs the log upload and the general FTP client against an FTP server whose files lie in the
 * test's Folder. The two report failure differently: SendFileToFtp throws to its caller, while
 * FtpProxy passes a message to Report and returns a fallback value. ReportingProxy collects those
 * messages, so an empty list proves that the earlier calls went through.
 */
using System.Net;
using Krin.Base;

namespace Krin.Client.Tests.Core;

public sealed class FtpTests : EngineTest
{
    [Fact]
    public void The_open_log_reaches_the_server_and_a_refused_login_reaches_the_caller()
    {
        using var server = new FtpServer(Path.Join(Folder, "ftp"));
        var logger = LogDebug.Instance;
        logger.WriteFile([new("Ready", "", LogType.Log)]);
        // The logger still holds this file open, so sending it must not need exclusive access.
        var (log, target) = (logger.GetCurrentLogFilePath()!, $"ftp://{server.Address}/device.log");

        Assert.Throws<WebException>(() => logger.SendFileToFtp(log, target, FtpServer.User, "wrong"));
        logger.SendFileToFtp(log, target, FtpServer.User, FtpServer.Password);
        logger.Destroy();

        Assert.Equal("LogReady\n\n", File.ReadAllText(Path.Join(server.Folder, "device.log")));
    }

    [Fact]
    public void Files_are_stored_listed_moved_fetched_and_deleted_and_failures_are_reported()
    {
        using var server = new FtpServer(Path.Join(Folder, "ftp"));
        var ftp = new ReportingProxy(server.Address);
        var local = Path.Join(Folder, "log1.txt");
        File.WriteAllBytes(local, new byte[5000]);

        ftp.MakeDir("a b");
        ftp.Upload(local);
        ftp.Upload("l", [1, 2, 3]);
        Assert.Equal(["log1.txt"], ftp.GetFileList("log*")!);
        // The listing ends with an empty name, which callers have to expect.
        Assert.Equal(["a b", ""], ftp.GetDirectoryList());
        Assert.EndsWith("log1.txt", Assert.Single(ftp.GetFilesDetailList()!));
        // The spaces around the name are ignored, so " l " finds the file l.
        Assert.Equal(
            (true, true, 5000L),
            (ftp.FileExist(" l "), ftp.DirectoryExist("a b"), ftp.GetFileSize("log1.txt"))
        );

        ftp.MovieFile("l", "a b/moved");
        // From here on names are relative to "a b", which is why "moved" is enough below.
        ftp.GotoDirectory("a b", IsRoot: true);
        // The download goes over the 5000-byte file, so comparing with three bytes also proves
        // that nothing of the old content is left.
        ftp.Download(local, "moved");
        ftp.Delete("moved");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(local));
        Assert.Empty(ftp.Reports);

        // The file was deleted above: a size of 0 can thus mean a failure, and only the report
        // tells it from an empty file.
        Assert.Equal(0, ftp.GetFileSize("moved"));
        Assert.StartsWith("GetFileSize Error --> ", Assert.Single(ftp.Reports));
    }

    private sealed class ReportingProxy(string address) : FtpProxy(address, "", FtpServer.User, FtpServer.Password)
    {
        public List<string> Reports { get; } = [];

        protected override void Report(string message) => Reports.Add(message);
    }
}
